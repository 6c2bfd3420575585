using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

/// <summary>Player records as an earlier run of the hotel would have stored them.</summary>
internal static class StoredProgress
{
    /// <summary>A hotel whose first rooms have the given states and ghost counts; the others are closed.</summary>
    public static PlayerData Hotel(params (RoomState State, int Ghosts)[] rooms)
    {
        var player = new PlayerData
        {
            Money = 420,
            Ghosts = 3,
            NightNumber = 6,
            TutorStep = TutorStep.COMPLETE,
            PlayerUpsLevels = new() { [UpType.DAMAGE] = 1 },
            HelpersUpsLevels = HelperLevels.After(3),
            AnalyticsProgress = new AnalyticsProgress { logedFirstLaunched = true },
            Rooms = new List<Room>(),
        };
        for (int i = 0; i < FirstHotel.RoomCount; i++)
        {
            var (state, ghosts) = i < rooms.Length ? rooms[i] : (RoomState.NOT_OPEN, 0);
            player.Rooms.Add(new Room { State = state, Income = FirstHotel.Income(state), GhostCount = ghosts });
        }
        player.BoughtCount = player.OpenCount = player.Rooms.Count(r => r.State >= RoomState.LVL1);
        player.UpCount = player.Rooms.Where(r => r.State >= RoomState.LVL1).Sum(r => r.State - RoomState.LVL1);
        return player;
    }

    /// <summary>
    /// A player on the first day of a new hotel, on the first launch, who has somehow left the
    /// tutorial behind with a mission running: the hotel with no tutorial in the way.
    /// </summary>
    public static PlayerData NewHotelWithoutTutorial() => new()
    {
        TutorStep = TutorStep.COMPLETE,
        CurrentMission = new Mission(MissionType.GHOST, "Catch 5 ghosts", 5, 0),
    };
}
