/*
 * Plays each tuning with seeds 1 up to the given count, one background thread per game, with a
 * semaphore limiting how many run together. The game threads hand results and exceptions over
 * through two concurrent queues and raise a shared frame counter. Only the calling thread empties
 * the queue of finished games, prints and sorts. Once every job has ended in a game or a failure
 * it joins the threads, then throws the failures together or returns the games grouped by tuning.
 */
using System.Collections.Concurrent;
using System.Globalization;
using MoonlightLodge.App;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Balance;

/// <summary>
/// Plays every tuning's games in parallel, one thread per game (the game's signal hub and root
/// are per thread, so a fresh thread starts clean) and at most as many at once as the machine
/// has cores, while the calling thread shows the progress.
/// </summary>
internal static class GameBatch
{
    private static readonly TimeSpan ProgressEvery = TimeSpan.FromMilliseconds(250);

    /// <param name="reportPath">Where a game's run report goes, by tuning and seed.</param>
    public static IReadOnlyList<(Tuning Tuning, IReadOnlyList<PlayedGame> Games)> Play(
        IReadOnlyList<Tuning> tunings, int seeds, double gameMinutes, Func<Tuning, int, string> reportPath)
    {
        // A part step rounds up, but rounding noise must not add a frame: 3600.0000001 gives 3600,
        // 3600.5 gives 3601.
        int frames = (int)Math.Ceiling(gameMinutes * 60 / EngineLoop.DefaultFixedDeltaTime - 1e-6);
        var jobs = tunings.SelectMany(t => Enumerable.Range(1, seeds).Select(seed => (Tuning: t, Seed: seed))).ToArray();
        long totalFrames = (long)frames * jobs.Length;
        long playedFrames = 0;
        var finished = new ConcurrentQueue<PlayedGame>();
        var failures = new ConcurrentQueue<Exception>();
        using var cores = new SemaphoreSlim(Environment.ProcessorCount);
        var threads = jobs.Select(job => new Thread(() =>
        {
            // Waits outside the try, so the finally releases only a slot that was taken.
            cores.Wait();
            try
            {
                finished.Enqueue(AutoplayedGame.Play(job.Tuning, job.Seed, frames, reportPath(job.Tuning, job.Seed),
                    () => Interlocked.Increment(ref playedFrames)));
            }
            catch (Exception e)
            {
                // An exception that escaped the thread would end the process. Queued, it also
                // counts towards the end of the loop below.
                failures.Enqueue(new InvalidOperationException($"The game of {job.Tuning.Label} with seed {job.Seed} failed: {e.Message}", e));
            }
            finally
            {
                cores.Release();
            }
        }) { IsBackground = true, Name = $"{job.Tuning.Label} seed {job.Seed}" }).ToArray();
        foreach (var thread in threads) thread.Start();

        Terminal.Say(string.Format(CultureInfo.InvariantCulture, "Playing {0} games of {1:0.##} game minutes, {2} at a time.",
            jobs.Length, gameMinutes, Math.Min(jobs.Length, Environment.ProcessorCount)));
        var games = new List<PlayedGame>();
        while (games.Count + failures.Count < jobs.Length)
        {
            // Returns early if that thread ends; otherwise the progress is refreshed after the
            // interval.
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
        // A result is queued before its thread releases its slot, so the semaphore must not be
        // disposed until the threads have ended.
        foreach (var thread in threads) thread.Join();
        if (!failures.IsEmpty) throw new AggregateException(failures);
        // Games arrive in finishing order, so seed order is restored here.
        return tunings.Select(t => (t, (IReadOnlyList<PlayedGame>)games.Where(g => g.Tuning == t).OrderBy(g => g.Seed).ToArray())).ToArray();
    }

    private static string Finished(PlayedGame game, int done, int total)
    {
        var last = game.Samples.Count > 0 ? game.Samples[^1] : default;
        return string.Format(CultureInfo.InvariantCulture, "game {0}/{1} done: {2} seed {3}: money {4}, {5} rooms bought, {6} upgrades",
            done, total, game.Tuning.Label, game.Seed, last.Money, last.RoomsBought, last.RoomUpgrades);
    }
}
