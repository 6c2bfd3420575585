using MoonlightLodge.Game.Data;
using System.Globalization;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>At the night's end every room's takings are paid out and the night is counted.</summary>
public sealed class CollectIncomeSystem : GameSystem
{
    private ResourcesChangedSignal resourcesChanged = null!;

    public override void OnInit()
    {
        resourcesChanged = GameSignals.Get<ResourcesChangedSignal>();
        GameSignals.Get<NightFinishedSignal>().AddListener(AddMoneyIncNight, ListenerOrder.NightFinished.Payout);
    }

    // Also a room that earned nothing is paid its 0. Rooms with ghosts stay suspended into the next night.
    private void AddMoneyIncNight()
    {
        foreach (var (view, room) in game.Rooms)
        {
            view.ToggleCounter(false);
            view.ToggleSleep(false);
            resourcesChanged.Dispatch(room.NightIncome, 0);
            room.NightIncome = 0;
        }
        game.IncomeRooms.Clear();
        Scene.Services.Analytics.CustomEvent(string.Format(CultureInfo.InvariantCulture, "night_{0}", player.NightNumber));
        player.NightNumber = PlayLimits.Add(player.NightNumber, 1, PlayLimits.MaxNightNumber);
        game.Shown.Night.Value = player.NightNumber;
    }
}
