namespace MoonlightLodge.Game.Data;

/// <summary>
/// Starting again at the first hotel once the last is complete: the stars it brings (one for each
/// hotel of the line), what each star adds to all income, how much stronger each season's ghosts
/// are, and which of the player's things come along. Money, the hotel and its rooms and the helpers
/// at work always start anew; the night count, the mission line and the finished tutorial always stay.
/// </summary>
public sealed class SeasonTuning
{
    /// <summary>Percent each star raises all income by, for good, on top of the stars before it.</summary>
    public int StarIncomePercent;
    /// <summary>
    /// How many stars compound; each star past them adds <see cref="StarIncomePercent"/> of the income
    /// without stars, so that later seasons level out instead of racing ahead of every price.
    /// </summary>
    public int CompoundingStars;
    /// <summary>Percent of health each season after the first adds to every ghost.</summary>
    public int GhostHealthPercentPerSeason;
    /// <summary>What a new season keeps of the player's; the rest of these start anew.</summary>
    public SeasonKeep[] Keeps = [];
}
