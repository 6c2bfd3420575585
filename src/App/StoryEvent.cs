namespace MoonlightLodge.App;

/// <summary>One event of a run's story at its game time; the fields that do not apply stay null.</summary>
internal sealed class StoryEvent(double time, string what)
{
    public double Time { get; } = time;
    public string What { get; } = what;
    public int? Night { get; init; }
    public int? Room { get; init; }
    public int? Level { get; init; }
    public string? Kind { get; init; }
    public int? Number { get; init; }

    /// <summary>What the event cost; filled in by the payment that follows it.</summary>
    public int? Price { get; set; }
    public string? Currency { get; set; }
    public int? Income { get; init; }
}
