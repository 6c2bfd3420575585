/*
 * Plays the real game on a virtual display with its own window manager, minimises the window and
 * checks that nights still pass and SIGTERM still ends the game. Progress is seen from outside, by
 * polling the money in the settings file. Until drives the waiting, and VirtualDisplay owns the X
 * server and window manager and runs the X tools against them. The display must be up before the
 * game starts, and the window iconic before the money is first read.
 */
using System.Diagnostics;
using System.Text.Json;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.TestKit;

namespace MoonlightLodge.App.Tests;

public class MinimisedWindowTests
{
    /// <summary>
    /// The limit for one wait, not for the whole test: each call of Until starts its own clock.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    // Minimised by a real window manager, the window is unmapped: a game that waits for its next
    // window event there earns nothing and hears no signal until it is restored.
    [WindowManagerFact]
    public void A_game_minimised_under_a_window_manager_plays_on_and_a_SIGTERM_ends_it()
    {
        using var data = new TempDirectory();
        using var display = VirtualDisplay.Start();
        // No frame limit is given, so the game plays on until it is told to stop.
        var start = AppProcess.StartInfo(["--autoplay", "--size", "640x360", "--data-dir", data.Path, "--report", data.File("report.json")]);
        start.Environment["DISPLAY"] = display.Name;
        using var game = AppProcess.StartDrained(start);
        try
        {
            // The search can print several ids, one to a line, and the first is taken. Before the
            // window opens the output is empty, which splits into one empty string and so counts
            // as not found yet.
            string window = Until(() => display.Run("xdotool", "search", "--onlyvisible", "--pid", $"{game.Id}", "--name", "Moonlight Lodge")
                .Split('\n')[0], found => found.Length > 0, "the window to open");
            // Asked again until the window manager has it iconic: it may still be starting.
            Until(() =>
            {
                display.Run("xdotool", "windowminimize", window);
                return display.Run("xprop", "-id", window, "WM_STATE");
            }, state => state.Contains("Iconic", StringComparison.Ordinal), "the window to be minimised");
            // Read only once the window is iconic, so that money earned while it was visible is
            // part of the baseline.
            int moneyAtMinimise = StoredMoney(data.File(JsonFileSettingsStore.FileName));
            var minimised = Stopwatch.StartNew();

            // The game saves at the end of each night: a rise in the stored money is a night played minimised.
            Until(() => StoredMoney(data.File(JsonFileSettingsStore.FileName)),
                money => money > moneyAtMinimise && minimised.Elapsed >= TimeSpan.FromSeconds(10), "the stored money to rise while minimised");
            // Checks that the window was still minimised when the rise was seen; a window restored
            // in between would make the rise meaningless.
            Assert.Contains("Iconic", display.Run("xprop", "-id", window, "WM_STATE"));

            using (var stop = Process.Start("kill", ["-TERM", $"{game.Id}"])) stop.WaitForExit();
            Assert.True(game.WaitForExit((int)Patience.TotalMilliseconds), "the minimised game did not stop on SIGTERM");
            Assert.Equal(0, game.ExitCode);
            using var report = JsonDocument.Parse(File.ReadAllText(data.File("report.json")));
            // The report is written by the stopped game, so it confirms the gain independently of
            // the settings file.
            Assert.True(report.RootElement.GetProperty("money").GetInt32() > moneyAtMinimise);
        }
        finally
        {
            // Runs before the using declarations dispose of the display, so a game left over from
            // a failed step is killed while its X server still exists.
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
    }

    /// <summary>
    /// Reads the file while the game may be writing it. A missing or locked file, incomplete JSON,
    /// an absent key or text that is not Base64 gives 0, and polling simply tries again. Such a 0
    /// cannot pass for a rise over a baseline of 0 or more.
    /// </summary>
    private static int StoredMoney(string settingsFile)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(settingsFile));
            if (!json.RootElement.TryGetProperty(PlayerDataInstaller.saveKey, out var saved)) return 0;
            return Base64Text.TryDecode(saved.GetString()!, out var bytes) ? StoredGraphReader.Read<PlayerData>(bytes, StoredProgressTypes.Table).Money : 0;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Probes at 200 ms intervals and returns the value that satisfied the condition, so callers
    /// need not read it again. The clock is checked only between probes, so a probe that hangs is
    /// not cut short.
    /// </summary>
    private static T Until<T>(Func<T> probe, Func<T, bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Patience)
        {
            var found = probe();
            if (done(found)) return found;
            Thread.Sleep(200);
        }
        throw new TimeoutException($"Waited {Patience.TotalMinutes} minutes for {what}.");
    }

    /// <summary>An X server of the test's own with openbox managing its windows, so no other test's window is touched.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private readonly Process server;
        private readonly Process manager;

        private VirtualDisplay(Process server, Process manager, string name) => (this.server, this.manager, Name) = (server, manager, name);

        public string Name { get; }

        public static VirtualDisplay Start()
        {
            // The server picks a free display itself and writes its number once it accepts clients.
            var server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset"])
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            })!;
            // The empty handler discards the server's error output; reading it keeps the pipe from
            // filling up and blocking the server.
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            // Blocks until the server writes its number to standard output, so openbox is not
            // started too early. A line of "99" gives the name ":99".
            string name = ":" + server.StandardOutput.ReadLine()?.Trim();
            var openbox = new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            openbox.Environment["DISPLAY"] = name;
            var manager = AppProcess.StartDrained(openbox);
            return new VirtualDisplay(server, manager, name);
        }

        public string Run(string program, params string[] args)
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in args) start.ArgumentList.Add(arg);
            start.Environment["DISPLAY"] = Name;
            using var process = Process.Start(start)!;
            // Standard error is read in the background while standard output is read here: reading
            // one after the other could deadlock once the unread pipe is full. The exit code is
            // not looked at, so callers judge a command by its output.
            var error = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            _ = error.Result;
            return output.Trim();
        }

        public void Dispose()
        {
            // The manager is a client of the server, so it is ended first.
            foreach (var process in new[] { manager, server })
            {
                if (!process.HasExited) process.Kill();
                process.WaitForExit();
                process.Dispose();
            }
        }
    }
}
