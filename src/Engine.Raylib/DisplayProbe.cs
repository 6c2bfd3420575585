using System.Runtime.InteropServices;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Checks that a window can open before raylib tries: when it cannot reach a display, raylib
/// crashes the process instead of failing. Its Linux build speaks X11 only (XWayland under Wayland).
/// </summary>
internal static class DisplayProbe
{
    /// <param name="held">The probe's display connection, to be closed once the window is open; none off Linux.</param>
    public static unsafe bool CanOpenWindow(out string reason, out HeldDisplay? held)
    {
        reason = "";
        held = null;
        if (!OperatingSystem.IsLinux()) return true;

        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display (DISPLAY is not set)"
                : "no X11 display (DISPLAY is not set; under Wayland the window needs XWayland)";
            return false;
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            reason = "the X11 client library (libX11.so.6) is not installed";
            return false;
        }
        var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var connection = open(IntPtr.Zero);
        if (connection == IntPtr.Zero)
        {
            NativeLibrary.Free(x11);
            reason = $"cannot open display '{display}'";
            return false;
        }
        held = new HeldDisplay(x11, connection);
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            held.Dispose();
            held = null;
            reason = "OpenGL (libGL.so.1) is not installed";
            return false;
        }
        NativeLibrary.Free(gl);
        return true;
    }
}
