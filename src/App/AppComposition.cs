using MoonlightLodge.Engine;

namespace MoonlightLodge.App;

/// <summary>What the host runs: the scenes, the platform services, and the game's own report figures.</summary>
internal static class AppComposition
{
    /// <summary>Scene builders by index; the first is loaded at start, the loader reloads by index.</summary>
    public static IReadOnlyList<Action<Scene>> Scenes { get; } = [PlaceholderScene.Build];

    // In-memory for now: nothing is kept between runs until the desktop services are plugged in here.
    public static EngineServices CreateServices(string dataDir, int seed, ISceneLoader loader) => new(
        new MemorySettingsStore(),
        new RecordingAnalytics(),
        new RecordingHaptics(),
        new RecordingLog(),
        new SeededRandom(seed),
        loader);

    /// <summary>Figures of the game's state for the run report (money, ghosts, night...).</summary>
    public static IEnumerable<KeyValuePair<string, object?>> GameFigures(Scene scene) => [];
}
