/*
 * Plays ghost fights through a whole simulated hotel and checks the drain, the capture and the
 * bookkeeping that follows. Each test builds a HotelHarness from a stored hotel, steps frames
 * until a condition holds, then reads run.Game and run.Player. A fight passes through the shared
 * dictionaries in a fixed order: a damager in DamagersAttacks lowers the ghost's HP, at zero it
 * stands in Finishers for the capture, and then the ghost leaves Ghosts and its room's count.
 * Listeners are added before the step that raises their signal, since a late one would miss it.
 */
using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class GhostFightTests
{
    /// <summary>
    /// Frames from the health running out to the ghost being counted: 54 frames for 0.9 s is 60
    /// frames a second. The test steps 53 and finds the ghost still in its room, then steps the one
    /// that ends the capture.
    /// </summary>
    private const int CaptureFrames = 54;

    private static DamagerView Player(HotelHarness run) => run.PlayerView.DamagerView;

    private static List<(int Money, int Ghosts)> RecordResourceChanges()
    {
        var changes = new List<(int, int)>();
        // Each dispatch appends an entry, so a ghost paid for twice would show up as a second
        // pair.
        GameSignals.Get<ResourcesChangedSignal>().AddListener((money, ghosts) => changes.Add((money, ghosts)), -1);
        return changes;
    }

    /// <summary>
    /// The entry in Ghosts decides, not IsAlive: the object's own end is a separate moment, which
    /// the tests check apart.
    /// </summary>
    private static bool Captured(HotelHarness run, GhostView ghost) => !run.Game.Ghosts.ContainsKey(ghost);

    /// <summary>A helper standing in room 0, as hiring it and sending it there would leave it.</summary>
    private static DamagerView HelperInFirstRoom(HotelHarness run)
    {
        var at = run.Room(0).HelperTarget.Position;
        var helper = run.Root.Scene.Instantiate(run.Config.HelperPrefab!, at, Quaternion.Identity).GetComponent<HelperView>()!;
        // The helper is registered before the announcement, so listeners already find it in
        // Helpers.
        run.Game.Helpers.Add(helper);
        GameSignals.Get<HelperSpawnedSignal>().Dispatch();
        // The announcement sends a helper to its zone while no room is haunted: it has arrived in the room instead.
        helper.RoomView = run.Room(0);
        helper.DestType = DestType.ROOM;
        helper.IsMoving = false;
        // Room, destination type, moving flag and agent target have to agree, or the helper would
        // still count as on its way somewhere else.
        helper.Agent.SetDestination(at);
        var damager = helper.GetComponent<DamagerView>()!;
        // Entering the room is noticed while frames run, so the helper is handed back only once
        // DamagersRooms holds it.
        run.RunUntil(() => run.Game.DamagersRooms.ContainsKey(damager), 0.5f);
        return damager;
    }

    [Fact]
    public void Two_damagers_on_a_ghost_that_appears_drain_it_together_and_their_capture_counts_it_once()
    {
        var run = new HotelHarness(stored: NightPlay.Bought(1),
            tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance, c.GhostSpawnDelay) = (100, 0, 1f));
        GhostView? ghost = null;
        GameSignals.Get<GhostSpawnedSignal>().AddListener((_, g) => ghost = g, -1);
        var changes = RecordResourceChanges();
        // The count is read before the fight, so the final check does not depend on what the
        // stored hotel starts with.
        int caughtBefore = run.Player.Ghosts;
        NightSteps.OpenTheHotel(run);
        NightPlay.WalkIntoRoom(run, 0);
        var helper = HelperInFirstRoom(run);
        // A helper in the room does not attack what is already there; a ghost appearing, it does.
        run.RunUntil(() => ghost is not null, 20f);
        // The comparison is ordered: the player, who entered first, stands before the helper.
        Assert.Equal([Player(run), helper], run.Game.DamagersAttacks.Keys);

        run.Step(30);

        float perSecond = run.Game.PlayerDamage + run.Game.HelperDamage;
        // Both rates add up. Thirty frames at 60 a second are half a second, so the ghost has lost
        // half of the summed damage per second, give or take float error.
        Assert.Equal(ghost!.MaxHP - 30 * HotelHarness.Frame * perSecond, ghost.HP, 0.01f);
        Assert.Same(ghost.HpPoint, ghost.hpBar.Transform.Parent);
        Assert.True(ghost.hpBar.ActiveSelf && Player(run).AttackVFX.ActiveSelf && helper.AttackVFX.ActiveSelf);

        run.RunUntil(() => ghost.HP == 0f, 2f);
        // Both damagers change from attacking to finishing together, and neither may stay behind
        // in DamagersAttacks.
        Assert.Equal([Player(run), helper], run.Game.Finishers.Keys);
        Assert.Empty(run.Game.DamagersAttacks);
        run.RunUntil(() => !ghost.IsAlive, 1.5f);
        Assert.True(helper.AttackVFX.ActiveSelf);
        // The wait stops as soon as the ghost is gone, when the effects are still on; one more
        // frame turns them off and empties Finishers.
        run.Step();

        Assert.False(helper.AttackVFX.ActiveSelf || Player(run).AttackVFX.ActiveSelf);
        Assert.Empty(run.Game.Finishers);
        // Two finishers, yet a single change of no money and one ghost.
        Assert.Equal([(0, 1)], changes);
        Assert.Equal(caughtBefore + 1, run.Player.Ghosts);
        Assert.Equal(0, run.Game.Rooms[run.Room(0)].GhostCount);
    }

    [Fact]
    public void A_drained_ghost_is_drawn_in_and_shrunk_for_0_9_s_then_taken_out_of_its_room_and_counted_once()
    {
        var run = new HotelHarness(stored: NightPlay.Bought(1, (0, 1)));
        var room = run.Room(0);
        var ghost = run.Game.Ghosts.Keys.Single();
        var start = ghost.Transform.Position;
        var changes = RecordResourceChanges();
        int caughtBefore = run.Player.Ghosts;
        var destroyed = new List<RoomView>();
        GameSignals.Get<GhostDestroyedSignal>().AddListener(destroyed.Add, -1);
        int vibrations = 0;
        GameSignals.Get<VibrateSignal>().AddListener(() => vibrations++, -1);

        NightPlay.WalkIntoRoom(run, 0);
        Assert.True(ghost.HP < ghost.MaxHP && ghost.hpBar.ActiveSelf);
        // The bar fills with the health lost: a ghost at three quarters of its health shows 0.25.
        Assert.Equal(1f - ghost.HP / ghost.MaxHP, ghost.fillImage.FillAmount);
        run.RunUntil(() => ghost.HP <= 0f, 4f);

        // The frame the health runs out: exactly 0, the bar hidden and back on the ghost, the capture under way.
        Assert.Equal(0f, ghost.HP);
        Assert.False(ghost.hpBar.ActiveSelf);
        Assert.Same(ghost.Transform, ghost.hpBar.Transform.Parent);
        Assert.Same(ghost, run.Game.Finishers[Player(run)]);
        // The joystick is released, so the player stands still and the point read here holds for
        // the whole capture.
        var capturePoint = Player(run).GhostCapturePoint.Position;
        run.Step(CaptureFrames - 1);

        Assert.Equal(1, run.Game.Rooms[room].GhostCount);
        Assert.Empty(changes);
        Assert.True(Player(run).AttackVFX.ActiveSelf);
        // The share of the way from the starting place to the capture point. One frame before the
        // end it is still short of 1.
        float travelled = Vector3.Distance(start, ghost.Transform.Position) / Vector3.Distance(start, capturePoint);
        Assert.InRange(travelled, 0.85f, 0.9f);
        Assert.True(ghost.Transform.LocalScale.X < 0.3f, $"scale {ghost.Transform.LocalScale}");

        run.Step();

        Assert.Equal(0, run.Game.Rooms[room].GhostCount);
        Assert.Empty(run.Game.Ghosts);
        Assert.Equal([room], destroyed);
        Assert.Equal([(0, 1)], changes);
        Assert.Equal(caughtBefore + 1, run.Player.Ghosts);
        Assert.Equal(1, vibrations);
        Assert.False(Player(run).AttackVFX.ActiveSelf);
        // The ghost is counted before its objects are gone, so two more frames pass before they
        // are checked.
        run.Step(2);
        Assert.False(ghost.IsAlive || ghost.hpBar.IsAlive);
        Assert.Empty(run.Game.PoolDead);
    }

    [Fact]
    public void The_player_in_a_room_with_two_ghosts_fights_the_first_then_the_second_as_soon_as_the_first_is_caught()
    {
        var run = new HotelHarness(stored: NightPlay.Bought(1, (0, 2)));
        var room = run.Room(0);
        var ghosts = NightPlay.GhostsIn(run, 0);
        var attackedAfterCapture = new List<GhostView?>();
        // Order 100 puts this listener behind those of lower order, so it sees the attack the game
        // chose in answer to the capture, or null when none is left.
        GameSignals.Get<GhostDestroyedSignal>().AddListener(
            _ => attackedAfterCapture.Add(run.Game.DamagersAttacks.TryGetValue(Player(run), out var attack) ? attack.GhostView : null), 100);

        NightPlay.WalkIntoRoom(run, 0);
        run.RunUntil(() => Captured(run, ghosts[0]), 5f);

        // Full health shows that the drain strikes one ghost at a time.
        Assert.Equal(ghosts[1].MaxHP, ghosts[1].HP);
        Assert.Equal([ghosts[1]], attackedAfterCapture);
        // One ghost left is enough to keep the room from earning.
        Assert.Contains(room, run.Game.NonIncomeRooms);
        run.RunUntil(() => Captured(run, ghosts[1]), 5f);
        Assert.Equal([ghosts[1], null], attackedAfterCapture);
        Assert.Equal(0, run.Game.Rooms[room].GhostCount);
        Assert.DoesNotContain(room, run.Game.NonIncomeRooms);
    }

    [Fact]
    public void A_capture_goes_on_when_the_player_leaves_the_room_and_the_ghost_follows_the_player_out()
    {
        var run = new HotelHarness(stored: NightPlay.Bought(1, (0, 1)));
        var ghost = run.Game.Ghosts.Keys.Single();
        var changes = RecordResourceChanges();
        NightPlay.WalkIntoRoom(run, 0);
        run.RunUntil(() => ghost.HP <= 0f, 4f);
        // Read when the capture starts, before the player moves, so that the later shift is due to
        // the capture alone.
        float startX = ghost.Transform.Position.X;

        NightPlay.LeaveRoom(run, 0);
        Assert.True(Player(run).AttackVFX.ActiveSelf);
        run.RunUntil(() => Captured(run, ghost), 1f);

        Assert.Equal([(0, 1)], changes);
        Assert.Equal(0, run.Game.Rooms[run.Room(0)].GhostCount);
        // Room 0 is left of the corridor: drawn towards the player, the ghost went right.
        Assert.True(ghost.Transform.Position.X > startX + 1f, $"the ghost stayed at {ghost.Transform.Position}");
        Assert.False(Player(run).AttackVFX.ActiveSelf);
    }
}
