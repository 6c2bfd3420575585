namespace MoonlightLodge.Engine;

/// <summary>Services for headless tests: in-memory settings, recording analytics, log, loader and sound; haptics count pulses as on a desktop.</summary>
public static class TestServices
{
    /// <param name="settings">Stored settings other than a fresh in-memory store, such as a real settings file.</param>
    public static EngineServices Create(int seed = 1, ISceneLoader? sceneLoader = null, ISettingsStore? settings = null) => new(
        settings ?? new MemorySettingsStore(),
        new RecordingAnalytics(),
        new DesktopHaptics(),
        new RecordingLog(),
        new SeededRandom(seed),
        sceneLoader ?? new RecordingSceneLoader());
}
