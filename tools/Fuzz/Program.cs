/*
 * Runs the fuzz from the command line to the exit code. Main first starts each sound record
 * undamaged; then worker threads draw mutant numbers from a shared counter, build the mutants and
 * let StartCheck.Run judge them. The workers share the outcome counts, the kept examples and a
 * table of start times, which the main thread polls once a second to notice hangs. The report is
 * printed once the workers have ended or those left are all stuck.
 */
using System.Diagnostics;
using System.Globalization;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Fuzz;

/// <summary>
/// Mutates records play leaves and starts the real hotel from each, counting the starts that
/// cannot be played, the damaged records taken silently, the exceptions and the hangs.
/// Exit 0 when none of those happened, 1 otherwise, 2 for a bad option.
/// </summary>
public static class Program
{
    // A start and its frames take milliseconds; one still running after this is stuck.
    private static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(30);
    private const int ExamplesKept = 3;

    public static int Main(string[] args)
    {
        if (!FuzzOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Fuzz: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(FuzzOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(FuzzOptions.Usage);
            return 0;
        }
        var (mutants, threads, seed, frames) = (options.Mutants, options.Threads, options.Seed, options.Frames);
        var config = GameConfigLoader.Load(GameConfigLoader.DefaultPath, BoundedFile.ReadAllText);
        var sound = SoundRecords.All(config);
        var check = new StartCheck(config, frames);
        // A record refused even undamaged would have its failures put down to the mutations, so
        // the run stops here before any mutant is made.
        foreach (var (name, bytes) in sound)
        {
            var result = check.Run(bytes, bytes, withBackup: false, seed);
            if (result.Outcome != Outcome.Accepted)
                throw new InvalidOperationException($"The sound record of {name} does not start as it is: {result}");
        }

        // Indexed by the outcome itself, which works while Outcome's values run from 0 without
        // gaps.
        var counts = new long[Enum.GetValues<Outcome>().Length];
        var examples = new Dictionary<Outcome, List<string>>();
        // One slot per worker: the clock's ticks when its current start began, or 0 between
        // starts.
        var started = new long[threads];
        long next = -1, hangs = 0;
        var wall = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            // The counter begins at -1, so the first number drawn is 0. Each worker overshoots
            // once before it leaves: 100,000 mutants on 4 threads end with next at 100,003, which
            // is why the report takes the smaller of the two.
            while (Interlocked.Increment(ref next) is var n && n < mutants)
            {
                var random = new Random(HashCode.Combine(seed, n));
                var (_, ground) = sound[(int)(n % sound.Count)];
                var mutant = new Mutator(random).Mutate(ground);
                Volatile.Write(ref started[t], wall.ElapsedTicks);
                // A refused record starts a sound game: a night is played from a sample of them only.
                var (outcome, detail) = check.Run(mutant, ground, withBackup: n % 2 == 0, seed, alwaysANight: n % 10 == 0);
                Volatile.Write(ref started[t], 0);
                Interlocked.Increment(ref counts[(int)outcome]);
                if (detail is null || outcome is Outcome.Accepted or Outcome.RefusedToBackup or Outcome.RefusedToNewGame) continue;
                lock (examples)
                {
                    var kept = examples.TryGetValue(outcome, out var list) ? list : examples[outcome] = [];
                    if (kept.Count < ExamplesKept) kept.Add($"mutant {n}: {detail}");
                }
            }
        }) { IsBackground = true }).ToList();
        workers.ForEach(w => w.Start());
        while (workers.Any(w => w.IsAlive))
        {
            Thread.Sleep(1000);
            long now = wall.ElapsedTicks;
            // The length of a Stopwatch tick depends on the machine, so the limit is converted
            // with Frequency.
            int stuck = started.Count(s => Volatile.Read(ref s) is var at && at != 0 && now - at > HangAfter.TotalSeconds * Stopwatch.Frequency);
            // One stuck worker does not end the run while others still work: with 1 of 4 stuck,
            // the other 3 finish the mutants, then 1 stuck equals 1 alive and the loop breaks. The
            // workers are background threads, so a stuck one does not keep the process from
            // exiting.
            if (stuck > 0 && stuck == workers.Count(w => w.IsAlive))
            {
                hangs = stuck;
                break;
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Math.Min(next, mutants)} mutants of {sound.Count} sound records started, {frames} frames each, in {wall.Elapsed.TotalSeconds:F0} s on {threads} threads:"));
        foreach (var outcome in Enum.GetValues<Outcome>())
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {outcome,-24} {counts[(int)outcome],8}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {"Hangs",-24} {hangs,8}"));
        foreach (var (outcome, list) in examples)
            foreach (var line in list) Console.WriteLine($"  {outcome}: {line}");
        bool clean = hangs == 0 && new[] { Outcome.Unplayable, Outcome.DamagedAcceptedSilently, Outcome.Escaped, Outcome.Lost }.All(o => counts[(int)o] == 0);
        return clean ? 0 : 1;
    }
}
