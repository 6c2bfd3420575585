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
        var lead = new int[games];
        var threads = Enumerable.Range(0, games).Select(i => new Thread(() =>
        {
            turns.Take();
            for (int slice = 0; slice < slices; slice++)
            {
                int now = Interlocked.Increment(ref playing);
                InterlockedMax(ref most, now);
                // How far this game is ahead of the slowest game still playing.
                lead[i] = Math.Max(lead[i], slice - done.Min());
                Interlocked.Increment(ref done[i]);
                Interlocked.Decrement(ref playing);
                turns.Pass();
            }
            turns.Give();
        })).ToArray();
        foreach (var thread in threads) thread.Start();
        SpinWait.SpinUntil(() => turns.Waiting == games);
        for (int i = 0; i < cores; i++) turns.Give();

        Assert.All(threads, t => Assert.True(t.Join(Hung)));
        Assert.Equal(Enumerable.Repeat(slices, games), done);
        Assert.InRange(most, 1, cores);
        // In waves the first games would finish before the last had begun.
        Assert.All(lead, l => Assert.True(l < slices / 2, $"a game ran {l} slices ahead"));
    }

    private static void InterlockedMax(ref int target, int value)
    {
        int seen;
        while ((seen = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }
}
