namespace MoonlightLodge.Game.Ledger;

/// <summary>What a line of the books records.</summary>
public enum LedgerEvent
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
}
