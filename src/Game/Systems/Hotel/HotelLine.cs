using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>The hotel the player runs and the one after it, from the tuning's line of hotels.</summary>
internal static class HotelLine
{
    /// <summary>The stored number is checked when the record is read, so it always names a hotel of the tuning.</summary>
    public static HotelTuning Current(GameConfig config, PlayerData player) => config.Hotels[player.HotelNumber - 1];

    /// <summary>The hotel that opens after the current one, or null in the last.</summary>
    public static HotelTuning? Next(GameConfig config, PlayerData player) =>
        player.HotelNumber < config.Hotels.Length ? config.Hotels[player.HotelNumber] : null;

    /// <summary>Whether every room of the hotel is at level 3, when the way on opens.</summary>
    public static bool IsComplete(GameData game)
    {
        if (game.Rooms.Count == 0) return false;
        foreach (var room in game.Rooms.Values)
        {
            if (room.State != RoomState.LVL3) return false;
        }
        return true;
    }

    /// <summary>Whether <paramref name="number"/> names a hotel of the tuning.</summary>
    public static bool Exists(GameConfig config, int number) => number >= 1 && number <= config.Hotels.Length;
}
