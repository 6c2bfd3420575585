/*
 * Holds one camera view and mixes two of them; t is not clamped, so 60 to 40 at 0.25 gives 55.
 */
using System.Numerics;

namespace MoonlightLodge.Engine;

internal readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public static CameraPose Blend(CameraPose from, CameraPose to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        from.FieldOfView + (to.FieldOfView - from.FieldOfView) * t);
}
