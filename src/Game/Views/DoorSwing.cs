using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// Swings the door panel about its hinge (the object this sits on) to follow the door's
/// animation state. Give the door's states no pose: the renderer poses whatever is below an
/// animator, and a panel there would swing twice.
/// </summary>
public class DoorSwing : Component
{
    internal Animator animator = null!;
    internal float openYaw = 90f;
    internal float swingTime = 0.4f;

    private Quaternion closed;
    private RotateTween swing = null!;

    // The one swing is kept and replayed, towards whichever way the door goes next.
    protected override void Awake()
    {
        closed = Transform.LocalRotation;
        swing = Transform.TweenRotate(Transform.EulerAngles, swingTime);
        swing.Kill();
        animator.StateChanged += OnStateChanged;
    }

    // A door may have changed state while its room model was hidden.
    protected override void OnEnable()
    {
        swing.Kill();
        Transform.LocalRotation = closed * Angles.Yaw(YawFor(animator.CurrentState) ?? 0f);
    }

    protected override void OnDestroy()
    {
        if (animator.IsAlive) animator.StateChanged -= OnStateChanged;
    }

    private void OnStateChanged(string state)
    {
        if (YawFor(state) is { } yaw) SwingTo(yaw);
    }

    private float? YawFor(string state) => state switch
    {
        RoomDoor.OpenState or RoomDoor.OpenGlowState => openYaw,
        RoomDoor.CloseState => 0f,
        _ => null,
    };

    private void SwingTo(float yaw)
    {
        var local = closed * Angles.Yaw(yaw);
        var world = Transform.Parent is null ? local : Transform.Parent.Rotation * local;
        swing.EulerAngles = Angles.ToEuler(world);
        swing.Restart();
    }
}
