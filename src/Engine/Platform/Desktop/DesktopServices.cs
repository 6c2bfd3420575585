namespace MoonlightLodge.Engine;

/// <summary>The real services of a desktop run, all keeping their files in one data directory.</summary>
public static class DesktopServices
{
    /// <param name="sound">The audio output; none plays silent.</param>
    /// <param name="clock">A wall clock standing at a given moment, for a run to repeat exactly; none reads the real one.</param>
    /// <param name="essentialSettingKey">The setting that holds the saved progress: a file whose value there cannot be read is kept aside.</param>
    /// <exception cref="DataDirectoryException">The directory cannot be created.</exception>
    public static EngineServices Create(string dataDirectory, int seed, ISceneLoader sceneLoader, ISoundPlayer? sound = null, TimeProvider? clock = null, string? essentialSettingKey = null)
    {
        string directory = DataDirectory.Create(dataDirectory);
        #pragma warning disable RS0030 // The one wall clock of a desktop run.
        clock ??= TimeProvider.System;
        #pragma warning restore RS0030
        var log = new ConsoleFileLog(directory, clock: clock);
        log.Info($"Data directory: {directory}");
        return new EngineServices(
            new JsonFileSettingsStore(directory, log, clock, essentialKey: essentialSettingKey),
            new JsonlAnalytics(directory, log, clock),
            new DesktopHaptics(),
            log,
            new SeededRandom(seed),
            sceneLoader,
            clock,
            new DesktopScreenCapture(directory, log, clock),
            sound ?? new SilentSoundPlayer(),
            new DesktopDataFolder(directory));
    }
}
