/*
 * Follows visitors through a night: they spawn at the entrance, walk to their rooms, sleep or
 * stand frightened, and leave when the night ends. Each test tunes the ghosts and the night's
 * length, opens the hotel and records signals together with scene times, then checks poses, places
 * and the order of events. ReachSignal marks both arrival in a room and arrival at the exit, told
 * apart by the person's DestType. The listeners must be in place before the hotel opens, because
 * the first visitor comes as the night starts.
 */
using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class VisitorTests
{
    // Get-up sequences (1.5575 s to walk, 2.0575 s to stand frightened) and the 1 s before the Z's show, with a frame to spare.
    private const float GetUpTime = 1.6f;
    private const float FearGetUpTime = 2.1f;
    private const float SleepEffectsTime = 1.6f;

    /// <summary>
    /// No draw lies below a chance of zero, so any ghost in these tests comes from the stored
    /// hotel.
    /// </summary>
    private static void NoGhosts(GameConfig c) => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance) = (0, 0);

    private static bool SleepShown(RoomView room) => room.sleepVFX.SceneObject.ActiveSelf;

    private static string Pose(PersonView visitor) => visitor.ActiveController.CurrentState;

    /// <summary>
    /// Returns the first visitor to arrive. It fails if a second has arrived as well, so callers
    /// start from a hotel with one bought room.
    /// </summary>
    private static PersonView ArrivedVisitor(HotelHarness run)
    {
        var arrivals = NightPlay.RecordArrivals();
        NightSteps.OpenTheHotel(run);
        run.RunUntil(() => arrivals.Count > 0, 20f);
        var (visitor, dest) = Assert.Single(arrivals);
        Assert.Equal(DestType.ROOM, dest);
        return visitor;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Visitors_come_from_the_entrance_a_second_apart_one_per_bought_room_and_arrive_at_their_own_room(int bought)
    {
        var run = new HotelHarness(stored: NightPlay.Bought(bought), tune: NoGhosts);
        // NaN until the night starts: a missed start then fails the comparison of times rather
        // than passing as zero.
        float start = float.NaN;
        var spawned = new List<(float At, Vector3 Where, PersonView Visitor)>();
        var arrived = new List<(PersonView Visitor, float Off)>();
        GameSignals.Get<NightStartedSignal>().AddListener(() => start = run.Loop.Scene.Time, -1);
        // Place and time are taken during the dispatch, before the visitor has walked away from
        // the entrance.
        GameSignals.Get<VisitorSpawnedSignal>().AddListener(v => spawned.Add((run.Loop.Scene.Time, v.Transform.Position, v)), -1);
        GameSignals.Get<ReachSignal>().AddListener(
            v => arrived.Add((v, Vector2.Distance(Flat(v.Transform.Position), Flat(v.RoomView!.VisitorTarget.Position)))), -1);

        NightSteps.OpenTheHotel(run);
        run.StepSeconds(20f);

        // Three rooms give 0, 1 and 2 seconds after the start; no rooms give two empty lists.
        Assert.Equal(Enumerable.Range(0, bought).Select(i => (float)i), spawned.Select(s => MathF.Round(s.At - start, 3)));
        Assert.Equal(run.Level.RoomViews.Take(bought), spawned.Select(s => s.Visitor.RoomView));
        var entrance = run.Level.VisitorsSpawnPoint.Position;
        // Visitors may be spread up to 2 to either side, but their depth is exactly the
        // entrance's.
        Assert.All(spawned, s => Assert.True(MathF.Abs(s.Where.X) <= 2f && s.Where.Z == entrance.Z, $"created at {s.Where}"));
        Assert.Equal(spawned.Select(s => s.Visitor).ToHashSet(), arrived.Select(a => a.Visitor).ToHashSet());
        // The sets above would hide a visitor who arrived twice; the count does not.
        Assert.Equal(bought, arrived.Count);
        Assert.All(arrived, a => Assert.True(a.Off < 0.05f, $"arrived {a.Off} from its room's spot"));
        Assert.Equal(spawned.Select(s => s.Visitor), run.Game.Visitors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_visitor_lies_down_and_sleeps_in_a_clear_room_but_stands_frightened_in_a_haunted_one(int ghosts)
    {
        var run = new HotelHarness(stored: NightPlay.Bought(1, (0, ghosts)), tune: NoGhosts);
        var room = run.Room(0);

        var visitor = ArrivedVisitor(run);
        // 3.2 s covers getting into the pose and the wait for the sleep effect, and is ample for
        // the frightened case.
        run.StepSeconds(GetUpTime + SleepEffectsTime);

        if (ghosts == 0)
        {
            Assert.Equal(("LayDown", false, true), (Pose(visitor), visitor.IsStanding, SleepShown(room)));
            Assert.True(Vector3.Distance(room.Bed.Position, visitor.Transform.Position) < 0.01f, $"lies at {visitor.Transform.Position}");
            // The agent is off while the visitor lies on the bed.
            Assert.False(visitor.Agent.Enabled);
        }
        else
        {
            Assert.Equal(("Fear", true, false), (Pose(visitor), visitor.IsStanding, SleepShown(room)));
        }
    }

    [Fact]
    public void A_ghost_appearing_gets_the_sleeper_up_in_fright_and_catching_it_at_night_puts_the_sleeper_back_to_bed()
    {
        var run = new HotelHarness(stored: NightPlay.Bought(1), tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance, c.GhostSpawnDelay) = (100, 0, 2f));
        var room = run.Room(0);
        var visitor = ArrivedVisitor(run);
        // At 1.9 s of the 2 s delay the ghost is not there yet; the next 0.2 s carry the night
        // past it.
        run.StepSeconds(1.9f);
        Assert.Equal(("LayDown", 0), (Pose(visitor), run.Game.Rooms[room].GhostCount));

        run.StepSeconds(0.2f);
        Assert.Equal(1, run.Game.Rooms[room].GhostCount);
        // The sleep effect goes with the ghost's arrival, before the visitor has finished getting
        // up.
        Assert.False(SleepShown(room));
        run.StepSeconds(FearGetUpTime);
        Assert.Equal(("Fear", true), (Pose(visitor), visitor.IsStanding));

        NightPlay.WalkIntoRoom(run, 0);
        run.RunUntil(() => run.Game.Rooms[room].GhostCount == 0, 5f);
        // Guards the premise: the return to bed and the income below are checked for a capture
        // made at night.
        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        run.StepSeconds(GetUpTime + SleepEffectsTime);

        Assert.Equal(("LayDown", false, true), (Pose(visitor), visitor.IsStanding, SleepShown(room)));
        Assert.Contains(room, run.Game.IncomeRooms);
        Assert.DoesNotContain(room, run.Game.NonIncomeRooms);
    }

    [Fact]
    public void At_the_nights_end_the_visitors_get_up_walk_out_and_are_gone_and_the_last_one_out_says_so()
    {
        // Room 2 is haunted, so the exit is checked for a frightened visitor as well as for
        // sleepers.
        var run = new HotelHarness(stored: NightPlay.Bought(3, (2, 1)), tune: c => { NoGhosts(c); c.NightTime = 20f; });
        var events = new List<string>();
        float nightEnd = float.NaN;
        var arrivals = NightPlay.RecordArrivals();
        var heardAfterTheExit = new List<DestType>();
        // Placed just behind the exit's own listener, which ends the dispatch, so it must hear no
        // arrival at the exit.
        GameSignals.Get<ReachSignal>().AddListener(p => heardAfterTheExit.Add(p.DestType), ListenerOrder.Reach.LeaveByExit + 1);
        GameSignals.Get<NightFinishedSignal>().AddListener(() => nightEnd = run.Loop.Scene.Time, -1);
        GameSignals.Get<ReachSignal>().AddListener(p =>
        {
            if (p.DestType != DestType.EXIT) return;
            float fromExit = MathF.Abs(p.Transform.Position.Z - run.Level.VisitorsSpawnPoint.Position.Z);
            // A visitor must be near the entrance and have had the 1.5575 s it takes to get up and
            // walk. Otherwise the text names the distance and shows in the failed comparison.
            events.Add(fromExit <= 1.2f && run.Loop.Scene.Time - nightEnd >= 1.5575f ? "out" : $"out early, {fromExit} from the exit");
        }, -1);
        GameSignals.Get<VisitorsLeftSignal>().AddListener(() => events.Add("no visitor left"), -1);
        GameSignals.Get<HelpersLeftSignal>().AddListener(() => events.Add("no helper left"), -1);

        NightSteps.OpenTheHotel(run);
        var visitors = new List<PersonView>();
        run.StepSeconds(5f);
        // The visitors are copied out after 5 s, when all three have come, because the game's own
        // list is empty by the end.
        visitors.AddRange(run.Game.Visitors);
        run.RunUntil(() => run.Game.Visitors.Count == 0, 60f);
        // Two more frames let the last visitor's object go before IsAlive is checked.
        run.Step(2);

        // The helpers' signal follows each departure, the visitors' signal only the third, and it
        // comes before the helpers'.
        Assert.Equal(["out", "no helper left", "out", "no helper left", "out", "no visitor left", "no helper left"], events);
        // One arrival in the room and one at the exit for each visitor, in that order.
        Assert.All(visitors, v => Assert.Equal([DestType.ROOM, DestType.EXIT], arrivals.Where(a => a.Person == v).Select(a => a.Dest)));
        Assert.DoesNotContain(DestType.EXIT, heardAfterTheExit);
        Assert.All(visitors, v => Assert.False(v.IsAlive));
        Assert.True(run.Level.OpenHotelZone.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_night_without_guests_ends_with_the_doors_closed_and_the_open_hotel_zone_back()
    {
        var run = new HotelHarness(stored: NightPlay.Bought(0), tune: c => c.NightTime = 5f);
        int left = 0;
        GameSignals.Get<VisitorsLeftSignal>().AddListener(() => left++, -1);

        NightSteps.OpenTheHotel(run);
        Assert.False(run.Level.OpenHotelZone.SceneObject.ActiveSelf);
        run.StepSeconds(6f);

        // Nobody had to walk out, yet the signal still comes, and once.
        Assert.Equal(1, left);
        Assert.True(run.Level.OpenHotelZone.SceneObject.ActiveSelf);
        Assert.Equal("Close", run.Level.Doors.CurrentState);
    }

    /// <summary>
    /// Drops the height, so distances are measured on the floor.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
