using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Full screen (a borderless window the size of the monitor) and the windowed place to return
/// to. The stored setting is the one switch: F11, Alt+Enter and the settings panel all set it,
/// and the window follows it each frame.
/// </summary>
internal sealed class WindowPlacement
{
    private WindowRect windowed;

    public WindowPlacement() => windowed = Current();

    public bool IsFullScreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The place the window had when last windowed and shown.</summary>
    public WindowRect Windowed => windowed;

    /// <summary>Puts a remembered window back, on screen whatever the monitors are now.</summary>
    public void Restore(WindowRect place)
    {
        var onScreen = place.BroughtOnto(Monitors());
        RL.SetWindowSize(onScreen.Width, onScreen.Height);
        RL.SetWindowPosition(onScreen.X, onScreen.Y);
        windowed = onScreen;
    }

    /// <summary>Notes where the window is while it is an ordinary window on screen; once a frame.</summary>
    public void Track()
    {
        if (!IsFullScreen && !RL.IsWindowMinimized()) windowed = Current();
    }

    public void Switch(bool fullScreen)
    {
        if (fullScreen != IsFullScreen) RL.ToggleBorderlessWindowed();
    }

    private static WindowRect Current()
    {
        var at = RL.GetWindowPosition();
        return new WindowRect((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    private static List<WindowRect> Monitors()
    {
        var monitors = new List<WindowRect>();
        for (int i = 0; i < RL.GetMonitorCount(); i++)
        {
            Vector2 at = RL.GetMonitorPosition(i);
            monitors.Add(new WindowRect((int)at.X, (int)at.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
