using System.Collections;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// A walking character other than the player: a visitor or a helper. Picks a random look when
/// created and plays its postures; lying down and getting up are short tween sequences during
/// which the navigation agent is off.
/// </summary>
public class PersonView : Component
{
    public NavAgent Agent = null!;
    public RoomView? RoomView;
    public DestType DestType;
    public bool IsHelper;
    public bool IsMoving;
    internal Animator[] models = [];

    private readonly float rot = 0.5f;
    private readonly float inBedRot = 1f;
    private readonly float standToSit = 0.5575f;
    private bool isStanding = true;
    private Sequence? sequence;

    /// <summary>The controller of the look chosen at creation.</summary>
    public Animator ActiveController { get; private set; } = null!;

    public bool IsStanding => isStanding;

    protected override void Awake() => ActiveController = RandomLook.Show(models, Scene.Services.Random, $"Person '{Name}'");

    public void WalkAnim()
    {
        SleepEffects(false);
        PlayAnimation("Walk");
    }

    public void FearAnim()
    {
        SleepEffects(false);
        PlayAnimation("Fear");
    }

    public void StandUpAnim()
    {
        SleepEffects(false);
        PlayAnimation("StandUp");
    }

    public void IdleAnim() => PlayAnimation("Idle");

    public void Run() => PlayAnimation("Run");

    public void LayDown()
    {
        PlayAnimation("LayDown");
        StartRoutine(WaitSleepVFX());
    }

    public void PlayAnimation(string name) => ActiveController.Play(name);

    // Both ways turn the sleep effects off at once: WalkAnim and FearAnim do, and so does the get-up.
    public void Walk()
    {
        if (isStanding) WalkAnim();
        else StandUpAndWalk();
    }

    public void Fear()
    {
        if (isStanding) FearAnim();
        else StandUpWithFear();
    }

    public void LayToBed()
    {
        var room = Room;
        float bedYaw = LookAtBedAngle();
        sequence?.Kill();
        Agent.Enabled = false;
        isStanding = false;
        sequence = Scene.Tweens.Sequence()
            .Insert(0f, Transform.TweenRotate(Yaw(bedYaw + 180f), rot).OnComplete(LayDown))
            .Insert(0f, Transform.TweenMove(room.Bed.Position, inBedRot + standToSit))
            .Insert(standToSit, Transform.TweenRotate(Yaw(180f), inBedRot));
    }

    public void StandUpAndWalk()
    {
        var outOfBed = Transform.TweenMove(Room.VisitorTarget.Position, standToSit).OnComplete(() =>
        {
            Agent.Enabled = true;
            isStanding = true;
            WalkAnim();
        });
        GetUp(outOfBed);
    }

    public void StandUpWithFear()
    {
        float bedYaw = LookAtBedAngle();
        GetUp(Transform.TweenMove(Room.VisitorTarget.Position, standToSit))
            .Insert(inBedRot + standToSit, Transform.TweenRotate(Yaw(bedYaw), rot).OnComplete(() =>
            {
                isStanding = true;
                Agent.Enabled = true;
                FearAnim();
            }));
    }

    /// <summary>The yaw that faces the bed: rooms left of the hotel's middle face one way, the others the other.</summary>
    public int LookAtBedAngle() => Transform.Position.X < 0f ? 270 : 90;

    public void Rotate180() => Transform.Rotation = Angles.Yaw(Transform.EulerAngles.Y + 180f);

    // The start of every get-up: "StandUp", the turn in bed, then the move out of bed.
    private Sequence GetUp(TransformTween outOfBed)
    {
        float bedYaw = LookAtBedAngle();
        sequence?.Kill();
        StandUpAnim();
        return sequence = Scene.Tweens.Sequence()
            .Insert(0f, Transform.TweenRotate(Yaw(bedYaw + 180f), inBedRot))
            .Insert(inBedRot, outOfBed);
    }

    private IEnumerator WaitSleepVFX()
    {
        var lyingDown = sequence;
        yield return new WaitSeconds(1f);
        // Getting up keeps isStanding false until it ends, so a get-up begun meanwhile is told
        // apart by its own sequence: it must not bring the effects back.
        if (!isStanding && sequence == lyingDown) SleepEffects(true);
    }

    // A helper never sent to a room has no sleep effects to switch.
    private void SleepEffects(bool active) => RoomView?.ToggleSleep(active);

    private RoomView Room =>
        RoomView ?? throw new InvalidOperationException($"Person '{Name}' has no room.");

    private static System.Numerics.Vector3 Yaw(float degrees) => new(0f, degrees, 0f);
}
