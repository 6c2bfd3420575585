/*
 * Builds triangle lists for a sphere, a cylinder with caps and a cylinder side without them, which
 * the shape drawer scales and places. The constructor fills all three arrays, passing every
 * triangle through ShapeMeshes.AddOutward. The sphere comes from a grid of bands and segments, the
 * cylinders from one slice per segment. The arrays are handed out uncopied, so a caller must only
 * read them.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// The round unit solids (extent -0.5..0.5) at one level of detail, as triangle lists in scene
/// space, each triangle wound so that cross(b - a, c - a) points outwards. Built once per level.
/// </summary>
internal sealed class RoundMeshes
{
    public RoundMeshes(int segments, int sphereBands)
    {
        // Capsules split the sphere at its equator, which needs a row of vertices there.
        if (sphereBands % 2 != 0) throw new ArgumentOutOfRangeException(nameof(sphereBands), sphereBands, "An even number of bands.");
        Segments = segments;
        Sphere = BuildSphere(segments, sphereBands);
        CylinderSide = BuildCylinder(segments, caps: false);
        Cylinder = BuildCylinder(segments, caps: true);
    }

    public int Segments { get; }
    public Vector3[] Sphere { get; }
    public Vector3[] CylinderSide { get; }
    public Vector3[] Cylinder { get; }

    private static Vector3[] BuildSphere(int segments, int bands)
    {
        var list = new List<Vector3>();
        for (int band = 0; band < bands; band++)
        for (int seg = 0; seg < segments; seg++)
        {
            var p00 = SpherePoint(band, seg, segments, bands);
            var p01 = SpherePoint(band, seg + 1, segments, bands);
            var p10 = SpherePoint(band + 1, seg, segments, bands);
            var p11 = SpherePoint(band + 1, seg + 1, segments, bands);
            // At a pole one edge of the quad shrinks to a point, so each end band keeps one
            // triangle per segment instead of two. With 8 segments and 4 bands that makes 8 * (2 *
            // 4 - 2) = 48 triangles, or 144 vertices.
            if (band > 0) ShapeMeshes.AddOutward(list, p00, p01, p11);
            if (band < bands - 1) ShapeMeshes.AddOutward(list, p00, p11, p10);
        }
        return list.ToArray();
    }

    private static Vector3 SpherePoint(int band, int seg, int segments, int bands)
    {
        float theta = MathF.PI * band / bands;
        float phi = MathF.Tau * seg / segments;
        float ring = MathF.Sin(theta) * 0.5f;
        // The cosine of a rounded pi / 2 is not quite 0, so the equator is set exactly: band 2 of
        // 4 gives y = 0. ShapeDrawer.EmitCapsule tells the halves apart by the sign of y.
        float y = band * 2 == bands ? 0f : MathF.Cos(theta) * 0.5f;
        return new Vector3(ring * MathF.Cos(phi), y, ring * MathF.Sin(phi));
    }

    private static Vector3[] BuildCylinder(int segments, bool caps)
    {
        var list = new List<Vector3>();
        var top = new Vector3(0f, 0.5f, 0f);
        for (int seg = 0; seg < segments; seg++)
        {
            var a = ShapeMeshes.CirclePoint(seg, segments);
            var b = ShapeMeshes.CirclePoint(seg + 1, segments);
            var upA = a + top;
            var upB = b + top;
            var downA = a - top;
            var downB = b - top;
            ShapeMeshes.AddOutward(list, downA, downB, upB);
            ShapeMeshes.AddOutward(list, downA, upB, upA);
            // The side takes two triangles per segment and the caps two more; a capsule needs the
            // open form because its half spheres close the ends.
            if (!caps) continue;
            ShapeMeshes.AddOutward(list, top, upA, upB);
            ShapeMeshes.AddOutward(list, -top, downB, downA);
        }
        return list.ToArray();
    }
}
