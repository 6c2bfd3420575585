/*
 * Runs the whole game in a window as a separate process and judges it by what it leaves behind:
 * exit code, printed output, screenshot and JSON report. Each test gives the run a temporary
 * directory for its files and deletes it at the end, even after a failure. The seed and the game
 * time are fixed on the command line.
 */
namespace MoonlightLodge.App.Tests;

[Collection(WindowCollection.Name)]
public class WindowSmokeTests
{
    [DisplayFact]
    public void Window_run_saves_a_rich_screenshot_of_its_last_frame()
    {
        var directory = Directory.CreateTempSubdirectory("moonlight-window-");
        try
        {
            var shot = Path.Combine(directory.FullName, "last-frame.png");
            var report = Path.Combine(directory.FullName, "report.json");
            var run = AppProcess.RunWindow(["--size", "320x240", "--game-seconds", "2", "--seed", "7", "--screenshot", shot, "--report", report]);

            // Checked before any file is read, so a failed run shows its own output and not just a
            // missing file.
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}\n{run.Output}");
            Assert.Contains("Wrote the screenshot", run.Output);
            var picture = PngReader.Read(shot);
            Assert.Equal((320, 240), (picture.Width, picture.Height));
            var stats = PictureStats.Of(picture);
            // The picture has 320 x 240 = 76,800 pixels; a blank or nearly flat frame fails here,
            // as one colour must cover fewer than 38,400.
            Assert.True(stats.DistinctColours >= 300, $"only {stats.DistinctColours} colours");
            Assert.True(stats.DominantShare < 0.5, $"one colour covers {stats.DominantShare:P0} of the frame");
            Assert.Contains("\"mode\": \"window\"", File.ReadAllText(report));
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }

    [DisplayFact]
    public void In_the_window_the_bot_plays_the_first_steps_of_a_new_game()
    {
        var directory = Directory.CreateTempSubdirectory("moonlight-window-");
        try
        {
            var report = Path.Combine(directory.FullName, "report.json");
            // The data directory is the new, empty one, so no earlier save is found and the
            // tutorial starts from its beginning.
            var run = AppProcess.RunWindow(["--autoplay", "--size", "640x360", "--game-seconds", "8", "--seed", "7",
                "--data-dir", directory.FullName, "--report", report]);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}\n{run.Output}");
            var text = File.ReadAllText(report);
            Assert.Contains("\"event\": \"room bought\"", text);
            Assert.Contains("\"event\": \"tutorial step\"", text);
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }
}
