/*
 * Runs the App headless and checks what it tells about a run, in its JSON report and on a
 * terminal. For repeatability, Reports plays the same options in two data directories, and
 * WithoutRealTime cuts the wall clock figures from both texts so that the rest can be compared as
 * it stands. The story test holds the timeline against the totals of the same report. The progress
 * test compares output sent to a pipe with output on a pseudo-terminal. Both patterns come from
 * the regex source generator, which needs the class to be partial.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace MoonlightLodge.App.Tests;

public partial class AutoplayRunTests
{
    [Fact]
    public void Headless_autoplay_runs_of_the_same_seed_options_and_stored_progress_write_the_same_report_apart_from_real_time()
    {
        var root = Directory.CreateTempSubdirectory("moonlight-same-");
        try
        {
            string Dir(string name) => Path.Combine(root.FullName, name);
            // From a new game, twice.
            var fresh = Reports(Dir, "new", seed: 11, seconds: 150);
            Assert.Equal(WithoutRealTime(fresh.First), WithoutRealTime(fresh.Second));

            // From the progress one of them left, twice more.
            RunFiles.CopyDirectory(Dir("new-1"), Dir("stored-1"));
            // Two copies, because a run changes the progress it starts from. The names must be
            // those Reports builds, stored-1 and stored-2, or it would start new games instead.
            RunFiles.CopyDirectory(Dir("new-1"), Dir("stored-2"));
            var stored = Reports(Dir, "stored", seed: 12, seconds: 90);
            Assert.Equal(WithoutRealTime(stored.First), WithoutRealTime(stored.Second));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    [Fact]
    public void An_autoplay_report_tells_the_story_of_the_run_in_order_of_game_time()
    {
        var data = Directory.CreateTempSubdirectory("moonlight-story-");
        try
        {
            var report = Path.Combine(data.FullName, "report.json");
            var run = AppProcess.Run(["--headless", "--autoplay", "--game-seconds", "200", "--seed", "5", "--data-dir", data.FullName, "--report", report]);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");

            using var json = JsonDocument.Parse(File.ReadAllText(report));
            var story = json.RootElement.GetProperty("story");
            var timeline = story.GetProperty("timeline").EnumerateArray().ToList();
            var times = timeline.Select(e => e.GetProperty("time").GetDouble()).ToList();
            // Compares the times with their own sorted sequence, so a time that goes back fails
            // while two events at the same time pass.
            Assert.Equal(times.Order(), times);

            var firstRoom = timeline.First(e => e.GetProperty("event").GetString() == "room bought");
            // The first room is free yet listed as bought for money, so it adds 0 to the sum spent
            // below.
            Assert.Equal((1, 0, "money"), (firstRoom.GetProperty("room").GetInt32(), firstRoom.GetProperty("price").GetInt32(),
                firstRoom.GetProperty("currency").GetString()));

            var nights = timeline.Where(e => e.GetProperty("event").GetString() is "night started" or "night ended")
                .Select(e => (e.GetProperty("event").GetString(), e.GetProperty("night").GetInt32())).ToList();
            var ended = nights.Where(n => n.Item1 == "night ended").ToList();
            Assert.True(ended.Count >= 2, $"{ended.Count} nights ended");
            // Nights must come in pairs and count up from 1: with two ended, indexes 0 to 3 hold
            // started 1, ended 1, started 2, ended 2. A night still open when the run stops adds a
            // start at the end, which the loop does not reach.
            for (int i = 0; i < ended.Count; i++)
            {
                Assert.Equal(("night started", i + 1), nights[2 * i]);
                Assert.Equal(("night ended", i + 1), nights[2 * i + 1]);
            }
            Assert.Equal(ended.Count, story.GetProperty("nightsPlayed").GetInt32());

            long income = timeline.Where(e => e.GetProperty("event").GetString() == "night ended").Sum(e => e.GetProperty("income").GetInt64());
            // Events without a currency are not purchases. TryGetProperty passes over them, where
            // GetProperty would throw.
            long spent = timeline.Where(e => e.TryGetProperty("currency", out var c) && c.GetString() == "money").Sum(e => e.GetProperty("price").GetInt64());
            // A lower bound, not an equality: the total may hold money that no night's income
            // lists.
            Assert.True(story.GetProperty("moneyEarned").GetInt64() >= income, "the nights' income is money earned");
            Assert.Equal(spent, story.GetProperty("moneySpent").GetInt64());
            // A new game starts with no money, so the balance must be what was earned less what
            // was spent: 300 earned and 120 spent leave 180.
            Assert.Equal(story.GetProperty("moneyEarned").GetInt64() - spent, json.RootElement.GetProperty("money").GetInt64());
            Assert.True(story.GetProperty("ghostsCaught").GetInt32() >= 1);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_long_headless_run_shows_its_progress_on_one_updating_line_on_a_terminal_and_not_in_a_file()
    {
        var data = Directory.CreateTempSubdirectory("moonlight-progress-");
        try
        {
            // One second past the minute, so the last line must show both minutes and seconds.
            // Without --autoplay nobody plays, and nights and money stay at 0.
            string[] args = ["--headless", "--game-seconds", "61", "--seed", "2", "--data-dir", data.FullName];
            var redirected = AppProcess.Run(args);
            Assert.True(redirected.ExitCode == 0, $"exit {redirected.ExitCode}: {redirected.Error}");
            Assert.DoesNotContain("game time", redirected.Output);

            // script(1) runs the App on a terminal of its own and copies what it shows.
            var app = typeof(MoonlightLodge.App.Program).Assembly.Location;
            var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            // The command goes to a shell as one string without quotes, so no path in it may
            // contain a space. The e in -qec makes script exit with the App's own code, which the
            // next line checks, and /dev/null takes the recording it would otherwise keep in a
            // file.
            var onTerminal = AppProcess.RunProgram("script", ["-qec", $"{dotnet} exec {app} {string.Join(' ', args)}", "/dev/null"]);
            Assert.True(onTerminal.ExitCode == 0, $"exit {onTerminal.ExitCode}: {onTerminal.Error}");
            var updates = ProgressUpdate().Matches(onTerminal.Output);
            Assert.True(updates.Count >= 2, onTerminal.Output);
            // The second run goes on from the first one's directory and still ends at 61 seconds,
            // so the line counts the time of this run, not of the whole game.
            Assert.Equal("game time 00:01:01  nights 0  money 0", updates[^1].Groups[1].Value.TrimEnd());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // Each update starts with a carriage return, so it writes over the last one on the same line.
    [GeneratedRegex(@"\r(game time [^\r\n]*)")]
    private static partial Regex ProgressUpdate();

    /// <summary>
    /// Plays the same options twice and returns both report texts. A data directory the caller has
    /// filled is continued and a missing one starts a new game, so the caller decides the starting
    /// point. An empty name passed to dir gives the root, where the reports lie beside the data
    /// directories and not in them.
    /// </summary>
    private static (string First, string Second) Reports(Func<string, string> dir, string name, int seed, int seconds)
    {
        var reports = new string[2];
        for (int i = 0; i < 2; i++)
        {
            string data = dir($"{name}-{i + 1}"), report = Path.Combine(dir(""), $"{name}-{i + 1}.json");
            // One wall clock for both: on a busy machine the second starts over a minute after the first, and is paid for the time away.
            var run = AppProcess.Run(["--headless", "--autoplay", "--game-seconds", $"{seconds}", "--seed", $"{seed}", "--data-dir", data, "--report", report,
                "--clock", "2027-01-03T12:00:00Z"]);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            reports[i] = File.ReadAllText(report);
        }
        return (reports[0], reports[1]);
    }

    // The wall clock's figures: how long the run took and its frame times.
    private static string WithoutRealTime(string report) => RealTime().Replace(report, "");

    /// <summary>
    /// The first half removes a whole line holding realSeconds or framesPerSecond, the second the
    /// frameTimeMs object over several lines. It stops at the first closing brace, so that object
    /// must hold no other object. Multiline lets ^ match at every line, which needs a report with
    /// one property to a line.
    /// </summary>
    [GeneratedRegex(@"^\s*""(realSeconds|framesPerSecond)"": [^\n]*\n|^\s*""frameTimeMs"": \{[^}]*\},?\n", RegexOptions.Multiline)]
    private static partial Regex RealTime();
}
