using System.Collections;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>The night timer: a started night puts the game into the night state for the night's length, then ends it.</summary>
public sealed class NightTickSystem : GameSystem
{
    private NightStartedSignal signal = null!;
    private NightFinishedSignal nightFinished = null!;

    public override void OnInit()
    {
        nightFinished = GameSignals.Get<NightFinishedSignal>();
        signal = GameSignals.Get<NightStartedSignal>();
        signal.AddListener(Activate, ListenerOrder.NightStarted.NightClock);
    }

    private void Activate() => StartRoutine(NightTimer());

    // The wait always yields, so the night never ends inside the handling of its start; the
    // night-end listeners run while the game is still in the night state.
    private IEnumerator NightTimer()
    {
        run.ChangeState(GameStateID.Night);
        yield return new WaitSeconds(config.NightTime);
        nightFinished.Dispatch();
        run.ChangeState(GameStateID.Game);
    }
}
