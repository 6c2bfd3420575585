using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Bench;

/// <summary>Whether the game took the bench's stored record: a refused one starts a new game, whose figures would mislead.</summary>
public static class StoredGameCheck
{
    /// <summary>Throws when the log of a loaded scene's services tells that the stored record was refused.</summary>
    public static void EnsureTaken(IEngineLog log)
    {
        var refusal = ((RecordingLog)log).ErrorLines.FirstOrDefault(line => line.Contains($"\"{PlayerDataInstaller.saveKey}\"", StringComparison.Ordinal));
        if (refusal is not null) throw new StoredGameRefusedException(refusal);
    }
}

/// <summary>The game refused the bench's stored record and started a new one.</summary>
public sealed class StoredGameRefusedException(string logLine)
    : Exception($"The bench's stored game was refused, so nothing would be measured on it. The game's log: {logLine}");
