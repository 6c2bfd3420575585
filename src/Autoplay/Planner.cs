using System.Numerics;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Autoplay;

/// <summary>
/// Picks the errand of the moment, first wish first: ghosts in a room are caught before
/// anything else, since a haunted room earns nothing; then what the tutorial arrow points at;
/// then rooms, helper upgrades, helpers, selling; the hotel is opened when nothing else waits.
/// </summary>
internal sealed class Planner(Memory memory)
{
    private const float ZoneRadius = 0.15f;
    private const float RoomRadius = 0.5f;
    private const float RestRadius = 0.5f;
    private const float FollowStep = 2f;

    public Errand Choose(Sight sight, Errand? current, ZoneVisit visit, bool ghostsWanted, float now)
    {
        // A zone being stood in is seen through: stepping out would empty its ring.
        if (current is { Kind: ErrandKind.Zone, Zone: { } zone } inZone && visit.IsInside && sight.ZoneOf(zone) is not null) return inZone;
        // The wishes are static lambdas, made once: a lambda that captured would be made anew every frame.
        return Hunt(sight, current)
            ?? Arrowed(sight, now)
            ?? AtZone(sight, now, static (z, s) => z.IsRoomZone && Purse.CanAfford(s, z))
            ?? (memory.HasHired ? AtZone(sight, now, static (z, s) => z.Type == ZoneType.UP_HELPERS && z.Price <= s.GhostsInStock) : null)
            ?? AtZone(sight, now, static (z, s) => z.Type == ZoneType.BUY_HELPERS && z.Price is { } price && Purse.WantsToHire(s, price))
            ?? Sell(sight, ghostsWanted)
            ?? AtZone(sight, now, static (z, _) => z.Type == ZoneType.OPEN_HOTEL)
            ?? Followed(sight)
            ?? Rest(sight);
    }

    private static Errand? Hunt(Sight sight, Errand? current)
    {
        RoomSighting? best = null;
        float nearest = float.PositiveInfinity;
        foreach (var room in sight.Rooms)
        {
            if (!room.IsOpen || room.Ghosts == 0) continue;
            // Stay on the room being cleared.
            if (current is { Kind: ErrandKind.Hunt } hunting && hunting.Room == room.View) return hunting;
            float distance = Vector3.Distance(room.Middle, sight.PlayerPosition with { Y = 0f });
            if (distance < nearest) (best, nearest) = (room, distance);
        }
        return best is { } haunted ? new Errand(ErrandKind.Hunt, haunted.View.HelperTarget.Position, RoomRadius, Room: haunted.View) : null;
    }

    private Errand? Arrowed(Sight sight, float now)
    {
        if (sight.Arrow is not { } arrow || ArrowReading.Target(sight, arrow) is not { } target) return null;
        if (sight.ZoneAt(target) is { } z && !memory.IsResting(z.View, now)) return ToZone(z);
        foreach (var room in sight.Rooms)
            if (room.View.Transform.Position == target && room.IsOpen) return new Errand(ErrandKind.Follow, room.View.HelperTarget.Position, RoomRadius, Room: room.View);
        return null;
    }

    // The arrow points at something not recognised: walk its way.
    private static Errand? Followed(Sight sight)
    {
        if (sight.Arrow is not { } arrow || ArrowReading.Target(sight, arrow) is not null) return null;
        var way = arrow.Forward with { Y = 0f };
        if (way.LengthSquared() < 1e-4f) return null;
        return new Errand(ErrandKind.Follow, sight.PlayerPosition + Vector3.Normalize(way) * FollowStep, ZoneRadius);
    }

    private Errand? AtZone(Sight sight, float now, Func<ZoneSighting, Sight, bool> wanted)
    {
        foreach (var zone in sight.Zones)
            if (!memory.IsResting(zone.View, now) && wanted(zone, sight)) return ToZone(zone);
        return null;
    }

    private Errand? Sell(Sight sight, bool ghostsWanted)
    {
        if (!Purse.WantsToSell(sight, memory, ghostsWanted)) return null;
        var zone = sight.FirstZone(z => z.Type == ZoneType.SELL_GHOST);
        return zone is { } z ? new Errand(ErrandKind.Sell, z.Position, ZoneRadius, Zone: z.View) : null;
    }

    // By day near the lobby's zones; at night between the lobby and the rooms, closer to the ghosts.
    private Errand Rest(Sight sight)
    {
        var home = memory.Home ?? sight.PlayerPosition;
        bool day = sight.FirstZone(z => z.Type == ZoneType.OPEN_HOTEL) is not null;
        var spot = home;
        if (!day && OpenRoomsDepth(sight) is { } depth)
        {
            var between = home with { Z = (home.Z + depth) / 2f };
            if (!sight.AnyZoneHolds(between, margin: -1f)) spot = between;
        }
        return new Errand(ErrandKind.Rest, spot, RestRadius);
    }

    // How far up the corridor the open rooms lie, on average.
    private static float? OpenRoomsDepth(Sight sight)
    {
        float sum = 0f;
        int count = 0;
        foreach (var room in sight.Rooms)
        {
            if (!room.IsOpen) continue;
            sum += room.Middle.Z;
            count++;
        }
        return count == 0 ? null : sum / count;
    }

    private static Errand ToZone(ZoneSighting zone) => new(ErrandKind.Zone, zone.Position, ZoneRadius, Zone: zone.View);
}
