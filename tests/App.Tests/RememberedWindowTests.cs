/*
 * Writes a settings file, runs the real windowed game for 30 frames and compares two results: the
 * size of its screenshot and the window values it stored on exit. The screenshot tells how the
 * window really opened, the stored values what the next run would get. Run does this in a fresh
 * directory for each call, so the tests share no settings.
 */
using System.Text.Json;

namespace MoonlightLodge.App.Tests;

/// <summary>The window as the last run left it: stored in settings.json, opened again, and --size winning for one run.</summary>
[Collection(WindowCollection.Name)]
public class RememberedWindowTests
{
    // Left full screen, over a window of 480x320 somewhere on the display.
    private const string LeftFullScreen = """{ "window.fullScreen": 1, "window.x": 20, "window.y": 30, "window.width": 480, "window.height": 320 }""";

    [DisplayFact]
    public void A_game_left_full_screen_opens_full_screen_and_still_remembers_its_window_for_later()
    {
        var (picture, stored) = Run(LeftFullScreen, []);

        // The display's size is not known here, so a picture larger than the remembered 480x320 in
        // both directions stands for full screen.
        Assert.True(picture.Width > 480 && picture.Height > 320, $"a {picture.Width}x{picture.Height} picture");
        // The stored size must stay that of the window, not become the larger size of the screen.
        Assert.Equal((1, 480, 320), (stored["window.fullScreen"], stored["window.width"], stored["window.height"]));
    }

    [DisplayFact]
    public void Size_wins_for_its_run_over_a_game_left_full_screen_and_leaves_the_remembered_window_as_it_was()
    {
        var (picture, stored) = Run(LeftFullScreen, ["--size", "320x240"]);

        Assert.Equal((320, 240), (picture.Width, picture.Height));
        // All five values must survive, the full-screen flag included, although this run opened as
        // a 320x240 window.
        Assert.Equal((1, 20, 30, 480, 320),
            (stored["window.fullScreen"], stored["window.x"], stored["window.y"], stored["window.width"], stored["window.height"]));
    }

    [DisplayFact]
    public void A_window_stored_far_off_every_monitor_and_larger_than_it_opens_on_screen_and_is_stored_so()
    {
        // Only the width is too large: 240 rows fit, so the height must be kept while the width is
        // cut down.
        var (picture, stored) = Run("""{ "window.x": 90000, "window.y": -90000, "window.width": 16000, "window.height": 240 }""", []);

        Assert.True(picture.Width < 16000 && picture.Height == 240, $"a {picture.Width}x{picture.Height} picture");
        Assert.Equal(picture.Width, stored["window.width"]);
        // The right edge may not pass 16000: a picture 1280 wide allows x up to 14720. Both ranges
        // start at 0, so the stored -90000 must have been corrected.
        Assert.InRange(stored["window.x"], 0, 16000 - picture.Width);
        Assert.InRange(stored["window.y"], 0, 16000);
    }

    private static (PngReader.Picture Picture, Dictionary<string, int> Stored) Run(string settings, string[] options)
    {
        var directory = Directory.CreateTempSubdirectory("moonlight-window-");
        try
        {
            File.WriteAllText(Path.Combine(directory.FullName, "settings.json"), settings);
            var shot = Path.Combine(directory.FullName, "shot.png");
            // The caller's options come last, after those the helper itself depends on.
            var run = AppProcess.RunWindow(["--frames", "30", "--data-dir", directory.FullName, "--screenshot", shot, .. options]);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}\n{run.Output}");
            using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(directory.FullName, "settings.json")));
            // Other settings the game stores may not be integers, so the names are filtered before
            // the values are read.
            var stored = json.RootElement.EnumerateObject()
                .Where(p => p.Name.StartsWith("window.", StringComparison.Ordinal))
                .ToDictionary(p => p.Name, p => p.Value.GetInt32());
            // The picture is read into memory here, before the finally block deletes the directory
            // that holds it.
            return (PngReader.Read(shot), stored);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }
}
