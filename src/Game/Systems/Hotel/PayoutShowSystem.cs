using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>At the night's end each room's takings fly as coins from the room to the money counter, and their sum floats under it.</summary>
public sealed class PayoutShowSystem : GameSystemWithScreen<ResourcesUIScreen>
{
    public override void OnInit() => GameSignals.Get<NightFinishedSignal>().AddListener(Show, ListenerOrder.NightFinished.PayoutCoins);

    private void Show()
    {
        foreach (var (view, room) in game.Rooms) screen.FlyIn(view.CounterPosition, room.NightIncome);
        screen.ShowPaidOut();
    }
}
