using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// The camera rig: the state of its animation controller selects the live virtual camera
/// (left, centre or right), and the centre camera can fly to a point of interest and back.
/// </summary>
public class CameraSwitcherView : Component
{
    private const int LivePriority = 10;

    public Animator Animator = null!;
    public VirtualCamera Left = null!;
    public VirtualCamera Right = null!;
    public VirtualCamera Center = null!;
    public string LeftStateName = "Left";
    public string RightStateName = "Right";
    public string CenterStateName = "Center";

    private Sequence? show;

    protected override void Awake()
    {
        Animator.StateChanged += OnStateChanged;
        SwitchToCenter();
    }

    protected override void OnDestroy()
    {
        if (Animator.IsAlive) Animator.StateChanged -= OnStateChanged;
    }

    public void SwitchToCenter() => Animator.Play(CenterStateName);
    public void SwitchToLeft() => Animator.Play(LeftStateName);
    public void SwitchToRight() => Animator.Play(RightStateName);

    /// <summary>
    /// Flies the centre camera to <paramref name="target"/> in <paramref name="dur"/> seconds,
    /// holds it there for <paramref name="wait"/> seconds and flies it back; then it follows and
    /// looks at <paramref name="from"/> again.
    /// </summary>
    public void Show(Transform target, Transform from, float dur, float wait)
    {
        // A move still running would fight this one and re-attach the camera halfway through it.
        show?.Kill();
        var camera = Center.Transform;
        Center.Follow = null;
        Center.LookAt = null;
        var position = camera.Position;
        var rotation = camera.EulerAngles;
        show = Scene.Tweens.Sequence()
            .Insert(0f, camera.TweenMove(target.Position, dur))
            .Insert(0f, camera.TweenRotate(target.EulerAngles, dur))
            .AppendInterval(wait)
            .Insert(dur + wait, camera.TweenMove(position, dur))
            .Insert(dur + wait, camera.TweenRotate(rotation, dur).OnComplete(() =>
            {
                Center.Follow = from;
                Center.LookAt = from;
            }));
    }

    private void OnStateChanged(string state)
    {
        var live = state == LeftStateName ? Left
            : state == RightStateName ? Right
            : state == CenterStateName ? Center
            : null;
        if (live is null) return;
        Left.Priority = Right.Priority = Center.Priority = 0;
        live.Priority = LivePriority;
    }
}
