/*
 * Runs the published Windows program under Wine and checks its play, its window, its data
 * directory, refused device names and the lock against a second copy. For the comparison with the
 * Linux build, Both plays the same arguments on each and AssertSame compares the report and the
 * stored settings. Paths handed to the Windows program go through WineProcess.WindowsPath, while
 * the test reads the same files by their Linux paths.
 */
using System.Text.RegularExpressions;
using MoonlightLodge.TestKit;

namespace MoonlightLodge.App.Tests;

/// <summary>The Windows program, under Wine, plays as the Linux build does and keeps its files as safely.</summary>
[Collection(WindowCollection.Name)]
public class WindowsProgramTests
{
    [WindowsFact]
    public void Headless_autoplay_from_a_new_game_and_then_from_its_stored_progress_matches_the_linux_build()
    {
        using var root = new TempDirectory();
        AssertSame(Both(root, "new", ["--headless", "--autoplay", "--frames", "600", "--seed", "21"]));

        // Both go on from the progress the Windows run stored.
        RunFiles.CopyDirectory(root.File("new-windows"), root.File("stored-windows"));
        // The names matter: Both builds its data directories as name-windows and name-linux, so
        // "stored" finds these two copies. Each build has its own, as a run writes to the
        // directory it plays in.
        RunFiles.CopyDirectory(root.File("new-windows"), root.File("stored-linux"));
        AssertSame(Both(root, "stored", ["--headless", "--autoplay", "--frames", "600", "--seed", "22"]));
    }

    [WindowsFact(window: true)]
    public void The_window_opens_and_draws_the_hotel()
    {
        using var root = new TempDirectory();
        var shot = root.File("last-frame.png");

        var run = WineProcess.Run(["--autoplay", "--size", "640x360", "--game-seconds", "2", "--seed", "7",
            "--data-dir", WineProcess.WindowsPath(root.File("data")), "--screenshot", WineProcess.WindowsPath(shot)]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}\n{run.Output}");
        var picture = PngReader.Read(shot);
        Assert.Equal((640, 360), (picture.Width, picture.Height));
        var stats = PictureStats.Of(picture);
        // An empty or barely drawn frame would have few colours or one that covers most of it;
        // these limits tell a drawn hotel from that without needing an exact picture.
        Assert.True(stats.DistinctColours >= 300, $"only {stats.DistinctColours} colours");
        Assert.True(stats.DominantShare < 0.5, $"one colour covers {stats.DominantShare:P0} of the frame");
    }

    [WindowsFact]
    public void Without_a_data_directory_the_game_keeps_its_files_in_the_local_application_data()
    {
        var help = WineProcess.Run(["--help"]);
        Assert.Equal(0, help.ExitCode);
        // The help text may break this phrase over lines, so each run of white space is made one
        // space before the search.
        Assert.Contains(@"(default: %LOCALAPPDATA%\Moonlight Lodge)", Regex.Replace(help.Output, @"\s+", " "));

        // No --data-dir here, unlike the other runs, so the files go to the Wine user's own
        // profile and not to a temporary directory.
        var run = WineProcess.Run(["--headless", "--frames", "5"]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Matches(@"Data directory: C:\\users\\[^\\]+\\AppData\\Local\\Moonlight Lodge\r?\n", run.Output);
    }

    [WindowsTheory]
    [InlineData("--report", "NUL")]
    [InlineData("--report", "CON")]
    [InlineData("--data-dir", "NUL")]
    public void A_device_name_is_refused_before_the_run_with_exit_2(string option, string name)
    {
        using var root = new TempDirectory();
        // When --data-dir is itself the option under test it must not be given twice; otherwise
        // the run gets a temporary one.
        string[] dataDir = option == "--data-dir" ? [] : ["--data-dir", WineProcess.WindowsPath(root.Path)];

        var run = WineProcess.Run(["--headless", "--frames", "5", .. dataDir, option, name]);

        Assert.True(run.ExitCode == 2, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains("is a device", run.Error);
    }

    [WindowsFact]
    public void A_second_copy_on_the_same_data_directory_says_the_game_is_running_there_and_exits_1()
    {
        using var data = new TempDirectory();
        string[] args = ["--headless", "--data-dir", WineProcess.WindowsPath(data.Path)];
        // Given 36000 game seconds so that it is still running, and holding the directory, when
        // the second copy starts.
        using var first = WineProcess.Start([.. args, "--game-seconds", "36000"]);
        try
        {
            // The log's first line is written once the first copy holds the directory.
            var log = data.File(Path.Combine("logs", "last-run.log"));
            // Also stops waiting if the first copy ends, so a failed start is reported by the next
            // line at once and not after two minutes.
            SpinWait.SpinUntil(() => File.Exists(log) && new FileInfo(log).Length > 0 || first.HasExited, TimeSpan.FromSeconds(120));
            Assert.False(first.HasExited, "the first copy ended before the second started");

            var second = WineProcess.Run([.. args, "--frames", "5"]);

            Assert.True(second.ExitCode == 1, $"exit {second.ExitCode}: {second.Error}");
            Assert.Contains("The game is already running with the data directory", second.Error);
        }
        finally
        {
            // Killed and waited for before the temporary directory is disposed, since the first
            // copy still has files there.
            first.Kill();
            first.WaitForExit();
        }
    }

    private sealed record Run(string Report, string Stored);

    private static (Run Windows, Run Linux) Both(TempDirectory root, string name, string[] args)
    {
        // For name "new" and build "windows" the data goes to new-windows and the report to
        // new-windows.json, so the two builds never share a file. The exit code is checked before
        // the files are read, so a failed run shows its own output.
        Run Play(string build, Func<string, string, AppProcess.Result> start)
        {
            string data = root.File($"{name}-{build}"), report = root.File($"{name}-{build}.json");
            var run = start(data, report);
            Assert.True(run.ExitCode == 0, $"{build}: exit {run.ExitCode}: {run.Output}{run.Error}");
            return new Run(File.ReadAllText(report), File.ReadAllText(Path.Combine(data, "settings.json")));
        }

        // One wall clock for both, or the stored time of the last save tells them apart.
        string[] clock = ["--clock", "2027-01-03T12:00:00Z"];
        // The Windows run finishes before the Linux run starts, as the parts of a tuple are
        // evaluated from left to right.
        return (
            Play("windows", (data, report) => WineProcess.Run([.. args, .. clock,
                "--data-dir", WineProcess.WindowsPath(data), "--report", WineProcess.WindowsPath(report)])),
            Play("linux", (data, report) => AppProcess.Run([.. args, .. clock, "--data-dir", data, "--report", report])));
    }

    // Windows ends its lines with CR LF; the JSON is the same.
    private static void AssertSame((Run Windows, Run Linux) runs)
    {
        // The fields named by RunFiles.RealTime are taken out of both reports before they are
        // compared; everything else must be equal.
        Assert.Equal(RunFiles.Without(runs.Linux.Report, RunFiles.RealTime), RunFiles.Without(runs.Windows.Report, RunFiles.RealTime));
        Assert.Equal(runs.Linux.Stored, runs.Windows.Stored.Replace("\r\n", "\n"));
    }
}
