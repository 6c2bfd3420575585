namespace MoonlightLodge.Balance.Tests;

public sealed class CoreTurnsTests
{
    private static readonly TimeSpan Hung = TimeSpan.FromMinutes(1);

    [Fact]
    public void A_core_given_back_goes_to_the_game_that_has_waited_longest()
    {
        var turns = new CoreTurns(1);
        var served = new List<string>();
        turns.Take();
        var games = new List<Thread>();
        foreach (string name in new[] { "second", "third", "fourth" })
        {
            var game = new Thread(() =>
            {
                turns.Take();
                lock (served) served.Add(name);
                turns.Give();
            });
            game.Start();
            games.Add(game);
            // In line before the next one comes.
            SpinWait.SpinUntil(() => turns.Waiting == games.Count);
        }

        turns.Give();

        Assert.All(games, g => Assert.True(g.Join(Hung)));
        Assert.Equal(["second", "third", "fourth"], served);
    }

    [Fact]
    public void More_games_than_cores_all_move_on_together_and_never_more_at_once_than_the_cores()
    {
        const int cores = 2, games = 5, slices = 40;
        var turns = new CoreTurns(cores);
        // Every game in line before the first plays, as when they are all started at once.
        for (int i = 0; i < cores; i++) turns.Take();
        int playing = 0, most = 0;
        var done = new int[games];
        // The most slices any other game played while this one stood in line. Counted over the
        // waits alone, so a game the machine itself holds back does not count against the turns.
        var passedBy = new int[games];
        var threads = Enumerable.Range(0, games).Select(i => new Thread(() =>
        {
            void Wait(Action wait)
            {
                var before = new int[games];
                for (int other = 0; other < games; other++) before[other] = Volatile.Read(ref done[other]);
                wait();
                for (int other = 0; other < games; other++)
                    if (other != i) passedBy[i] = Math.Max(passedBy[i], Volatile.Read(ref done[other]) - before[other]);
            }

            Wait(turns.Take);
            for (int slice = 0; slice < slices; slice++)
            {
                int now = Interlocked.Increment(ref playing);
                InterlockedMax(ref most, now);
                Interlocked.Decrement(ref playing);
                Interlocked.Increment(ref done[i]);
                Wait(turns.Pass);
            }
            turns.Give();
        })).ToArray();
        foreach (var thread in threads) thread.Start();
        SpinWait.SpinUntil(() => turns.Waiting == games);
        for (int i = 0; i < cores; i++) turns.Give();

        Assert.All(threads, t => Assert.True(t.Join(Hung)));
        Assert.Equal(Enumerable.Repeat(slices, games), done);
        Assert.InRange(most, 1, cores);
        // A game in line is passed by another for a few slices at most (the one it was playing, a
        // turn it stood in line for ahead of this one); in waves the last games would wait while
        // the first played all of theirs.
        Assert.All(passedBy, p => Assert.True(p < slices / 4, $"a game in line saw another play {p} slices"));
    }

    private static void InterlockedMax(ref int target, int value)
    {
        int seen;
        while ((seen = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }
}
