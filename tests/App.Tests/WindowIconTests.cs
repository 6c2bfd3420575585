using System.Diagnostics;
using MoonlightLodge.Game.Art;

namespace MoonlightLodge.App.Tests;

[Collection(WindowCollection.Name)]
public class WindowIconTests
{
    // What a window manager shows in the title bar and the task switcher is the window's _NET_WM_ICON.
    [XpropFact]
    public void The_window_carries_the_games_icon_pixel_for_pixel()
    {
        var data = Directory.CreateTempSubdirectory("moonlight-icon-");
        var start = AppProcess.StartInfo(["--size", "480x320", "--frames", "6000", "--data-dir", data.FullName]);
        start.RedirectStandardOutput = false;
        start.RedirectStandardError = false;
        using var game = Process.Start(start)!;
        try
        {
            var window = Eventually(() => Run("xdotool", "search", "--onlyvisible", "--pid", $"{game.Id}", "--name", "Moonlight Lodge").Split('\n')[0]);
            // The icon is set just after the window shows, so a first look can find none yet.
            var property = Eventually(() =>
            {
                var answer = Run("xprop", "-id", window, "-notype", "-f", "_NET_WM_ICON", "32c", "_NET_WM_ICON");
                return answer.Contains('=') ? answer : "";
            });

            var numbers = property[(property.IndexOf('=') + 1)..].Split(',').Select(n => uint.Parse(n.Trim())).ToArray();
            Assert.Equal([GameIcon.WindowSize, GameIcon.WindowSize], numbers[..2].Select(n => (int)n));
            Assert.Equal(Argb(GameIcon.Draw(GameIcon.WindowSize, samples: 2)), numbers[2..]);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    // The property holds one 0xAARRGGBB number a pixel.
    private static uint[] Argb(byte[] rgba) =>
        Enumerable.Range(0, rgba.Length / 4)
            .Select(i => (uint)rgba[4 * i + 3] << 24 | (uint)rgba[4 * i] << 16 | (uint)rgba[4 * i + 1] << 8 | rgba[4 * i + 2])
            .ToArray();

    // Polls for up to a minute; a slow machine only waits longer.
    private static string Eventually(Func<string> probe)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromMinutes(1))
        {
            var found = probe();
            if (found.Length > 0) return found;
            Thread.Sleep(200);
        }
        throw new TimeoutException("Waited a minute for the window to open.");
    }

    private static string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }
}
