namespace MoonlightLodge.Game.Framework;

/// <summary>The run service over the root: the root keeps the states and the save, systems get only this.</summary>
internal sealed class RootRun(Bootstrap root) : IRun
{
    public GameStateID State => root.GetCurrentGamestateID();

    public void ChangeState(GameStateID id) => root.ChangeGameState(id);

    public void Save() => root.SaveGame();

    public void Restart(int sceneIndex, Action? afterSave = null) => root.GameRestart(sceneIndex, afterSave);
}
