namespace MoonlightLodge.App;

/// <summary>
/// When a run stops by itself: after a number of frames or of game seconds, whichever comes first,
/// or when the process is asked to stop.
/// </summary>
internal sealed record RunLimits(int? Frames, double? GameSeconds, StopSignals? Stop = null)
{
    public const int DefaultHeadlessFrames = 600;

    public static RunLimits For(HostOptions options, StopSignals? stop = null) =>
        options.Headless && options.Frames is null && options.GameSeconds is null
            ? new RunLimits(DefaultHeadlessFrames, null, stop)
            : new RunLimits(options.Frames, options.GameSeconds, stop);

    public bool Reached(int frames, double gameSeconds) =>
        frames >= Frames || gameSeconds >= GameSeconds - 1e-6 || Stop?.Requested == true;
}
