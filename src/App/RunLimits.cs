namespace MoonlightLodge.App;

/// <summary>When a run stops by itself: after a number of frames or of game seconds, whichever comes first.</summary>
internal sealed record RunLimits(int? Frames, double? GameSeconds)
{
    public const int DefaultHeadlessFrames = 600;

    public static RunLimits For(HostOptions options) =>
        options.Headless && options.Frames is null && options.GameSeconds is null
            ? new RunLimits(DefaultHeadlessFrames, null)
            : new RunLimits(options.Frames, options.GameSeconds);

    public bool Reached(int frames, double gameSeconds) =>
        frames >= Frames || gameSeconds >= GameSeconds - 1e-6;
}
