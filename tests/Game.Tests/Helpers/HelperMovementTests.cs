/*
 * Follows hired helpers through a hotel: to a haunted room, back to the hiring zone, and out by
 * the exit when their nights are used up. Tests start from a stored hotel made by HelperPlay, hire
 * by standing the player in the zone, and run the harness until a condition holds or a time limit
 * passes. Many of the changes last only a moment, so listeners on the game's signals take
 * snapshots that are asserted later. The listeners added with 100 see the state after the game has
 * handled the signal.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class HelperMovementTests
{
    /// <summary>
    /// A helper counts as attacking while its damager has an entry in the game's attack table.
    /// </summary>
    private static bool Attacking(HotelHarness run, PersonView helper) => run.Game.DamagersAttacks.ContainsKey(HelperPlay.Damager(helper));

    [Fact]
    public void A_group_hired_with_a_haunted_room_runs_to_spots_of_its_own_stays_while_a_ghost_is_left_and_walks_back_to_wait_idle_once_it_is_clear()
    {
        var stored = HelperPlay.Hotel(1, HelperLevels.After(5), (0, 2));
        stored.Money = 1000;
        var run = new HotelHarness(stored: stored);
        var room = run.Room(0);
        var afterCaptures = new List<(DestType Dest, RoomView? Room, bool Moving)[]>();
        // The values are copied out at the signal, because the views go on changing and would
        // later show only their final state.
        GameSignals.Get<GhostDestroyedSignal>().AddListener(
            _ => afterCaptures.Add(run.Game.Helpers.Select(h => (h.DestType, h.RoomView, h.IsMoving)).ToArray()), 100);

        HelperPlay.Hire(run);
        run.StepSeconds(2.5f);

        var helpers = HelperPlay.Helpers(run);
        Assert.Equal(3, helpers.Count);
        var target = room.HelperTarget.Position;
        Assert.All(helpers, h =>
        {
            Assert.Equal((DestType.ROOM, room), (h.DestType, h.RoomView));
            Assert.Equal((target.X, target.Y), (h.Agent.Destination.X, h.Agent.Destination.Y));
            // Helpers share the target's X and Y and are spread along Z, up to 1.2 to either side.
            // The distinct count below makes sure that no two were given the same spot.
            Assert.InRange(h.Agent.Destination.Z, target.Z - 1.2f, target.Z + 1.2f);
            Assert.InRange(h.Agent.StoppingDistance, 0.3f, 1f);
        });
        Assert.Equal(3, helpers.Select(h => h.Agent.Destination.Z).Distinct().Count());
        run.RunUntil(() => helpers.Any(h => Attacking(run, h)), 10f);

        run.RunUntil(() => run.Game.Rooms[room].GhostCount == 0, 20f);

        // Room 0 starts with two ghosts, so there are two snapshots. At the first, one ghost is
        // left and the helpers stay; at the second, the room is clear and they are already on
        // their way to the zone, with RoomView still naming the room they came from.
        Assert.Equal(2, afterCaptures.Count);
        Assert.All(afterCaptures[0], h => Assert.Equal(DestType.ROOM, h.Dest));
        Assert.All(afterCaptures[1], h => Assert.Equal((DestType.BUY_ZONE, room, true), h));
        Assert.All(helpers, h => Assert.Equal(run.Level.BuyHelpersZone.Transform.Position, h.Agent.Destination));
        run.RunUntil(() => helpers.All(h => !h.IsMoving), 15f);
        Assert.All(helpers, h => Assert.Equal("Idle", h.ActiveController.CurrentState));
        // Helpers must be taken off the room table when they go, so only the player may remain in
        // it.
        Assert.DoesNotContain(run.Game.DamagersRooms.Keys, d => !d.IsPlayer);
    }

    // The last guest leaving by the exit brings the ghosts, and the ghosts call the helpers waiting at the zone,
    // while helpers who reached the zone in that frame are still to be announced.
    [Fact]
    public void A_helper_sent_elsewhere_by_an_arrival_announced_before_its_own_is_not_announced_and_walks_on()
    {
        var stored = HelperPlay.Hotel(2, HelperLevels.After(5));
        stored.Money = 1000;
        var run = new HotelHarness(stored: stored);
        HelperPlay.Hire(run);
        run.StepSeconds(2.5f);
        var helpers = HelperPlay.Helpers(run);
        // Wait for the first, real arrivals to pass before the listener is added, so that it hears
        // only the repeated ones.
        run.RunUntil(() => helpers.All(h => !h.IsMoving), 15f);
        var room = run.Room(1);
        var announced = new List<PersonView>();
        PersonView? sent = null;
        GameSignals.Get<ReachSignal>().AddListener(arrived =>
        {
            // Only the first arrival redirects a helper, and it picks one other than the helper
            // just announced, whose own arrival is therefore still pending.
            if (announced.Count == 0)
            {
                sent = helpers.First(h => h != arrived);
                (sent.DestType, sent.RoomView, sent.IsMoving) = (DestType.ROOM, room, true);
                sent.Agent.SetDestination(room.HelperTarget.Position);
            }
            announced.Add(arrived);
        }, -1);

        // Standing where they stopped, every one of them arrives again in the next frame.
        foreach (var helper in helpers) helper.IsMoving = true;
        run.Step();

        // Of three arrivals in one frame, the first is announced, the redirected one is skipped
        // and the remaining one is announced, which makes two.
        Assert.Equal((3, 2), (helpers.Count, announced.Count));
        Assert.DoesNotContain(sent!, announced);
        Assert.Equal((DestType.ROOM, true), (sent!.DestType, sent.IsMoving));
        run.RunUntil(() => !sent.IsMoving, 10f);
        // The skipped arrival is not lost: once the helper really reaches room 1, it is entered
        // there as usual.
        Assert.Equal(room, run.Game.DamagersRooms[HelperPlay.Damager(sent)]);
    }

    [Fact]
    public void Helpers_released_by_a_cleared_room_go_first_to_the_haunted_room_nobody_is_in_then_to_the_one_the_player_fights_in()
    {
        // Weak lasers, so that room 0 outlasts the guests' arrival and the ghosts that follow it in rooms 1 and 2.
        var run = new HotelHarness(stored: HelperPlay.Hotel(3, HelperLevels.After(1), (0, 1)), tune: c =>
        {
            // Each array keeps its length, so a stored upgrade level still indexes a valid entry.
            c.HelperUps[UpType.DAMAGE] = c.HelperUps[UpType.DAMAGE].Select(_ => 1).ToArray();
            c.PlayerDamageProgression = c.PlayerDamageProgression.Select(_ => 1).ToArray();
            (c.OneGhostSpawnChance, c.TwoGhostSpawnChance, c.GhostSpawnDelay) = (100, 0, 0f);
        });
        run.Player.Money = 1000;
        var released = new List<RoomView?>();
        GameSignals.Get<GhostDestroyedSignal>().AddListener(r =>
        {
            // Only the capture that clears room 0 matters. By then the helpers have new orders, so
            // RoomView is the room they are being sent to.
            if (r == run.Room(0)) released.AddRange(run.Game.Helpers.Select(h => h.RoomView));
        }, 100);
        HelperPlay.Hire(run);
        // Both must be fighting in room 0 before the hotel opens, or the new ghosts could find
        // them still free to choose.
        run.RunUntil(() => run.Game.Helpers.Count == 2 && run.Game.Helpers.All(h => Attacking(run, h)), 15f);
        var helpers = HelperPlay.Helpers(run);

        NightSteps.OpenTheHotel(run);
        run.RunUntil(() => run.Game.Rooms[run.Room(1)].GhostCount > 0 && run.Game.Rooms[run.Room(2)].GhostCount > 0, 20f);
        // Ghosts in rooms 1 and 2 don't pull helpers out of a room that is still haunted.
        Assert.All(helpers, h => Assert.Equal((DestType.ROOM, run.Room(0)), (h.DestType, h.RoomView)));
        NightPlay.WalkIntoRoom(run, 2);
        run.RunUntil(() => released.Count > 0, 30f);

        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        // The first helper takes room 1, where nobody is. That room then counts as taken, so the
        // second goes to room 2 beside the player.
        Assert.Equal([run.Room(1), run.Room(2)], released);
        Assert.All(helpers, h => Assert.Equal(DestType.ROOM, h.DestType));
    }

    [Fact]
    public void Hired_nights_count_down_at_every_night_end_the_group_leaves_when_they_are_used_up_and_the_count_goes_on_below_zero()
    {
        UpType[] timeFirst = [UpType.TIME];
        // The stored levels and the tuning must use the same sequence. No ghosts and a short night
        // leave only the countdown to watch.
        var run = new HotelHarness(stored: HelperPlay.Hotel(1, HelperLevels.After(1, timeFirst)),
            tune: c => (c.HelperUpSequence, c.NightTime, c.OneGhostSpawnChance, c.TwoGhostSpawnChance) = (timeFirst, 8f, 0, 0));
        run.Player.Money = 1000;
        var atNightEnd = new List<(int NightsLeft, (DestType, bool, float)[] Helpers)>();
        GameSignals.Get<NightFinishedSignal>().AddListener(() => atNightEnd.Add((run.Player.HelperNightsLeft,
            run.Game.Helpers.Select(h => (h.DestType, h.IsMoving, h.Agent.StoppingDistance)).ToArray())), 100);
        int helpersLeft = 0;
        GameSignals.Get<HelpersLeftSignal>().AddListener(() => helpersLeft++, 100);
        HelperPlay.Hire(run);
        Assert.Equal(2, run.Player.HelperNightsLeft);
        var helper = HelperPlay.Helpers(run).Single();

        for (int night = 1; night <= 3; night++)
        {
            NightSteps.OpenTheHotel(run);
            run.RunUntil(() => atNightEnd.Count == night, 10f);
            // This reads as (Count == 0) == (night > 1): after night 1 the helper must still be
            // there, after nights 2 and 3 the group must be gone.
            run.RunUntil(() => run.Level.OpenHotelZone.SceneObject.ActiveSelf && run.Game.Helpers.Count == 0 == (night > 1), 30f);
        }

        // Hiring gave 2 nights, and the listener sees the count already lowered: 1, 0, then -1
        // with no group left. The helper keeps to the zone at 1 and heads for the exit at 0.
        Assert.Equal([1, 0, -1], atNightEnd.Select(n => n.NightsLeft));
        Assert.Equal([DestType.BUY_ZONE], atNightEnd[0].Helpers.Select(h => h.Item1));
        Assert.Equal([(DestType.EXIT, true, 1.1f)], atNightEnd[1].Helpers);
        Assert.Empty(atNightEnd[2].Helpers);
        Assert.False(helper.IsAlive);
        Assert.True(run.Level.BuyHelpersZone.SceneObject.ActiveSelf);
        Assert.True(helpersLeft > 0);
    }

    [Theory]
    [InlineData(1, DestType.ROOM)]
    [InlineData(0, DestType.BUY_ZONE)]
    public void A_ghost_appearing_at_night_draws_the_waiting_helpers_only_while_hired_nights_are_left(int nightsPerPurchase, DestType sent)
    {
        var run = new HotelHarness(stored: HelperPlay.Hotel(1, HelperLevels.After(0)), tune: c =>
        {
            // Level 0 of TIME sets how many nights a hire buys here, so 0 gives a helper who is
            // present but owed no nights.
            c.HelperUps[UpType.TIME][0] = nightsPerPurchase;
            (c.OneGhostSpawnChance, c.TwoGhostSpawnChance, c.GhostSpawnDelay) = (100, 0, 0f);
        });
        run.Player.Money = 1000;
        HelperPlay.Hire(run);
        var helper = HelperPlay.Helpers(run).Single();
        run.RunUntil(() => !helper.IsMoving, 10f);

        NightSteps.OpenTheHotel(run);
        run.RunUntil(() => run.Game.Rooms[run.Room(0)].GhostCount > 0, 20f);

        // The night is still running, so nothing has been taken off the count yet.
        Assert.Equal(nightsPerPurchase, run.Player.HelperNightsLeft);
        Assert.Equal(sent, helper.DestType);
        Assert.Equal(sent == DestType.ROOM, helper.IsMoving);
    }
}
