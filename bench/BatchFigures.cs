using System.Diagnostics;
using MoonlightLodge.Balance;

namespace MoonlightLodge.Bench;

/// <summary>
/// How the balancing command's batches grow with the number of games: batches of 4, 8, 16 and 32
/// new games of the same length, one after another in one run after a warm-up batch, each timed
/// whole. Were the games played in waves of one per core, 16 games on 15 cores would take twice
/// the 8 games' time and 32 three times; taking turns, 16/15 and 32/15 of it.
/// </summary>
internal static class BatchFigures
{
    private static readonly int[] Sizes = [4, 8, 16, 32];

    public static void Print(double gameMinutes)
    {
        var tunings = Tuning.LoadAll([]);
        string output = Directory.CreateTempSubdirectory("moonlight-batch-").FullName;
        Console.WriteLine($"Balancing batches of {gameMinutes:0.#} game minutes a game on {Environment.ProcessorCount} cores:");
        try
        {
            // Past the JIT's tiers, which the first batch would otherwise pay for.
            Batch(tunings, 4, 1, output);
            var times = Sizes.ToDictionary(games => games, games => Batch(tunings, games, gameMinutes, output));
            foreach (var (games, seconds) in times)
                Console.WriteLine($"  {games,3} games {seconds,7:0.0} s   {seconds / times[8],5:0.00}x the 8 games' time");
        }
        finally
        {
            Directory.Delete(output, recursive: true);
        }
    }

    private static double Batch(IReadOnlyList<Tuning> tunings, int games, double gameMinutes, string output)
    {
        var said = Console.Out;
        // The batch's own lines are not the figures.
        Console.SetOut(TextWriter.Null);
        try
        {
            var clock = Stopwatch.StartNew();
            GameBatch.Play(tunings, games, gameMinutes, (_, seed) => Path.Combine(output, $"seed-{seed}.json"));
            return clock.Elapsed.TotalSeconds;
        }
        finally
        {
            Console.SetOut(said);
        }
    }
}
