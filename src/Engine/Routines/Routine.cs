using System.Collections;

namespace MoonlightLodge.Engine;

/// <summary>A running routine: a sequence of steps that resumes between frames.</summary>
public sealed class Routine
{
    private readonly IEnumerator steps;
    private object? waitingOn;
    private int yieldFrame;
    private double resumeAt;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    /// <summary>What the last step yielded: null, a wait, or a routine to wait for.</summary>
    internal object? WaitingOn => waitingOn;

    public void Stop() => IsDone = true;

    /// <summary>Runs steps until the next yield; ends the routine when the steps run out.</summary>
    internal void Step(Scene scene)
    {
        if (IsDone) return;
        if (!Owner.IsAlive) { IsDone = true; return; }
        if (!steps.MoveNext()) { IsDone = true; return; }
        waitingOn = steps.Current;
        yieldFrame = scene.FrameCount;
        if (waitingOn is WaitSeconds wait) resumeAt = scene.PreciseTime + wait.Seconds;
    }

    internal bool ShouldResume(Scene scene)
    {
        if (IsDone) return false;
        if (!Owner.IsAlive) { IsDone = true; return false; }
        if (scene.FrameCount <= yieldFrame) return false;
        return waitingOn switch
        {
            null => true,
            WaitSeconds => scene.PreciseTime >= resumeAt - 1e-6,
            WaitUntil until => until.Condition(),
            Routine inner => inner.IsDone,
            _ => true,
        };
    }
}
