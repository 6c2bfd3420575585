using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Bench;

/// <summary>
/// The bench's stored games: the first hotel with every room bought, as play leaves it, and the
/// check that the game took the record rather than refusing it for a new game.
/// </summary>
public static class StoredHotel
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

    /// <summary>
    /// Throws when the game refused the stored record: the figures would then be a new game's.
    /// Called once the scene is loaded, with the log of its services.
    /// </summary>
    public static void EnsureTaken(IEngineLog log)
    {
        var refusal = ((RecordingLog)log).ErrorLines.FirstOrDefault(line => line.Contains($"\"{PlayerDataInstaller.saveKey}\"", StringComparison.Ordinal));
        if (refusal is not null) throw new StoredGameRefusedException(refusal);
    }
}

/// <summary>The game refused the bench's stored record and started a new one.</summary>
public sealed class StoredGameRefusedException(string logLine)
    : Exception($"The bench's stored game was refused, so nothing would be measured on it. The game's log: {logLine}");
