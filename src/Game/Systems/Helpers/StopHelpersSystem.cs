using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Helpers;

/// <summary>Whoever arrives stands idle; a person who has left by the exit is not heard of here.</summary>
public sealed class StopHelpersSystem : GameSystem
{
    public override void OnInit() => GameSignals.Get<ReachSignal>().AddListener(Stop, ListenerOrder.Reach.HelperStops);

    private void Stop(PersonView personView) => personView.IdleAnim();
}
