namespace MoonlightLodge.Game.Data;

/// <summary>What the game relies on in the tuning's seasons.</summary>
internal static class SeasonRules
{
    // Beyond these a few seasons' income or ghosts pass what play is built for long before the money's ceiling.
    public const int MaxStarIncomePercent = 1_000;
    public const int MaxGhostHealthPercentPerSeason = 1_000;
    // Past this many compounded stars every income is at the room's ceiling whatever the share.
    public const int MaxCompoundingStars = 1_000;

    public static void Check(SeasonTuning? seasons, Action<string, string> fail)
    {
        const string field = nameof(GameConfig.Seasons);
        if (seasons is null)
        {
            fail(field, "must be set: what a new season brings and keeps");
            return;
        }
        if (seasons.StarIncomePercent is < 0 or > MaxStarIncomePercent)
            fail($"{field}.{nameof(seasons.StarIncomePercent)}", $"must be at least 0 and no more than {MaxStarIncomePercent}, is {seasons.StarIncomePercent}");
        if (seasons.CompoundingStars is < 0 or > MaxCompoundingStars)
            fail($"{field}.{nameof(seasons.CompoundingStars)}", $"must be at least 0 and no more than {MaxCompoundingStars}, is {seasons.CompoundingStars}");
        if (seasons.GhostHealthPercentPerSeason is < 0 or > MaxGhostHealthPercentPerSeason)
            fail($"{field}.{nameof(seasons.GhostHealthPercentPerSeason)}",
                $"must be at least 0 and no more than {MaxGhostHealthPercentPerSeason}, is {seasons.GhostHealthPercentPerSeason}");
        if (seasons.Keeps is null)
        {
            fail($"{field}.{nameof(seasons.Keeps)}", "must be a list, empty when a season keeps none of them");
            return;
        }
        for (int i = 0; i < seasons.Keeps.Length; i++)
        {
            // The names are checked as the file is read.
            if (Array.IndexOf(seasons.Keeps, seasons.Keeps[i]) < i)
                fail($"{field}.{nameof(seasons.Keeps)}[{i}]", $"names {seasons.Keeps[i]} twice");
        }
    }
}
