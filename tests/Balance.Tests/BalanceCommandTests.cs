/*
 * Runs the balance command with real arguments and checks its exit code, its output and the files
 * it writes. The main test works out each milestone again from the timelines in the per-seed
 * reports and compares the results with the CSV table, then has the app play seed 1 and expects
 * the same story. The other tests cover refused tuning files and bad options. Everything is
 * written under a temporary folder that Dispose deletes.
 */
using System.Globalization;
using System.Text.Json;

namespace MoonlightLodge.Balance.Tests;

public sealed class BalanceCommandTests : IDisposable
{
    /// <summary>
    /// Given to the command in minutes and to the app in seconds, here 180; the stories can only
    /// match if both games are equally long.
    /// </summary>
    private const double GameMinutes = 3;
    private const int RoomCount = 8;

    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own folder.
    /// </summary>
    private readonly DirectoryInfo work = Directory.CreateTempSubdirectory("moonlight-balance-");

    public void Dispose() => work.Delete(recursive: true);

    /// <summary>
    /// Only named here, not created, so a refused run can be shown to have left no output folder.
    /// </summary>
    private string Out => Path.Combine(work.FullName, "out");

    // Each milestone as the run report tells it: the time of the nth event of its kind.
    public static TheoryData<string, string, int> Milestones => new()
    {
        { "first night", "night started", 1 },
        { "second room", "room bought", 2 },
        { "hotel 1 (Moonlight Lodge): all 8 rooms bought", "room bought", RoomCount },
        { "first helper hire", "helpers hired", 1 },
        { "tutorial's end", "tutorial completed", 1 },
    };

    [Fact]
    public void Two_seeds_write_the_chart_the_tables_and_reports_whose_milestones_the_table_summarises_and_the_app_plays_the_same_game()
    {
        var run = Command.Balance("--seeds", "2", "--game-minutes", GameMinutes.ToString(CultureInfo.InvariantCulture), "--out", Out);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains("game 2/2 done", run.Output);
        var png = File.ReadAllBytes(Path.Combine(Out, "balance.png"));
        // The first four bytes of the PNG signature.
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        var markdown = File.ReadAllText(Path.Combine(Out, "milestones.md"));
        var rows = Csv(Path.Combine(Out, "milestones.csv"));
        // The option is a number of games, and their seeds count from 1: two games are seeds 1 and
        // 2.
        var timelines = new[] { 1, 2 }.Select(seed => Timeline(Path.Combine(Out, "runs", "game-config", $"seed-{seed}.json"))).ToArray();

        foreach (var (milestone, what, nth) in Milestones.Select(m => ((string)m[0], (string)m[1], (int)m[2])))
        {
            // The nth event of the kind is found by skipping n - 1. The cast to a nullable makes a
            // missing event null, where a plain double would give 0 and look like a milestone
            // reached at the start.
            var times = timelines.Select(t => t.Where(e => e.What == what).Skip(nth - 1).Select(e => (double?)e.Time).FirstOrDefault()).ToArray();
            var row = rows.Single(r => r["milestone"] == milestone);
            // OfType drops the nulls, which leaves the games that got there.
            var reached = times.OfType<double>().ToArray();
            Assert.Equal(reached.Length.ToString(CultureInfo.InvariantCulture), row["reached"]);
            Assert.Equal("2", row["games"]);
            // One game is enough for a fastest time. The slowest and the median need both, and
            // stay empty if one game never got there. The median of two is their mean: 100 and 140
            // give 120.
            Close(reached.Length > 0 ? reached.Min() : null, row["fastest_seconds"]);
            Close(reached.Length == 2 ? reached.Max() : null, row["slowest_seconds"]);
            Close(reached.Length == 2 ? reached.Average() : null, row["median_seconds"]);
            Assert.Contains($"| {milestone} |", markdown);
        }
        // A few minutes see the first night and the tutorial through, not a whole hotel.
        Assert.Equal("2", rows.Single(r => r["milestone"] == "first night")["reached"]);
        Assert.Equal("0", rows.Single(r => r["milestone"] == "hotel 1 (Moonlight Lodge): all at level 3")["reached"]);

        // The command plays the game the App plays with the same seed.
        var report = Path.Combine(work.FullName, "app-seed-1.json");
        var app = Command.App("--headless", "--autoplay", "--seed", "1", "--game-seconds", (GameMinutes * 60).ToString(CultureInfo.InvariantCulture), "--report", report);
        Assert.True(app.ExitCode == 0, $"exit {app.ExitCode}: {app.Error}");
        // The raw JSON text of the story is compared, so a difference in any event or number
        // fails; the rest of the two reports is left out.
        Assert.Equal(Story(report), Story(Path.Combine(Out, "runs", "game-config", "seed-1.json")));
    }

    /// <summary>
    /// Three ways to break a file: a value too small for another one, a negative cost, and a field
    /// taken out altogether.
    /// </summary>
    [Theory]
    [InlineData("\"NightTime\": 50.0", "\"NightTime\": 0", "NightTime: must be longer than the guests' arrival")]
    [InlineData("\"GhostCost\": 5", "\"GhostCost\": -5", "GhostCost: must be at least 0")]
    [InlineData("\"PlayerSpeed\": 6.0,", "", "PlayerSpeed")]
    public void A_broken_tuning_file_is_refused_with_the_games_message_before_any_game(string field, string broken, string message)
    {
        var own = Path.Combine(AppContext.BaseDirectory, "Assets", "game-config.json");
        var text = File.ReadAllText(own);
        // If the field were not in the file word for word, Replace would change nothing and the
        // file would still be valid.
        Assert.Contains(field, text);
        var tuning = Path.Combine(work.FullName, "broken.json");
        File.WriteAllText(tuning, text.Replace(field, broken, StringComparison.Ordinal));

        // Broken as the second file of a comparison: still nothing is played.
        var run = Command.Balance("--tuning", own, "--tuning", tuning, "--seeds", "1", "--game-minutes", "1", "--out", Out);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(tuning, run.Error);
        Assert.Contains(message, run.Error);
        Assert.DoesNotContain("Playing", run.Output);
        // The refusal comes before the output folder is made.
        Assert.False(Directory.Exists(Out));
    }

    /// <summary>
    /// Exit code 2 stands for a command line that can't be used; a refused tuning file, as above,
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData("--seeds", "0")]
    [InlineData("--game-minutes", "-3")]
    [InlineData("--tuning", "a.json", "--tuning", "b.json", "--tuning", "c.json")]
    [InlineData("--frames", "10")]
    public void A_bad_option_prints_the_usage_and_exits_2(params string[] args)
    {
        var run = Command.Balance(args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage:", run.Error);
    }

    // The table keeps milliseconds; an empty cell is a milestone not reached.
    private static void Close(double? expected, string cell)
    {
        if (expected is null) Assert.Equal("", cell);
        else Assert.Equal(expected.Value, double.Parse(cell, CultureInfo.InvariantCulture), 0.001);
    }

    private static List<Dictionary<string, string>> Csv(string path)
    {
        // Cells are split at each comma with no regard for quotes, so this reads only tables whose
        // names hold no comma. The first line names the columns.
        var lines = File.ReadAllLines(path);
        var header = lines[0].Split(',');
        return lines.Skip(1).Select(line => header.Zip(line.Split(',')).ToDictionary(p => p.First, p => p.Second)).ToList();
    }

    private static List<(double Time, string What)> Timeline(string report)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        // ToList reads everything before the document is disposed; a query left lazy would read it
        // too late.
        return json.RootElement.GetProperty("story").GetProperty("timeline").EnumerateArray()
            .Select(e => (e.GetProperty("time").GetDouble(), e.GetProperty("event").GetString()!)).ToList();
    }

    private static string Story(string report)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        return json.RootElement.GetProperty("story").GetRawText();
    }
}
