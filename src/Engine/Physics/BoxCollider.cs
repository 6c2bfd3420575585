using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>A box volume: centre and size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set { center = value; Reshape(); }
    }

    public Vector3 Size
    {
        get => size;
        set { size = value; Reshape(); }
    }

    internal override WorldShape ComputeShape()
    {
        var m = Transform.LocalToWorld;
        var worldCenter = Vector3.Transform(Center, m);
        var e = Vector3.Abs(Size) * 0.5f;
        // The box that holds the turned and scaled box: each world axis gathers the local extents it sees.
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return WorldShape.FromBox(new Bounds(worldCenter - extents, worldCenter + extents));
    }
}
