using System.Diagnostics;
using System.Globalization;
using MoonlightLodge.App;
using MoonlightLodge.Engine;
using MoonlightLodge.Engine.Raylib;
using MoonlightLodge.Game.Scenes;
using MoonlightLodge.Game.Signals;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace MoonlightLodge.Bench;

/// <summary>
/// CPU time of whole processes at the 60 fps cap, each run on its own in a child process: an
/// empty raylib window, and a new game watched, unfocused and minimised. A child counts its own
/// CPU time (every thread, the rasteriser's among them) over the measured seconds, after a
/// two seconds of warm-up. Under a window manager the minimised child's window is minimised for real;
/// a bare virtual display has none, nor another window to take the focus, so there the unfocused and
/// minimised children tell the host to behave as if it were so. Each says which, and the game time it stepped. The machine is
/// shared: the kinds take turns, round after round, and the ratios are of the rounds' sums.
/// </summary>
internal static class CpuFigures
{
    // Past the start-up's compiling, which a minimised game would otherwise be charged for.
    private const double WarmUpSeconds = 2.0;
    private static readonly string[] Kinds = ["empty", "game", "unfocused", "minimised"];

    public static int Run(double seconds, int rounds = 3)
    {
        Console.WriteLine($"CPU time at the 60 fps cap, 1280x720, {rounds} rounds of {seconds:0.#} s each after {WarmUpSeconds:0.#} s " +
            "warm-up (each in a process of its own):");
        var cpu = Kinds.ToDictionary(k => k, _ => 0.0);
        for (int round = 1; round <= rounds; round++)
        {
            var line = new List<string>();
            foreach (var kind in Kinds)
            {
                if (Child(kind, seconds) is not { } used)
                {
                    Console.WriteLine($"  {kind}: no figure (the child failed)");
                    return 1;
                }
                cpu[kind] += used;
                line.Add($"{kind} {used:0.00}");
            }
            Console.WriteLine($"  round {round}: {string.Join(", ", line)} CPU s");
        }
        foreach (var kind in Kinds)
            Console.WriteLine($"  {kind,-10} {cpu[kind] / rounds,6:0.00} CPU s a round   {cpu[kind] / rounds / seconds,5:0.00} cores");
        double empty = cpu["empty"];
        Console.WriteLine($"  against the empty window: game {cpu["game"] / empty:0.00}x, unfocused {cpu["unfocused"] / empty:0.00}x, " +
            $"minimised {cpu["minimised"] / empty:0.00}x");
        return 0;
    }

    private static double? Child(string kind, double seconds)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "--cpu-child", kind, seconds.ToString(CultureInfo.InvariantCulture) }) start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        foreach (var note in lines.SkipLast(1)) Console.WriteLine($"    {note}");
        var last = lines.LastOrDefault();
        return child.ExitCode == 0 && double.TryParse(last, NumberStyles.Float, CultureInfo.InvariantCulture, out double used) ? used : null;
    }

    /// <summary>The child: measures one kind and prints its CPU seconds as the last line.</summary>
    public static int RunChild(string kind, double seconds)
    {
        double? used = kind == "empty" ? EmptyWindow(seconds) : Game(kind, seconds);
        if (used is null) return 1;
        Console.WriteLine(used.Value.ToString("0.000", CultureInfo.InvariantCulture));
        return 0;
    }

    // Raylib's own loop at its own 60 fps cap, as a program that draws nothing would be written.
    private static double? EmptyWindow(double seconds)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        RL.InitWindow(1280, 720, "empty");
        if (!RL.IsWindowReady()) return null;
        RL.SetTargetFPS(60);
        double used = Measure(seconds, () =>
        {
            RL.BeginDrawing();
            RL.ClearBackground(Color.Black);
            RL.EndDrawing();
        });
        RL.CloseWindow();
        return used;
    }

    // The game as the App plays it: the real services in a data directory of its own, a new game.
    private static double? Game(string kind, double seconds)
    {
        var config = AppComposition.LoadTuning();
        string dataDir = Path.Combine(Path.GetTempPath(), $"moonlight-bench-{Environment.ProcessId}");
        try
        {
            GameSignals.RemoveAllListeners();
            var scenes = AppComposition.Scenes(config);
            var loop = new EngineLoop(AppComposition.CreateServices(dataDir, 1, new SceneLoader(scenes), null));
            if (!RaylibHost.TryOpen(new WindowOptions(1280, 720, "Moonlight Lodge bench"), out var host, out _)) return null;
            using (host)
            {
                loop.Load(HotelScene.Builder(config));
                string how = kind == "minimised" && MinimisedForReal(host, loop) ? "for real" : "pretended";
                if (how == "pretended")
                {
                    host.Pretend(kind switch
                    {
                        "unfocused" => WindowActivity.Unfocused,
                        "minimised" => WindowActivity.Minimised,
                        _ => WindowActivity.Watched,
                    });
                }
                double stepped = 0;
                double used = Measure(seconds, () => stepped += host.RunFrame(loop));
                loop.Quit();
                if (kind != "game") Console.WriteLine($"{kind} {how}: {stepped / (seconds + WarmUpSeconds):0.00} game s a second");
                return used;
            }
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    // Under a window manager the window is really iconified (raylib then sees it minimised); a bare virtual display has none.
    // Asked of the window manager by xdotool, as a person's click would: raylib's own MinimizeWindow is not seen under X11.
    private static bool MinimisedForReal(RaylibHost host, EngineLoop loop)
    {
        try
        {
            using var minimise = Process.Start("xdotool", ["search", "--pid", $"{Environment.ProcessId}", "--name", "Moonlight Lodge bench",
                "windowminimize"]);
            minimise.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
        var clock = Stopwatch.StartNew();
        while (host.Activity != WindowActivity.Minimised && clock.Elapsed.TotalSeconds < 3) host.RunFrame(loop);
        return host.Activity == WindowActivity.Minimised;
    }

    private static double Measure(double seconds, Action frame)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < WarmUpSeconds) frame();
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var before = process.TotalProcessorTime;
        clock.Restart();
        while (clock.Elapsed.TotalSeconds < seconds) frame();
        process.Refresh();
        return (process.TotalProcessorTime - before).TotalSeconds;
    }
}
