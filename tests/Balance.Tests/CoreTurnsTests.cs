/*
 * Tests how CoreTurns shares a few cores among more games than can play at once. A thread stands
 * for a game: Take waits for a core, Pass lets the others go first and waits again, and Give hands
 * the core back. The tests hold the cores themselves until Waiting shows that every game is in
 * line, so the outcome does not hang on how fast threads start.
 */
namespace MoonlightLodge.Balance.Tests;

public sealed class CoreTurnsTests
{
    /// <summary>
    /// The limit on joining a thread, so that a game never served fails the test.
    /// </summary>
    private static readonly TimeSpan Hung = TimeSpan.FromMinutes(1);

    [Fact]
    public void A_core_given_back_goes_to_the_game_that_has_waited_longest()
    {
        var turns = new CoreTurns(1);
        var served = new List<string>();
        // The test holds the only core, so each game started below has to queue.
        turns.Take();
        var games = new List<Thread>();
        foreach (string name in new[] { "second", "third", "fourth" })
        {
            var game = new Thread(() =>
            {
                turns.Take();
                // Added before the core is given on, so the list has the order of service.
                lock (served) served.Add(name);
                turns.Give();
            });
            game.Start();
            games.Add(game);
            // In line before the next one comes.
            SpinWait.SpinUntil(() => turns.Waiting == games.Count);
        }

        // One Give is enough: each game passes the core on to the next when it is done.
        turns.Give();

        Assert.All(games, g => Assert.True(g.Join(Hung)));
        Assert.Equal(["second", "third", "fourth"], served);
    }

    [Fact]
    public void More_games_than_cores_all_finish_and_never_more_at_once_than_the_cores()
    {
        const int cores = 2, games = 5, slices = 40;
        int playing = 0, most = 0;
        var done = new int[games];
        Play(cores, games, slices, game =>
        {
            // Increment returns how many games are inside a slice at this moment, this one
            // included, and the highest such number is kept.
            InterlockedMax(ref most, Interlocked.Increment(ref playing));
            Interlocked.Decrement(ref playing);
            Interlocked.Increment(ref done[game]);
        });

        Assert.Equal(Enumerable.Repeat(slices, games), done);
        Assert.InRange(most, 1, cores);
    }

    [Fact]
    public void On_one_core_the_games_take_their_slices_in_turn_never_in_waves()
    {
        const int games = 3, slices = 20;
        var order = new List<int>();
        // The list needs no lock, because with one core only one game at a time is in its slice.
        Play(1, games, slices, game => order.Add(game));

        // Whoever the line began with, every slice goes to the game that played longest ago.
        Assert.Equal(games * slices, order.Count);
        // Each entry equals the one three places before, as in 2, 0, 1, 2, 0, 1. With the first
        // three all different, that makes a strict rotation.
        Assert.All(Enumerable.Range(games, order.Count - games), i => Assert.Equal(order[i - games], order[i]));
        Assert.Equal(games, order.Take(games).Distinct().Count());
    }

    // Every game in line before the first plays, as when they are all started at once; each plays
    // its slices and passes after each.
    private static void Play(int cores, int games, int slices, Action<int> slice)
    {
        var turns = new CoreTurns(cores);
        // Every core is taken before a thread starts and given back only once all the games wait.
        for (int i = 0; i < cores; i++) turns.Take();
        var threads = Enumerable.Range(0, games).Select(game => new Thread(() =>
        {
            turns.Take();
            for (int s = 0; s < slices; s++)
            {
                slice(game);
                turns.Pass();
            }
            // Pass returns with a core in hand, so one is still held after the last slice and has
            // to be given back.
            turns.Give();
        })).ToArray();
        foreach (var thread in threads) thread.Start();
        SpinWait.SpinUntil(() => turns.Waiting == games);
        for (int i = 0; i < cores; i++) turns.Give();
        Assert.All(threads, t => Assert.True(t.Join(Hung)));
    }

    private static void InterlockedMax(ref int target, int value)
    {
        int seen;
        // CompareExchange returns the old value, which equals seen only if the swap took place. If
        // another thread got in between, the loop reads again, and it stops once the target is no
        // longer below the value.
        while ((seen = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen) { }
    }
}
