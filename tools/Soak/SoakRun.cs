using System.Diagnostics;
using MoonlightLodge.Autoplay;
using MoonlightLodge.Books;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes;

namespace MoonlightLodge.Soak;

/// <summary>
/// Plays one new game headless with the bot, as the App's --headless --autoplay run does, on the
/// desktop's own settings, analytics and log files, until the nights are played. The books are
/// checked after every frame and memory is sampled at the end of every tenth of the nights.
/// </summary>
internal static class SoakRun
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 720;
    public const int FailuresKept = 5;

    // A night comes every minute or two; far longer means the game or the bot is stuck.
    private const double LongestWaitForANight = 30 * 60;

    /// <param name="sampled">Told each memory sample as it is taken, for the progress shown.</param>
    public static SoakResult Play(SoakOptions options, GameConfig config, string dataDirectory, Action<MemorySample> sampled)
    {
        var scene = HotelScene.Builder(config);
        var loop = new EngineLoop(Services(options.Seed, dataDirectory, scene));
        var bot = new AutoplayBot();
        int sampleEvery = Math.Max(1, options.Nights / 10);
        var samples = new List<MemorySample>();
        var failures = new List<InvariantFailure>();
        long failedFrames = 0;
        long frames = 0;
        long lastNightFrame = 0;
        string? stoppedEarly = null;
        const float step = EngineLoop.DefaultFixedDeltaTime;
        var wall = Stopwatch.StartNew();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        long allocatedByTheBot = 0;

        loop.Load(scene);
        GameBooks? books = null;
        PlayerData? player = null;
        Scene? watched = null;
        int nights = 0;
        var achievements = new AchievementWatch();
        while (nights < options.Nights && !loop.QuitRequested)
        {
            Camera.FindMain(loop.Scene)?.SetScreenSize(ScreenWidth, ScreenHeight);
            long beforeTheBot = GC.GetAllocatedBytesForCurrentThread();
            bot.Play(loop.Scene);
            allocatedByTheBot += GC.GetAllocatedBytesForCurrentThread() - beforeTheBot;
            loop.Step(step);
            frames++;
            // The next hotel is a new scene with a record read afresh.
            if (loop.Scene != watched)
            {
                watched = loop.Scene;
                books = new GameBooks(watched);
                player = null;
            }
            player ??= loop.Scene.FindFirst<Bootstrap>()?.PlayerData;
            achievements.AfterFrame(loop.Scene, player);

            if (books!.Problem() is { } problem)
            {
                failedFrames++;
                if (failures.Count < FailuresKept) failures.Add(new InvariantFailure(frames, player?.NightNumber ?? 0, problem));
            }
            int played = player is null ? 0 : player.NightNumber - 1;
            if (played > nights)
            {
                nights = played;
                lastNightFrame = frames;
                if (nights % sampleEvery == 0 || nights == options.Nights)
                {
                    var sample = Sample(nights, player!.HotelNumber, player.BoughtCount + player.UpCount);
                    samples.Add(sample);
                    sampled(sample);
                }
            }
            else if ((frames - lastNightFrame) * (double)step > LongestWaitForANight)
            {
                stoppedEarly = $"no night ended in {LongestWaitForANight / 60:0} minutes of game time after night {nights}";
                break;
            }
        }
        if (nights < options.Nights && stoppedEarly is null) stoppedEarly = $"the game asked to quit after night {nights}";
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        loop.Quit();
        return new SoakResult(nights, frames, wall.Elapsed, failedFrames, failures, samples, allocated, allocatedByTheBot, stoppedEarly)
        {
            Achievements = achievements.Earned,
            AchievementProblems = achievements.Problems,
            AchievementCount = config.Achievements.Length,
        };
    }

    // The desktop's services, but for the log's lines, which stay in its file, and the sound.
    private static EngineServices Services(int seed, string dataDirectory, Action<Scene> scene)
    {
        var clock = TimeProvider.System;
        var log = new ConsoleFileLog(dataDirectory, output: TextWriter.Null, clock: clock);
        return new EngineServices(
            new JsonFileSettingsStore(dataDirectory, log, clock, essentialKey: PlayerDataInstaller.saveKey),
            new JsonlAnalytics(dataDirectory, log, clock),
            new DesktopHaptics(),
            log,
            new SeededRandom(seed),
            new SceneLoader([scene]),
            clock,
            sound: new SilentSoundPlayer());
    }

    private static MemorySample Sample(int night, int hotel, int progress)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long heap = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return new MemorySample(night, heap, process.WorkingSet64, hotel, progress);
    }
}
