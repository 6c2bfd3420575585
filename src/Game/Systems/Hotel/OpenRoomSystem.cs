using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>A room's purchase zone opens the room at level 1 for the next purchase price; with too little money the zone says how much is missing.</summary>
public sealed class OpenRoomSystem : GameSystem
{
    private ResourcesChangedSignal resourcesChanged = null!;
    private RoomProgressionSignal roomProgression = null!;
    private VibrateSignal vibrate = null!;
    private HappenedSignal happened = null!;

    public override void OnInit()
    {
        resourcesChanged = GameSignals.Get<ResourcesChangedSignal>();
        roomProgression = GameSignals.Get<RoomProgressionSignal>();
        vibrate = GameSignals.Get<VibrateSignal>();
        happened = GameSignals.Get<HappenedSignal>();
        GameSignals.Get<ZoneActivatedSignal>().AddListener(Activate, ListenerOrder.ZoneActivated.BuyRoom);
    }

    private void Activate(ZoneType zoneType)
    {
        if (zoneType != ZoneType.OPEN_ROOM) return;
        var view = RoomShop.RoomOf(game.TriggeredZone!);
        var room = game.Rooms[view];
        int price = RoomShop.PurchasePrice(config, player);
        if (player.Money < price)
        {
            game.TriggeredZone!.Refuse(price - player.Money, ShortOf.Coins);
            return;
        }

        player.OpenCount++;
        player.BoughtCount++;
        room.State += 2;
        view.SetModelByState((int)room.State);
        view.BuyRoom();
        view.PlayEffect();
        happened.Dispatch(Happening.RoomBought(player.OpenCount, price));

        game.Shown.RoomsOpened.Value = player.OpenCount;
        resourcesChanged.Dispatch(-price, 0);
        roomProgression.Dispatch();
        vibrate.Dispatch();
    }
}
