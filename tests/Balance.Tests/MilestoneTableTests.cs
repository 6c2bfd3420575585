/*
 * Checks the Markdown table that sets two tunings side by side, where one reaches a milestone the
 * other lacks. Seconds are shown as minutes and seconds: 600 is 10:00, 500 is 8:20 and 1500 is
 * 25:00.
 */
namespace MoonlightLodge.Balance.Tests;

public class MilestoneTableTests
{
    [Fact]
    public void Side_by_side_every_tunings_milestones_have_a_row_and_one_without_it_shows_a_dash()
    {
        // Loading with no files named still yields a tuning, which is relabelled twice below.
        var own = Tuning.LoadAll([])[0];
        var fewer = (own with { Label = "two-hotels" }, Rows(("hotel 2 opened", 600)));
        var more = (own with { Label = "three-hotels" }, Rows(("hotel 2 opened", 500), ("hotel 3 opened", 1500)));

        var table = MilestoneTable.Markdown([fewer, more], gameMinutes: 60).Split('\n');

        Assert.Contains("| hotel 2 opened | 10:00 | 10:00 | 10:00 | 1/1 | 8:20 | 8:20 | 8:20 | 1/1 |", table);
        Assert.Contains("| hotel 3 opened | - | - | - | - | 25:00 | 25:00 | 25:00 | 1/1 |", table);
    }

    /// <summary>
    /// One game out of one, so all three times are the same.
    /// </summary>
    private static IReadOnlyList<MilestoneSummary> Rows(params (string Name, double Seconds)[] reached) =>
        reached.Select(r => new MilestoneSummary(r.Name, r.Seconds, r.Seconds, r.Seconds, 1, 1)).ToArray();
}
