/*
 * Holds a collider's world-space shape as a value, built by FromBox or FromSphere and compared by
 * Overlaps. Overlaps rejects on the bounding boxes first, then picks a test by which sides are
 * spheres. Center and Radius affect the result only when IsSphere is set.
 */
using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// A collider placed in the world: its bounding box, and for a sphere its centre and radius,
/// so that trigger overlaps of round volumes are exact.
/// </summary>
internal readonly struct WorldShape
{
    private WorldShape(Bounds box, Vector3 center, float radius, bool isSphere)
    {
        Box = box;
        Center = center;
        Radius = radius;
        IsSphere = isSphere;
    }

    public Bounds Box { get; }
    public Vector3 Center { get; }
    public float Radius { get; }
    public bool IsSphere { get; }

    public static WorldShape FromBox(Bounds box) => new(box, box.Center, 0f, false);

    public static WorldShape FromSphere(Vector3 center, float radius)
    {
        var half = new Vector3(radius);
        return new(new Bounds(center - half, center + half), center, radius, true);
    }

    public bool Overlaps(in WorldShape other)
    {
        if (!Box.Intersects(other.Box)) return false;
        if (IsSphere && other.IsSphere)
        {
            float reach = Radius + other.Radius;
            // Squared lengths save a root, and touching does not count: radii 1 and 2 at distance
            // 3 give 9 < 9, false.
            return Vector3.DistanceSquared(Center, other.Center) < reach * reach;
        }
        if (IsSphere) return SphereOverlapsBox(Center, Radius, other.Box);
        if (other.IsSphere) return SphereOverlapsBox(other.Center, other.Radius, Box);
        // For two boxes the Intersects check above was already the whole test.
        return true;
    }

    private static bool SphereOverlapsBox(Vector3 center, float radius, Bounds box)
    {
        // A centre inside the box clamps to itself, giving distance 0.
        var closest = Vector3.Clamp(center, box.Min, box.Max);
        return Vector3.DistanceSquared(center, closest) < radius * radius;
    }
}
