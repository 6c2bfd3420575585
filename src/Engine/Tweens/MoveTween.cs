using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>Moves the world position in a straight line to a point.</summary>
public sealed class MoveTween : TransformTween
{
    private Vector3 from;

    internal MoveTween(Transform target, Vector3 destination, float duration) : base(target, duration) => Destination = destination;

    /// <summary>Where the move ends; set before a restart, a tween that is kept can go somewhere else each time.</summary>
    public Vector3 Destination { get; set; }

    private protected override void ReadStart() => from = Target.Position;

    private protected override void Apply(float eased) => Target.Position = Vector3.Lerp(from, Destination, eased);
}
