using MoonlightLodge.Game.Data;

namespace MoonlightLodge.TestKit;

/// <summary>Stored games of the first hotel with every room bought, as play leaves them: the counts match the rooms.</summary>
public static class BoughtHotel
{
    /// <summary>Every room of the first hotel bought and raised to <paramref name="level"/>, the tutorial done.</summary>
    /// <param name="ghosts">The ghosts room i holds.</param>
    public static PlayerData AllRoomsAt(GameConfig config, RoomState level, Func<int, int> ghosts)
    {
        var hotel = config.Hotels[0];
        int upgrades = level - RoomState.LVL1;
        var player = new PlayerData { AnalyticsProgress = new AnalyticsProgress { logedFirstLaunched = true }, TutorStep = TutorStep.COMPLETE };
        player.Rooms = Enumerable.Range(0, hotel.Rooms.Length)
            .Select(i => new Room { State = level, Income = hotel.RoomIncomeProgression[upgrades], GhostCount = ghosts(i) }).ToList();
        player.BoughtCount = player.OpenCount = hotel.Rooms.Length;
        player.UpCount = hotel.Rooms.Length * upgrades;
        return player;
    }

    /// <summary>Every room at level 3 with two ghosts each: the most the hotel ever draws.</summary>
    public static PlayerData Finished(GameConfig config) => AllRoomsAt(config, RoomState.LVL3, _ => 2);
}
