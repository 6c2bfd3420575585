namespace MoonlightLodge.Autoplay;

/// <summary>
/// How a sensible player spends: rooms come first, since they earn; ghosts are kept for
/// upgrades, unless selling a few buys the next room now; helpers are hired once the hotel is
/// big enough to keep one person running from ghost to ghost.
/// </summary>
internal static class Purse
{
    private const int RoomsBeforeHelpers = 4;

    /// <summary>The price on the one room zone shown, if any.</summary>
    public static int? NextRoomPrice(Sight sight) => sight.FirstZone(z => z.IsRoomZone && z.Price is not null)?.Price;

    public static bool CanAfford(Sight sight, ZoneSighting zone) => zone.Price is { } price && price <= sight.Money;

    /// <param name="ghostsWanted">Something is still to be bought with ghosts.</param>
    public static bool WantsToSell(Sight sight, Memory memory, bool ghostsWanted)
    {
        if (sight.GhostsInStock == 0) return false;
        if (!ghostsWanted) return true;
        if (NextRoomPrice(sight) is not { } price || price <= sight.Money) return false;
        // Until a sale has been seen its worth is unknown: one sale tells.
        return memory.SaleValue is not { } value || sight.GhostsInStock * value >= price - sight.Money;
    }

    public static bool WantsToHire(Sight sight, int price) => sight.Money >= price && OpenRooms(sight) >= RoomsBeforeHelpers;

    private static int OpenRooms(Sight sight)
    {
        int open = 0;
        foreach (var room in sight.Rooms)
            if (room.IsOpen) open++;
        return open;
    }
}
