namespace MoonlightLodge.Soak;

/// <summary>What a soak played and saw.</summary>
/// <param name="FailedFrames">Frames after which the books were wrong; <paramref name="FirstFailures"/> are the first few.</param>
/// <param name="Samples">Memory at the end of every tenth of the nights, in order; the first is the baseline.</param>
/// <param name="AllocatedBytes">Managed bytes allocated by the game's thread over the whole run.</param>
/// <param name="AllocatedByTheBotBytes">The part of them the bot allocated, looking at the screen and steering.</param>
/// <param name="StoppedEarly">Why the game stopped before its nights were played, or null.</param>
internal sealed record SoakResult(
    int Nights,
    long Frames,
    TimeSpan Wall,
    long FailedFrames,
    IReadOnlyList<InvariantFailure> FirstFailures,
    IReadOnlyList<MemorySample> Samples,
    long AllocatedBytes,
    long AllocatedByTheBotBytes,
    string? StoppedEarly)
{
    /// <summary>The achievements earned, with the night each was earned in, in order.</summary>
    public IReadOnlyList<(string Name, int Night)> Achievements { get; init; } = [];

    /// <summary>Achievements earned or shown more than once, or lost from the record.</summary>
    public IReadOnlyList<string> AchievementProblems { get; init; } = [];

    public int AchievementCount { get; init; }
}
