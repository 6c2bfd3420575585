/*
 * Checks when ghosts appear, how many come and which of them are announced. The tuning sets two
 * spawn chances and the delay between a visitor's arrival and the attempt, and the tests open the
 * hotel, wait for arrivals or departures and compare room counts with the ghosts present. The test
 * of the draws plays the same seeded night twice: once to learn the number drawn, once with
 * chances set just around it. The others use chances of 100, which lie above every draw from 0 to
 * 99, so that only timing and free places decide.
 */
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class GhostSpawnTests
{
    private const float Delay = 0.5f;

    private static List<(RoomView Room, GhostView Ghost)> RecordSpawns()
    {
        var spawns = new List<(RoomView, GhostView)>();
        GameSignals.Get<GhostSpawnedSignal>().AddListener((room, ghost) => spawns.Add((room, ghost)), -1);
        return spawns;
    }

    /// <summary>
    /// Each call starts a fresh night from the given seed, so two calls with one seed differ only
    /// in their chances.
    /// </summary>
    private static HotelHarness OneRoomNight(int seed, int one, int two) =>
        new(seed, NightPlay.Bought(1), tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance, c.GhostSpawnDelay) = (one, two, Delay));

    // The number the attempt after the first arrival draws: the same night played again takes the
    // same numbers up to there, whatever the chances, and nothing draws between the arrival and the attempt.
    private static int DrawAfterTheFirstArrival(int seed)
    {
        var run = OneRoomNight(seed, 0, 0);
        int? draw = null;
        // The operator ??= draws for the first arrival alone; later ones neither change the value
        // nor take another number.
        GameSignals.Get<ReachSignal>().AddListener(_ => draw ??= run.Services.Random.Range(0, 100), -1);
        NightSteps.OpenTheHotel(run);
        run.RunUntil(() => draw is not null, 20f);
        return draw!.Value;
    }

    public static TheoryData<int, int, int, int> Draws()
    {
        var rows = new TheoryData<int, int, int, int>();
        // Three seeds give the rule several draws to hold for.
        foreach (int seed in (int[])[1, 2, 3])
        {
            // Chances given as the draw plus 0 (not above it) or 1 (above it), then the ghosts expected.
            rows.Add(seed, 0, 0, 0);
            // With a draw of 40 the chances are 41 and 40: only the first lies above the draw, so
            // one ghost comes.
            rows.Add(seed, 1, 0, 1);
            // With the same draw both chances are 41, so two come.
            rows.Add(seed, 1, 1, 2);
            // Chances out of the designers' order still count one ghost per chance above the draw.
            rows.Add(seed, 0, 1, 1);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Draws))]
    public void An_attempt_brings_one_ghost_for_each_chance_above_its_draw_and_announces_only_the_first(int seed, int oneAbove, int twoAbove, int expected)
    {
        // The probing night has to come first, because the chances of the real one are built from
        // its draw.
        int draw = DrawAfterTheFirstArrival(seed);
        var run = OneRoomNight(seed, draw + oneAbove, draw + twoAbove);
        var room = run.Room(0);
        var spawns = RecordSpawns();

        NightSteps.OpenTheHotel(run);
        // A visitor that stands still has arrived, and the delay counts from there; the extra 0.1
        // s lets the attempt happen.
        run.RunUntil(() => run.Game.Visitors.Count == 1 && !run.Game.Visitors[0].IsMoving, 20f);
        run.StepSeconds(Delay + 0.1f);

        var ghosts = NightPlay.GhostsIn(run, 0);
        Assert.Equal(expected, run.Game.Rooms[room].GhostCount);
        Assert.Equal(expected, ghosts.Count);
        // Two ghosts still give one announcement, which carries the first.
        Assert.Equal(expected == 0 ? [] : [(room, ghosts[0])], spawns);
        // The first ghost takes point 1 and the second point 2, with names numbered in that order.
        var points = new[] { (room.GhostSpawnPoint1.Position, "ghost 0"), (room.GhostSpawnPoint2.Position, "ghost 1") };
        Assert.Equal(points.Take(expected), ghosts.Select(g => (g.Transform.Position, g.Name)));
    }

    [Fact]
    public void A_ghost_comes_the_delay_after_its_visitor_arrives_in_a_clear_room_and_none_where_a_ghost_already_is()
    {
        var run = new HotelHarness(stored: NightPlay.Bought(2, (0, 1)),
            tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance, c.GhostSpawnDelay) = (100, 0, Delay));
        var arrivedAt = new Dictionary<RoomView, float>();
        // Keyed by room, so the spawn can be measured against the arrival in its own room.
        GameSignals.Get<ReachSignal>().AddListener(v => arrivedAt[v.RoomView!] = run.Loop.Scene.Time, -1);
        var spawnedAt = new List<(RoomView Room, float At)>();
        GameSignals.Get<GhostSpawnedSignal>().AddListener((room, _) => spawnedAt.Add((room, run.Loop.Scene.Time)), -1);

        NightSteps.OpenTheHotel(run);
        run.RunUntil(() => arrivedAt.Count == 2, 20f);
        // A second beyond the delay, so that a ghost wrongly added to room 0 would have time to
        // show.
        run.StepSeconds(Delay + 1f);

        var (room, at) = Assert.Single(spawnedAt);
        Assert.Same(run.Room(1), room);
        // Rounding to thousandths takes out the float error of subtracting two scene times.
        Assert.Equal(Delay, MathF.Round(at - arrivedAt[room], 3));
        Assert.Equal([1, 1], run.Level.RoomViews.Take(2).Select(r => run.Game.Rooms[r].GhostCount));
    }

    [Fact]
    public void When_the_last_visitor_has_left_every_bought_room_without_a_ghost_gets_an_attempt_and_ghosts_caught_by_day_earn_nothing()
    {
        // Attempts after arrivals would come long after the night: only the one after the visitors leave is seen.
        var run = new HotelHarness(stored: NightPlay.Bought(4, (0, 1)),
            tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance, c.GhostSpawnDelay, c.NightTime) = (100, 100, 1000f, 15f));
        var spawns = RecordSpawns();
        int[]? countsWhenLeft = null;
        // Order 1 runs behind listeners of lower order, so the counts include ghosts that come in
        // answer to the same signal.
        GameSignals.Get<VisitorsLeftSignal>().AddListener(
            () => countsWhenLeft ??= run.Level.RoomViews.Select(r => run.Game.Rooms[r].GhostCount).ToArray(), 1);

        NightSteps.OpenTheHotel(run);
        run.RunUntil(() => countsWhenLeft is not null, 60f);

        // Room 0 keeps its stored ghost, rooms 1 to 3 get two each and the four closed rooms none,
        // which makes seven.
        Assert.Equal([1, 2, 2, 2, 0, 0, 0, 0], countsWhenLeft!);
        Assert.Equal([run.Room(1), run.Room(2), run.Room(3)], spawns.Select(s => s.Room));
        Assert.All(spawns, s => Assert.Equal(s.Room.GhostSpawnPoint1.Position, s.Ghost.Transform.Position));
        Assert.Equal(7, run.Game.Ghosts.Count);
        // Three rooms times two new ghosts give six different names, so the numbering runs on from
        // room to room.
        Assert.Equal(6, run.Game.Ghosts.Keys.Select(g => g.Name).Where(n => n.StartsWith("ghost ", StringComparison.Ordinal)).Distinct().Count());

        NightPlay.WalkIntoRoom(run, 1);
        run.RunUntil(() => run.Game.Rooms[run.Room(1)].GhostCount == 0, 10f);
        // Caught by day, the ghosts stop blocking the room, but it does not join the earning
        // rooms.
        Assert.DoesNotContain(run.Room(1), run.Game.NonIncomeRooms);
        Assert.Empty(run.Game.IncomeRooms);
    }

    // The wait outlasts the night: the room is haunted by the ghosts that come once the visitors
    // have left before the late attempt comes, and the attempt finds no free place.
    [Fact]
    public void An_attempt_that_comes_after_its_room_was_haunted_meanwhile_brings_no_ghost_and_the_count_stays_the_ghosts()
    {
        var run = new HotelHarness(stored: NightPlay.Bought(1),
            tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance, c.GhostSpawnDelay) = (100, 100, c.NightTime + 8f));
        var room = run.Room(0);
        NightSteps.OpenTheHotel(run);
        run.RunUntil(() => run.Game.Visitors.Count == 1 && !run.Game.Visitors[0].IsMoving, 20f);
        var arrivedAt = run.Root.Scene.Time;
        run.RunUntil(() => run.Game.Ghosts.Count > 0, run.Config.NightTime + 20f);
        // Guards the premise: if the day's ghosts came after the late attempt, the test would
        // prove nothing.
        Assert.True(run.Root.Scene.Time < arrivedAt + run.Config.GhostSpawnDelay, "the ghosts of the day came before the late attempt");

        // Runs a second past the moment of the late attempt, so its outcome is settled.
        run.RunUntil(() => run.Root.Scene.Time > arrivedAt + run.Config.GhostSpawnDelay + 1f, run.Config.GhostSpawnDelay + 2f);
        run.Loop.Quit();

        // Ghosts present, live count and stored count must all agree; a count raised without a
        // ghost would differ here.
        Assert.Equal(2, run.Game.Ghosts.Count(g => g.Value == room));
        Assert.Equal(2, run.Player.Rooms![0].GhostCount);
        Assert.Equal(2, run.StoredPlayer().Rooms![0].GhostCount);
    }
}
