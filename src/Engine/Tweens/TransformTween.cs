namespace MoonlightLodge.Engine;

/// <summary>
/// A tween of one property of a transform, from the value it has when the tween begins
/// (not when it is made) to a fixed end value. It stops quietly once its object is destroyed.
/// </summary>
public abstract class TransformTween : Tween
{
    private readonly float duration;
    private bool startRead;

    private protected TransformTween(Transform target, float duration) : base(target.SceneObject.Scene.Tweens)
    {
        if (duration < 0f || !float.IsFinite(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A duration is a finite number of seconds, not below 0.");
        Target = target;
        this.duration = duration;
    }

    public Transform Target { get; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public override float Duration => duration;

    /// <summary>The seconds into its sequence at which this part starts.</summary>
    internal float SequenceAt { get; set; }

    public TransformTween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public TransformTween SetDelay(float seconds)
    {
        SetDelayOnce(seconds);
        return this;
    }

    /// <summary>Runs once when the tween reaches its end; never if it is killed. Replaces an earlier callback.</summary>
    public TransformTween OnComplete(Action callback)
    {
        SetCompletion(callback);
        return this;
    }

    internal override void Rearm()
    {
        base.Rearm();
        startRead = false;
    }

    private protected sealed override bool Play(double time)
    {
        if (!Target.SceneObject.IsAlive)
        {
            Kill();
            return false;
        }
        if (!startRead)
        {
            startRead = true;
            ReadStart();
        }
        bool ended = Reached(time, duration);
        float progress = ended ? 1f : (float)(time / duration);
        Apply(Ease.Evaluate(progress));
        return ended;
    }

    /// <summary>Remembers the property's value at the moment the tween begins.</summary>
    private protected abstract void ReadStart();

    /// <summary>Sets the property for an eased progress (0 at the start value, 1 at the end value).</summary>
    private protected abstract void Apply(float eased);
}
