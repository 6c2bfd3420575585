using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using MoonlightLodge.App;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Balance;

/// <summary>
/// Plays every tuning's games in parallel, one thread per game (the game's signal hub and root
/// are per thread, so a fresh thread starts clean), while the calling thread shows the progress.
/// All the games are under way from the start: they take turns on the machine's cores a game
/// minute at a time, so with more games than cores none waits for another to end.
/// </summary>
internal static class GameBatch
{
    private static readonly TimeSpan ProgressEvery = TimeSpan.FromMilliseconds(250);
    private const int FramesPerTurn = 3600;

    /// <param name="reportPath">Where a game's run report goes, by tuning and seed.</param>
    public static IReadOnlyList<(Tuning Tuning, IReadOnlyList<PlayedGame> Games)> Play(
        IReadOnlyList<Tuning> tunings, int seeds, double gameMinutes, Func<Tuning, int, string> reportPath)
    {
        int frames = (int)Math.Ceiling(gameMinutes * 60 / EngineLoop.DefaultFixedDeltaTime - 1e-6);
        var jobs = tunings.SelectMany(t => Enumerable.Range(1, seeds).Select(seed => (Tuning: t, Seed: seed))).ToArray();
        long totalFrames = (long)frames * jobs.Length;
        long playedFrames = 0;
        var finished = new ConcurrentQueue<PlayedGame>();
        var failures = new ConcurrentQueue<Exception>();
        var cores = new CoreTurns(Environment.ProcessorCount);
        var threads = jobs.Select(job => new Thread(() =>
        {
            cores.Take();
            try
            {
                finished.Enqueue(AutoplayedGame.Play(job.Tuning, job.Seed, frames, reportPath(job.Tuning, job.Seed), FramesPerTurn, played =>
                {
                    Interlocked.Add(ref playedFrames, played);
                    cores.Pass();
                }));
            }
            catch (Exception e)
            {
                failures.Enqueue(new InvalidOperationException($"The game of {job.Tuning.Label} with seed {job.Seed} failed: {e.Message}", e));
            }
            finally
            {
                cores.Give();
            }
        }) { IsBackground = true, Name = $"{job.Tuning.Label} seed {job.Seed}" }).ToArray();
        var clock = Stopwatch.StartNew();
        foreach (var thread in threads) thread.Start();

        Terminal.Say(string.Format(CultureInfo.InvariantCulture, "Playing {0} games of {1:0.##} game minutes, taking turns on {2} cores.",
            jobs.Length, gameMinutes, Math.Min(jobs.Length, Environment.ProcessorCount)));
        var games = new List<PlayedGame>();
        while (games.Count + failures.Count < jobs.Length)
        {
            threads.FirstOrDefault(t => t.IsAlive)?.Join(ProgressEvery);
            while (finished.TryDequeue(out var game))
            {
                games.Add(game);
                Terminal.Say(Finished(game, games.Count, jobs.Length));
            }
            if (Terminal.IsInteractive)
            {
                Terminal.Progress(string.Format(CultureInfo.InvariantCulture, "played {0:0}% of the game time, {1}/{2} games done",
                    100.0 * Interlocked.Read(ref playedFrames) / totalFrames, games.Count, jobs.Length));
            }
        }
        foreach (var thread in threads) thread.Join();
        Terminal.Say(string.Format(CultureInfo.InvariantCulture, "Played {0} games in {1:0.0} s.", jobs.Length, clock.Elapsed.TotalSeconds));
        if (!failures.IsEmpty) throw new AggregateException(failures);
        return tunings.Select(t => (t, (IReadOnlyList<PlayedGame>)games.Where(g => g.Tuning == t).OrderBy(g => g.Seed).ToArray())).ToArray();
    }

    private static string Finished(PlayedGame game, int done, int total)
    {
        var last = game.Samples.Count > 0 ? game.Samples[^1] : default;
        return string.Format(CultureInfo.InvariantCulture, "game {0}/{1} done: {2} seed {3}: money {4}, {5} rooms bought, {6} upgrades",
            done, total, game.Tuning.Label, game.Seed, last.Money, last.RoomsBought, last.RoomUpgrades);
    }
}
