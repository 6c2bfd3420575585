namespace MoonlightLodge.Engine;

/// <summary>The real services of a desktop run, all keeping their files in one data directory.</summary>
public static class DesktopServices
{
    /// <exception cref="DataDirectoryException">The directory cannot be created.</exception>
    public static EngineServices Create(string dataDirectory, int seed, ISceneLoader sceneLoader)
    {
        string directory = DataDirectory.Create(dataDirectory);
        var log = new ConsoleFileLog(directory);
        log.Info($"Data directory: {directory}");
        return new EngineServices(
            new JsonFileSettingsStore(directory, log),
            new JsonlAnalytics(directory, log),
            new DesktopHaptics(),
            log,
            new SeededRandom(seed),
            sceneLoader,
            new DesktopScreenCapture(directory, log));
    }
}
