using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>The named sprites, drawn from flat shapes in a square fitted into the widget's rectangle.</summary>
internal static class SpriteArt
{
    public static void Draw(UiPainter p, string sprite, UIRect r, Rgba color, UIFill fill, float amount)
    {
        float maxX = fill == UIFill.Horizontal ? r.X + r.Width * amount : float.PositiveInfinity;
        bool radial = fill == UIFill.Radial;
        float s = MathF.Min(r.Width, r.Height);
        var c = r.Center;
        switch (sprite)
        {
            case Sprites.Square or Sprites.Rounded when radial: p.RectPie(r, amount, color); break;
            case Sprites.Rounded: p.RoundedRect(r, s * 0.2f, color, maxX); break;
            case Sprites.Circle when radial: p.Arc(c, s / 2f, 0f, 0f, amount, color); break;
            case Sprites.Circle: p.Circle(c, s / 2f, color, maxX); break;
            case Sprites.Ring: p.Arc(c, s / 2f, s * 0.36f, 0f, radial ? amount : 1f, color); break;
            case Sprites.Coin: Coin(p, c, s, color); break;
            case Sprites.Ghost: Ghost(p, c, s, color); break;
            case Sprites.Moon: Moon(p, c, s, color); break;
            case Sprites.Bed: Bed(p, c, s, color); break;
            case Sprites.Up: Up(p, c, s, color); break;
            case Sprites.Helper: Helper(p, c, s, color); break;
            case Sprites.Star: Star(p, c, s, color); break;
            case Sprites.Gear: Gear(p, c, s, color); break;
            default:
                if (maxX < r.Right) p.Rect(r with { Width = maxX - r.X }, color);
                else p.Rect(r, color);
                break;
        }
    }

    // Places a point given in a unit square (0..1, y down) centred on c with side s.
    private static Vector2 At(Vector2 c, float s, float x, float y) => c + new Vector2(x - 0.5f, y - 0.5f) * s;

    private static UIRect Box(Vector2 c, float s, float x0, float y0, float x1, float y1)
    {
        var a = At(c, s, x0, y0);
        var b = At(c, s, x1, y1);
        return new UIRect(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    private static void Coin(UiPainter p, Vector2 c, float s, Rgba color)
    {
        p.Circle(c, s * 0.48f, color.Scaled(0.7f));
        p.Circle(c, s * 0.38f, color);
        p.RoundedRect(Box(c, s, 0.44f, 0.28f, 0.56f, 0.72f), s * 0.05f, color.Scaled(0.7f));
    }

    private static void Ghost(UiPainter p, Vector2 c, float s, Rgba color)
    {
        p.Circle(At(c, s, 0.5f, 0.42f), s * 0.32f, color);
        p.Rect(Box(c, s, 0.18f, 0.42f, 0.82f, 0.8f), color);
        for (int i = 0; i < 3; i++) p.Circle(At(c, s, 0.287f + 0.213f * i, 0.8f), s * 0.107f, color);
        var eyes = color.Scaled(0.15f);
        p.Circle(At(c, s, 0.39f, 0.42f), s * 0.06f, eyes);
        p.Circle(At(c, s, 0.61f, 0.42f), s * 0.06f, eyes);
    }

    // A crescent: the left half of one circle against the left arc of a larger circle through its tips.
    private static void Moon(UiPainter p, Vector2 c, float s, Rgba color)
    {
        const int steps = 16;
        float radius = s * 0.45f;
        float shift = radius * 0.55f;
        float innerRadius = MathF.Sqrt(radius * radius + shift * shift);
        float innerHalf = MathF.Asin(radius / innerRadius);
        var innerCenter = c + new Vector2(shift, 0f);
        for (int i = 0; i < steps; i++)
        {
            var o0 = LeftArc(c, radius, -MathF.PI / 2f + MathF.PI * i / steps);
            var o1 = LeftArc(c, radius, -MathF.PI / 2f + MathF.PI * (i + 1) / steps);
            var i0 = LeftArc(innerCenter, innerRadius, -innerHalf + 2f * innerHalf * i / steps);
            var i1 = LeftArc(innerCenter, innerRadius, -innerHalf + 2f * innerHalf * (i + 1) / steps);
            p.Quad(o0, o1, i1, i0, color);
        }
    }

    private static Vector2 LeftArc(Vector2 center, float radius, float angle) =>
        center + new Vector2(-MathF.Cos(angle), MathF.Sin(angle)) * radius;

    private static void Bed(UiPainter p, Vector2 c, float s, Rgba color)
    {
        p.Rect(Box(c, s, 0.08f, 0.25f, 0.2f, 0.85f), color.Scaled(0.75f));
        p.Rect(Box(c, s, 0.2f, 0.52f, 0.92f, 0.74f), color);
        p.Rect(Box(c, s, 0.84f, 0.74f, 0.92f, 0.85f), color.Scaled(0.75f));
        p.RoundedRect(Box(c, s, 0.24f, 0.4f, 0.46f, 0.52f), s * 0.05f, Rgba.Lerp(color, Rgba.White, 0.5f));
    }

    private static void Up(UiPainter p, Vector2 c, float s, Rgba color)
    {
        p.Triangle(At(c, s, 0.5f, 0.08f), At(c, s, 0.88f, 0.5f), At(c, s, 0.12f, 0.5f), color);
        p.Rect(Box(c, s, 0.36f, 0.49f, 0.64f, 0.92f), color);
    }

    private static void Helper(UiPainter p, Vector2 c, float s, Rgba color)
    {
        p.Circle(At(c, s, 0.5f, 0.28f), s * 0.18f, color);
        p.RoundedRect(Box(c, s, 0.22f, 0.5f, 0.78f, 0.94f), s * 0.16f, color);
    }

    private static void Star(UiPainter p, Vector2 c, float s, Rgba color)
    {
        for (int i = 0; i < 5; i++)
        {
            float tip = i / 5f;
            var outer = UiPainter.OnCircle(c, s * 0.48f, tip);
            p.Triangle(c, UiPainter.OnCircle(c, s * 0.2f, tip - 0.1f), outer, color);
            p.Triangle(c, outer, UiPainter.OnCircle(c, s * 0.2f, tip + 0.1f), color);
        }
    }

    private static void Gear(UiPainter p, Vector2 c, float s, Rgba color)
    {
        for (int i = 0; i < 8; i++)
        {
            float t = i / 8f;
            p.Quad(UiPainter.OnCircle(c, s * 0.3f, t - 0.04f), UiPainter.OnCircle(c, s * 0.48f, t - 0.03f),
                UiPainter.OnCircle(c, s * 0.48f, t + 0.03f), UiPainter.OnCircle(c, s * 0.3f, t + 0.04f), color);
        }
        p.Arc(c, s * 0.34f, s * 0.14f, 0f, 1f, color);
    }
}
