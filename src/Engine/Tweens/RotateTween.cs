using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>Turns the world rotation to the one given by Euler angles, the shortest way round.</summary>
internal sealed class RotateTween(Transform target, Vector3 eulerAngles, float duration) : TransformTween(target, duration)
{
    private readonly Quaternion to = Angles.Euler(eulerAngles);
    private Quaternion from;

    private protected override void ReadStart() => from = Target.Rotation;

    // Slerp takes the shorter arc between the two orientations, so yaw 350 to 10 passes through 0.
    private protected override void Apply(float eased) => Target.Rotation = Quaternion.Slerp(from, to, eased);
}
