namespace MoonlightLodge.App;

/// <summary>What a finished run reports about itself, before the game's own figures; a run whose game could not start says why.</summary>
internal sealed record RunSummary(string Mode, int Seed, int Frames, double GameSeconds, string Size, FrameTimes FrameTimes,
    string? StartFailure = null);
