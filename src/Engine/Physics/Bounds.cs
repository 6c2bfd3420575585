using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>An axis-aligned box in world space.</summary>
internal readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;

    /// <summary>True when the boxes share volume; boxes that only touch do not intersect.</summary>
    public bool Intersects(in Bounds other) =>
        Min.X < other.Max.X && Max.X > other.Min.X
        && Min.Y < other.Max.Y && Max.Y > other.Min.Y
        && Min.Z < other.Max.Z && Max.Z > other.Min.Z;

    public Bounds Encapsulate(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Offset(Vector3 delta) => new(Min + delta, Max + delta);
}
