using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Autoplay;

/// <summary>
/// Standing in a zone until it has done something: the ring fills while the character stands in
/// it, then the money or ghosts change, the zone changes its offer or goes away, or the arrow
/// moves on. A zone that does nothing for a while is given up.
/// </summary>
internal sealed class ZoneVisit
{
    private const float GiveUpSeconds = 3f;

    private ZoneView? zone;
    private float since;
    private Snapshot before;

    public bool IsInside => zone is not null;

    /// <summary>True once the zone has fired (or has been given up) during this visit.</summary>
    public bool Watch(Sight sight, ZoneSighting seen, float now)
    {
        if (!seen.Holds(sight.PlayerPosition, margin: 0.3f))
        {
            if (zone == seen.View) zone = null;
            return false;
        }
        var state = new Snapshot(sight.Money, sight.GhostsInStock, seen.Type, seen.Price, seen.Caption, sight.Arrow is not null);
        if (zone != seen.View)
        {
            zone = seen.View;
            since = now;
            before = state;
            return false;
        }
        return state != before || now - since >= GiveUpSeconds;
    }

    public void End() => zone = null;

    private readonly record struct Snapshot(int Money, int Ghosts, ZoneType Type, int? Price, string Caption, bool ArrowShown);
}
