/*
 * Renders the same milestone summaries twice, as a Markdown table and as CSV. The Markdown puts
 * tunings side by side, so it first gathers the milestone names of all tunings and then looks each
 * one up in every tuning, while the CSV lists each tuning's own rows one after another. Both only
 * build strings, and numbers are formatted with the invariant culture, so a decimal comma from the
 * machine's settings cannot break the CSV columns.
 */
using System.Globalization;
using System.Text;

namespace MoonlightLodge.Balance;

/// <summary>The time to each milestone per tuning, as Markdown (tunings side by side) and as CSV (one row per tuning and milestone).</summary>
internal static class MilestoneTable
{
    public const string NotReached = "not reached";

    public static string Markdown(IReadOnlyList<(Tuning Tuning, IReadOnlyList<MilestoneSummary> Rows)> tunings, double gameMinutes)
    {
        var text = new StringBuilder();
        // Needs at least one tuning with at least one row: the number of games is read from the
        // very first row and stands for every tuning.
        text.AppendLine(CultureInfo.InvariantCulture, $"Time to each milestone (game time, m:ss) over {tunings[0].Rows[0].Games} autoplayed games of {Minutes(gameMinutes)} game minutes per tuning.");
        text.AppendLine();
        text.Append("| milestone |");
        // Four cells per tuning here, in the ruler below and in both branches of the row loop; the
        // counts must stay equal or the columns shift.
        foreach (var (tuning, _) in tunings) text.Append(CultureInfo.InvariantCulture, $" {tuning.Label} median | fastest | slowest | reached |");
        text.AppendLine();
        text.Append("|---|");
        foreach (var _ in tunings) text.Append("---:|---:|---:|---:|");
        text.AppendLine();
        // Every tuning's milestones, in order: one with more hotels than the first has rows the first lacks.
        foreach (string name in tunings.SelectMany(t => t.Rows).Select(r => r.Milestone).Distinct())
        {
            text.Append(CultureInfo.InvariantCulture, $"| {name} |");
            foreach (var (_, rows) in tunings)
            {
                // A tuning with fewer hotels has no such milestone.
                if (rows.FirstOrDefault(r => r.Milestone == name) is not { } row)
                {
                    text.Append(" - | - | - | - |");
                    continue;
                }
                text.Append(CultureInfo.InvariantCulture, $" {Clock(row.Median)} | {Clock(row.Fastest)} | {Clock(row.Slowest)} | {row.Reached}/{row.Games} |");
            }
            text.AppendLine();
        }
        return text.ToString();
    }

    public static string Csv(IReadOnlyList<(Tuning Tuning, IReadOnlyList<MilestoneSummary> Rows)> tunings)
    {
        var text = new StringBuilder("tuning,milestone,median_seconds,fastest_seconds,slowest_seconds,reached,games\n");
        foreach (var (tuning, rows) in tunings)
        {
            foreach (var row in rows)
            {
                text.Append(CultureInfo.InvariantCulture,
                    $"{Quoted(tuning.Label)},{Quoted(row.Milestone)},{Seconds(row.Median)},{Seconds(row.Fastest)},{Seconds(row.Slowest)},{row.Reached},{row.Games}\n");
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Minutes run on past 60 and seconds are cut, not rounded: 7530.9 becomes 125:30.
    /// </summary>
    private static string Clock(double? seconds) => seconds is { } s
        ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", (int)(s / 60), (int)(s % 60))
        : NotReached;

    // Empty for a milestone not reached.
    private static string Seconds(double? seconds) => seconds?.ToString("0.###", CultureInfo.InvariantCulture) ?? "";

    private static string Minutes(double minutes) => minutes.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Only a field with a comma, quote or line feed is quoted, its inner quotes doubled: a,"b"
    /// becomes "a,""b""". Milestone names include hotel names, which may hold such characters.
    /// </summary>
    private static string Quoted(string field) =>
        field.IndexOfAny([',', '"', '\n']) < 0 ? field : "\"" + field.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";
}
