namespace MoonlightLodge.Engine;

/// <summary>Services for headless tests: in-memory settings, recording analytics, log and loader; haptics count pulses as on a desktop.</summary>
public static class TestServices
{
    public static EngineServices Create(int seed = 1, ISceneLoader? sceneLoader = null) => new(
        new MemorySettingsStore(),
        new RecordingAnalytics(),
        new DesktopHaptics(),
        new RecordingLog(),
        new SeededRandom(seed),
        sceneLoader ?? new RecordingSceneLoader());
}
