using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Moves its object at each fixed step by its velocity, blocked by the solid colliders of other
/// objects and sliding along them. The solid colliders on its own object are its shape.
/// </summary>
public sealed class RigidBody : Component
{
    private Quaternion? pendingRotation;

    /// <summary>The velocity asked for, in world units per second; walls clip the move, not this value.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>
    /// How far sideways the body may be nudged round the edge of a solid that stops it, so that
    /// running into a corner or a door's jamb by a little passes it instead; 0 turns that off.
    /// </summary>
    public float CornerMargin { get; set; }

    /// <summary>Turns the object to <paramref name="rotation"/> at the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation) => pendingRotation = rotation;

    internal void ApplyPendingRotation()
    {
        if (pendingRotation is not { } rotation) return;
        pendingRotation = null;
        Transform.Rotation = rotation;
    }

    protected internal override void OnEnable() => Scene.Physics.Add(this);
    protected internal override void OnDisable() => Scene.Physics.Remove(this);
    protected internal override void OnDestroy() => Scene.Physics.Remove(this);
}
