namespace MoonlightLodge.Engine;

/// <summary>
/// Something that plays over game time: a transform tween or a sequence. Its clock starts at
/// the game time of the frame it was made in, so a 0.5 s tween ends in the first frame at
/// least 0.5 s later. Killing it stops it where it stands and its completion callback never runs.
/// A tween that ended or was killed can be played again with <see cref="Restart"/>, so whoever
/// plays the same motion over and over keeps one tween instead of making a new one each time.
/// </summary>
public abstract class Tween
{
    // Frame times are floats summed into a double; the tolerance keeps a boundary hit exactly
    // (30 frames of 1/60 s against 0.5 s) from slipping to the next frame.
    private const double Tolerance = 1e-6;

    private Action? onComplete;

    private protected Tween(TweenRunner runner) => Runner = runner;

    private protected TweenRunner Runner { get; }

    /// <summary>Seconds between the start and the first change.</summary>
    public float Delay { get; private set; }

    /// <summary>Seconds from the end of the delay to the end.</summary>
    public abstract float Duration { get; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Game time at which a free-standing tween started; parts of a sequence follow the sequence.</summary>
    internal double StartTime { get; set; }

    /// <summary>The sequence this tween is a part of, if any.</summary>
    internal Sequence? Owner { get; set; }

    /// <summary>True while the runner's list holds it.</summary>
    internal bool IsQueued { get; set; }

    /// <summary>True once the tween has been played at least once; its shape is fixed from then on.</summary>
    internal bool HasBegun { get; private set; }

    internal float Span => Delay + Duration;

    public void Kill()
    {
        if (!IsActive) return;
        IsActive = false;
        OnKilled();
    }

    private protected virtual void OnKilled() { }

    /// <summary>
    /// Plays the tween again from its start, from the values its properties have now, whether it
    /// is still playing, has ended or was killed. Its delay, parts and completion callback stay.
    /// </summary>
    public void Restart()
    {
        if (Owner is not null)
            throw new InvalidOperationException("A part of a sequence plays again when its sequence restarts.");
        Rearm();
        Runner.Play(this);
    }

    /// <summary>Makes the tween active again, to be played from its start.</summary>
    internal virtual void Rearm()
    {
        IsActive = true;
        IsComplete = false;
    }

    private protected void SetCompletion(Action callback) => onComplete = callback;

    private protected void SetDelayOnce(float seconds)
    {
        if (seconds < 0f || !float.IsFinite(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A delay is a finite number of seconds, not below 0.");
        if (HasBegun || Owner is not null)
            throw new InvalidOperationException("A delay must be set before the tween starts and before it joins a sequence.");
        Delay = seconds;
    }

    /// <summary>Plays the tween at <paramref name="elapsed"/> seconds after its start, delay included.</summary>
    internal void AdvanceTo(double elapsed)
    {
        if (!IsActive) return;
        HasBegun = true;
        double time = elapsed - Delay;
        if (time < -Tolerance) return;
        bool ended = Play(Math.Max(time, 0.0));
        if (!ended || !IsActive) return;
        IsActive = false;
        IsComplete = true;
        if (onComplete is null) return;
        try
        {
            onComplete();
        }
        catch (Exception e)
        {
            Runner.ReportError(e);
        }
    }

    /// <summary>Shows the tween <paramref name="time"/> seconds after its delay; true once its end is reached.</summary>
    private protected abstract bool Play(double time);

    private protected static bool Reached(double time, float end) => time >= end - Tolerance;
}
