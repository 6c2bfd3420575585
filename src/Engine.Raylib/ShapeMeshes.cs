using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Low-poly unit solids (extent -0.5..0.5) as triangle lists in scene space, each triangle wound
/// so that cross(b - a, c - a) points outwards. Round solids come in two levels of detail: small
/// ones (a lamp, an eye, a hand) look the same with fewer sides and cost a third of the triangles.
/// </summary>
internal static class ShapeMeshes
{
    /// <summary>Below this radius in world units a round solid is drawn with the coarse meshes.</summary>
    public const float CoarseBelowRadius = 0.3f;

    public static readonly RoundMeshes Fine = new(segments: 12, sphereBands: 6);
    public static readonly RoundMeshes Coarse = new(segments: 8, sphereBands: 4);

    public static readonly Vector3[] Box = BuildBox();
    public static readonly Vector3[] Plane =
    [
        new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f),
        new(-0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f),
    ];

    public static RoundMeshes Round(float worldRadius) => worldRadius < CoarseBelowRadius ? Coarse : Fine;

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

    public static Vector3 CirclePoint(int seg, int segments)
    {
        float phi = MathF.Tau * seg / segments;
        return new Vector3(0.5f * MathF.Cos(phi), 0f, 0.5f * MathF.Sin(phi));
    }

    // The solids are convex around the origin, so "outwards" is away from the origin.
    public static void AddOutward(List<Vector3> list, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-12f) return;
        list.Add(a);
        if (Vector3.Dot(normal, a + b + c) > 0f) { list.Add(b); list.Add(c); }
        else { list.Add(c); list.Add(b); }
    }
}
