using System.Runtime.InteropServices;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// The display connection the probe opened, kept until the window has its own: on an X server
/// with no other client (Xvfb), the last client leaving makes the server reset, and a window
/// that connects during the reset fails to open (and raylib then crashes the process).
/// </summary>
internal sealed unsafe class HeldDisplay(IntPtr library, IntPtr connection) : IDisposable
{
    private IntPtr library = library;

    public void Dispose()
    {
        if (library == IntPtr.Zero) return;
        var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
        close(connection);
        NativeLibrary.Free(library);
        library = IntPtr.Zero;
    }
}
