using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>Sizes of a shape as placed in the world, for choosing its detail and for skipping it when out of view.</summary>
internal static class ShapeBounds
{
    /// <summary>Radius of a sphere around the shape's centre that holds all of it.</summary>
    public static float Radius(Shape shape, in Matrix4x4 world)
    {
        var size = shape.Kind == ShapeKind.Ring ? shape.Size with { Y = 0f } : shape.Size;
        return 0.5f * size.Length() * LargestScale(world);
    }

    /// <summary>Radius of the shape's round cross-section in the world: what decides how many sides it needs.</summary>
    public static float RoundRadius(Vector3 size, in Matrix4x4 world) => 0.5f * MathF.Max(size.X, size.Z) * LargestScale(world);

    // Rows one to three are where the world puts the local axes.
    private static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}
