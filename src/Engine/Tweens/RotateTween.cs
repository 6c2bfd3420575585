using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>Turns the world rotation to the one given by Euler angles, the shortest way round.</summary>
public sealed class RotateTween : TransformTween
{
    private Vector3 eulerAngles;
    private Quaternion to;
    private Quaternion from;

    internal RotateTween(Transform target, Vector3 eulerAngles, float duration) : base(target, duration) => EulerAngles = eulerAngles;

    /// <summary>The world rotation the turn ends at, in degrees; set before a restart, a tween that is kept can turn elsewhere each time.</summary>
    public Vector3 EulerAngles
    {
        get => eulerAngles;
        set
        {
            eulerAngles = value;
            to = Angles.Euler(value);
        }
    }

    private protected override void ReadStart() => from = Target.Rotation;

    // Slerp takes the shorter arc between the two orientations, so yaw 350 to 10 passes through 0.
    private protected override void Apply(float eased) => Target.Rotation = Quaternion.Slerp(from, to, eased);
}
