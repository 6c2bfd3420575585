using System.Numerics;

namespace MoonlightLodge.Game.Art;

/// <summary>
/// The game's icon, drawn in code so that no image file is shipped or downloaded: a friendly ghost
/// under a crescent moon on a rounded night-blue tile. The window shows it in its title bar and
/// task switcher; the release folder carries it as a PNG for the desktop entry.
/// </summary>
public static class GameIcon
{
    public const int FileSize = 256;
    public const int WindowSize = 64;


    private static readonly Vector4 Clear = Vector4.Zero;
    private static readonly Vector4 SkyTop = Rgb(0x1B, 0x1F, 0x4A);
    private static readonly Vector4 SkyBottom = Rgb(0x3A, 0x2F, 0x72);
    private static readonly Vector4 Moon = Rgb(0xFF, 0xD8, 0x6B);
    private static readonly Vector4 Star = Rgb(0xFF, 0xF4, 0xC8);
    private static readonly Vector4 Ghost = Rgb(0xF1, 0xEE, 0xFF);
    private static readonly Vector4 Eye = Rgb(0x2A, 0x24, 0x52);
    private static readonly Vector4 Cheek = Rgb(0xF4, 0xA6, 0xC8);

    private static readonly Vector2[] Stars = [new(0.20f, 0.20f), new(0.34f, 0.12f), new(0.84f, 0.58f), new(0.14f, 0.44f)];

    /// <summary>Square RGBA pixels, rows from the top, 4 bytes a pixel.</summary>
    /// <param name="samples">Samples per pixel along each axis, for smooth edges; a small icon drawn at start needs fewer.</param>
    public static byte[] Draw(int size, int samples = 4)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(samples, 1);
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var sum = Vector4.Zero;
                for (int sy = 0; sy < samples; sy++)
                    for (int sx = 0; sx < samples; sx++)
                        sum += ColourAt(new Vector2((x + (sx + 0.5f) / samples) / size, (y + (sy + 0.5f) / samples) / size));
                var colour = sum / (samples * samples);
                // Averaged with alpha already applied; stored straight, as PNG and the window expect.
                var alpha = colour.W;
                var straight = alpha > 0 ? new Vector3(colour.X, colour.Y, colour.Z) / alpha : Vector3.Zero;
                int at = (y * size + x) * 4;
                pixels[at] = Byte(straight.X);
                pixels[at + 1] = Byte(straight.Y);
                pixels[at + 2] = Byte(straight.Z);
                pixels[at + 3] = Byte(alpha);
            }
        }
        return pixels;
    }

    // Premultiplied colour of one point of the unit square, y downwards.
    private static Vector4 ColourAt(Vector2 p)
    {
        if (!InRoundedSquare(p, 0.04f, 0.2f)) return Clear;
        var colour = Vector4.Lerp(SkyTop, SkyBottom, p.Y);
        foreach (var star in Stars)
            if (Vector2.Distance(p, star) < 0.018f) colour = Star;
        if (Vector2.Distance(p, new(0.70f, 0.28f)) < 0.17f && Vector2.Distance(p, new(0.78f, 0.21f)) >= 0.15f) colour = Moon;
        if (InGhost(p)) colour = Ghost;
        if (InEllipse(p, new(0.37f, 0.55f), new(0.035f, 0.05f)) || InEllipse(p, new(0.53f, 0.55f), new(0.035f, 0.05f))) colour = Eye;
        if (InEllipse(p, new(0.30f, 0.63f), new(0.03f, 0.018f)) || InEllipse(p, new(0.60f, 0.63f), new(0.03f, 0.018f))) colour = Cheek;
        return colour;
    }

    private static bool InGhost(Vector2 p)
    {
        var head = new Vector2(0.45f, 0.55f);
        const float radius = 0.24f;
        if (Vector2.Distance(p, head) < radius) return true;
        if (p.X < head.X - radius || p.X > head.X + radius || p.Y < head.Y) return false;
        // The hem: three scallops along the bottom.
        float phase = (p.X - (head.X - radius)) / (2 * radius) * 3 * MathF.Tau;
        return p.Y < 0.84f + 0.035f * MathF.Cos(phase);
    }

    private static bool InRoundedSquare(Vector2 p, float margin, float corner)
    {
        var inner = new Vector2(0.5f - margin - corner);
        var d = Vector2.Max(Vector2.Abs(p - new Vector2(0.5f)) - inner, Vector2.Zero);
        return d.Length() <= corner;
    }

    private static bool InEllipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        return q.LengthSquared() < 1;
    }

    private static Vector4 Rgb(byte r, byte g, byte b) => new(r / 255f, g / 255f, b / 255f, 1f);

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
}
