using System.Diagnostics;
using MoonlightLodge.App;
using MoonlightLodge.Autoplay;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Ledger;

namespace MoonlightLodge.Balance;

/// <summary>
/// Plays one new game headless with the bot, as the App's --headless --autoplay run does, on
/// the calling thread (the game's signal hub and root are the thread's own). Progress is kept
/// in memory, so parallel games share no files.
/// </summary>
internal static class AutoplayedGame
{
    private const int FramesPerSample = 60;

    /// <param name="reportPath">Where the game's run report goes, the App's --report file.</param>
    /// <param name="playedFrames">Told of the frames played, every <paramref name="framesPerCall"/> and at the end.</param>
    public static PlayedGame Play(Tuning tuning, int seed, int frames, string reportPath, int framesPerCall, Action<int> playedFrames)
    {
        var scenes = AppComposition.Scenes(tuning.Config);
        var ledger = new RunLedger();
        var services = new EngineServices(
            new MemorySettingsStore(), new RecordingAnalytics(), new DesktopHaptics(), new RecordingLog(),
            new SeededRandom(seed), new SceneLoader(scenes));
        var loop = new EngineLoop(services);
        var bot = new AutoplayBot();
        var samples = new List<GameSample>(frames / FramesPerSample + 1);
        var times = new FrameTimes();
        var clock = new Stopwatch();
        const float step = EngineLoop.DefaultFixedDeltaTime;

        loop.Load(scenes[0]);
        int frame = 0;
        while (!loop.QuitRequested && frame < frames)
        {
            Camera.FindMain(loop.Scene)?.SetScreenSize(HostOptions.DefaultWidth, HostOptions.DefaultHeight);
            ledger.Watch(loop.Scene);
            bot.Play(loop.Scene);
            clock.Restart();
            loop.Step(step);
            times.Add((float)clock.Elapsed.TotalSeconds);
            frame++;
            if (frame % FramesPerSample == 0) samples.Add(Sample(frame * (double)step, ledger.Player));
            if (frame % framesPerCall == 0) playedFrames(framesPerCall);
        }
        if (frame % framesPerCall != 0) playedFrames(frame % framesPerCall);
        loop.Quit();
        var run = new RunSummary("headless", seed, frame, frame * (double)step, $"{HostOptions.DefaultWidth}x{HostOptions.DefaultHeight}", times);
        using (var file = File.Create(reportPath)) RunReport.Write(file, run, loop.Scene, ledger);
        return new PlayedGame(tuning, seed, samples, ledger.Timeline);
    }

    private static GameSample Sample(double seconds, PlayerData? player)
    {
        var rooms = player?.Rooms ?? [];
        int bought = rooms.Count(r => r.State >= RoomState.LVL1);
        int upgrades = rooms.Where(r => r.State >= RoomState.LVL1).Sum(r => r.State - RoomState.LVL1);
        return new GameSample(seconds, player?.Money ?? 0, bought, upgrades);
    }
}
