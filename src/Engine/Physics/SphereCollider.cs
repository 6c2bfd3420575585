/*
 * Turns a local centre and radius into the world-space sphere used for overlap tests.
 */
using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>A ball volume: centre in the object's local space, radius scaled by the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 center;
    private float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set { center = value; Reshape(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = value; Reshape(); }
    }

    internal override WorldShape ComputeShape()
    {
        var m = Transform.LocalToWorld;
        // The matrix's first three rows are the object's axes in world space, so their lengths are
        // its scales: 1, 2 and 3 turn radius 0.5 into 1.5.
        float scale = MathF.Max(
            new Vector3(m.M11, m.M12, m.M13).Length(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length()));
        // Abs makes a negative radius act as its positive size.
        return WorldShape.FromSphere(Vector3.Transform(Center, m), MathF.Abs(Radius) * scale);
    }
}
