namespace MoonlightLodge.Engine;

/// <summary>A colour with opacity, 8 bits per channel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Transparent = new(0, 0, 0, 0);

    /// <summary>A colour from 0xRRGGBB.</summary>
    public static Rgba Hex(uint rgb, float opacity = 1f) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, ToByte(opacity));

    public float Opacity => A / 255f;

    public Rgba WithOpacity(float opacity) => this with { A = ToByte(opacity) };

    /// <summary>Each colour channel multiplied by <paramref name="factor"/> (clamped), opacity kept.</summary>
    public Rgba Scaled(float factor) => new(Scale(R, factor), Scale(G, factor), Scale(B, factor), A);

    /// <summary>Channel by channel product, as a light of colour <paramref name="light"/> shows this colour; opacity kept.</summary>
    public Rgba LitBy(Rgba light) => new((byte)(R * light.R / 255), (byte)(G * light.G / 255), (byte)(B * light.B / 255), A);

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    private static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);
    private static byte Scale(byte channel, float factor) => (byte)Math.Clamp(MathF.Round(channel * factor), 0f, 255f);
    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
