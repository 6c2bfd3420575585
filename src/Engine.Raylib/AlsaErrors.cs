using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// ALSA's library writes its own error lines to the terminal while the audio device is probed: a
/// machine without a sound card (xvfb-run's, a server's) gets a screenful. While the device opens
/// they go nowhere; the caller reports a failure in one line of its own.
/// </summary>
internal static unsafe class AlsaErrors
{
    public static void SilenceWhile(Action action)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            action();
            return;
        }
        try
        {
            if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export))
            {
                action();
                return;
            }
            var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)export;
            setHandler(&Ignore);
            try
            {
                action();
            }
            finally
            {
                setHandler(null); // ALSA's own handler again
            }
        }
        finally
        {
            NativeLibrary.Free(alsa);
        }
    }

    // ALSA calls it with a format and its arguments after these; only the fixed ones are declared, and none is read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
