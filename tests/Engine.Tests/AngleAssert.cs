/*
 * Compares angles in degrees the short way round the circle, so that 359 and 1 are 2 apart.
 */
namespace MoonlightLodge.Engine.Tests;

internal static class AngleAssert
{
    /// <summary>The smallest difference between two angles in degrees, 0..180.</summary>
    public static float Between(float a, float b)
    {
        float d = MathF.Abs(Angles.Wrap(a) - Angles.Wrap(b));
        // Wrapped angles can still differ by nearly a full turn: a difference of 358 becomes 360 -
        // 358 = 2.
        return MathF.Min(d, 360f - d);
    }

    public static void Near(float expected, float actual, float tolerance = 0.05f) =>
        Assert.True(Between(expected, actual) <= tolerance, $"Expected angle {expected}, got {actual}.");

    /// <summary>
    /// Axes are compared one by one, so different Euler triples for one orientation do not match.
    /// </summary>
    public static void Near(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual, float tolerance = 0.05f)
    {
        Near(expected.X, actual.X, tolerance);
        Near(expected.Y, actual.Y, tolerance);
        Near(expected.Z, actual.Z, tolerance);
    }
}
