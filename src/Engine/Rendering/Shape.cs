using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// A solid to draw at the object's world transform. <see cref="Size"/> is the full extent
/// along each local axis (a sphere of size 1 has radius 0.5; a cylinder's height is Size.Y),
/// centred on the object's origin.
/// </summary>
public sealed class Shape : Component
{
    public ShapeKind Kind { get; set; } = ShapeKind.Box;
    public Vector3 Size { get; set; } = Vector3.One;
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>For a ring: the band's width as a fraction of its outer radius (0..1).</summary>
    public float RingWidth { get; set; } = 0.2f;
}
