using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// Offers the second room once the first is bought, in a hotel opened after the tutorial: the
/// tutorial does it in the first hotel, and the room zone rule grows the hotel only from two rooms on.
/// </summary>
public sealed class SecondRoomZoneSystem : GameSystem
{
    public override void OnInit()
    {
        GameSignals.Get<RoomProgressionSignal>().AddListener(Offer, ListenerOrder.RoomProgression.SecondRoomZone);
        Offer();
    }

    private void Offer()
    {
        if (player.TutorStep != TutorStep.COMPLETE || game.Level!.RoomViews.Length < 2) return;
        var (first, second) = (game.Level.RoomViews[0], game.Level.RoomViews[1]);
        if (game.Rooms[first].State < RoomState.LVL1 || game.Rooms[second].State != RoomState.NOT_OPEN) return;
        game.Rooms[second].ZoneActive = true;
        second.ToggleZone(true);
        second.SetZoneValue(RoomShop.PurchasePrice(config, player));
    }
}
