using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Base of the UI elements. A widget is laid out inside the rectangle of its nearest widget
/// ancestor, else inside the <see cref="Canvas"/> or <see cref="WorldPanel"/> it belongs to.
/// Later widgets in hierarchy order are drawn on top. The local scale of the widget's object
/// (x and y) scales its rectangle about the rectangle's centre.
/// </summary>
public abstract class UIWidget : Component
{
    public UIAnchor Anchor { get; set; } = UIAnchor.Center;

    /// <summary>Pixels to move from the anchored place: x right, y down.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>On a canvas: panels pinned to the screen that would show through this widget are not drawn.</summary>
    public bool CoversPinnedPanels { get; set; }

    public UIRect Place(UIRect parent)
    {
        if (Anchor == UIAnchor.Fill) return parent;
        var (ax, ay) = Fractions(Anchor);
        float x = parent.X + parent.Width * ax - Size.X * ax + Offset.X;
        float y = parent.Y + parent.Height * ay - Size.Y * ay + Offset.Y;
        // A widget made without an object (measured on its own) is not scaled.
        var scale = SceneObject is null ? Vector3.One : Transform.LocalScale;
        float width = Size.X * scale.X, height = Size.Y * scale.Y;
        return new UIRect(x + (Size.X - width) / 2f, y + (Size.Y - height) / 2f, width, height);
    }

    private static (float X, float Y) Fractions(UIAnchor anchor) => anchor switch
    {
        UIAnchor.TopLeft => (0f, 0f),
        UIAnchor.Top => (0.5f, 0f),
        UIAnchor.TopRight => (1f, 0f),
        UIAnchor.Left => (0f, 0.5f),
        UIAnchor.Right => (1f, 0.5f),
        UIAnchor.BottomLeft => (0f, 1f),
        UIAnchor.Bottom => (0.5f, 1f),
        UIAnchor.BottomRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };
}
