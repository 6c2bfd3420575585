namespace MoonlightLodge.Game.Data;

/// <summary>What a line of the run's books tells: the nights, and every <see cref="Happening"/> but a ghost's sale, which only the statistics count.</summary>
public enum HappeningKind
{
    NightStarted,
    NightEnded,
    RoomBought,
    RoomUpgraded,
    HelpersHired,
    HelpersUpgraded,
    PlayerDamageUpgraded,
    TutorialStep,
    TutorialCompleted,
    MissionCompleted,
    HotelOpened,
    AwayIncome,
    SeasonStarted,
    GhostSold,
}
