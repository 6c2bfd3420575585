using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// The laser-carrying part of the player or of a helper: turns the character towards a target,
/// shows the beam from the muzzle to the target and the shooting pose (layer 1 of the model's controller).
/// </summary>
public class DamagerView : Component
{
    private const int ShootingLayer = 1;
    private const float ShootingModelYaw = 30f;

    public bool IsPlayer;
    internal Animator modelController = null!;
    public SceneObject AttackVFX = null!;
    internal RigidBody body = null!;
    public Transform GhostCapturePoint = null!;

    private Vector3 startPos;
    private Vector3 startScale;
    private Line? beam;

    // Recorded at creation, before the first frame, so a StopAttack that comes early cannot restore zeros.
    protected override void Awake()
    {
        startPos = AttackVFX.Transform.LocalPosition;
        startScale = AttackVFX.Transform.LocalScale;
        beam = AttackVFX.GetComponent<Line>();
    }

    /// <summary>Turns to <paramref name="target"/> and fires; the beam ends on <paramref name="beamEnd"/>, else on the target.</summary>
    public void Attack(Transform target, Transform? beamEnd = null)
    {
        RotateToTarget(target);
        RotateLaser(target);
        // The beam ends on the target, so it never runs past it into the wall.
        if (beam is not null) beam.Target = beamEnd ?? target;
        AttackVFX.SetActive(true);
        modelController.SetLayerWeight(ShootingLayer, 1f);
    }

    public void StopAttack()
    {
        AttackVFX.SetActive(false);
        if (beam is not null) beam.Target = null;
        SetDefaultScaleLaser();
        modelController.SetLayerWeight(ShootingLayer, 0f);
    }

    /// <summary>Turns the body to face the target; the model turns a little further, into the shooting stance.</summary>
    public void RotateToTarget(Transform target)
    {
        float yaw = Angles.YawOf(target.Position - Transform.Position);
        body.MoveRotation(Angles.Yaw(yaw));
        SetModelYaw(ShootingModelYaw);
    }

    public void RotateLaser(Transform target)
    {
        var laser = AttackVFX.Transform;
        laser.Rotation = Angles.Yaw(Angles.YawOf(target.Position - laser.Position));
    }

    public void SetDefaultScaleLaser()
    {
        AttackVFX.Transform.LocalPosition = startPos;
        AttackVFX.Transform.LocalScale = startScale;
        SetModelYaw(0f);
    }

    private void SetModelYaw(float yaw)
    {
        var model = modelController.Transform;
        var angles = model.LocalEulerAngles;
        model.LocalEulerAngles = angles with { Y = yaw };
    }
}
