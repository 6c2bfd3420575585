using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Night;

/// <summary>Keeps the night counter on the number of the night being played, or by day of the next one.</summary>
public sealed class NightUISystem : GameSystemWithScreen<NightCounterUIScreen>
{
    private NightFinishedSignal signal = null!;

    public override void OnInit()
    {
        signal = GameSignals.Get<NightFinishedSignal>();
        signal.AddListener(UpdateUI, ListenerOrder.NightFinished.NightCounter);
        UpdateUI();
    }

    private void UpdateUI() => screen.SetNight(player.NightNumber);
}
