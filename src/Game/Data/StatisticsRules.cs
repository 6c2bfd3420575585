/*
 * Looks for the first fault in a player's stored statistics and returns it as one line of text, or
 * null when there is none. The figures go through the caller's range check, then come the day and
 * the earned names.
 */
using System.Globalization;

namespace MoonlightLodge.Game.Data;

/// <summary>What stored statistics must be: no figure below zero, a real day counting began, and a short list of plain, distinct names earned.</summary>
internal static class StatisticsRules
{
    public const int MaxEarned = 200;
    public const int MaxNameLength = 80;
    private const string Field = nameof(PlayerData.Statistics);

    public static string? Problem(Statistics? statistics, Func<string, long, long, long, string?> range)
    {
        // Absent statistics pass; a missing day in present ones does not.
        if (statistics is null) return null;
        // Walking the enum covers a new figure too, but the indexer throws until it has a case for
        // it.
        foreach (var statistic in Enum.GetValues<Statistic>())
        {
            if (range($"{Field}.{statistic}", statistics[statistic], 0, int.MaxValue) is { } problem) return problem;
        }
        if (statistics.CountedFrom is not { } day || !DateTime.TryParseExact(day, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out _))
            return $"{Field}.CountedFrom is not a day of the form 2027-01-04";
        // Null or empty text means no names. "A\nB" fails: a name appended next would merge with
        // B.
        if ((statistics.Earned ?? "") is { Length: > 0 } text && text[^1] != Statistics.NameEnd) return $"{Field}.Earned does not end its last name";
        var earned = statistics.EarnedNames;
        if (earned.Count > MaxEarned) return $"{Field}.Earned holds {earned.Count} names, more than {MaxEarned}";
        // Ordinal, so names differing only in case are distinct.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var name in earned)
        {
            if (name.Length is 0 or > MaxNameLength || !MissionRules.IsPlainText(name)) return $"{Field}.Earned holds a name the game does not write";
            if (!seen.Add(name)) return $"{Field}.Earned holds \"{name}\" twice";
        }
        return null;
    }
}
