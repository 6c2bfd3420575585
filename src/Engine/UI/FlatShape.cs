using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// One shape of an <see cref="Icon"/>, in the icon's unit square (0..1, x right, y down). It
/// is drawn in the image's colour, or a shade of it, so a tinted or dimmed image keeps its
/// look; lengths are fractions of the square's side.
/// </summary>
public readonly struct FlatShape
{
    private readonly Vector2[]? points;

    private FlatShape(FlatShapeKind kind, Vector2[]? points = null)
    {
        Kind = kind;
        this.points = points;
        Brightness = 1f;
    }

    public FlatShapeKind Kind { get; }

    /// <summary>The centre of a circle or a ring.</summary>
    public Vector2 Center { get; private init; }

    /// <summary>The radius of a circle, the outer radius of a ring.</summary>
    public float Radius { get; private init; }

    public float InnerRadius { get; private init; }

    /// <summary>The top-left corner of a rectangle.</summary>
    public Vector2 Min { get; private init; }

    /// <summary>The bottom-right corner of a rectangle.</summary>
    public Vector2 Max { get; private init; }

    public float CornerRadius { get; private init; }

    /// <summary>The corners of a polygon in order.</summary>
    public ReadOnlySpan<Vector2> Points => points;

    // The image's colour channels are multiplied by the brightness, then mixed towards white.
    private float Brightness { get; init; }
    private float Whiteness { get; init; }

    public static FlatShape Circle(Vector2 center, float radius) =>
        new(FlatShapeKind.Circle) { Center = center, Radius = radius };

    public static FlatShape Ring(Vector2 center, float radius, float innerRadius) =>
        new(FlatShapeKind.Ring) { Center = center, Radius = radius, InnerRadius = innerRadius };

    public static FlatShape Rectangle(Vector2 min, Vector2 max, float cornerRadius = 0f) =>
        new(FlatShapeKind.Rectangle) { Min = min, Max = max, CornerRadius = cornerRadius };

    public static FlatShape Polygon(params ReadOnlySpan<Vector2> points) =>
        points.Length >= 3
            ? new(FlatShapeKind.Polygon, points.ToArray())
            : throw new ArgumentException($"A polygon needs at least 3 corners, not {points.Length}.", nameof(points));

    public FlatShape Shaded(float brightness) => this with { Brightness = brightness };

    public FlatShape Whitened(float whiteness) => this with { Whiteness = whiteness };

    /// <summary>This shape's colour in an image of <paramref name="imageColor"/>.</summary>
    public Rgba ColorIn(Rgba imageColor) => Rgba.Lerp(imageColor.Scaled(Brightness), Rgba.White, Whiteness);
}
