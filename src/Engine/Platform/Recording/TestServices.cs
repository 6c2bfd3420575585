namespace MoonlightLodge.Engine;

/// <summary>Services for headless tests: in-memory settings, recording analytics, log, loader and sound; haptics count pulses as on a desktop.</summary>
public static class TestServices
{
    /// <param name="settings">Stored settings other than a fresh in-memory store, such as a real settings file.</param>
    /// <param name="clock">The wall clock, when a test needs it to stand at a known moment.</param>
    public static EngineServices Create(int seed = 1, ISceneLoader? sceneLoader = null, ISettingsStore? settings = null, TimeProvider? clock = null) => new(
        settings ?? new MemorySettingsStore(),
        new RecordingAnalytics(),
        new DesktopHaptics(),
        new RecordingLog(),
        new SeededRandom(seed),
        sceneLoader ?? new RecordingSceneLoader(),
        clock);
}
