/*
 * Presses real keys in the game's real window with xdotool and checks the screenshot files that
 * appear. WindowedGame starts the program and finds its window, Xdotool sends the keys, and
 * Eventually repeats a probe until it returns text, because window and files appear some time
 * after they are asked for. Window must be called before a key is sent, as it returns the id the
 * keys go to and may replace the process.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace MoonlightLodge.App.Tests;

[Collection(WindowCollection.Name)]
public class ScreenshotKeyTests
{
    [KeyboardFact]
    public void F12_in_the_window_saves_the_games_screenshot_named_by_date_and_time_and_raylib_saves_none()
    {
        var folder = Directory.CreateTempSubdirectory("moonlight-keys-");
        // A working directory of its own, apart from the data directory, so that a picture raylib
        // saved by itself would be found there at the end.
        var workingDirectory = Directory.CreateDirectory(Path.Combine(folder.FullName, "started-here")).FullName;
        var data = Path.Combine(folder.FullName, "data");
        var shots = Path.Combine(data, "screenshots");
        string[] args = ["--size", "480x320", "--frames", "6000", "--data-dir", data];
        var game = new WindowedGame(workingDirectory, args);
        try
        {
            var window = game.Window();
            // Sent to the window itself, so a window of another test on the same display cannot take the keys.
            // A window that has only just opened may miss a key, so each key is pressed until it has acted.
            Xdotool("key", "--window", window, "F1");
            // An empty string means not yet, so F12 is pressed again at the next probe. Several
            // presses may leave several pictures; the names carry date and time, so the first in
            // order is the earliest.
            var shot = Eventually(() =>
            {
                Xdotool("key", "--window", window, "F12");
                return Directory.Exists(shots) ? Directory.GetFiles(shots, "*.png").Order().FirstOrDefault() ?? "" : "";
            }, "a screenshot");
            // Stopped as a terminal would stop it: the run ends as a closed window does.
            using (var stop = Process.Start("kill", ["-TERM", game.Process.Id.ToString()])) stop.WaitForExit();
            // ExitCode can be read only once the process has ended, so this wait must come before
            // the check for 0.
            Assert.True(game.Process.WaitForExit(30_000), "the game did not stop on SIGTERM");

            Assert.Equal(0, game.Process.ExitCode);
            Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\d_\d\d-\d\d-\d\d\.png$"), Path.GetFileName(shot));
            var picture = PngReader.Read(shot);
            Assert.Equal((480, 320), (picture.Width, picture.Height));
            // Still empty after F12 was pressed: the game's picture went to the data directory and
            // nothing else was written here.
            Assert.Empty(Directory.GetFileSystemEntries(workingDirectory));
        }
        finally
        {
            game.Dispose();
            folder.Delete(recursive: true);
        }
    }

    [KeyboardFact]
    public void A_screenshot_key_rebound_in_the_stored_settings_takes_the_screenshot_in_the_window()
    {
        var folder = Directory.CreateTempSubdirectory("moonlight-rebound-");
        var data = Directory.CreateDirectory(Path.Combine(folder.FullName, "data")).FullName;
        var shots = Path.Combine(data, "screenshots");
        // P, stored as its character's code: without the binding the key does nothing.
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"controls.screenshot.key\": 80}");
        // The settings file must be in place before the game starts, so that the run begins with
        // the key already rebound.
        string[] args = ["--size", "480x320", "--frames", "6000", "--data-dir", data];
        var game = new WindowedGame(folder.FullName, args);
        try
        {
            var window = game.Window();
            Eventually(() =>
            {
                Xdotool("key", "--window", window, "p");
                return Directory.Exists(shots) ? Directory.GetFiles(shots, "*.png").FirstOrDefault() ?? "" : "";
            }, "a screenshot from the rebound key");
        }
        finally
        {
            game.Dispose();
            folder.Delete(recursive: true);
        }
    }

    // The game in its window, its output kept to tell a refused display.
    private sealed class WindowedGame : IDisposable
    {
        private readonly string workingDirectory;
        private readonly string[] args;
        /// <summary>
        /// Filled by the two output handlers on other threads while Window reads and clears it, so
        /// each use takes the lock on it.
        /// </summary>
        private readonly System.Text.StringBuilder output = new();

        public WindowedGame(string workingDirectory, string[] args)
        {
            this.workingDirectory = workingDirectory;
            this.args = args;
            Process = Start(workingDirectory, args, output);
        }

        /// <summary>
        /// Window may put a new process here, so read it after Window has returned and do not hold
        /// on to an earlier one.
        /// </summary>
        public Process Process { get; private set; }

        // A window whose X connection is refused dies before it opens (see AppProcess.RunWindow): started again.
        public string Window() => Eventually(() =>
        {
            string printed;
            lock (output) printed = output.ToString();
            if (Process.HasExited && AppProcess.RefusedDisplay(Process.ExitCode, printed))
            {
                // The old output is cleared along with the old process, or its refusal message
                // could be taken for one from the new process.
                Process.Dispose();
                lock (output) output.Clear();
                Process = Start(workingDirectory, args, output);
            }
            // With --all a window must match both the process and the title. No match gives an
            // empty string, which makes Eventually try again; of several ids the first is used.
            return Xdotool("search", "--all", "--onlyvisible", "--pid", Process.Id.ToString(), "--name", "Moonlight Lodge").Split('\n')[0];
        }, "the window to open");

        public void Dispose()
        {
            // Also reached when a test fails half way, with the game still running; it must be
            // gone before the caller deletes the folder.
            if (!Process.HasExited) Process.Kill(entireProcessTree: true);
            Process.Dispose();
        }

        private static Process Start(string workingDirectory, string[] args, System.Text.StringBuilder output)
        {
            var start = AppProcess.StartInfo(args);
            start.WorkingDirectory = workingDirectory;
            var process = Process.Start(start)!;
            process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
            process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
            // Reading starts only after both handlers are attached, and both streams are drained,
            // so the game cannot block on a full pipe.
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            return process;
        }
    }

    /// <summary>
    /// Returns what the tool printed, trimmed, and looks at no exit code: a search that finds
    /// nothing simply gives an empty string.
    /// </summary>
    private static string Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output.Trim();
    }

    // Polls for up to a minute; a slow machine only waits longer.
    private static string Eventually(Func<string> probe, string what)
    {
        // The time is checked between probes only, so a slow probe can carry the wait past the
        // minute.
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromMinutes(1))
        {
            var found = probe();
            if (found.Length > 0) return found;
            Thread.Sleep(200);
        }
        throw new TimeoutException($"Waited a minute for {what}.");
    }
}
