using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// At the night's end each room's takings fly as coins from the room to the money counter, and their
/// sum floats under it; the money earned while the game was closed flies in the same way when collected.
/// </summary>
public sealed class PayoutShowSystem : GameSystemWithScreen<ResourcesUIScreen>
{
    public override void OnInit()
    {
        GameSignals.Get<NightFinishedSignal>().AddListener(Show, ListenerOrder.NightFinished.PayoutCoins);
        GameSignals.Get<HappenedSignal>().AddListener(Happened, ListenerOrder.Happened.AwayCoins);
    }

    private void Show()
    {
        foreach (var (view, room) in game.Rooms) screen.FlyIn(view.CounterPosition, room.NightIncome);
        screen.ShowPaidOut();
    }

    private void Happened(Happening happening)
    {
        if (happening.Kind == HappeningKind.AwayIncome) ShowAwayIncome(happening.Income!.Value);
    }

    // The sum is shared out over the rooms that earned it, by their income; the shares add up to it exactly.
    private void ShowAwayIncome(int sum)
    {
        long total = 0;
        foreach (var room in game.Rooms.Values) if (AwayIncomeSystem.EarnsAway(room)) total += room.Income;
        if (total <= 0) return;
        long before = 0, shared = 0;
        foreach (var (view, room) in game.Rooms)
        {
            if (!AwayIncomeSystem.EarnsAway(room)) continue;
            before += room.Income;
            long upTo = sum * before / total;
            screen.FlyIn(view.CounterPosition, (int)(upTo - shared));
            shared = upTo;
        }
        screen.ShowPaidOut();
    }
}
