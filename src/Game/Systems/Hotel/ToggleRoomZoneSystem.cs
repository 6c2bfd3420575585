using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// Offers one room zone at a time so that the hotel grows room by room in index order, and shows
/// on each shown zone the price that firing it will charge.
/// </summary>
public sealed class ToggleRoomZoneSystem : GameSystem
{
    public override void OnInit()
    {
        GameSignals.Get<RoomProgressionSignal>().AddListener(Activate, ListenerOrder.RoomProgression.RoomZone);
        SetValues();
    }

    private void Activate()
    {
        RoomZoneRule.Apply(game.Rooms.Values.ToList());
        SetValues();
    }

    private void SetValues()
    {
        foreach (var (view, room) in game.Rooms)
        {
            view.ToggleZone(room.ZoneActive);
            if (room.State == RoomState.NOT_OPEN) view.SetZoneValue(RoomShop.PurchasePrice(config, player));
            else if (room.State is RoomState.LVL1 or RoomState.LVL2) view.SetZoneValue(RoomShop.UpgradePrice(config, player));
        }
    }
}
