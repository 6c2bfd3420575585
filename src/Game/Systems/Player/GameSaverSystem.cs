using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// Saves the progress whenever the window gains or loses focus or is minimised or restored, and
/// also when the game quits and at the end of every night: a desktop window can be closed, and a
/// process killed, without passing through either of the first two, and an evening's progress
/// must not go with it. A game still in the tutorial saves like any other, so that it resumes at
/// its step instead of starting over and reporting every step again.
/// </summary>
public sealed class GameSaverSystem : GameSystem
{
    // Not until the system is initialised: a run whose start-up failed hears the window's events too, and saves nothing.
    private bool initialised;

    public override void OnInit()
    {
        initialised = true;
        GameSignals.Get<NightFinishedSignal>().AddListener(Save, ListenerOrder.NightFinished.Save);
    }

    protected override void OnApplicationFocus(bool hasFocus) => Save();

    protected override void OnApplicationPause(bool paused) => Save();

    protected override void OnApplicationQuit() => Save();

    private void Save()
    {
        if (initialised) run.Save();
    }
}
