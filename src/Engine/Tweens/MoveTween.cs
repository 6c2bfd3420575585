using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>Moves the world position in a straight line to a point.</summary>
internal sealed class MoveTween(Transform target, Vector3 destination, float duration) : TransformTween(target, duration)
{
    private Vector3 from;

    private protected override void ReadStart() => from = Target.Position;

    private protected override void Apply(float eased) => Target.Position = Vector3.Lerp(from, destination, eased);
}
