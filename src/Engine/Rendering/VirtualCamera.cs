using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// One camera set-up for the <see cref="CameraBrain"/>. With a Follow target the object keeps
/// at the target's position plus <see cref="FollowOffset"/> (world space); with a LookAt target
/// it turns to look at the target's position plus <see cref="LookAtOffset"/>. Without targets its
/// own transform is the pose, so a tween can fly it. The live camera is the active one with
/// the highest <see cref="Priority"/>; among equals, the one activated last.
/// </summary>
public sealed class VirtualCamera : Component
{
    private static long activations;

    public Transform? Follow { get; set; }
    public Vector3 FollowOffset { get; set; }
    public Transform? LookAt { get; set; }
    public Vector3 LookAtOffset { get; set; }
    public float FieldOfView { get; set; } = 60f;
    public int Priority { get; set; }

    internal long ActivatedAt { get; private set; }

    protected internal override void OnEnable() => ActivatedAt = Interlocked.Increment(ref activations);

    protected internal override void LateUpdate() => Refresh();

    /// <summary>Moves the object to where its targets put it now.</summary>
    public void Refresh()
    {
        if (Follow is not null && Follow.SceneObject.IsAlive) Transform.Position = Follow.Position + FollowOffset;
        if (LookAt is not null && LookAt.SceneObject.IsAlive)
        {
            var direction = LookAt.Position + LookAtOffset - Transform.Position;
            if (direction.LengthSquared() > 1e-10f) Transform.Rotation = Angles.LookRotation(direction);
        }
    }

    internal CameraPose Pose
    {
        get
        {
            Refresh();
            return new CameraPose(Transform.Position, Transform.Rotation, FieldOfView);
        }
    }
}
