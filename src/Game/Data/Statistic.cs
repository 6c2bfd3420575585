namespace MoonlightLodge.Game.Data;

/// <summary>A figure of the player's records, by which achievements name what they count.</summary>
public enum Statistic
{
    SecondsPlayed,
    Nights,
    CoinsEarned,
    CoinsSpent,
    GhostsCaught,
    GhostsSold,
    RoomsOpened,
    RoomsUpgraded,
    HelpersHired,
    HotelsOpened,
    BestNight,
    AwayCoins,
    SeasonsStarted,
}
