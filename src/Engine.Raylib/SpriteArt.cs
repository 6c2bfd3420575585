/*
 * Turns a sprite name into flat shapes issued through the painter. Draw is the entry point: it
 * reduces the fill mode to a right-hand limit or a swept fraction, then matches the built-in names
 * before asking the icon registry. An icon is scaled from unit coordinates to the rectangle's
 * shorter side, and a name found nowhere becomes a plain rectangle.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>The built-in sprites and the scene's icons, drawn from flat shapes in a square fitted into the widget's rectangle.</summary>
internal static class SpriteArt
{
    public static void Draw(UiPainter p, IconRegistry icons, string sprite, UIRect r, Rgba color, UIFill fill, float amount)
    {
        // Horizontal fill becomes a clip edge: X 10, width 200 and amount 0.25 give 60. Infinity
        // leaves the other modes unclipped.
        float maxX = fill == UIFill.Horizontal ? r.X + r.Width * amount : float.PositiveInfinity;
        bool radial = fill == UIFill.Radial;
        float s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        switch (sprite)
        {
            // The guard covers both names. A square without radial fill has no case of its own and
            // reaches the default branch.
            case Sprites.Square or Sprites.Rounded when radial: p.RectPie(r, amount, color); break;
            case Sprites.Rounded: p.RoundedRect(r, s * 0.2f, color, maxX); break;
            case Sprites.Circle when radial: p.Arc(c, s / 2f, 0f, 0f, amount, color); break;
            case Sprites.Circle: p.Circle(c, s / 2f, color, maxX); break;
            case Sprites.Ring: p.Arc(c, s / 2f, s * 0.36f, 0f, radial ? amount : 1f, color); break;
            case Sprites.Hatched: Hatched(p, r, color, MathF.Min(maxX, r.Right)); break;
            default:
                // Icons are drawn whole: neither the clip edge nor the radial amount reaches
                // DrawIcon.
                if (icons.TryGet(sprite, out var icon)) DrawIcon(p, icon, c, s, color);
                else if (maxX < r.Right) p.Rect(r with { Width = maxX - r.X }, color);
                else p.Rect(r, color);
                break;
        }
    }

    private static void Hatched(UiPainter p, UIRect r, Rgba color, float right)
    {
        // The floor of 2 keeps the loop step positive even at zero height, so the loop ends.
        float band = MathF.Max(2f, r.Height * 0.6f);
        var dark = color.Scaled(0.3f);
        int i = 0;
        // The last band is cut at the limit: height 20, filled to 50 wide, gives four bands of 12
        // and one of 2.
        for (float x = r.X; x < right; x += band, i++) p.Rect(new UIRect(x, r.Y, MathF.Min(band, right - x), r.Height), i % 2 == 0 ? color : dark);
    }

    private static void DrawIcon(UiPainter p, Icon icon, Vector2 c, float s, Rgba color)
    {
        foreach (ref readonly var shape in icon.Shapes)
        {
            var tint = shape.ColorIn(color);
            switch (shape.Kind)
            {
                case FlatShapeKind.Circle:
                    p.Circle(At(c, s, shape.Center), shape.Radius * s, tint);
                    break;
                case FlatShapeKind.Ring:
                    p.Arc(At(c, s, shape.Center), shape.Radius * s, shape.InnerRadius * s, 0f, 1f, tint);
                    break;
                case FlatShapeKind.Rectangle when shape.CornerRadius > 0f:
                    p.RoundedRect(Box(c, s, shape.Min, shape.Max), shape.CornerRadius * s, tint);
                    break;
                case FlatShapeKind.Rectangle:
                    p.Rect(Box(c, s, shape.Min, shape.Max), tint);
                    break;
                case FlatShapeKind.Polygon:
                    // Convex, so a fan from the first corner covers it.
                    var points = shape.Points;
                    var first = At(c, s, points[0]);
                    // Five corners give three triangles; fewer than three give none, though
                    // points[0] above needs at least one.
                    for (int i = 1; i + 1 < points.Length; i++) p.Triangle(first, At(c, s, points[i]), At(c, s, points[i + 1]), tint);
                    break;
            }
        }
    }

    // Places a point given in a unit square (0..1, y down) centred on c with side s.
    private static Vector2 At(Vector2 c, float s, Vector2 unit) => c + (unit - new Vector2(0.5f)) * s;

    /// <summary>
    /// With c (100, 100) and s 40, corners (0.25, 0.25) and (0.75, 0.5) give X 90, Y 90, width 20,
    /// height 10.
    /// </summary>
    private static UIRect Box(Vector2 c, float s, Vector2 min, Vector2 max)
    {
        var a = At(c, s, min);
        var b = At(c, s, max);
        return new UIRect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }
}
