namespace MoonlightLodge.Game.Framework;

/// <summary>What a system may ask of the run it belongs to; injected, so no system reaches for the root.</summary>
public interface IRun
{
    /// <summary>The current state; <see cref="GameStateID.Loading"/> before the first is entered.</summary>
    GameStateID State { get; }

    /// <summary>Leaves the current state and enters <paramref name="id"/>.</summary>
    void ChangeState(GameStateID id);

    /// <summary>Stores the player record (after a failed start, nothing).</summary>
    void Save();

    /// <summary>Ends the run, stores the record and reloads the scene with this index.</summary>
    /// <param name="afterSave">Done after the last save, before the reload: what replaces the stored game, say.</param>
    void Restart(int sceneIndex, Action? afterSave = null);
}
