/*
 * Turns the stored statistics into finished text when a page's button is clicked, and changes
 * nothing in the record. Both click handlers read it through Figures, which needs StatisticsSystem
 * to have created it on a record that had none. Whether an achievement is done comes from the
 * names AchievementSystem stored, not from comparing figures here.
 */
using System.Globalization;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Records;

/// <summary>Fills the pause menu's pages of records as they open: the statistics as they stand, and every achievement with how far along it is.</summary>
public sealed class RecordsSystem : GameSystemWithScreen<RecordsUIScreen>
{
    public override void OnInit()
    {
        screen.OnStatisticsClick += ShowStatistics;
        screen.OnAchievementsClick += ShowAchievements;
    }

    private Statistics Figures => player.Statistics!;

    private void ShowStatistics()
    {
        var figures = Figures;
        // One text per Statistic in the enum's value order; only the played time is formatted as a
        // duration.
        var values = Enum.GetValues<Statistic>().Select(s => s == Statistic.SecondsPlayed ? Duration(figures.SecondsPlayed) : Count(figures[s])).ToArray();
        string line = figures.SinceNewGame
            ? $"Counted since this game began on {figures.CountedFrom}"
            : $"Counted from {figures.CountedFrom}: the game is older than its statistics";
        screen.ShowStatistics(values, line);
    }

    private void ShowAchievements()
    {
        var earned = Figures.EarnedNames;
        var rows = config.Achievements.Select(a =>
        {
            bool done = earned.Contains(a.Name);
            // An earned row always shows full. Otherwise the figure is capped at the threshold, so
            // the share cannot pass 1 before the name is stored.
            int reached = done ? a.Threshold : Math.Min(Figures[a.Statistic], a.Threshold);
            string progress = done ? "Earned" : Progress(a.Statistic, reached, a.Threshold);
            // The cast comes before the division: 20 of 50 gives 0.4, where whole numbers would
            // give 0.
            return new AchievementRow(a.Name, a.Text, progress, (float)reached / a.Threshold, done);
        }).ToArray();
        int count = rows.Count(r => r.Earned);
        screen.ShowAchievements(rows, $"{count} of {rows.Length} earned");
    }

    // Time in whole minutes, short enough for the cell.
    private string Progress(Statistic statistic, int reached, int threshold) => statistic == Statistic.SecondsPlayed
        ? $"{Count(reached / 60)} / {Count(threshold / 60)} min"
        : $"{Count(reached)} / {Count(threshold)}";

    private string Count(int value) => NumberText.Of(value, FullNumbers.On(Scene));

    /// <summary>Hours and minutes, or minutes and seconds under an hour.</summary>
    public static string Duration(int seconds) => seconds >= 3600
        ? string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600} h {seconds / 60 % 60:00} min")
        : string.Create(CultureInfo.InvariantCulture, $"{seconds / 60} min {seconds % 60:00} s");
}
