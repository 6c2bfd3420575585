using System.Globalization;
using System.Runtime.InteropServices;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Without a graphics card, Mesa's software rasteriser draws with one thread per core, and
/// handing each frame to them all costs more processor time than the drawing itself saves once
/// the frames are capped: a few threads draw the hotel well within a frame. Set before the
/// window opens, and only where the person has not chosen (LP_NUM_THREADS); a graphics card's
/// driver never reads it.
/// </summary>
internal static partial class RasteriserThreads
{
    private const string Variable = "LP_NUM_THREADS";
    private const int ForCappedFrames = 4;

    public static void LimitForCappedFrames()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null) return;
        // The driver reads the process's own environment, which Environment.SetEnvironmentVariable does not change.
        SetEnv(Variable, ForCappedFrames.ToString(CultureInfo.InvariantCulture), 0);
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
