using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Low-poly unit solids (extent -0.5..0.5) as triangle lists in scene space, each triangle wound
/// so that cross(b - a, c - a) points outwards. Built once.
/// </summary>
internal static class ShapeMeshes
{
    public const int RoundSegments = 12;
    private const int SphereBands = 6; // even, so the equator is a row of vertices (capsules split there)

    public static readonly Vector3[] Box = BuildBox();
    public static readonly Vector3[] Sphere = BuildSphere();
    public static readonly Vector3[] CylinderSide = BuildCylinder(caps: false);
    public static readonly Vector3[] Cylinder = BuildCylinder(caps: true);
    public static readonly Vector3[] Plane =
    [
        new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f),
        new(-0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f),
    ];

    private static Vector3[] BuildBox()
    {
        var list = new List<Vector3>();
        (Vector3 N, Vector3 U, Vector3 V)[] faces =
        [
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        ];
        foreach (var (n, u, v) in faces)
        {
            var c = n * 0.5f;
            Vector3 p0 = c - (u + v) * 0.5f, p1 = c + (u - v) * 0.5f, p2 = c + (u + v) * 0.5f, p3 = c + (v - u) * 0.5f;
            AddOutward(list, p0, p1, p2);
            AddOutward(list, p0, p2, p3);
        }
        return list.ToArray();
    }

    private static Vector3[] BuildSphere()
    {
        var list = new List<Vector3>();
        for (int band = 0; band < SphereBands; band++)
        for (int seg = 0; seg < RoundSegments; seg++)
        {
            var p00 = SpherePoint(band, seg);
            var p01 = SpherePoint(band, seg + 1);
            var p10 = SpherePoint(band + 1, seg);
            var p11 = SpherePoint(band + 1, seg + 1);
            if (band > 0) AddOutward(list, p00, p01, p11);
            if (band < SphereBands - 1) AddOutward(list, p00, p11, p10);
        }
        return list.ToArray();
    }

    private static Vector3 SpherePoint(int band, int seg)
    {
        float theta = MathF.PI * band / SphereBands;
        float phi = MathF.Tau * seg / RoundSegments;
        float ring = MathF.Sin(theta) * 0.5f;
        float y = band * 2 == SphereBands ? 0f : MathF.Cos(theta) * 0.5f;
        return new Vector3(ring * MathF.Cos(phi), y, ring * MathF.Sin(phi));
    }

    private static Vector3[] BuildCylinder(bool caps)
    {
        var list = new List<Vector3>();
        var top = new Vector3(0f, 0.5f, 0f);
        for (int seg = 0; seg < RoundSegments; seg++)
        {
            var a = CirclePoint(seg);
            var b = CirclePoint(seg + 1);
            var upA = a + top;
            var upB = b + top;
            var downA = a - top;
            var downB = b - top;
            AddOutward(list, downA, downB, upB);
            AddOutward(list, downA, upB, upA);
            if (!caps) continue;
            AddOutward(list, top, upA, upB);
            AddOutward(list, -top, downB, downA);
        }
        return list.ToArray();
    }

    public static Vector3 CirclePoint(int seg, int segments = RoundSegments)
    {
        float phi = MathF.Tau * seg / segments;
        return new Vector3(0.5f * MathF.Cos(phi), 0f, 0.5f * MathF.Sin(phi));
    }

    // The solids are convex around the origin, so "outwards" is away from the origin.
    private static void AddOutward(List<Vector3> list, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f) return;
        list.Add(a);
        if (Vector3.Dot(normal, a + b + c) > 0f) { list.Add(b); list.Add(c); }
        else { list.Add(c); list.Add(b); }
    }
}
