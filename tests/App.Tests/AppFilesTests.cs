/*
 * Checks how the App treats the files in its data directory: the lock a running copy holds, the
 * names it keeps for itself, links planted at those names, and the save and report left when a run
 * is cut off. The process tests give a child App a fresh TempDirectory through --data-dir, then
 * judge its exit code, its error text and what is on disk. Plant sets a link before the App
 * starts, because the start itself must meet it. The exit status for unsaved progress is checked
 * in process, on a store kept in memory.
 */
using System.Diagnostics;
using MoonlightLodge.Engine;
using MoonlightLodge.TestKit;

namespace MoonlightLodge.App.Tests;

public class AppFilesTests
{
    [Fact]
    public void A_second_copy_on_the_same_data_directory_says_the_game_is_running_there_and_exits_1()
    {
        using var data = new TempDirectory();
        // The 3600 game seconds are there to keep this copy running while the second one starts;
        // the finally block kills it rather than waiting for them.
        using var first = Process.Start(AppProcess.StartInfo(["--headless", "--game-seconds", "3600", "--data-dir", data.Path]))!;
        try
        {
            // Its first line comes once it holds the directory.
            Assert.NotNull(first.StandardOutput.ReadLine());
            // What the first copy has logged so far. It may log more while the second runs, so the
            // last assertion asks for this text as a prefix, not for an equal file.
            var before = File.ReadAllText(Path.Combine(data.Path, ConsoleFileLog.FileInDataDirectory));

            var second = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", data.Path]);

            Assert.Equal(1, second.ExitCode);
            Assert.Contains("already running", second.Error);
            Assert.StartsWith(before, File.ReadAllText(Path.Combine(data.Path, ConsoleFileLog.FileInDataDirectory)));
        }
        finally
        {
            first.Kill(entireProcessTree: true);
            // Kill returns before the process is gone. Waiting makes sure it has let go of its
            // files before the directory is disposed.
            first.WaitForExit();
        }
    }

    [Theory]
    [InlineData(JsonFileSettingsStore.FileName)]
    [InlineData(JsonFileSettingsStore.FileName + ".bak")]
    [InlineData(JsonlAnalytics.FileName)]
    public void A_report_naming_one_of_the_games_own_files_is_refused_with_exit_2(string name)
    {
        using var data = new TempDirectory();
        // The file is there beforehand with known content, so a run that refused the name but had
        // already emptied or rewritten the file still fails the last assertion.
        File.WriteAllText(data.File(name), "{}");

        var run = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", data.Path, "--report", data.File(name)]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("the game's own", run.Error);
        Assert.Equal("{}", File.ReadAllText(data.File(name)));
    }

    /// <summary>
    /// Pairs every name with false for a symbolic link and true for a hard link: eight names give
    /// sixteen cases. The .tmp and .bak names are in the list because a link there could be written
    /// through just as well as one at the final name.
    /// </summary>
    public static TheoryData<string, bool> GamesFiles()
    {
        var names = new[]
        {
            "startup.jit", "report.json.tmp", "report.json", "logs/last-run.log", JsonlAnalytics.FileName,
            JsonFileSettingsStore.FileName, JsonFileSettingsStore.FileName + ".tmp", JsonFileSettingsStore.FileName + ".bak",
        };
        var data = new TheoryData<string, bool>();
        foreach (var name in names)
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    // A hard link is the other file under a second name: opening it without following links still writes the other.
    [Theory]
    [MemberData(nameof(GamesFiles))]
    public void A_link_planted_at_one_of_the_games_files_is_never_written_through(string name, bool hard)
    {
        using var data = new TempDirectory();
        using var elsewhere = new TempDirectory();
        File.WriteAllText(elsewhere.File("victim"), "keep me");
        // A hard link needs both directories on one file system; otherwise ln fails, and Plant
        // fails the test with it.
        Plant(data.File(name), elsewhere.File("victim"), hard);

        var run = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", data.Path, "--report", data.File("report.json")]);

        // The planted link must not stop the run either: it has to exit with 0 and leave a report,
        // even when the link sits at the report's own name.
        Assert.True(run.ExitCode == 0, run.Error);
        Assert.Equal("keep me", File.ReadAllText(elsewhere.File("victim")));
        Assert.True(File.Exists(data.File("report.json")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_link_planted_at_the_lock_stops_the_start_with_its_name_and_leaves_the_file_it_leads_to(bool hard)
    {
        using var data = new TempDirectory();
        using var elsewhere = new TempDirectory();
        File.WriteAllText(elsewhere.File("victim"), "keep me");
        Plant(data.File(DataDirectoryLock.FileName), elsewhere.File("victim"), hard);

        var run = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", data.Path]);

        // A link at the lock ends the start with 1, whereas a link at one of the names in
        // GamesFiles lets the run go on to 0.
        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"{DataDirectoryLock.FileName} is a {(hard ? "hard " : "")}link", run.Error);
        Assert.Equal("keep me", File.ReadAllText(elsewhere.File("victim")));
    }

    /// <summary>
    /// Makes a link at the first path that leads to the victim. The parent directory comes first,
    /// since a name such as logs/last-run.log may lie in a folder that is not there yet. The exit
    /// code of ln is asserted so that a test cannot pass without its link.
    /// </summary>
    private static void Plant(string at, string victim, bool hard)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        if (!hard) File.CreateSymbolicLink(at, victim);
        else
        {
            using var link = Process.Start("ln", [victim, at]);
            link.WaitForExit();
            Assert.Equal(0, link.ExitCode);
        }
    }

    [Fact]
    public void A_quit_whose_save_does_not_reach_the_disk_ends_non_zero_with_the_reason()
    {
        var settings = new MemorySettingsStore { FailWrites = "No space left on device" };

        // The same store is asked twice with the same Ok status. It gives Failed while writes fail
        // and Ok once they work, so the answer follows the store at the time of the call.
        Assert.Equal(ExitCodes.Failed, UnsavedProgress.Status(ExitCodes.Ok, settings));
        settings.FailWrites = null;
        Assert.Equal(ExitCodes.Ok, UnsavedProgress.Status(ExitCodes.Ok, settings));
    }

    // The terminal is a pseudo-terminal that `script` holds; killing `script` closes it under the
    // running game, as closing a terminal window does: a hangup, then every write to it fails.
    [ScriptFact]
    public void Closing_the_terminal_of_a_long_headless_run_ends_it_with_its_save_and_report()
    {
        using var data = new TempDirectory();
        // A hangup ignored by the test run would be inherited by the game, which would then
        // outlive its terminal; the env wrapper restores the default.
        var start = AppProcess.WithStopSignalsHeard(
            AppProcess.StartInfo(["--headless", "--game-seconds", "100000", "--data-dir", data.Path, "--report", data.File("report.json")]));
        // script takes the command as one string for a shell, so each part is put in single
        // quotes, as in 'env' '--default-signal=INT,HUP'. This holds as long as no part contains a
        // single quote.
        var command = string.Join(' ', new[] { start.FileName }.Concat(start.ArgumentList).Select(a => $"'{a}'"));
        using var terminal = Process.Start(new ProcessStartInfo("script", ["-qfec", command, "/dev/null"])
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, UseShellExecute = false,
        })!;
        try
        {
            // The progress line rewrites itself with a carriage return, so the screen is read as it comes, not by lines.
            var screen = new System.Text.StringBuilder();
            // Reads on another thread, so a full pipe cannot block script and the game behind it.
            // StringBuilder does not allow concurrent use, hence the lock shared with Shown.
            _ = Task.Run(() =>
            {
                int c;
                while ((c = terminal.StandardOutput.Read()) >= 0) lock (screen) screen.Append((char)c);
            });
            // One stopwatch serves both waits: if the progress line shows after 40 s, 80 s are
            // left for the report.
            var waited = Stopwatch.StartNew();
            bool Shown(string text)
            {
                lock (screen) return screen.ToString().Contains(text, StringComparison.Ordinal);
            }
            // Past the first progress line, so the hangup meets a run that writes to the terminal.
            while (!Shown("game time") && !terminal.HasExited && waited.Elapsed < TimeSpan.FromMinutes(1)) Thread.Sleep(50);
            Assert.True(Shown("game time"), "the run showed no progress line on its terminal");

            // Kills script alone. Killing the whole tree would take the game with it, and no
            // report could follow.
            terminal.Kill();

            while (!File.Exists(data.File("report.json")) && waited.Elapsed < TimeSpan.FromMinutes(2)) Thread.Sleep(100);
            Assert.True(File.Exists(data.File("report.json")), "no report: the run died with its terminal");
            // Checked without a wait of its own, so the test relies on the settings being saved no
            // later than the report appears.
            Assert.True(File.Exists(data.File(JsonFileSettingsStore.FileName)));
        }
        finally
        {
            if (!terminal.HasExited) terminal.Kill(entireProcessTree: true);
        }
    }
}
