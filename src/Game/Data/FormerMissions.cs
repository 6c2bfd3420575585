namespace MoonlightLodge.Game.Data;

/// <summary>
/// Tasks that earlier tunings set and that no longer stand in the tuning: a game stored then may
/// still have one on its panel, and it is as sound as the day it was stored.
/// </summary>
internal static class FormerMissions
{
    public static readonly Mission[] All =
    [
        new(MissionType.TUTOR, "Open your first room", 0, 0),
        new(MissionType.TUTOR, "Catch the ghosts", 0, 0),
        new(MissionType.TUTOR, "Open the hotel for the night", 0, 0),
        new(MissionType.TUTOR, "Catch the night ghost", 0, 0),
        new(MissionType.TUTOR, "Sell your ghosts", 0, 0),
        new(MissionType.TUTOR, "Open a second room", 0, 0),
        new(MissionType.TUTOR, "Earn 100 coins, then stand on Room 2", 0, 0),
        new(MissionType.TUTOR, "With 100 coins, stand on Room 2's ring", 0, 0),
        new(MissionType.BUY_HELPER, "Hire helpers", 0, 0),
        new(MissionType.OPEN_ROOM, "Open a new room", 0, 0),
        new(MissionType.UP_ROOM, "Upgrade a room", 0, 0),
        new(MissionType.NEXT_HOTEL, "Every room is done: stand on Next hotel by the door", 0, 0),
        new(MissionType.MONEY, "Earn 1000 coins", 1000, 0),
    ];
}
