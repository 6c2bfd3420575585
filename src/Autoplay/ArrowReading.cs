using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Autoplay;

/// <summary>
/// What the tutorial arrow points at, as a player reads it: the arrow looks straight at its
/// target, so the zone, ghost or room lying on its line of sight is the one meant.
/// </summary>
internal static class ArrowReading
{
    private static readonly float Aligned = MathF.Cos(4f * MathF.PI / 180f);

    /// <summary>The point the arrow looks at, or null when nothing seen lies on its line.</summary>
    public static Vector3? Target(Sight sight, Transform arrow)
    {
        var from = arrow.Position;
        var look = arrow.Forward;
        Vector3? best = null;
        float bestCos = Aligned;
        foreach (var zone in sight.Zones) Consider(zone.Position, from, look, ref best, ref bestCos);
        foreach (var ghost in sight.Ghosts) Consider(ghost.Transform.Position, from, look, ref best, ref bestCos);
        foreach (var room in sight.Rooms) Consider(room.View.Transform.Position, from, look, ref best, ref bestCos);
        return best;
    }

    private static void Consider(Vector3 point, Vector3 from, Vector3 look, ref Vector3? best, ref float bestCos)
    {
        var to = point - from;
        float length = to.Length();
        if (length < 1e-4f) return;
        float cos = Vector3.Dot(to / length, look);
        if (cos > bestCos) (best, bestCos) = (point, cos);
    }
}
