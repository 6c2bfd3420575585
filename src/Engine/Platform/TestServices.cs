namespace MoonlightLodge.Engine;

/// <summary>Services for headless tests: in-memory settings, recording analytics, haptics, log and loader.</summary>
public static class TestServices
{
    public static EngineServices Create(int seed = 1, ISceneLoader? sceneLoader = null) => new(
        new MemorySettingsStore(),
        new RecordingAnalytics(),
        new RecordingHaptics(),
        new RecordingLog(),
        new SeededRandom(seed),
        sceneLoader ?? new RecordingSceneLoader());
}
