/*
 * Picks one benchmark mode from the first argument and returns its exit code; with no mode it runs
 * the default series. That series prints the headless figures first, then path queries and
 * newcomer figures, and opens a window last. Loaded builds a fresh engine loop for a scene, which
 * Headless steps directly and Window hands to Measure to run through the host; the busiest night
 * gets its loop from BusiestNight instead. The signal hub is static and shared between runs, so
 * one loop is loaded and measured before the next is built.
 */
using System.Diagnostics;
using System.Globalization;
using MoonlightLodge.App;
using MoonlightLodge.Engine.Raylib;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Scenes;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.TestKit;

namespace MoonlightLodge.Bench;

/// <summary>
/// Frame rates of the window, uncapped at 1280x720, for an empty scene, the hotel of a new game,
/// a finished hotel (every room at level 3, two ghosts in each) and its busiest night (helpers and
/// the player fighting ghosts), plus the headless step rate.
/// Run in Release under a display: xvfb-run -a dotnet run -c Release --project bench
/// </summary>
public static class Program
{
    private const double WarmUpSeconds = 1.0;
    /// <summary>
    /// At 1/60 s a step this is 50 seconds of game time, run once by Headless and once per warm-up
    /// night by BusiestNightHeadless.
    /// </summary>
    private const int WarmUpSteps = 3000;

    /// <summary>
    /// A refused stored game surfaces here as an exception from deep inside a run and becomes a
    /// message and exit code 1. An open window is disposed on the way out by the using in Run.
    /// </summary>
    public static int Main(string[] args)
    {
        try
        {
            return Run(args);
        }
        catch (StoredGameRefusedException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>
    /// Exit codes: 2 for arguments that don't parse, 1 when the tuning can't be loaded or no window
    /// opens, 0 when the default series completes.
    /// </summary>
    private static int Run(string[] args)
    {
        if (args is ["--micro", ..]) return MicroBenchmarks.Run(args[1..]);
        if (args is ["--native-start", var game, var empty]) return NativeStart.Run(game, empty, runs: 9);
        if (args is ["--autoplay" or "--balance", ..])
        {
            double minutes = args[0] == "--autoplay" ? 30 : 15;
            // With the mode alone the || stops before TryParse, so the default minutes survive. A
            // failed parse sets minutes to 0, but that path returns 2 before the value is used.
            if (!(args.Length == 1 || (args.Length == 3 && args[1] == "--game-minutes"
                && double.TryParse(args[2], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out minutes) && minutes > 0)))
            {
                Console.Error.WriteLine($"Usage: dotnet run -c Release --project bench -- {args[0]} [--game-minutes M]   (M above 0)");
                return 2;
            }
            if (args[0] == "--autoplay") AutoplayFigures.Print(minutes);
            else BatchFigures.Print(minutes);
            return 0;
        }
        if (args is ["--newcomer"])
        {
            NewcomerFigures.Print();
            return 0;
        }
        if (args is ["--cpu-child", var kind, var childSeconds])
            return CpuFigures.RunChild(kind, double.Parse(childSeconds, CultureInfo.InvariantCulture));
        bool cpu = args is ["--cpu", ..];
        // Dropping --cpu lets the same --seconds check serve both modes: "--cpu --seconds 2" goes
        // on as "--seconds 2".
        if (cpu) args = args[1..];
        double seconds = 5.0;
        // AllowDecimalPoint alone refuses signs, exponents and spaces, so "-5" and "1e3" end in
        // the usage text. TryParse still accepts the word Infinity, which would keep Measure's
        // loop from ending, hence the IsFinite test.
        if (args.Length != 0 && !(args.Length == 2 && args[0] == "--seconds"
            && double.TryParse(args[1], NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds)
            && double.IsFinite(seconds) && seconds > 0))
        {
            Console.Error.WriteLine("Usage: dotnet run -c Release --project bench [-- [--cpu] [--seconds S] | --micro [BenchmarkDotNet options] | --native-start GAME EMPTY_WINDOW | --newcomer | --autoplay [--game-minutes M] | --balance [--game-minutes M]]   (S above 0; default 5)");
            return 2;
        }
        if (cpu) return CpuFigures.Run(seconds);

        GameConfig config;
        try
        {
            config = AppComposition.LoadTuning();
        }
        catch (GameConfigException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        var hotel = HotelScene.Builder(config);
        Console.WriteLine("Headless (fixed 1/60 s steps, no drawing):");
        Headless("hotel", hotel, null);
        Headless("full hotel", hotel, BoughtHotel.Finished(config));
        BusiestNightHeadless(config);
        Paths(config);
        NewcomerFigures.Print();

        // Tried only after the headless figures are out, so a machine without a display still
        // prints those before the exit code 1.
        if (!RaylibHost.TryOpen(new WindowOptions(1280, 720, "Moonlight Lodge bench", Uncapped: true), out var host, out var reason))
        {
            Console.WriteLine($"No window figures: {reason}.");
            return 1;
        }
        using (host)
        {
            Console.WriteLine($"Window 1280x720, uncapped, {seconds:0.#} s each after {WarmUpSeconds:0.#} s warm-up:");
            Window(host, "empty", EmptyScene, null, seconds);
            Window(host, "hotel", hotel, null, seconds);
            Window(host, "full hotel", hotel, BoughtHotel.Finished(config), seconds);
            var (night, nightHotel) = BusiestNight.Start(config);
            // The loop comes ready from BusiestNight.Start, so this calls Measure directly rather
            // than Window, which would load a scene of its own.
            Measure(host, "busiest night", night, seconds, () => BusiestNight.Hunt(nightHotel));
        }
        return 0;
    }

    /// <summary>
    /// A camera and nothing else: the baseline that the hotel's window figures can be compared
    /// with.
    /// </summary>
    private static void EmptyScene(Scene scene) => scene.CreateObject("Camera").AddComponent<Camera>();

    // Each run gets its own services and, when given, a stored game; the hub is cleared of the last run's listeners.
    private static EngineLoop Loaded(Action<Scene> build, PlayerData? stored)
    {
        GameSignals.RemoveAllListeners();
        var services = TestServices.Create();
        // The record must be in the settings before Load, or the scene would be built without it.
        if (stored is not null) SaveExtension.Save(services.Settings, stored, PlayerDataInstaller.saveKey);
        var loop = new EngineLoop(services);
        loop.Load(build);
        // Read after Load, because a refusal is recognised by the error line that loading leaves
        // in the log.
        if (stored is not null) StoredGameCheck.EnsureTaken(services.Log);
        return loop;
    }

    private static void Headless(string name, Action<Scene> build, PlayerData? stored)
    {
        var loop = Loaded(build, stored);
        // Past the JIT's tiers: a few thousand steps get every hot method to its optimised code.
        for (int i = 0; i < WarmUpSteps; i++) loop.Step(1f / 60f);
        const int frames = 3000;
        // Counts this thread's allocations only. The Stopwatch made on the next line falls inside
        // the count, but spread over 3000 steps it disappears in the rounding.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) loop.Step(1f / 60f);
        clock.Stop();
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Console.WriteLine($"  {name,-12} {frames / clock.Elapsed.TotalSeconds,9:0} steps/s   {bytes / (double)frames,8:0} bytes allocated per step");
    }

    // Measured from the moment the whole group is in, while the fights go on; the player hunts between steps.
    private static void BusiestNightHeadless(GameConfig config)
    {
        // The JIT optimises a method only once calls to it have been counted and a pause in new
        // compiling has passed; two seconds of nights played over and over get the steps there.
        var warm = Stopwatch.StartNew();
        // The time is checked between nights, so a night once begun plays all its steps and the
        // warm-up can run past two seconds.
        while (warm.Elapsed.TotalSeconds < 2.0)
        {
            var (warmLoop, warmHotel) = BusiestNight.Start(config);
            for (int i = 0; i < WarmUpSteps; i++)
            {
                BusiestNight.Hunt(warmHotel);
                warmLoop.Step(1f / 60f);
            }
        }
        var (loop, hotel) = BusiestNight.Start(config);
        const int frames = 600;
        var micros = new double[frames];
        var census = new BusiestNight.Census();
        long bytes = 0;
        var clock = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            BusiestNight.Hunt(hotel);
            // Taken after Hunt, and the census is counted after the closing reading, so neither
            // the player's hunting nor the counting enters the time or the bytes of a step.
            long before = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            loop.Step(1f / 60f);
            micros[i] = clock.Elapsed.TotalMicroseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            census.Count(hotel);
        }
        // Ascending order turns percentiles into indexes: of 600 steps, p50 is element 300, p99 is
        // element 594 and the worst is the last.
        Array.Sort(micros);
        Console.WriteLine($"  busiest night ({census}): step p50 {micros[frames / 2],6:0.0} us   p99 {micros[frames * 99 / 100],6:0.0} us   " +
            $"worst {micros[^1],7:0.0} us   {bytes / (double)frames,5:0} bytes allocated per step");
    }

    private static void Paths(GameConfig config)
    {
        Console.WriteLine("Path queries on the hotel floor:");
        GameSignals.RemoveAllListeners();
        var loop = new EngineLoop(TestServices.Create());
        HotelSceneObjects? objects = null;
        // The scene's objects are only reachable through this callback, so objects is set once
        // Load has run it.
        loop.Load(scene => objects = HotelScene.Build(scene, config));
        loop.Step(1f / 60f);
        var level = objects!.Level;
        PathFigures.Print(level.GetComponent<NavSurface>()!, HotelLayout.VisitorsSpawnPoint, level.RoomViews[^1].VisitorTarget.Position);
    }

    private static void Window(RaylibHost host, string name, Action<Scene> build, PlayerData? stored, double seconds)
    {
        Measure(host, name, Loaded(build, stored), seconds);
    }

    /// <param name="beforeFrame">What the player does between frames, outside the measurement.</param>
    private static void Measure(RaylibHost host, string name, EngineLoop loop, double seconds, Action? beforeFrame = null)
    {
        // Warm-up frames run on the very loop that is measured, so the figures start from a scene
        // already about a second into play.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < WarmUpSeconds)
        {
            beforeFrame?.Invoke();
            host.RunFrame(loop);
        }

        // Only the frames' own allocations count, not the growth of the list of times.
        var times = new FrameTimes();
        long bytes = 0;
        double step = 0, draw = 0, present = 0;
        var clock = Stopwatch.StartNew();
        var frame = Stopwatch.StartNew();
        // This clock also runs during beforeFrame, so slow hunting means fewer frames in the
        // sample, not longer frame times.
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            beforeFrame?.Invoke();
            long before = GC.GetAllocatedBytesForCurrentThread();
            frame.Restart();
            host.RunFrame(loop);
            float frameSeconds = (float)frame.Elapsed.TotalSeconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            times.Add(frameSeconds);
            // Holds the cost of the latest frame only, so it is added up after each RunFrame.
            var cost = host.LastFrameCost;
            step += cost.StepSeconds;
            draw += cost.DrawSeconds;
            present += cost.PresentSeconds;
        }
        var summary = times.Summarise();
        // Turns a sum of seconds into mean milliseconds: 0.6 s of steps over 300 frames gives 0.6
        // * 1000 / 300 = 2 ms.
        double perFrame = 1000.0 / times.Count;
        Console.WriteLine($"  {name,-12} {summary.FramesPerSecond,7:0.0} fps   mean {summary.MeanMs,6:0.00} ms   " +
            $"p95 {summary.P95Ms,6:0.00} ms   p99 {summary.P99Ms,6:0.00} ms ({1000.0 / summary.P99Ms,5:0} fps)   {host.ShapeCount,4} shapes {host.StaticBatchCount,3} static batches   " +
            $"{bytes / (double)times.Count,7:0} bytes allocated per frame");
        // Step and draw are set against present: 2 ms and 1 ms beside 6 ms print as 0.50x.
        Console.WriteLine($"  {"",-12} step {step * perFrame,5:0.00} ms + collect and submit {draw * perFrame,5:0.00} ms | present (rasterise, swap) " +
            $"{present * perFrame,5:0.00} ms: the game's share is {(step + draw) / present,4:0.00}x the present");
    }
}
