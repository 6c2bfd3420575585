namespace MoonlightLodge.Game.Data;

/// <summary>What a <see cref="Happening"/> tells.</summary>
public enum HappeningKind
{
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
