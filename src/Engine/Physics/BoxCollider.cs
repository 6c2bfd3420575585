using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>A box volume: centre and size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape ComputeShape()
    {
        var m = Transform.LocalToWorld;
        var center = Vector3.Transform(Center, m);
        var e = Vector3.Abs(Size) * 0.5f;
        // The box that holds the turned and scaled box: each world axis gathers the local extents it sees.
        var extents = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        return WorldShape.FromBox(new Bounds(center - extents, center + extents));
    }
}
