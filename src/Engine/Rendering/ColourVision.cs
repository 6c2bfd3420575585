using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>The three common kinds of colour blindness, each missing one kind of cone.</summary>
public enum ColourBlindness { Protanopia, Deuteranopia, Tritanopia }

/// <summary>
/// How a colour looks to an eye missing one kind of cone (Machado, Oliveira and Fernandes 2009,
/// severity 1.0, on linear RGB), and the correction the colour filter draws: what that eye loses
/// is pushed into the channels it still tells apart (Fidaner's daltonisation).
/// </summary>
public static class ColourVision
{
    /// <summary>Row-major: a row per output channel, acting on linear red, green and blue.</summary>
    public static Matrix3 Simulation(ColourBlindness kind) => kind switch
    {
        ColourBlindness.Protanopia => new(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        ColourBlindness.Deuteranopia => new(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
        ColourBlindness.Tritanopia => new(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    /// <summary>The filter for <paramref name="kind"/> as one matrix: c + shift × (c − simulated c).</summary>
    public static Matrix3 Correction(ColourBlindness kind)
    {
        // A red-green eye gets the lost difference as more green and blue; a blue-yellow one as red and green.
        var shift = kind == ColourBlindness.Tritanopia
            ? new Matrix3(1f, 0f, 0.7f, 0f, 1f, 0.7f, 0f, 0f, 0f)
            : new Matrix3(0f, 0f, 0f, 0.7f, 1f, 0f, 0.7f, 0f, 1f);
        return Matrix3.Identity + shift * (Matrix3.Identity - Simulation(kind));
    }

    /// <summary>An sRGB colour (0..1 a channel) through <paramref name="m"/> in linear light, clamped back to sRGB.</summary>
    public static Vector3 Apply(Matrix3 m, Vector3 srgb)
    {
        var linear = m * new Vector3(ToLinear(srgb.X), ToLinear(srgb.Y), ToLinear(srgb.Z));
        return new Vector3(ToSrgb(linear.X), ToSrgb(linear.Y), ToSrgb(linear.Z));
    }

    public static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    public static float ToSrgb(float c)
    {
        c = Math.Clamp(c, 0f, 1f);
        return c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;
    }
}
