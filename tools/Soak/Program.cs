using System.Diagnostics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Soak;

/// <summary>
/// The soak: one new game autoplayed headless until the nights are played, the game's books
/// checked after every frame and memory watched. Exit 0 when the books never broke and memory
/// stayed flat, 1 when not (or the tuning is broken), 2 for a bad option.
/// </summary>
public static class Program
{
    public const int Passed = 0;
    public const int Failed = 1;
    public const int BadOption = 2;

    public static int Main(string[] args)
    {
        if (!SoakOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Soak: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(SoakOptions.Usage);
            return BadOption;
        }
        if (options.Help)
        {
            Console.WriteLine(SoakOptions.Usage);
            return Passed;
        }

        GameConfig config;
        try
        {
            config = GameConfigLoader.Load(GameConfigLoader.DefaultPath, BoundedFile.ReadAllText);
        }
        catch (GameConfigException e)
        {
            Console.Error.WriteLine(e.Message);
            return Failed;
        }

        var data = Directory.CreateTempSubdirectory("moonlight-soak-");
        try
        {
            Console.WriteLine($"Soak: {options.Nights} nights of one autoplayed game, seed {options.Seed}, data in {data.FullName}");
            var wall = Stopwatch.StartNew();
            var result = SoakRun.Play(options, config, data.FullName, sample => Console.WriteLine(SoakReport.SampleLine(sample, wall.Elapsed)));
            foreach (var line in SoakReport.Lines(result)) Console.WriteLine(line);
            return SoakReport.Passed(result) ? Passed : Failed;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
