namespace MoonlightLodge.Engine;

/// <summary>
/// Transform tweens placed on one timeline: each part starts at its own time from the start of
/// the sequence (after the sequence's delay). Built in one go, before its first frame. Killing it
/// stops every part where it stands and runs no completion callback; it also stops by itself as
/// soon as any object it tweens is destroyed.
/// </summary>
public sealed class Sequence : Tween
{
    // Kept in order of start time (stable), so a later part on the same property wins in a frame
    // and reads its start value after an earlier part has ended, even in one long frame.
    private readonly List<TransformTween> parts = new();
    private float length;

    internal Sequence(TweenRunner runner) : base(runner) { }

    public override float Duration => length;

    /// <summary>Adds a tween that starts when everything added so far has ended.</summary>
    public Sequence Append(TransformTween tween) => Insert(length, tween);

    /// <summary>Adds a tween that starts <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(float at, TransformTween tween)
    {
        EnsureOpen();
        if (at < 0f || !float.IsFinite(at))
            throw new ArgumentOutOfRangeException(nameof(at), at, "A part starts at a finite time, not below 0.");
        if (tween.Owner is not null || tween.HasBegun || !tween.IsActive)
            throw new ArgumentException("A tween can join one sequence, and only before it has started.", nameof(tween));
        tween.Owner = this;
        tween.SequenceAt = at;
        int index = parts.Count;
        while (index > 0 && parts[index - 1].SequenceAt > at) index--;
        parts.Insert(index, tween);
        length = Math.Max(length, at + tween.Span);
        return this;
    }

    /// <summary>Adds a pause after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureOpen();
        if (seconds < 0f || !float.IsFinite(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "An interval is a finite number of seconds, not below 0.");
        length += seconds;
        return this;
    }

    public Sequence SetDelay(float seconds)
    {
        SetDelayOnce(seconds);
        return this;
    }

    /// <summary>Runs once when the whole sequence has ended; never if it is killed. Replaces an earlier callback.</summary>
    public Sequence OnComplete(Action callback)
    {
        SetCompletion(callback);
        return this;
    }

    private protected override bool Play(double time)
    {
        bool ended = Reached(time, length);
        // At the end every part is taken to its own end, whatever rounding says about its times.
        double playhead = ended ? double.PositiveInfinity : time;
        for (int i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            if (!part.Target.SceneObject.IsAlive)
            {
                Kill();
                return false;
            }
            part.AdvanceTo(playhead - part.SequenceAt);
            if (!IsActive) return false;
        }
        return ended;
    }

    internal override void Rearm()
    {
        base.Rearm();
        foreach (var part in parts) part.Rearm();
    }

    private protected override void OnKilled()
    {
        foreach (var part in parts) part.Kill();
    }

    private void EnsureOpen()
    {
        if (HasBegun || !IsActive)
            throw new InvalidOperationException("A sequence cannot change once it has started.");
    }
}
