using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>A room's purchase zone opens the room at level 1 for the next purchase price; with too little money the zone says how much is missing.</summary>
public sealed class OpenRoomSystem : GameSystem
{
    private Purchase purchase = null!;

    public override void OnInit()
    {
        purchase = new Purchase();
        GameSignals.Get<ZoneActivatedSignal>().AddListener(Activate, ListenerOrder.ZoneActivated.BuyRoom);
    }

    private void Activate(ZoneType zoneType)
    {
        if (zoneType != ZoneType.OPEN_ROOM) return;
        var view = RoomShop.RoomOf(game.TriggeredZone!);
        var room = game.Rooms[view];
        int price = RoomShop.PurchasePrice(config, player);
        if (!Purchase.Affords(game.TriggeredZone!, player.Money, price, ShortOf.Coins)) return;

        player.OpenCount++;
        player.BoughtCount++;
        room.State += 2;
        view.SetModelByState((int)room.State);
        view.BuyRoom();
        view.PlayEffect();
        game.Shown.RoomsOpened.Value = player.OpenCount;
        purchase.Pay(Happening.RoomBought(player.OpenCount, price), roomChanged: true);
    }
}
