/*
 * Plays one bot-driven game without a window and prints how its real time divides between the bot,
 * the ledger and the engine's step. Print builds the services and loop, loads the first scene,
 * then repeats the same order each frame: ledger, bot, step. One stopwatch is restarted before
 * each of the three, and its ticks go to separate sums that Seconds converts for the report.
 */
using System.Diagnostics;
using MoonlightLodge.App;
using MoonlightLodge.Autoplay;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Ledger;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Bench;

/// <summary>
/// Where an autoplayed headless run spends its time: a new game of seed 1 played by the bot as the
/// App's --headless --autoplay run plays it, the bot's turn, the books' watch and the game's step
/// timed apart, frame by frame.
/// </summary>
internal static class AutoplayFigures
{
    public static void Print(double gameMinutes)
    {
        var config = AppComposition.LoadTuning();
        GameSignals.RemoveAllListeners();
        var scenes = AppComposition.Scenes(config);
        var services = new EngineServices(
            new MemorySettingsStore(), new RecordingAnalytics(), new DesktopHaptics(), new RecordingLog(),
            new SeededRandom(1), new SceneLoader(scenes));
        var loop = new EngineLoop(services);
        var bot = new AutoplayBot();
        var ledger = new RunLedger();
        const float step = EngineLoop.DefaultFixedDeltaTime;
        // The small subtraction keeps a quotient that rounding left just above a whole number from
        // being raised to one extra frame.
        int frames = (int)Math.Ceiling(gameMinutes * 60 / step - 1e-6);
        var clock = new Stopwatch();
        long botTicks = 0, ledgerTicks = 0, stepTicks = 0;
        loop.Load(scenes[0]);
        long version = -1;
        int changed = 0;
        var whole = Stopwatch.StartNew();
        for (int frame = 0; frame < frames && !loop.QuitRequested; frame++)
        {
            Camera.FindMain(loop.Scene)?.SetScreenSize(HostOptions.DefaultWidth, HostOptions.DefaultHeight);
            clock.Restart();
            ledger.Watch(loop.Scene);
            ledgerTicks += clock.ElapsedTicks;
            // Falls between the timed spans, so it is charged to none of them. Several hierarchy
            // changes within one step count once, at the next frame.
            if (loop.Scene.HierarchyVersion != version) (changed, version) = (changed + 1, loop.Scene.HierarchyVersion);
            clock.Restart();
            bot.Play(loop.Scene);
            botTicks += clock.ElapsedTicks;
            clock.Restart();
            loop.Step(step);
            stepTicks += clock.ElapsedTicks;
        }
        whole.Stop();
        loop.Quit();
        // The three shares add up to less than the whole, which also covers the camera lookup and
        // the version check.
        double total = whole.Elapsed.TotalSeconds, playing = Seconds(botTicks), watch = Seconds(ledgerTicks), game = Seconds(stepTicks);
        Console.WriteLine($"Autoplayed headless run, seed 1, {gameMinutes:0.#} game minutes ({frames} frames) in {total:0.00} s:");
        Console.WriteLine($"  {frames / total,7:0} frames/s   the bot {playing / total,6:P1} ({playing * 1e6 / frames,5:0.0} us a frame)   " +
            $"the books {watch / total,6:P1}   the game's step {game / total,6:P1} ({frames / game:0} steps/s alone)");
        Console.WriteLine($"  the scene's hierarchy changed before {changed / (double)frames:P1} of the frames: only then does the bot walk it");
    }

    /// <summary>
    /// Stopwatch ticks last 1/Frequency of a second: at a frequency of 1,000,000,000, 2,500,000
    /// ticks give 0.0025 s.
    /// </summary>
    private static double Seconds(long ticks) => ticks / (double)Stopwatch.Frequency;
}
