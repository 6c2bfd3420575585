using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.App;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!HostOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"MoonlightLodge: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(HostOptions.Usage);
            return ExitCodes.BadOption;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return ExitCodes.Ok;
        }
        foreach (var (option, path) in new[] { ("--report", options.Report), ("--screenshot", options.Screenshot) })
        {
            if (path is not null && Outputs.Problem(path) is { } problem)
            {
                Console.Error.WriteLine($"MoonlightLodge: {option} cannot be written: {problem}.");
                return ExitCodes.BadOption;
            }
        }
        if (options.Autoplay) Console.WriteLine("--autoplay is not available yet; the game runs without it.");

        GameConfig config;
        try
        {
            config = AppComposition.LoadTuning();
        }
        catch (GameConfigException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCodes.Failed;
        }
        var scenes = AppComposition.Scenes(config);
        var firstScene = scenes[SceneChoices.IndexOf(options.Scene)];

        int seed = options.Seed ?? Random.Shared.Next();
        EngineServices services;
        try
        {
            var dataDir = DataDirectory.ResolveFromEnvironment(options.DataDir);
            services = AppComposition.CreateServices(dataDir, seed, new SceneLoader(scenes));
        }
        catch (DataDirectoryException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCodes.Failed;
        }
        var loop = new EngineLoop(services);
        var limits = RunLimits.For(options);

        int status = ExitCodes.Ok;
        var run = options.Headless
            ? HeadlessRun.Run(options, loop, firstScene, limits, seed)
            : WindowRun.Run(options, loop, firstScene, limits, seed, out status);
        if (run is null) return status;
        if (options.Report is { } report && !Outputs.Save("report", report, file => RunReport.Write(file, run, loop.Scene)))
            status = ExitCodes.Failed;
        return status;
    }
}
