/*
 * Computes range fractions and the offset from one transform to another, optionally flattened to
 * the horizontal plane and scaled to length 1.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Systems.Hotel;

namespace MoonlightLodge.Game.Framework;

public static class MathExtentions
{
    private const float MinLength = 0.00001f;

    /// <summary>Where the value lies between min and max, as a fraction (0 at min, 1 at max).</summary>
    public static float GetPercentOfValueInRange(float value, float min, float max) => (value - min) / (max - min);

    public static Vector3 GetDirection(Transform from, Transform to) => to.Position - from.Position;

    public static Vector3 GetDirectionNormalized(Transform from, Transform to) => Normalized(GetDirection(from, to));

    public static Vector3 GetDirectionIgnoreY(Transform from, Transform to) => GetDirection(from, to) with { Y = 0f };

    /// <summary>
    /// Flattens before normalising, so height does not shorten the result: (3, 4, 0) becomes (3, 0,
    /// 0), then (1, 0, 0).
    /// </summary>
    public static Vector3 GetDirectionNormalizedIgnoreY(Transform from, Transform to) => Normalized(GetDirectionIgnoreY(from, to));

    private static Vector3 Normalized(Vector3 v)
    {
        float length = v.Length();
        // Coinciding points would divide by zero and give NaN, so callers get a zero vector
        // instead.
        return length <= MinLength ? Vector3.Zero : v / length;
    }
}
