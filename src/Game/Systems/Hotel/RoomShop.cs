using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// What the room zones share: the room a fired zone belongs to, and the next prices, so the price
/// a zone shows is always the price firing it charges.
/// </summary>
internal static class RoomShop
{
    public static int PurchasePrice(GameConfig config, PlayerData player) => PriceAt(HotelLine.Current(config, player).BuyRoomCostProgression, player.BoughtCount);

    public static int UpgradePrice(GameConfig config, PlayerData player) => PriceAt(HotelLine.Current(config, player).UpRoomCostProgression, player.UpCount);

    /// <summary>The room view on the zone's object or its nearest ancestor.</summary>
    public static RoomView RoomOf(ZoneView zone)
    {
        for (var t = zone.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RoomView>() is { } room) return room;
        }
        throw new InvalidOperationException($"Zone '{zone.Name}' fired as a room zone but belongs to no room.");
    }

    // The tuning covers every purchase and upgrade the rooms allow, but the counts come from stored
    // progress: one out of range takes the nearest price instead of stopping the game.
    private static int PriceAt(int[] prices, int count) => prices[Math.Clamp(count, 0, prices.Length - 1)];
}
