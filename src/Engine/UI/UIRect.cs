using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>A rectangle in UI pixels: x to the right, y downwards, (X, Y) the top-left corner.</summary>
public readonly record struct UIRect(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);
    public float Right => X + Width;
    public float Bottom => Y + Height;

    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Bottom;

    /// <summary>True when the two share more than an edge.</summary>
    public bool Overlaps(UIRect other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;
}
