using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// A solid to draw at the object's world transform. <see cref="Size"/> is the full extent
/// along each local axis (a sphere of size 1 has radius 0.5; a cylinder's height is Size.Y),
/// centred on the object's origin.
/// </summary>
public sealed class Shape : Component
{
    private ShapeKind kind = ShapeKind.Box;
    private Vector3 size = Vector3.One;
    private Rgba color = Rgba.White;
    private float ringWidth = 0.2f;

    public ShapeKind Kind { get => kind; set => Changed(ref kind, value); }
    public Vector3 Size { get => size; set => Changed(ref size, value); }
    public Rgba Color { get => color; set => Changed(ref color, value); }

    /// <summary>For a ring: the band's width as a fraction of its outer radius (0..1).</summary>
    public float RingWidth { get => ringWidth; set => Changed(ref ringWidth, value); }

    /// <summary>
    /// A fixed part of the level (a wall, a floor, furniture): it never moves, so a renderer may
    /// build it once and draw it with its neighbours. It may still be shown, hidden or changed.
    /// </summary>
    public bool Static { get; set; }

    /// <summary>Counts changes to the look, so that geometry built from it knows when it is out of date.</summary>
    public int Version { get; private set; }

    private void Changed<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
