using MoonlightLodge.Engine.Raylib;

namespace MoonlightLodge.App.Tests;

/// <summary>
/// Opens the real window inside the test process. A bare X server that resets as its last client
/// leaves (the window of the test before) refuses a window for a moment: that is the display's
/// fault, not the game's, so the window is asked for again, twice at most.
/// </summary>
internal static class TestWindow
{
    public static RaylibHost Open(int width, int height, string title)
    {
        string reason = "";
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (attempt > 0) Thread.Sleep(300);
            if (RaylibHost.TryOpen(new WindowOptions(width, height, title, Uncapped: true), out var host, out reason)) return host;
        }
        throw new InvalidOperationException($"No window: {reason}");
    }
}
