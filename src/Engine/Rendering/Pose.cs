namespace MoonlightLodge.Engine;

/// <summary>
/// The procedural poses the renderer gives an animated object (see <see cref="AnimationPose"/>).
/// A scene author maps the states of an <see cref="Animator"/> to them through its <see cref="Animator.Poses"/>.
/// </summary>
public enum Pose
{
    /// <summary>Left as it is.</summary>
    None,
    /// <summary>Tips over onto the back (head towards the object's -z), raised so a body lies on top of its anchor.</summary>
    Lie,
    /// <summary>Bobs up and down with a slight sway: a walk.</summary>
    Bob,
    /// <summary>A quicker, higher bob: a run.</summary>
    FastBob,
    /// <summary>Shakes on the spot, crouched a little.</summary>
    Shake,
    /// <summary>Rocks from side to side while rising and sinking.</summary>
    Wobble,
    /// <summary>Swings a quarter turn about the object's up axis (a hinged leaf beside the origin, which is the hinge).</summary>
    SwingOpen,
    /// <summary>Swings back from <see cref="SwingOpen"/>.</summary>
    SwingClose,
}
