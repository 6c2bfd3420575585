/*
 * Compares positions, headings and rotations within a tolerance, so that float rounding alone does
 * not fail a test.
 */
using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Tests;

internal static class ViewAssert
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>The smallest difference between two angles in degrees.</summary>
    public static void YawNear(float expected, Transform transform, float tolerance = 0.05f)
    {
        float d = MathF.Abs(Angles.Wrap(expected) - transform.EulerAngles.Y);
        // Takes the short way round: 359.98 against 0.01 differs by 359.97, which folds to 0.03
        // and passes.
        d = MathF.Min(d, 360f - d);
        Assert.True(d <= tolerance, $"Expected yaw {Angles.Wrap(expected)}, got {transform.EulerAngles.Y}.");
    }

    /// <summary>
    /// The absolute value is needed because a quaternion and its negative are the same rotation.
    /// </summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(1f - MathF.Abs(Quaternion.Dot(expected, actual)) <= tolerance, $"Expected rotation {expected}, got {actual}.");
}
