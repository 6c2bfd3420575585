/*
 * Turns the sampled games of one or more tunings into a single PNG of two stacked plots. Png picks
 * the time unit from the longest game, then has Curve add each measure and SeasonStarts the
 * vertical markers, so both must receive that same unit. Both reduce the games to medians through
 * Median, which relies on its callers to sort.
 */
using MoonlightLodge.Game.Data;
using ScottPlot;

namespace MoonlightLodge.Balance;

/// <summary>
/// The economy curve: money above, rooms bought and room upgrades below, over game time in
/// minutes, or in hours for games longer than three; for each tuning the median across its
/// games, with the range from the lowest to the highest game shaded, and a dotted line at each
/// season's start.
/// </summary>
internal static class BalanceChart
{
    public const int Width = 1200;
    public const int Height = 800;
    /// <summary>
    /// In seconds, like the sample times: a longest game of exactly 10,800 s still gets minutes.
    /// </summary>
    private const double LongestInMinutes = 3 * 3600;

    private static readonly Color[] TuningColors = [Colors.RoyalBlue, Colors.OrangeRed];

    /// <summary>
    /// Needs at least one tuning and at least one game in each, since Max throws on an empty
    /// sequence; a game without samples counts as 0 seconds long.
    /// </summary>
    public static byte[] Png(IReadOnlyList<(Tuning Tuning, IReadOnlyList<PlayedGame> Games)> tunings)
    {
        var chart = new Multiplot();
        chart.AddPlots(2);
        var money = chart.GetPlot(0);
        var rooms = chart.GetPlot(1);
        bool hours = tunings.Max(t => t.Games.Max(g => g.Samples.Count > 0 ? g.Samples[^1].Seconds : 0)) > LongestInMinutes;
        double unit = hours ? 3600 : 60;
        for (int i = 0; i < tunings.Count; i++)
        {
            var (tuning, games) = tunings[i];
            // The colours wrap round, so a third tuning is drawn in the first one's blue.
            var color = TuningColors[i % TuningColors.Length];
            string name = tunings.Count > 1 ? $"{tuning.Label}: " : "";
            Curve(money, games, unit, s => s.Money, color, LinePattern.Solid, $"{name}money");
            Curve(rooms, games, unit, s => s.RoomsBought, color, LinePattern.Solid, $"{name}rooms bought");
            Curve(rooms, games, unit, s => s.RoomUpgrades, color, LinePattern.Dashed, $"{name}room upgrades");
            SeasonStarts(money, rooms, games, unit, color, $"{name}a new season (median)");
        }
        int seeds = tunings[0].Games.Count;
        money.Title($"Money and rooms over game time: median of {seeds} autoplayed games, range shaded");
        money.YLabel("money");
        rooms.YLabel("the hotel's rooms bought, upgrades");
        rooms.XLabel(hours ? "game time (hours)" : "game time (minutes)");
        // Two upgrades take a room from level 1 to level 3, so upgrades can reach twice the room
        // count: 10 rooms give a top of 20.5, the half keeping a full line off the edge.
        rooms.Axes.SetLimitsY(0, 2 * tunings.Max(t => t.Tuning.Config.Hotels.Max(h => h.Rooms.Length)) + 0.5);
        money.ShowLegend(Alignment.UpperLeft);
        rooms.ShowLegend(Alignment.UpperLeft);
        chart.SharedAxes.ShareX([money, rooms]);
        return chart.Render(Width, Height).GetImageBytes(ImageFormat.Png);
    }

    // A dotted line where each season began in the median game, over both plots; only seasons every game reached.
    private static void SeasonStarts(Plot money, Plot rooms, IReadOnlyList<PlayedGame> games, double unit, Color color, string label)
    {
        var starts = games.Select(g => g.Timeline.Where(e => e.What == HappeningKind.SeasonStarted).Select(e => e.Time).ToArray()).ToArray();
        // The game with the fewest season starts sets the count; if it has none, no line is drawn.
        int seasons = starts.Min(s => s.Length);
        for (int i = 0; i < seasons; i++)
        {
            double at = Median(starts.Select(s => s[i]).Order().ToArray()) / unit;
            foreach (var plot in (ReadOnlySpan<Plot>)[money, rooms])
            {
                var line = plot.Add.VerticalLine(at, 1, color.WithAlpha(0.6));
                line.LinePattern = LinePattern.Dotted;
                if (i == 0 && plot == rooms) line.LegendText = label;
            }
        }
    }

    /// <param name="unit">Seconds to one unit of the time axis.</param>
    private static void Curve(Plot plot, IReadOnlyList<PlayedGame> games, double unit, Func<GameSample, int> value, Color color, LinePattern pattern, string label)
    {
        // Stops at the shortest game, so each point covers every game: 90, 100 and 120 samples
        // draw 90 points.
        int count = games.Min(g => g.Samples.Count);
        if (count == 0) return;
        var times = new double[count];
        var median = new double[count];
        var lowest = new double[count];
        var highest = new double[count];
        for (int t = 0; t < count; t++)
        {
            var values = games.Select(g => (double)value(g.Samples[t])).Order().ToArray();
            times[t] = games[0].Samples[t].Seconds / unit;
            median[t] = Median(values);
            lowest[t] = values[0];
            highest[t] = values[^1];
        }
        // Added before the median line, so that the line is drawn over the shading.
        var range = plot.Add.FillY(times, lowest, highest);
        range.FillColor = color.WithAlpha(0.18);
        range.LineWidth = 0;
        var line = plot.Add.ScatterLine(times, median, color);
        line.LinePattern = pattern;
        line.LineWidth = 2;
        line.LegendText = label;
    }

    /// <summary>
    /// Expects ascending, non-empty input; an even count averages the middle two, so 10, 20, 40, 90
    /// gives 30.
    /// </summary>
    private static double Median(double[] sorted) =>
        sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
}
