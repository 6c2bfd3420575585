/*
 * Does the arithmetic behind ColourVision, which composes a filter as Identity + shift * (Identity
 * - simulation) and applies it to linear RGB; nothing here clamps, so results can leave 0..1.
 */
using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>A 3×3 matrix acting on colours, row-major (M12 is row 1, column 2).</summary>
public readonly record struct Matrix3(float M11, float M12, float M13, float M21, float M22, float M23, float M31, float M32, float M33)
{
    /// <summary>
    /// Leaves a colour unchanged, unlike default(Matrix3), whose zeros turn it black.
    /// </summary>
    public static Matrix3 Identity => new(1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f);

    /// <summary>
    /// Takes v as a column, one row per output channel; a row summing to 1, as 0.367322 + 0.860646
    /// - 0.227968, keeps greys.
    /// </summary>
    public static Vector3 operator *(Matrix3 m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z);

    /// <summary>
    /// Applies b first, then a, so swapping the operands changes the filter.
    /// </summary>
    public static Matrix3 operator *(Matrix3 a, Matrix3 b) => new(
        a.M11 * b.M11 + a.M12 * b.M21 + a.M13 * b.M31, a.M11 * b.M12 + a.M12 * b.M22 + a.M13 * b.M32, a.M11 * b.M13 + a.M12 * b.M23 + a.M13 * b.M33,
        a.M21 * b.M11 + a.M22 * b.M21 + a.M23 * b.M31, a.M21 * b.M12 + a.M22 * b.M22 + a.M23 * b.M32, a.M21 * b.M13 + a.M22 * b.M23 + a.M23 * b.M33,
        a.M31 * b.M11 + a.M32 * b.M21 + a.M33 * b.M31, a.M31 * b.M12 + a.M32 * b.M22 + a.M33 * b.M32, a.M31 * b.M13 + a.M32 * b.M23 + a.M33 * b.M33);

    public static Matrix3 operator +(Matrix3 a, Matrix3 b) => new(
        a.M11 + b.M11, a.M12 + b.M12, a.M13 + b.M13, a.M21 + b.M21, a.M22 + b.M22, a.M23 + b.M23, a.M31 + b.M31, a.M32 + b.M32, a.M33 + b.M33);

    /// <summary>
    /// Entries may go negative: Identity minus the Protanopia simulation has M12 = -1.052583.
    /// </summary>
    public static Matrix3 operator -(Matrix3 a, Matrix3 b) => new(
        a.M11 - b.M11, a.M12 - b.M12, a.M13 - b.M13, a.M21 - b.M21, a.M22 - b.M22, a.M23 - b.M23, a.M31 - b.M31, a.M32 - b.M32, a.M33 - b.M33);
}
