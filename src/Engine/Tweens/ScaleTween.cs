/*
 * Blends from the local scale read when the tween begins, so an eased 0.5 between 1 and 3 gives 2.
 */
using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>Changes the local scale to a given scale.</summary>
internal sealed class ScaleTween(Transform target, Vector3 scale, float duration) : TransformTween(target, duration)
{
    private Vector3 from;

    private protected override void ReadStart() => from = Target.LocalScale;

    private protected override void Apply(float eased) => Target.LocalScale = Vector3.Lerp(from, scale, eased);
}
