/*
 * Builds camera-facing triangles for beams and particles and hands them to DrawBatch, keeping no
 * state between calls, so a batch must already be begun. Softness comes from vertex opacity, which
 * is blended across each triangle. Line takes world positions and leaves the conversion to Band,
 * while Particles converts each centre once and builds its shapes in render space along the
 * Billboard axes.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Raylib;

/// <summary>Beams and particles: soft-edged geometry that faces the camera.</summary>
internal static class EffectDrawer
{
    private const int DiscSegments = 16;

    /// <summary>A beam: a glow that fades to nothing at its edges around a bright core.</summary>
    public static void Line(Line line, Vector3 from, Vector3 eye)
    {
        var to = line.To;
        var along = to - from;
        // Perpendicular to both the beam and the view towards its midpoint, so the flat ribbon
        // turns its face to the eye.
        var side = Vector3.Cross(along, eye - (from + to) / 2f);
        // The cross product vanishes for a beam without length or one pointing straight at the
        // eye, and normalising it would give NaN.
        if (side.LengthSquared() < 1e-10f) return;
        side = Vector3.Normalize(side) * (line.Width / 2f);
        var glow = line.Color;
        var clear = glow.WithOpacity(0f);
        var core = Rgba.Lerp(glow, Rgba.White, 0.6f).WithOpacity(glow.Opacity);
        Band(from, to, side, clear, glow);
        // Queued after the glow to lie over it; for width 1 the glow reaches 0.5 to either side
        // and the core 0.15.
        Band(from, to, side * 0.3f, core, core);
    }

    // Two quads either side of the centre line: centre colour in the middle, edge colour outside.
    private static void Band(Vector3 from, Vector3 to, Vector3 side, Rgba edge, Rgba centre)
    {
        var f = RenderSpace.From(from);
        var t = RenderSpace.From(to);
        // An offset, not a point: this holds only while the conversion adds no translation.
        var s = RenderSpace.From(side);
        // Four triangles of three vertices, reserved together before the first is sent.
        DrawBatch.Reserve(12);
        DrawBatch.Triangle(f - s, edge, t - s, edge, t, centre);
        DrawBatch.Triangle(f - s, edge, t, centre, f, centre);
        DrawBatch.Triangle(f, centre, t, centre, t + s, edge);
        DrawBatch.Triangle(f, centre, t + s, edge, f + s, edge);
    }

    public static void Particles(ParticleEffect effect, Vector3 position, Billboard view, GlyphAtlas font, DrawBatch batch)
    {
        for (int i = 0; i < effect.ParticleCount; i++)
        {
            if (!effect.TryGetParticle(i, out var particle)) continue;
            var center = RenderSpace.From(position + particle.Offset);
            var color = effect.Color.WithOpacity(effect.Color.Opacity * particle.Opacity);
            float size = particle.Size;
            switch (effect.Kind)
            {
                case ParticleKind.RisingGlyphs:
                    float halfWidth = font.Measure(effect.Glyph, size) / 2f;
                    // Starts half the measured width left and half the size up, which centres the
                    // text on the particle.
                    font.Emit(batch, effect.Glyph, center - view.Right * halfWidth + view.Up * (size / 2f), view.Right, -view.Up, size, color);
                    break;
                case ParticleKind.Burst:
                    Spark(center, view, size, Rgba.Lerp(color, Rgba.White, 0.4f).WithOpacity(color.Opacity));
                    break;
                default:
                    Disc(center, view, size / 2f, color);
                    Disc(center, view, size / 5f, Rgba.Lerp(color, Rgba.White, 0.5f).WithOpacity(color.Opacity));
                    break;
            }
        }
    }

    // A four-pointed star.
    private static void Spark(Vector3 c, Billboard view, float size, Rgba color)
    {
        float r = size / 2f, waist = size * 0.12f;
        var x = view.Right;
        var y = view.Up;
        DrawBatch.Reserve(24);
        Vector3 up = c + y * r, right = c + x * r, down = c - y * r, left = c - x * r;
        // The notches lie on the diagonals: for size 1 about 0.17 from the centre, against 0.5 for
        // the tips.
        Vector3 ur = c + (x + y) * waist, dr = c + (x - y) * waist, dl = c - (x + y) * waist, ul = c + (y - x) * waist;
        DrawBatch.Triangle(c, ul, up, color); DrawBatch.Triangle(c, up, ur, color);
        DrawBatch.Triangle(c, ur, right, color); DrawBatch.Triangle(c, right, dr, color);
        DrawBatch.Triangle(c, dr, down, color); DrawBatch.Triangle(c, down, dl, color);
        DrawBatch.Triangle(c, dl, left, color); DrawBatch.Triangle(c, left, ul, color);
    }

    // A disc whose colour fades to nothing at its rim.
    private static void Disc(Vector3 c, Billboard view, float radius, Rgba color)
    {
        // Same colour at zero opacity, so only the opacity changes towards the rim.
        var rim = color.WithOpacity(0f);
        DrawBatch.Reserve(DiscSegments * 3);
        for (int i = 0; i < DiscSegments; i++)
        {
            float a0 = MathF.Tau * i / DiscSegments, a1 = MathF.Tau * (i + 1) / DiscSegments;
            var p0 = c + (view.Right * MathF.Cos(a0) + view.Up * MathF.Sin(a0)) * radius;
            var p1 = c + (view.Right * MathF.Cos(a1) + view.Up * MathF.Sin(a1)) * radius;
            DrawBatch.Triangle(c, color, p0, rim, p1, rim);
        }
    }
}
