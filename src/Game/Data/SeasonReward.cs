namespace MoonlightLodge.Game.Data;

/// <summary>What the seasons played so far make of income and ghosts.</summary>
public static class SeasonReward
{
    // Past this the reward is shown as it stands: no room earns beyond the most a room can anyway.
    private const decimal LargestShownFactor = 1_000_000m;

    /// <summary>
    /// <paramref name="income"/> raised by each compounding star in turn by its share (so each adds a share
    /// of what the ones before made) and by the share of <paramref name="income"/> itself for each star past
    /// them, to the nearest coin and never past the most a room can earn.
    /// Worked in decimals, so that every machine pays the same coin.
    /// </summary>
    public static int Income(int income, int stars, SeasonTuning seasons)
    {
        if (income <= 0) return income;
        decimal raised = income * Factor(stars, seasons, (decimal)PlayLimits.MaxIncome / income);
        return (int)Math.Min(Math.Round(raised, MidpointRounding.AwayFromZero), PlayLimits.MaxIncome);
    }

    /// <summary>How much the stars add to all income, in whole percent, for the screen.</summary>
    public static int IncomePercent(int stars, SeasonTuning seasons) =>
        (int)Math.Floor((Factor(stars, seasons, LargestShownFactor) - 1m) * 100m);

    /// <summary>The percent of health every ghost of <paramref name="season"/> has, 100 in the first.</summary>
    public static float GhostHealthPercent(int season, SeasonTuning seasons) => 100f + (season - 1f) * seasons.GhostHealthPercentPerSeason;

    /// <summary>The stars a completed season brings: one for each hotel of the line.</summary>
    public static int StarsEarned(GameConfig config) => config.Hotels.Length;

    // Star by star, stopping once past the ceiling: the count itself can be as large as the record allows.
    private static decimal Factor(int stars, SeasonTuning seasons, decimal ceiling)
    {
        decimal share = seasons.StarIncomePercent / 100m, factor = 1m;
        if (share == 0m) return factor;
        int compounding = Math.Min(stars, seasons.CompoundingStars);
        for (int i = 0; i < compounding && factor <= ceiling; i++) factor *= 1m + share;
        return factor + Math.Min((stars - compounding) * share, ceiling);
    }
}
