/*
 * Checks the analytics file, in which each event is one line of JSON, and what happens when it
 * cannot be written.
 */
using System.Text.Json;

namespace MoonlightLodge.Engine.Tests;

public sealed class JsonlAnalyticsTests
{
    private static readonly FixedClock Clock = new(new DateTimeOffset(2026, 12, 23, 4, 5, 6, 789, TimeSpan.Zero));

    [Fact]
    public void Each_event_is_one_json_object_on_its_own_line_appended_across_runs()
    {
        using var dir = new TempDirectory();
        var log = new RecordingLog();

        new JsonlAnalytics(dir.Path, log, Clock).CustomEvent("first_game_launch");
        // A second instance on the same folder plays the part of a later run, and must add to the
        // file rather than start it again.
        var second = new JsonlAnalytics(dir.Path, log, Clock);
        second.ProgressionStart(3);
        second.ProgressionComplete(3);
        second.CustomEvent("name with \"quotes\"\nand a newline");

        string[] lines = File.ReadAllText(dir.File("analytics.jsonl")).Split('\n');
        // Four events, each ended by a newline, split into five parts with an empty last one. The
        // newline inside the last event's name must be escaped, or it would add a sixth part and
        // break the parsing below.
        Assert.Equal(5, lines.Length);
        Assert.Equal("", lines[^1]);
        var objects = lines[..^1].Select(line => JsonDocument.Parse(line).RootElement).ToList();

        Assert.All(objects, o => Assert.Equal("2026-12-23T04:05:06.789Z", o.GetProperty("time").GetString()));
        Assert.Equal("first_game_launch", objects[0].GetProperty("event").GetString());
        Assert.Equal("start", objects[1].GetProperty("progression").GetString());
        Assert.Equal(3, objects[1].GetProperty("level").GetInt32());
        Assert.Equal("complete", objects[2].GetProperty("progression").GetString());
        Assert.Equal("name with \"quotes\"\nand a newline", objects[3].GetProperty("event").GetString());
        Assert.Empty(log.ErrorLines);
    }

    [Fact]
    public void A_failing_write_is_logged_once_and_later_events_are_dropped_quietly()
    {
        using var dir = new TempDirectory();
        // A directory with the file's name makes the append fail for all three events.
        Directory.CreateDirectory(dir.File("analytics.jsonl"));
        var log = new RecordingLog();
        var analytics = new JsonlAnalytics(dir.Path, log, Clock);

        analytics.CustomEvent("a");
        analytics.ProgressionStart(1);
        analytics.CustomEvent("b");

        // Three events but one error line, and none of the calls throws, so broken analytics
        // cannot stop the game or flood its log.
        Assert.Contains(dir.File("analytics.jsonl"), Assert.Single(log.ErrorLines));
    }
}
