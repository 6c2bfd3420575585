namespace MoonlightLodge.Engine;

/// <summary>The real services of a desktop run, all keeping their files in one data directory.</summary>
public static class DesktopServices
{
    /// <exception cref="DataDirectoryException">The directory cannot be created.</exception>
    public static EngineServices Create(string dataDirectory, int seed, ISceneLoader sceneLoader)
    {
        string directory = DataDirectory.Create(dataDirectory);
        var clock = TimeProvider.System;
        var log = new ConsoleFileLog(directory, clock: clock);
        log.Info($"Data directory: {directory}");
        return new EngineServices(
            new JsonFileSettingsStore(directory, log, clock),
            new JsonlAnalytics(directory, log, clock),
            new DesktopHaptics(),
            log,
            new SeededRandom(seed),
            sceneLoader,
            clock);
    }
}
