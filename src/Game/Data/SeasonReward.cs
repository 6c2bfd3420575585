namespace MoonlightLodge.Game.Data;

/// <summary>What the seasons played so far make of income and ghosts.</summary>
public static class SeasonReward
{
    /// <summary>
    /// <paramref name="income"/> raised by the stars' share, to the nearest coin and never past
    /// the most a room can earn.
    /// </summary>
    public static int Income(int income, int stars, SeasonTuning seasons)
    {
        long percent = 100L + (long)stars * seasons.StarIncomePercent;
        return (int)Math.Min((income * percent + 50) / 100, PlayLimits.MaxIncome);
    }

    /// <summary>The percent of health every ghost of <paramref name="season"/> has, 100 in the first.</summary>
    public static float GhostHealthPercent(int season, SeasonTuning seasons) => 100f + (season - 1f) * seasons.GhostHealthPercentPerSeason;

    /// <summary>The stars a completed season brings: one for each hotel of the line.</summary>
    public static int StarsEarned(GameConfig config) => config.Hotels.Length;

    /// <summary>The income share all stars add, in percent.</summary>
    public static long IncomePercent(int stars, SeasonTuning seasons) => (long)stars * seasons.StarIncomePercent;
}
