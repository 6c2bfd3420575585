/*
 * Checks what happens when the player, a helper or a visitor passes the triggers of rooms and
 * doors. Recorders are attached first, then someone walks through a doorway, and the recorded
 * signals and door states are compared with the game's DamagersRooms and DamagersAttacks. The
 * player is moved by joystick, the others by their NavAgent through Walk. Helpers and visitors
 * must be announced by their spawn signal before they walk, since the tests place them in the
 * scene themselves.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Builders;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class RoomTriggerTests
{
    private static HotelHarness FirstTwoRoomsBought(int ghostsInFirst = 0) =>
        new(stored: StoredProgress.Hotel((RoomState.LVL1, ghostsInFirst), (RoomState.LVL1, 0)));

    /// <summary>
    /// Must be called before the walk, as it hears only later signals. The returned list keeps
    /// growing while frames are stepped.
    /// </summary>
    private static List<(RoomView, DamagerView)> RecordRoomEntries()
    {
        var entries = new List<(RoomView, DamagerView)>();
        GameSignals.Get<RoomEnterSignal>().AddListener((room, damager) => entries.Add((room, damager)), 0);
        return entries;
    }

    /// <summary>
    /// Collects changes from now on and not the state the animator is in, so one pass through a
    /// door reads as open, close with nothing before it.
    /// </summary>
    private static List<string> RecordStates(Animator animator)
    {
        var states = new List<string>();
        animator.StateChanged += states.Add;
        return states;
    }

    // Room 0 is left of the corridor, room 1 right of it; both have their doorway level with z = 11.2.
    [Theory]
    [InlineData(0, -1f, CameraRigBuilder.RightState)]
    [InlineData(1, 1f, CameraRigBuilder.LeftState)]
    public void The_player_walking_into_a_room_is_its_damager_the_camera_looks_in_and_the_door_swings_on_the_way(
        int index, float side, string camera)
    {
        var run = FirstTwoRoomsBought();
        var room = run.Room(index);
        var damager = run.PlayerView.DamagerView;
        var entries = RecordRoomEntries();
        var door = RecordStates(room.CurrentModel!.Door.animator);
        var cameras = run.Scene.CameraRig.Animator;
        // Starts at x = -1.2 for room 0 and 1.2 for room 1, beside the doorway, so that the
        // joystick carries the player through the door and into the room.
        run.PutPlayerAt(new Vector3(side * 1.2f, 0f, 11.2f));

        run.SetJoystick(new Vector2(side, 0f));
        run.StepSeconds(0.8f);

        Assert.Equal([(room, damager)], entries);
        Assert.Same(room, run.Game.DamagersRooms[damager]);
        Assert.Equal(camera, cameras.CurrentState);
        Assert.Equal([RoomDoor.OpenState, RoomDoor.CloseState], door);

        run.SetJoystick(Vector2.Zero);
        // Back at the starting point, one step is enough for the room to be left, and the camera
        // must return to its centre state.
        run.PutPlayerAt(new Vector3(side * 1.2f, 0f, 11.2f));
        run.Step();

        Assert.Empty(run.Game.DamagersRooms);
        Assert.Equal(CameraRigBuilder.CenterState, cameras.CurrentState);
        // Still the one entry from the walk in: leaving must not announce the room again.
        Assert.Single(entries);
    }

    [Fact]
    public void Leaving_a_room_ends_the_players_attack_and_gives_the_ghost_its_own_hidden_bar_back()
    {
        var run = FirstTwoRoomsBought(ghostsInFirst: 1);
        var room = run.Room(0);
        // Single also checks the set-up: the stored record must have produced exactly one ghost.
        var ghost = run.Game.Ghosts.Keys.Single();
        var damager = run.PlayerView.DamagerView;
        run.PutPlayerAt(new Vector3(-1.2f, 0f, 11.2f));
        run.SetJoystick(new Vector2(-1f, 0f));
        run.StepSeconds(0.8f);
        // What an attack on the ghost leaves behind: its bar shown over it, the laser on.
        run.Game.DamagersAttacks[damager] = new Attack(run.Game.PlayerDamage, room, ghost);
        ghost.PinHPBar(ghost.HpPoint);
        ghost.ToggleHPBar(true);
        damager.Attack(ghost.Transform, ghost.AimPoint);

        run.SetJoystick(Vector2.Zero);
        run.PutPlayerAt(new Vector3(-1.2f, 0f, 11.2f));
        run.Step();

        Assert.Empty(run.Game.DamagersAttacks);
        Assert.False(ghost.hpBar.ActiveSelf);
        // Hiding the bar is not enough. Pinning placed it elsewhere, and it must hang on the
        // ghost's own transform again to move along with it.
        Assert.Same(ghost.Transform, ghost.hpBar.Transform.Parent);
        Assert.False(damager.AttackVFX.ActiveSelf);
    }

    [Fact]
    public void A_helper_announced_twice_enters_a_room_once_and_opens_the_doors_it_passes()
    {
        var run = FirstTwoRoomsBought();
        var room = run.Room(0);
        var helper = (HelperView)Spawn(run, run.Config.HelperPrefab!, run.Level.HelpersSpawnPoint.Position);
        // HelperSpawnedSignal carries no helper, so whoever hears it has to find the newcomer in
        // Game.Helpers; it must be added before the dispatch.
        run.Game.Helpers.Add(helper);
        var entries = RecordRoomEntries();
        var door = RecordStates(room.CurrentModel!.Door.animator);

        GameSignals.Get<HelperSpawnedSignal>().Dispatch();
        // The second announcement must not hook the same helper up again, or a single walk would
        // give two entries and a doubled door sequence.
        GameSignals.Get<HelperSpawnedSignal>().Dispatch();
        Assert.True(Walk(run, helper.Agent, room.HelperTarget.Position), $"stuck at {helper.Transform.Position}");

        Assert.Equal([(room, helper.DamagerView!)], entries);
        Assert.Same(room, run.Game.DamagersRooms[helper.DamagerView!]);
        Assert.Equal([RoomDoor.OpenState, RoomDoor.CloseState], door);

        // Walking out to the buy zone must clear the helper's room, just as leaving does for the
        // player.
        Assert.True(Walk(run, helper.Agent, run.Level.BuyHelpersZone.Transform.Position), $"stuck at {helper.Transform.Position}");
        Assert.Empty(run.Game.DamagersRooms);
    }

    [Fact]
    public void An_announced_visitor_opens_and_closes_the_doors_it_passes_but_is_no_damager()
    {
        var run = FirstTwoRoomsBought();
        var room = run.Room(1);
        var visitor = Spawn(run, run.Scene.VisitorPrefab, run.Level.VisitorsSpawnPoint.Position);
        var entries = RecordRoomEntries();
        var door = RecordStates(room.CurrentModel!.Door.animator);

        // This signal hands over the visitor itself, so unlike the helper it need not be in the
        // game's list first.
        GameSignals.Get<VisitorSpawnedSignal>().Dispatch(visitor);
        Assert.True(Walk(run, visitor.Agent, room.VisitorTarget.Position), $"stuck at {visitor.Transform.Position}");

        Assert.Equal([RoomDoor.OpenState, RoomDoor.CloseState], door);
        // The visitor does stand in the room by now, yet no RoomEnterSignal may come of it: that
        // signal is for damagers.
        Assert.Empty(entries);
        Assert.Empty(run.Game.DamagersRooms);
    }

    private static PersonView Spawn(HotelHarness run, Prefab template, Vector3 at) =>
        run.Scene.Root.Scene.Instantiate(template, at, Quaternion.Identity).GetComponent<PersonView>()!;

    // At most 20 s, until the walker stands at its destination.
    private static bool Walk(HotelHarness run, NavAgent agent, Vector3 destination)
    {
        agent.StoppingDistance = 0.3f;
        agent.SetDestination(destination);
        // 20 * 60 frames are 20 s at 60 frames a second. Each round steps before it looks, so the
        // new destination has had a frame to take effect.
        for (int frame = 0; frame < 20 * 60; frame++)
        {
            run.Step();
            if (!agent.PathPending && agent.HasPath && agent.RemainingDistance <= agent.StoppingDistance && agent.Velocity == Vector3.Zero)
                return true;
        }
        // Giving up returns false instead of throwing, which lets the caller's assertion report
        // where the walker got stuck.
        return false;
    }
}
