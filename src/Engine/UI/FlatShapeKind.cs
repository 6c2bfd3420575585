namespace MoonlightLodge.Engine;

public enum FlatShapeKind
{
    Circle,
    /// <summary>A band between two radii.</summary>
    Ring,
    /// <summary>An axis-aligned rectangle, its corners optionally rounded.</summary>
    Rectangle,
    /// <summary>A convex polygon.</summary>
    Polygon,
}
