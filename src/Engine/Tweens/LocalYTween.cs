namespace MoonlightLodge.Engine;

/// <summary>Moves the local position's y to a value; x and z are left as they are each frame.</summary>
internal sealed class LocalYTween(Transform target, float y, float duration) : TransformTween(target, duration)
{
    private float from;

    private protected override void ReadStart() => from = Target.LocalPosition.Y;

    private protected override void Apply(float eased) =>
        Target.LocalPosition = Target.LocalPosition with { Y = from + (y - from) * eased };
}
