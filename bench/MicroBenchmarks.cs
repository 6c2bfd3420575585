/*
 * Measures four operations with BenchmarkDotNet, allocations included. Run hands the class to the
 * switcher, which calls Setup before a benchmark's measurements and then invokes that benchmark
 * many times on the same fields. State therefore carries over between invocations: the night's
 * loop keeps advancing, and the settings keep the last record saved.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using MoonlightLodge.App;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;

namespace MoonlightLodge.Bench;

/// <summary>A path query across the hotel, one simulated frame of the busiest night, and the stored progress written and read.</summary>
[MemoryDiagnoser]
public class MicroBenchmarks
{
    /// <summary>
    /// Passed to every query, so creating it is not part of the measured path search.
    /// </summary>
    private readonly NavPath path = new();
    private EngineLoop loop = null!;
    private NavSurface surface = null!;
    private Vector3 farRoom;
    private EngineServices services = null!;
    private PlayerData stored = null!;

    public static int Run(string[] args)
    {
        // In process: the project's file name is not its assembly's, which a separately built runner needs.
        var config = DefaultConfig.Instance.AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance));
        // With no arguments the filter selects every benchmark, where the switcher would otherwise
        // ask which to run.
        BenchmarkSwitcher.FromTypes([typeof(MicroBenchmarks)]).Run(args.Length == 0 ? ["--filter", "*"] : args, config);
        return 0;
    }

    [GlobalSetup]
    public void Setup()
    {
        var tuning = AppComposition.LoadTuning();
        var (night, hotel) = BusiestNight.Start(tuning);
        loop = night;
        surface = hotel.Level.GetComponent<NavSurface>()!;
        farRoom = hotel.Level.RoomViews[^1].VisitorTarget.Position;
        services = TestServices.Create();
        stored = BusiestNight.Record(tuning);
        // Reading needs a record already under this key, since the writing benchmark may not have
        // run before it.
        SaveExtension.Save(services.Settings, stored, PlayerDataInstaller.saveKey);
    }

    [Benchmark]
    public bool Path_entrance_to_far_room() => surface.FindPath(HotelLayout.VisitorsSpawnPoint, farRoom, path);

    /// <summary>
    /// Each call moves the same night on by a sixtieth of a second, so successive calls measure
    /// successive frames, not one frame repeated.
    /// </summary>
    [Benchmark]
    public void Busiest_night_frame() => loop.Step(1f / 60f);

    [Benchmark]
    public void Write_stored_progress() => SaveExtension.Save(services.Settings, stored, PlayerDataInstaller.saveKey);

    /// <summary>
    /// The cost includes creating the PlayerData passed in and reading the clock.
    /// </summary>
    [Benchmark]
    public PlayerData Read_stored_progress() =>
        SaveExtension.Load(services.Settings, services.Log, PlayerDataInstaller.saveKey, new PlayerData(), DateTime.UtcNow);
}
