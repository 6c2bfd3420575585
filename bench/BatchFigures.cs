using System.Diagnostics;
using MoonlightLodge.Balance;

namespace MoonlightLodge.Bench;

/// <summary>
/// How the balancing command's batches grow with the number of games: batches of 4, 8, 16 and 32
/// new games of the same length, one after another in one run, each timed whole. Were the games
/// played in waves of one per core, 16 games would take two waves' time and 32 three.
/// </summary>
internal static class BatchFigures
{
    private static readonly int[] Sizes = [4, 8, 16, 32];

    public static void Print(double gameMinutes)
    {
        var tunings = Tuning.LoadAll([]);
        string output = Directory.CreateTempSubdirectory("moonlight-batch-").FullName;
        Console.WriteLine($"Balancing batches of {gameMinutes:0.#} game minutes a game on {Environment.ProcessorCount} cores:");
        var said = Console.Out;
        try
        {
            double? first = null;
            foreach (int games in Sizes)
            {
                // The batch's own lines are not the figures.
                Console.SetOut(TextWriter.Null);
                var clock = Stopwatch.StartNew();
                GameBatch.Play(tunings, games, gameMinutes, (_, seed) => Path.Combine(output, $"seed-{seed}.json"));
                double seconds = clock.Elapsed.TotalSeconds;
                Console.SetOut(said);
                first ??= seconds / games;
                Console.WriteLine($"  {games,3} games {seconds,7:0.0} s   {seconds / games,5:0.00} s a game   {seconds / games / first.Value,5:0.00}x the first batch's time a game");
            }
        }
        finally
        {
            Console.SetOut(said);
            Directory.Delete(output, recursive: true);
        }
    }
}
