using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>
/// Flat 2D drawing in UI pixels (x right, y down) onto a plane: the screen, or a world panel's
/// plane in the scene. Angles are in turns, clockwise from twelve o'clock.
/// </summary>
internal sealed class UiPainter(DrawBatch batch, GlyphAtlas font)
{
    private const int CircleSegments = 32;
    private const int CornerSegments = 6;

    private readonly Vector2[] points = new Vector2[CircleSegments + 4 * (CornerSegments + 1) + 2];
    private Vector3 origin;
    private Vector3 right = Vector3.UnitX;
    private Vector3 down = Vector3.UnitY;

    public void OnScreen(float scale)
    {
        origin = Vector3.Zero;
        right = new Vector3(scale, 0f, 0f);
        down = new Vector3(0f, scale, 0f);
    }

    /// <summary>Draws on a plane given in render space: one UI pixel is one step of <paramref name="pixelRight"/>.</summary>
    public void OnPlane(Vector3 planeOrigin, Vector3 pixelRight, Vector3 pixelDown)
    {
        origin = planeOrigin;
        right = pixelRight;
        down = pixelDown;
    }

    private Vector3 Map(Vector2 p) => origin + right * p.X + down * p.Y;

    public static Vector2 OnCircle(Vector2 center, float radius, float turns)
    {
        float a = turns * MathF.Tau;
        return center + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius;
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Rgba color)
    {
        DrawBatch.Reserve(3);
        DrawBatch.Triangle(Map(a), Map(b), Map(c), color);
    }

    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Rgba color) =>
        DrawBatch.Quad(Map(a), Map(b), Map(c), Map(d), color);

    public void Rect(UIRect r, Rgba color) =>
        Quad(new(r.X, r.Y), new(r.Right, r.Y), new(r.Right, r.Bottom), new(r.X, r.Bottom), color);

    /// <summary>A rectangle with rounded corners; only the part left of <paramref name="maxX"/> is drawn.</summary>
    public void RoundedRect(UIRect r, float radius, Rgba color, float maxX = float.PositiveInfinity)
    {
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2f);
        int n = 0;
        Corner(ref n, new(r.Right - radius, r.Y + radius), radius, 0f);
        Corner(ref n, new(r.Right - radius, r.Bottom - radius), radius, 0.25f);
        Corner(ref n, new(r.X + radius, r.Bottom - radius), radius, 0.5f);
        Corner(ref n, new(r.X + radius, r.Y + radius), radius, 0.75f);
        ConvexClipped(n, r.X, r.Center.Y, maxX, color);
    }

    private void Corner(ref int n, Vector2 center, float radius, float startTurn)
    {
        for (int i = 0; i <= CornerSegments; i++)
            points[n++] = OnCircle(center, radius, startTurn + 0.25f * i / CornerSegments);
    }

    /// <summary>A disc; only the part left of <paramref name="maxX"/> is drawn.</summary>
    public void Circle(Vector2 center, float radius, Rgba color, float maxX = float.PositiveInfinity)
    {
        for (int i = 0; i < CircleSegments; i++) points[i] = OnCircle(center, radius, (float)i / CircleSegments);
        ConvexClipped(CircleSegments, center.X - radius, center.Y, maxX, color);
    }

    // The part of a convex polygon left of maxX is the polygon with its x clamped to maxX.
    private void ConvexClipped(int count, float left, float midY, float maxX, Rgba color)
    {
        if (maxX <= left) return;
        var inside = new Vector2(0f, midY);
        float sumX = 0f;
        for (int i = 0; i < count; i++)
        {
            if (points[i].X > maxX) points[i].X = maxX;
            sumX += points[i].X;
        }
        inside.X = sumX / count;
        var centre = Map(inside);
        DrawBatch.Reserve(count * 3);
        for (int i = 0; i < count; i++)
            DrawBatch.Triangle(centre, Map(points[i]), Map(points[(i + 1) % count]), color);
    }

    /// <summary>A band between two radii from <paramref name="startTurn"/> over <paramref name="sweepTurns"/>.</summary>
    public void Arc(Vector2 center, float outer, float inner, float startTurn, float sweepTurns, Rgba color)
    {
        if (sweepTurns <= 0f) return;
        int steps = Math.Max(1, (int)MathF.Ceiling(CircleSegments * MathF.Min(sweepTurns, 1f)));
        DrawBatch.Reserve(steps * 6);
        for (int i = 0; i < steps; i++)
        {
            float t0 = startTurn + sweepTurns * i / steps;
            float t1 = startTurn + sweepTurns * (i + 1) / steps;
            Quad(OnCircle(center, inner, t0), OnCircle(center, outer, t0), OnCircle(center, outer, t1), OnCircle(center, inner, t1), color);
        }
    }

    /// <summary>The part of a rectangle swept clockwise from twelve o'clock by <paramref name="fraction"/> of a turn.</summary>
    public void RectPie(UIRect r, float fraction, Rgba color)
    {
        if (fraction <= 0f) return;
        var c = r.Center;
        float hw = r.Width / 2f, hh = r.Height / 2f;
        float corner = MathF.Atan2(hw, hh) / MathF.Tau;
        Span<float> turns = [0f, corner, 0.5f - corner, 0.5f + corner, 1f - corner, 1f];
        // Between two consecutive corners the boundary is straight, so one triangle per edge piece is exact.
        float previous = 0f;
        for (int i = 1; i < turns.Length && previous < fraction; i++)
        {
            float next = MathF.Min(turns[i], fraction);
            Triangle(c, OnRect(c, hw, hh, previous), OnRect(c, hw, hh, next), color);
            previous = next;
        }
    }

    private static Vector2 OnRect(Vector2 c, float hw, float hh, float turns)
    {
        float a = turns * MathF.Tau;
        var dir = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        float tx = MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.PositiveInfinity;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.PositiveInfinity;
        return c + dir * MathF.Min(tx, ty);
    }

    public void Text(string text, UIRect r, float size, Rgba color, TextAlignment alignment, bool shrinkToFit = false)
    {
        if (text.Length == 0) return;
        float width = font.Measure(text, size);
        if (shrinkToFit && width > r.Width && width > 0f)
        {
            size *= r.Width / width;
            width = r.Width;
        }
        float x = alignment switch
        {
            TextAlignment.Left => r.X,
            TextAlignment.Right => r.Right - width,
            _ => r.Center.X - width / 2f,
        };
        font.Emit(batch, text, Map(new Vector2(x, r.Center.Y - size / 2f)), right, down, size, color);
    }

    /// <summary>Left-aligned lines from the top of <paramref name="r"/>, one every <paramref name="lineHeight"/>.</summary>
    public void Lines(ReadOnlySpan<char> text, UIRect r, float size, float lineHeight, Rgba color)
    {
        float y = r.Y;
        while (true)
        {
            int end = text.IndexOf('\n');
            var line = end < 0 ? text : text[..end];
            if (line.Length > 0) font.Emit(batch, line, Map(new Vector2(r.X, y)), right, down, size, color);
            if (end < 0) return;
            text = text[(end + 1)..];
            y += lineHeight;
        }
    }
}
