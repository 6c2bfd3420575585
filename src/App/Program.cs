/*
 * Takes the program from its arguments to its exit code. Main parses the options, locks the data
 * directory, loads the tuning, and then either runs a record command or builds the services and
 * plays the game, headless or in a window. The order matters: the lock comes before the
 * directory's files are used, crash notes need the directory, and the report needs the finished
 * run. Failures along the way return early, and the using variables then release the lock and the
 * sound.
 */
using MoonlightLodge.Autoplay;
using MoonlightLodge.Engine;
using MoonlightLodge.Engine.Raylib;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Ledger;
using MoonlightLodge.Game.Systems.Records;

namespace MoonlightLodge.App;

public static class Program
{
    public static int Main(string[] args)
    {
        ParentConsole.Join();
        if (!HostOptions.TryParse(args, out var options, out var error))
        {
            Terminal.Complain($"MoonlightLodge: {error}");
            Terminal.Complain("");
            Terminal.Complain(HostOptions.Usage);
            return ExitCodes.BadOption;
        }
        if (options.Help)
        {
            Terminal.Say(HostOptions.Usage);
            return ExitCodes.Ok;
        }

        string dataPath;
        DataDirectoryLock? hold;
        try
        {
            dataPath = DataDirectory.ResolveFromEnvironment(options.DataDir);
            // A device or a FIFO given as the folder is a bad option, told at once (NUL on Windows).
            if (options.DataDir is not null && SafeFile.KindBehindLinks(dataPath) is { } kind and not "a directory")
            {
                Terminal.Complain($"MoonlightLodge: --data-dir cannot be used: {dataPath} is {kind}, not a folder.");
                return ExitCodes.BadOption;
            }
            // Held before anything in the directory is touched; a first start takes it once the directory is made.
            hold = HoldIfThere(dataPath);
        }
        catch (DataDirectoryException e)
        {
            Terminal.Complain(e.Message);
            return ExitCodes.Failed;
        }
        // Declared outside the try because a using variable inside it would give up the lock at
        // the block's end. A null hold is allowed and disposes nothing.
        using var held = hold;
        // Before the tuning is read, so that reading it is compiled ahead too; a first start has no record yet.
        StartupProfile.StartIn(dataPath);

        GameConfig config;
        try
        {
            config = AppComposition.LoadTuning();
        }
        catch (GameConfigException e)
        {
            Terminal.Complain(e.Message);
            return ExitCodes.Failed;
        }

        string dataDir;
        DataDirectoryLock? firstHold = null;
        try
        {
            dataDir = DataDirectory.Create(dataPath);
            // HoldIfThere found no directory when hold is null, so the lock is taken now;
            // otherwise it is already held and must not be taken twice.
            if (hold is null) firstHold = DataDirectoryLock.Take(dataDir);
        }
        catch (DataDirectoryException e)
        {
            Terminal.Complain(e.Message);
            return ExitCodes.Failed;
        }
        using var firstHeld = firstHold;
        // An exception before this line leaves no note. One between here and Follow below gets a
        // note without log lines.
        CrashNotes.Watch(dataDir);
        StartupProfile.StartIn(dataDir);
        // Only now: an output may go into the data directory just made.
        foreach (var (option, path) in new[] { ("--report", options.Report), ("--screenshot", options.Screenshot) })
        {
            if (path is not null && Outputs.Problem(path, dataDir) is { } problem)
            {
                Terminal.Complain($"MoonlightLodge: {option} cannot be written: {problem}.");
                return ExitCodes.BadOption;
            }
        }

        #pragma warning disable RS0030 // The one wall clock of a desktop run, as the services take it.
        TimeProvider clock = options.Clock is { } at ? new FixedClock(at) : TimeProvider.System;
        #pragma warning restore RS0030
        // Returns before TakeUntold below, so Main leaves an untold crash for the next start that
        // plays.
        if (RecordCommands.Chosen(options)) return RecordCommands.Run(options, dataDir, config, clock);

        var scenes = AppComposition.Scenes(config);
        // Works only while AppComposition.Scenes keeps the order of SceneChoices.
        var firstScene = scenes[SceneChoices.IndexOf(options.Scene)];
        int seed = options.Seed ?? SeededRandom.NewSeed();
        // Only the window plays sound; a headless run, like a window with no audio device, is silent.
        string? silence = null;
        // A headless run leaves silence null, so no missing sound is logged for it.
        using var sound = options.Headless ? null : AppComposition.OpenSound(out silence);
        var ledger = new RunLedger();
        EngineServices services;
        try
        {
            services = AppComposition.CreateServices(dataDir, seed, new SceneLoader(scenes), sound, options.Clock);
        }
        catch (DataDirectoryException e)
        {
            Terminal.Complain(e.Message);
            return ExitCodes.Failed;
        }
        CrashNotes.Follow(services.Log);
        // Needs the services, as the note goes to both log and settings. Taking it removes the
        // marker.
        if (CrashNotes.TakeUntold(dataDir) is { } note)
        {
            services.Log.Error($"The last run crashed; a note of it is kept in {note}");
            services.Settings.SetString(CrashNoticeSystem.NoteKey, note);
        }
        if (silence is not null) services.Log.Info($"No sound: {silence}; the game plays silent.");
        if (options.Scene == SceneChoices.Default) Backups.Roll(dataDir, services.Settings, config, services.Clock, services.Log);
        var loop = new EngineLoop(services);
        using var stop = new StopSignals();
        var limits = RunLimits.For(options, stop);
        // Without the log, Companions would not call the crash plant. The ledger is the one the
        // report reads later.
        var companions = new Companions(options.Autoplay ? new AutoplayBot() : null, ledger, ProgressLine.For(options), CrashPlant.FromEnvironment(), services.Log);

        int status = ExitCodes.Ok;
        var run = options.Headless
            ? HeadlessRun.Run(options, loop, firstScene, limits, seed, companions)
            : WindowRun.Run(options, loop, firstScene, limits, seed, companions, sound, out status);
        // A device that does not close in time is only logged; the exit code stays as it was.
        if (sound is not null && !sound.Close(RaylibSoundPlayer.CloseLimit))
            services.Log.Error($"The audio device did not close within {RaylibSoundPlayer.CloseLimit.TotalSeconds:0} s (has the sound server gone?); quitting without it.");
        // HeadlessRun always returns a summary, so null can come only from the window, with its
        // reason in status.
        if (run is null) return status;
        // The game's start-up has logged the one line that names the failure.
        if (run.StartFailure is not null) return ExitCodes.Failed;
        // A failed report does not return at once, so the progress is still checked below.
        if (options.Report is { } report && !Outputs.Save("report", report, file => RunReport.Write(file, run, loop.Scene, ledger)))
            status = ExitCodes.Failed;
        return UnsavedProgress.Status(status, services.Settings);
    }

    /// <summary>
    /// Null means there is no directory yet; a DataDirectoryException is left to Main's catch.
    /// </summary>
    private static DataDirectoryLock? HoldIfThere(string dataPath)
    {
        #pragma warning disable RS0030 // Only asks whether the directory is there yet.
        return Directory.Exists(dataPath) ? DataDirectoryLock.Take(dataPath) : null;
        #pragma warning restore RS0030
    }
}
