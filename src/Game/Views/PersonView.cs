using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// A walking character other than the player: a visitor or a helper. Picks a random look when
/// created and plays its postures; lying down and getting up are short tween sequences during
/// which the navigation agent is off. The sequences are made with the character and replayed,
/// so a posture makes no new objects.
/// </summary>
public class PersonView : Component
{
    private const float SleepDelay = 1f;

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

    private Sequence layDown = null!;
    private RotateTween layDownTurn = null!;
    private MoveTween intoBed = null!;
    private Sequence standUpAndWalk = null!;
    private RotateTween walkTurn = null!;
    private MoveTween walkOutOfBed = null!;
    private Sequence standUpWithFear = null!;
    private RotateTween fearTurn = null!;
    private MoveTween fearOutOfBed = null!;
    private RotateTween faceBed = null!;
    private Sequence sleepWait = null!;

    /// <summary>The controller of the look chosen at creation.</summary>
    public Animator ActiveController { get; private set; } = null!;

    public bool IsStanding => isStanding;

    protected override void Awake()
    {
        ActiveController = RandomLook.Show(models, Scene.Services.Random, $"Person '{Name}'");
        MakeSequences();
    }

    // A destroyed character's wait would otherwise still light its room.
    protected override void OnDestroy() => sleepWait.Kill();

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

    /// <summary>Plays "LayDown"; the room's sleep effects come on a second later if the character still lies and has begun no other posture.</summary>
    public void LayDown()
    {
        PlayAnimation("LayDown");
        sleepWait.Restart();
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
        Agent.Enabled = false;
        isStanding = false;
        layDownTurn.EulerAngles = Yaw(bedYaw + 180f);
        intoBed.Destination = room.Bed.Position;
        Play(layDown);
    }

    public void StandUpAndWalk()
    {
        walkOutOfBed.Destination = Room.VisitorTarget.Position;
        GetUp(standUpAndWalk, walkTurn);
    }

    public void StandUpWithFear()
    {
        float bedYaw = LookAtBedAngle();
        fearOutOfBed.Destination = Room.VisitorTarget.Position;
        faceBed.EulerAngles = Yaw(bedYaw);
        GetUp(standUpWithFear, fearTurn);
    }

    /// <summary>The yaw that faces the bed: rooms left of the hotel's middle face one way, the others the other.</summary>
    public int LookAtBedAngle() => Transform.Position.X < 0f ? 270 : 90;

    public void Rotate180() => Transform.Rotation = Angles.Yaw(Transform.EulerAngles.Y + 180f);

    // The start of every get-up: "StandUp", the turn in bed, then the move out of bed.
    private void GetUp(Sequence getUp, RotateTween turnInBed)
    {
        float bedYaw = LookAtBedAngle();
        StandUpAnim();
        turnInBed.EulerAngles = Yaw(bedYaw + 180f);
        Play(getUp);
    }

    // A new posture drops the running one where it stands, and the sleep effects of a lying-down it follows.
    private void Play(Sequence posture)
    {
        sequence?.Kill();
        sleepWait.Kill();
        sequence = posture;
        posture.Restart();
    }

    // Every turn and move is aimed anew when its posture starts; these are placeholders.
    private void MakeSequences()
    {
        var tweens = Scene.Tweens;
        var here = Transform.Position;
        layDownTurn = Transform.TweenRotate(Vector3.Zero, rot);
        layDownTurn.OnComplete(LayDown);
        intoBed = Transform.TweenMove(here, inBedRot + standToSit);
        layDown = tweens.Sequence()
            .Insert(0f, layDownTurn)
            .Insert(0f, intoBed)
            .Insert(standToSit, Transform.TweenRotate(Yaw(180f), inBedRot));

        walkTurn = Transform.TweenRotate(Vector3.Zero, inBedRot);
        walkOutOfBed = Transform.TweenMove(here, standToSit);
        walkOutOfBed.OnComplete(StoodUpToWalk);
        standUpAndWalk = tweens.Sequence()
            .Insert(0f, walkTurn)
            .Insert(inBedRot, walkOutOfBed);

        fearTurn = Transform.TweenRotate(Vector3.Zero, inBedRot);
        fearOutOfBed = Transform.TweenMove(here, standToSit);
        faceBed = Transform.TweenRotate(Vector3.Zero, rot);
        faceBed.OnComplete(StoodUpWithFear);
        standUpWithFear = tweens.Sequence()
            .Insert(0f, fearTurn)
            .Insert(inBedRot, fearOutOfBed)
            .Insert(inBedRot + standToSit, faceBed);

        sleepWait = tweens.Sequence().AppendInterval(SleepDelay).OnComplete(SleepIfLying);

        // Held until a posture plays them.
        layDown.Kill();
        standUpAndWalk.Kill();
        standUpWithFear.Kill();
        sleepWait.Kill();
    }

    private void StoodUpToWalk()
    {
        Agent.Enabled = true;
        isStanding = true;
        WalkAnim();
    }

    private void StoodUpWithFear()
    {
        isStanding = true;
        Agent.Enabled = true;
        FearAnim();
    }

    private void SleepIfLying()
    {
        if (!isStanding) SleepEffects(true);
    }

    // A helper never sent to a room has no sleep effects to switch.
    private void SleepEffects(bool active) => RoomView?.ToggleSleep(active);

    private RoomView Room =>
        RoomView ?? throw new InvalidOperationException($"Person '{Name}' has no room.");

    private static Vector3 Yaw(float degrees) => new(0f, degrees, 0f);
}
