namespace MoonlightLodge.Engine;

/// <summary>The platform services of one process, shared by every scene it loads.</summary>
public sealed class EngineServices(
    ISettingsStore settings,
    IAnalytics analytics,
    IHaptics haptics,
    IEngineLog log,
    IRandomSource random,
    ISceneLoader sceneLoader,
    TimeProvider? clock = null,
    IScreenCapture? screenCapture = null,
    ISoundPlayer? sound = null,
    IDataFolder? dataFolder = null)
{
    public ISettingsStore Settings { get; } = settings;
    public IAnalytics Analytics { get; } = analytics;
    public IHaptics Haptics { get; } = haptics;
    public IEngineLog Log { get; } = log;
    public IRandomSource Random { get; } = random;
    public ISceneLoader SceneLoader { get; } = sceneLoader;

    #pragma warning disable RS0030 // The platform services hold the wall clock.
    /// <summary>The wall clock, for dates kept in stored data; game time comes from the frame loop.</summary>
    public TimeProvider Clock { get; } = clock ?? TimeProvider.System;
    #pragma warning restore RS0030

    /// <summary>Screenshots; a run without a window only records the requests.</summary>
    public IScreenCapture ScreenCapture { get; } = screenCapture ?? new RecordingScreenCapture();

    /// <summary>Sound; a run without an audio device only records what it was asked to play.</summary>
    public ISoundPlayer Sound { get; } = sound ?? new RecordingSoundPlayer();

    /// <summary>The data directory shown to the player; a run without one keeps its files in memory.</summary>
    public IDataFolder DataFolder { get; } = dataFolder ?? new RecordingDataFolder();
}
