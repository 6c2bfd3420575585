using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Fuzz;

/// <summary>
/// The values play derives, worked out afresh from the tuning and the rooms, to compare an accepted
/// record with: a record that differs holds a value play could not have made.
/// </summary>
internal static class DerivedValues
{
    /// <summary>The first derived value the record does not hold, or null when it holds them all.</summary>
    public static string? Mismatch(PlayerData player, GameConfig config)
    {
        if (player.HotelNumber < 1 || player.HotelNumber > config.Hotels.Length) return $"hotel {player.HotelNumber}";
        // A season brings a star for each hotel of the line, and nothing else brings any.
        if (player.Season < 1 || player.Stars < 0 || player.Stars > (long)(player.Season - 1) * config.Hotels.Length)
            return $"season {player.Season} with {player.Stars} stars";
        var hotel = config.Hotels[player.HotelNumber - 1];
        var rooms = player.Rooms ?? [];
        if (rooms.Count != hotel.Rooms.Length) return $"{rooms.Count} rooms in a hotel of {hotel.Rooms.Length}";
        int bought = rooms.Count(r => r.State >= RoomState.LVL1);
        if (rooms.Take(bought).Any(r => r.State < RoomState.LVL1)) return "rooms bought out of their sale order";
        if (player.BoughtCount != bought || player.OpenCount != bought) return $"bought {player.BoughtCount}, open {player.OpenCount}, rooms {bought}";
        int upgrades = rooms.Where(r => r.State >= RoomState.LVL1).Sum(r => r.State - RoomState.LVL1);
        if (player.UpCount != upgrades) return $"UpCount {player.UpCount}, rooms {upgrades}";
        for (int i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            int income = hotel.RoomIncomeProgression[Math.Max(room.State - RoomState.LVL1, 0)];
            if (room.Income != income) return $"room {i} earns {room.Income}, its level {income}";
            if (room.State < RoomState.LVL1 && (room.NightIncome != 0 || room.GhostCount != 0)) return $"closed room {i} holds takings or ghosts";
        }
        var levels = player.HelpersUpsLevels ?? [];
        var made = config.HelperUpSequence.Take(levels.Values.Sum()).GroupBy(type => type).ToDictionary(g => g.Key, g => g.Count());
        foreach (var type in Enum.GetValues<UpType>())
            if (levels.GetValueOrDefault(type) != made.GetValueOrDefault(type))
                return $"helper {type} level {levels.GetValueOrDefault(type)}, the sequence makes {made.GetValueOrDefault(type)}";
        return null;
    }
}
