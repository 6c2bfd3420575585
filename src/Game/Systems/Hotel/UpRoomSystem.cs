using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>A bought room's zone raises the room one level, to a new look and a higher income, for the next upgrade price.</summary>
public sealed class UpRoomSystem : GameSystem
{
    private Purchase purchase = null!;

    public override void OnInit()
    {
        purchase = new Purchase();
        GameSignals.Get<ZoneActivatedSignal>().AddListener(Activate, ListenerOrder.ZoneActivated.UpgradeRoom);
    }

    private void Activate(ZoneType zoneType)
    {
        if (zoneType != ZoneType.UP_ROOM) return;
        var view = RoomShop.RoomOf(game.TriggeredZone!);
        var room = game.Rooms[view];
        int price = RoomShop.UpgradePrice(config, player);
        if (!Purchase.Affords(game.TriggeredZone!, player.Money, price, ShortOf.Coins)) return;

        player.UpCount++;
        var old = room.State;
        room.State = old + 1;
        // The old state's value is the new level's index: LVL1 (2) upgrades to the income of level 2, entry 1.
        room.Income = HotelLine.Current(config, player).RoomIncomeProgression[(int)old - 1];
        view.SetModelByState((int)room.State);
        view.PlayEffect();
        int number = player.Rooms!.IndexOf(room) + 1;
        purchase.Pay(Happening.RoomUpgraded(number, (int)room.State - 1, price), roomChanged: true);
    }
}
