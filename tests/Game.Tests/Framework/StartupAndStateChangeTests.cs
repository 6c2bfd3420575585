/*
 * Fixes the order in which systems are started, initialised, entered, updated and left as the root
 * changes state. Most tests load the same three states, with Shared joined by Game and Night, and
 * compare the whole shared call list, so an extra, missing or moved call fails. The others cover
 * several launch states, the ids reported during a change, and scene mistakes that must stop
 * start-up.
 */
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class StartupAndStateChangeTests
{
    private readonly FrameworkScene run = new();

    // Shared holds SharedA; Game (B, C) and Night (D) both join Shared at the beginning.
    private void LoadHotelLikeStates()
    {
        run.Load(b =>
        {
            b.RecordStateEvents();
            var shared = b.State(GameStateID.Shared);
            var game = b.State(GameStateID.Game, joinFirst: [GameStateID.Shared]);
            var night = b.State(GameStateID.Night, joinFirst: [GameStateID.Shared]);
            b.System<ProbeA>(shared, "SharedA");
            b.System<ProbeB>(game, "GameB");
            b.System<ProbeC>(game, "GameC");
            b.System<ProbeD>(night, "NightD");
        }, launchStates: GameStateID.Game);
    }

    private void StartAndSettle()
    {
        LoadHotelLikeStates();
        // One frame for start-up and one ordinary frame, after which the list is cleared so that a
        // test sees only its own change.
        run.Step(2);
        run.Calls.Clear();
    }

    [Fact]
    public void Start_up_starts_every_system_then_initialises_and_enters_the_launch_state_only()
    {
        LoadHotelLikeStates();

        run.Step();

        // OnGameStart reaches NightD too, though Night is not entered. OnInit covers the launch
        // state and the Shared systems joined to it, but OnStateEnter goes to Game's own systems,
        // so SharedA has none.
        Assert.Equal(
        [
            "SharedA.OnGameStart", "GameB.OnGameStart", "GameC.OnGameStart", "NightD.OnGameStart",
            "SharedA.OnInit", "GameB.OnInit", "GameC.OnInit",
            "GameB.OnStateEnter", "GameC.OnStateEnter",
            "enter:Game",
        ], run.Calls);
    }

    [Fact]
    public void Per_frame_callbacks_start_the_frame_after_start_up_with_joined_systems_first()
    {
        LoadHotelLikeStates();
        run.Step();
        run.Calls.Clear();

        run.Step();

        // Each phase runs through all systems before the next phase begins, and a state joined at
        // the beginning comes ahead of the state's own systems.
        Assert.Equal(
        [
            "SharedA.OnFixedUpdate", "GameB.OnFixedUpdate", "GameC.OnFixedUpdate",
            "SharedA.OnUpdate", "GameB.OnUpdate", "GameC.OnUpdate",
            "SharedA.OnLateUpdate", "GameB.OnLateUpdate", "GameC.OnLateUpdate",
        ], run.Calls);
    }

    [Fact]
    public void Night_is_initialised_on_first_entry_and_shared_systems_are_not_initialised_again()
    {
        StartAndSettle();

        run.Root.ChangeGameState(GameStateID.Night);
        run.Root.ChangeGameState(GameStateID.Game);

        // The exit event comes before the OnStateExit calls, but the enter event comes after the
        // OnStateEnter calls. SharedA was initialised with Game, so entering Night initialises
        // NightD only, and going back to Game initialises nothing.
        Assert.Equal(
        [
            "exit:Game", "GameB.OnStateExit", "GameC.OnStateExit",
            "NightD.OnInit", "NightD.OnStateEnter", "enter:Night",
            "exit:Night", "NightD.OnStateExit",
            "GameB.OnStateEnter", "GameC.OnStateEnter", "enter:Game",
        ], run.Calls);
    }

    [Fact]
    public void After_a_change_the_frame_goes_to_the_new_state_and_its_joined_states()
    {
        StartAndSettle();

        run.Root.ChangeGameState(GameStateID.Night);
        // Drops the calls made by the change itself, leaving only the frame that follows.
        run.Calls.Clear();
        run.Step();

        Assert.Equal(
        [
            "SharedA.OnFixedUpdate", "NightD.OnFixedUpdate",
            "SharedA.OnUpdate", "NightD.OnUpdate",
            "SharedA.OnLateUpdate", "NightD.OnLateUpdate",
        ], run.Calls);
    }

    [Fact]
    public void Changing_to_the_current_state_leaves_and_enters_it_again()
    {
        StartAndSettle();

        run.Root.ChangeGameState(GameStateID.Game);

        // Re-entering runs the full exit and enter sequence but no OnInit, which each system gets
        // once.
        Assert.Equal(
        [
            "exit:Game", "GameB.OnStateExit", "GameC.OnStateExit",
            "GameB.OnStateEnter", "GameC.OnStateEnter", "enter:Game",
        ], run.Calls);
        // The state left and the state entered are the same, so the last id is Game as well.
        Assert.Equal(GameStateID.Game, run.Root.GetLastGamestateID());
    }

    [Fact]
    public void During_OnStateEnter_the_current_state_is_still_the_one_being_left()
    {
        StateWatcherSystem watcher = null!;
        run.Load(b =>
        {
            b.State(GameStateID.Game);
            watcher = b.System<StateWatcherSystem>(b.State(GameStateID.Night), "Watcher");
        }, launchStates: GameStateID.Game);
        run.Step();

        run.Root.ChangeGameState(GameStateID.Night);

        // A system that asks for the current id while being entered gets Game, the state being
        // left; the id becomes Night only after these calls.
        Assert.Equal([GameStateID.Game], watcher.currentOnEnter);
        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        Assert.Equal(GameStateID.Game, run.Root.GetLastGamestateID());
    }

    [Fact]
    public void Several_launch_states_are_entered_in_order_and_only_the_first_raises_no_exit()
    {
        run.Load(b =>
        {
            b.RecordStateEvents();
            b.System<ProbeA>(b.State(GameStateID.Loading), "LoadingA");
            b.System<ProbeB>(b.State(GameStateID.Game), "GameB");
        }, launchStates: [GameStateID.Loading, GameStateID.Game]);

        run.Step();

        // Loading is entered and left again within the same frame, and GameB is not initialised
        // until its own state is entered.
        Assert.Equal(
        [
            "LoadingA.OnGameStart", "GameB.OnGameStart",
            "LoadingA.OnInit", "LoadingA.OnStateEnter", "enter:Loading",
            "exit:Loading", "LoadingA.OnStateExit",
            "GameB.OnInit", "GameB.OnStateEnter", "enter:Game",
        ], run.Calls);
    }

    public enum SceneError { DuplicateSystemClass, DuplicateStateId, JoinedStateMissing }

    /// <summary>
    /// The second value is the text that the error line must contain, so whoever reads the log can
    /// find the class or state at fault.
    /// </summary>
    [Theory]
    [InlineData(SceneError.DuplicateSystemClass, "ProbeA")]
    [InlineData(SceneError.DuplicateStateId, "Game")]
    [InlineData(SceneError.JoinedStateMissing, "Shared")]
    public void A_scene_error_stops_start_up_before_any_system_is_called(SceneError error, string named)
    {
        run.Load(b =>
        {
            // Joins Shared without any object for it in the scene, which is the missing state
            // case.
            var game = b.State(GameStateID.Game, joinFirst: error == SceneError.JoinedStateMissing ? [GameStateID.Shared] : null);
            b.System<ProbeA>(game, "GameA");
            // The same class in two different states still counts as a duplicate, since a run
            // holds one system per class.
            if (error == SceneError.DuplicateSystemClass) b.System<ProbeA>(b.State(GameStateID.Night), "NightA");
            if (error == SceneError.DuplicateStateId) b.System<ProbeB>(b.State(GameStateID.Game), "OtherGameB");
        }, launchStates: GameStateID.Game);

        // Three frames show that a failed start-up is not tried again: the error is logged once
        // and no later frame reaches a system.
        run.Step(3);

        // Not even OnGameStart may run, so the scene has to be checked in full before the first
        // callback.
        Assert.Empty(run.Calls);
        var line = Assert.Single(run.Log.ErrorLines);
        Assert.Contains(named, line);
    }
}
