using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.ColourCheck;

/// <summary>CIELAB (D65 white) of an sRGB colour, and the CIE76 distance between two: about 2.3 is the smallest difference seen.</summary>
public static class Lab
{
    public static Vector3 FromSrgb(Vector3 srgb)
    {
        float r = ColourVision.ToLinear(srgb.X), g = ColourVision.ToLinear(srgb.Y), b = ColourVision.ToLinear(srgb.Z);
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        float fx = F(x), fy = F(y), fz = F(z);
        return new Vector3(116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    public static float DeltaE76(Vector3 srgbA, Vector3 srgbB) => Vector3.Distance(FromSrgb(srgbA), FromSrgb(srgbB));

    private static float F(float t) => t > 216f / 24389f ? MathF.Cbrt(t) : (24389f / 27f * t + 16f) / 116f;
}
