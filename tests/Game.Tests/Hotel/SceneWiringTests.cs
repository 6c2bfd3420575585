/*
 * Checks that the built scene fits what the systems rely on. Some tests only inspect the state
 * machine and the templates; others send a visitor, a helper or the player along the routes the
 * game needs and see whether they arrive or which triggers they meet. People are spawned straight
 * from their templates, without a spawn signal, so the walks test the navigation paths and not the
 * systems that normally send people on their way.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Systems.Hotel;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

/// <summary>What the game's systems expect of the hotel scene: states, paths, tagged triggers and templates.</summary>
public class SceneWiringTests
{
    /// <summary>
    /// One LVL1 entry without ghosts for each room of the hotel, so that any index can serve as a
    /// destination.
    /// </summary>
    private static HotelHarness AllRoomsBought() =>
        new(stored: StoredProgress.Hotel(Enumerable.Repeat((RoomState.LVL1, 0), FirstHotel.RoomCount).ToArray()));

    [Fact]
    public void The_game_starts_in_Game_with_Shared_joined_first_and_level_loading_as_the_first_system()
    {
        var run = new HotelHarness();

        var fsm = run.Root.fsm!;
        Assert.Equal(GameStateID.Game, run.Root.GetCurrentGamestateID());
        var shared = fsm.GetState(GameStateID.Shared);
        // The comparison covers order and length: Shared comes first, then the state itself, and
        // no third state may join.
        Assert.Equal([shared, fsm.GetState(GameStateID.Game)], fsm.GetState(GameStateID.Game).StatesIncludingSubstates);
        Assert.Equal([shared, fsm.GetState(GameStateID.Night)], fsm.GetState(GameStateID.Night).StatesIncludingSubstates);
        // The level has to be loaded before other systems can use its rooms and zones, hence the
        // check on index 0.
        Assert.IsType<LevelLoadingSystem>(shared.Systems[0]);
        Assert.Equal(("Ghost", "Helper"), (run.Config.GhostPrefabs[0].Name, run.Config.HelperPrefab?.Name));
    }

    // A system left out of the scene never runs, and one placed twice hears every signal twice.
    [Fact]
    public void Every_system_of_the_game_is_placed_in_one_state_once()
    {
        var run = new HotelHarness();
        var fsm = run.Root.fsm!;

        var placed = fsm.GetAllStates().SelectMany(state => state.Systems).Select(s => s.GetType()).ToList();

        // The snippets' systems belong to their demo scenes.
        var written = typeof(GameSystem).Assembly.GetTypes().Where(t => !t.IsAbstract && typeof(IGameSystem).IsAssignableFrom(t)
            && t.Namespace!.StartsWith("MoonlightLodge.Game.Systems", StringComparison.Ordinal));
        // Sorting by name takes the order of states and systems out of the comparison but keeps
        // duplicates. A system placed twice makes the placed list longer, and one left out makes
        // it shorter.
        Assert.Equal(written.OrderBy(t => t.Name), placed.OrderBy(t => t.Name));
    }

    /// <summary>
    /// One case for each room, from 0 to RoomCount - 1, so a blocked path is reported with the
    /// index of its room.
    /// </summary>
    public static TheoryData<int> RoomIndices => new(Enumerable.Range(0, FirstHotel.RoomCount));

    [Theory]
    [MemberData(nameof(RoomIndices))]
    public void A_visitor_walks_from_the_entrance_to_its_bought_room_and_back_out(int room)
    {
        var run = AllRoomsBought();
        var spawn = run.Level.VisitorsSpawnPoint.Position;
        var visitor = Spawn(run, run.Scene.VisitorPrefab, spawn);

        // On the way in the visitor has to reach its target almost exactly, within 0.01; on the
        // way out, coming within 1.1 of the entrance is enough.
        WalkTo(run, visitor.Agent, run.Room(room).VisitorTarget.Position, 0.01f);
        WalkTo(run, visitor.Agent, spawn, 1.1f);
    }

    [Theory]
    [MemberData(nameof(RoomIndices))]
    public void A_helper_walks_from_its_door_to_its_zone_and_into_any_bought_room(int room)
    {
        var run = AllRoomsBought();
        var helper = Spawn(run, run.Config.HelperPrefab!, run.Level.HelpersSpawnPoint.Position);

        WalkTo(run, helper.Agent, run.Level.BuyHelpersZone.Transform.Position, 0.3f);
        // Aims 1.2 along z from the helper's target, so the floor around that point must be
        // walkable too.
        var target = run.Room(room).HelperTarget.Position + new Vector3(0f, 0f, 1.2f);
        WalkTo(run, helper.Agent, target, 0.3f);
    }

    [Fact]
    public void The_player_meets_a_tagged_zone_a_tagged_room_and_a_tagged_door_on_the_way_into_a_bought_room()
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0)));
        // The zone is switched on in the record and on the view, so that both agree when the
        // player steps into it.
        run.Player.Rooms![1].ZoneActive = true;
        run.Room(1).ToggleZone(true);
        var met = new List<SceneObject>();
        // Collects whatever the player's own listener reports from here on, and checks that the
        // sender is the player and not the thing it met.
        run.PlayerView.GetComponent<TriggerListenerComponent>()!.TriggerEnterEvent += (sender, other) =>
        {
            Assert.Same(run.PlayerView.SceneObject, sender);
            met.Add(other);
        };

        run.PutPlayerInZone(LevelLoadingTests.ZoneOf(run.Room(1)));
        // This step lets the zone's trigger fire; without it the next move would take the player
        // away before any frame had seen it there.
        run.Step();
        // From x = -1.2 the joystick leads left through the door into room 0, the only bought
        // room.
        run.PutPlayerAt(new Vector3(-1.2f, 0f, 11.2f));
        run.SetJoystick(new Vector2(-1f, 0f));
        run.StepSeconds(1f);

        // Single demands exactly one match in the whole list, so a trigger entered twice on this
        // route fails as well as one never met.
        var zone = Assert.Single(met, o => o.CompareTag(HotelLayout.ZoneTag));
        Assert.Same(LevelLoadingTests.ZoneOf(run.Room(1)), zone.GetComponent<ZoneView>());
        var room = Assert.Single(met, o => o.CompareTag(HotelLayout.RoomTag));
        Assert.Same(run.Room(0), room.GetComponent<RoomView>());
        var door = Assert.Single(met, o => o.CompareTag(HotelLayout.DoorTag));
        Assert.Same(run.Room(0).CurrentModel!.Door, door.GetComponent<RoomDoor>());
        Assert.True(run.PlayerView.SceneObject.CompareTag(HotelLayout.PlayerTag));
        Assert.NotNull(run.PlayerView.GetComponent<DamagerView>());
    }

    [Fact]
    public void Helpers_are_tagged_damagers_that_hear_their_own_triggers_and_visitors_are_not_helpers()
    {
        var run = new HotelHarness();
        var helper = Spawn(run, run.Config.HelperPrefab!, run.Level.HelpersSpawnPoint.Position);
        var visitor = Spawn(run, run.Scene.VisitorPrefab, run.Level.VisitorsSpawnPoint.Position);
        var ghost = run.Scene.Root.Scene.Instantiate(run.Config.GhostPrefabs[0], Vector3.Zero, Quaternion.Identity).GetComponent<GhostView>()!;

        Assert.True(helper.IsHelper && helper.SceneObject.CompareTag(HotelLayout.DamagerTag));
        Assert.Equal(DestType.BUY_ZONE, helper.DestType);
        // The view must point to the damager on its own object, not to another instance.
        Assert.Same(helper.GetComponent<DamagerView>(), ((HelperView)helper).DamagerView);
        Assert.NotNull(helper.GetComponent<TriggerListenerComponent>());
        Assert.False(visitor.IsHelper);
        Assert.NotNull(visitor.GetComponent<TriggerListenerComponent>());
        // A fresh ghost starts at full health, and its maximum has to be above zero, as a ghost
        // with no HP left counts as caught.
        Assert.True(ghost.MaxHP > 0f && ghost.HP == ghost.MaxHP);
    }

    private static PersonView Spawn(HotelHarness run, Prefab template, Vector3 at) =>
        run.Scene.Root.Scene.Instantiate(template, at, Quaternion.Identity).GetComponent<PersonView>()!;

    // Walks until the agent has arrived (the arrival test of the night's systems), at most 20 s.
    private static void WalkTo(HotelHarness run, NavAgent agent, Vector3 destination, float stoppingDistance)
    {
        agent.StoppingDistance = stoppingDistance;
        agent.SetDestination(destination);
        run.RunUntil(() => Arrived(agent), timeoutSeconds: 20f);
    }

    /// <summary>
    /// The remaining distance tells nothing while a path is pending or absent, so those are ruled
    /// out first. Zero velocity is needed as well: with a stopping distance of 0.3, an agent 0.2
    /// away but still moving has not arrived.
    /// </summary>
    private static bool Arrived(NavAgent agent) =>
        !agent.PathPending && agent.HasPath && agent.RemainingDistance <= agent.StoppingDistance && agent.Velocity == Vector3.Zero;
}
