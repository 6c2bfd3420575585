namespace MoonlightLodge.Engine;

/// <summary>
/// Turns real time into whole fixed steps, carrying the rest to the next call. A game stepped
/// this way, however seldom it is called, passes the same steps as one stepped once per fixed
/// step, so what it earns does not depend on how often it is drawn.
/// </summary>
public sealed class FixedStepClock(float step = EngineLoop.DefaultFixedDeltaTime)
{
    /// <summary>The most steps one call makes up for: a stalled host skips time rather than racing to catch up.</summary>
    public const int MaxCatchUp = 60;

    private double carried;

    public float Step { get; } = step;

    /// <summary>How many steps the real seconds since the last call are worth.</summary>
    public int Advance(double realSeconds)
    {
        if (!(realSeconds > 0)) return 0;
        carried += realSeconds;
        // The small tolerance keeps sixty calls of 1/60 s to sixty steps despite rounding.
        int steps = (int)Math.Floor(carried / Step + 1e-4);
        carried = Math.Max(0, carried - steps * (double)Step);
        if (steps <= MaxCatchUp) return steps;
        carried = 0;
        return MaxCatchUp;
    }

    /// <summary>Steps the loop by the whole steps the real seconds are worth; returns the game time stepped.</summary>
    public float Run(EngineLoop loop, double realSeconds)
    {
        int steps = Advance(realSeconds);
        for (int i = 0; i < steps; i++) loop.Step(Step);
        return steps * Step;
    }

    public void Reset() => carried = 0;
}
