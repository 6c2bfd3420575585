/*
 * Checks which enter and exit calls the engine sends as colliders begin and stop overlapping. Each
 * test builds a scene in the loop's Load callback with Zone and Character, which both attach a
 * TriggerRecorder, then moves, switches or removes something and compares the recorded texts.
 * Frames must be stepped after each change and before the comparison, because the overlaps are
 * worked out by the running loop. The recorded lists keep the order of the calls, so comparing a
 * whole list also catches a repeated, missing or misplaced call.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class TriggerTests
{
    private static EngineLoop NewLoop() => new(TestServices.Create());

    /// <summary>
    /// A solid zone gets a recorder too, so a test can prove that it heard nothing.
    /// </summary>
    private static SceneObject Zone(Scene scene, string name, Vector3 position, Vector3 size, bool isTrigger = true)
    {
        var zone = scene.CreateObject(name);
        zone.Transform.LocalPosition = position;
        zone.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = isTrigger; });
        zone.AddComponent<TriggerRecorder>();
        return zone;
    }

    /// <summary>A character: the player's kind (a rigid body with a solid box) or a walker's kind (an agent with a trigger ball).</summary>
    private static SceneObject Character(Scene scene, string name, Vector3 position, bool withAgent, Vector3 velocity = default)
    {
        var character = scene.CreateObject(name);
        character.Transform.LocalPosition = position;
        if (withAgent)
        {
            // Only the length of the velocity is used here: (3, 0, 0) gives speed 3, and the
            // default gives 0. The direction comes from the Destination that a test sets later.
            character.AddComponent<NavAgent>(a => a.Speed = velocity.Length());
            character.AddComponent<SphereCollider>(c => { c.Radius = 0.25f; c.IsTrigger = true; });
        }
        else
        {
            character.AddComponent<RigidBody>(b => b.Velocity = velocity);
            character.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
        }
        character.AddComponent<TriggerRecorder>();
        return character;
    }

    private static List<string> Calls(SceneObject obj) => obj.GetComponent<TriggerRecorder>()!.Calls;

    /// <summary>
    /// Runs the same crossing for both kinds of character, because one brings a solid box and the
    /// other a trigger ball, and both must give the same calls.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Passing_through_a_trigger_reports_one_enter_and_one_exit_to_both_objects(bool withAgent)
    {
        var loop = NewLoop();
        SceneObject zone = null!, walker = null!;
        loop.Load(scene =>
        {
            zone = Zone(scene, "zone", Vector3.Zero, new Vector3(2f, 1f, 2f));
            walker = Character(scene, "walker", new Vector3(-3f, 0.5f, 0f), withAgent, new Vector3(3f, 0f, 0f));
        });
        // The rigid body already moves by its velocity; the agent needs a goal on the far side of
        // the zone.
        if (withAgent) walker.GetComponent<NavAgent>()!.Destination = new Vector3(3f, 0.5f, 0f);

        // From x = -3 the walker has more than 5 units to go to pass x = 2, about 1.7 seconds at
        // speed 3, so the frames must cover at least that much time.
        loop.StepFrames(150);

        // Proves that the walker really got past the zone, so a missing exit below cannot be
        // blamed on a walker that stopped short.
        Assert.True(walker.Transform.Position.X > 2f);
        Assert.Equal(["enter zone", "exit zone"], Calls(walker));
        Assert.Equal(["enter walker", "exit walker"], Calls(zone));
    }

    /// <summary>
    /// Sets up two overlaps that must stay silent: a trigger around a solid box with no character
    /// in it, and a character inside a solid wall. The walker's own ball is a trigger, but that
    /// alone does not make its contact with the wall count.
    /// </summary>
    [Fact]
    public void Only_overlaps_of_a_trigger_with_a_character_are_reported()
    {
        var loop = NewLoop();
        SceneObject wallUnderZone = null!, zone = null!, walker = null!, wall = null!;
        loop.Load(scene =>
        {
            zone = Zone(scene, "zone", Vector3.Zero, new Vector3(2f, 1f, 2f));
            wallUnderZone = Zone(scene, "wall under zone", Vector3.Zero, new Vector3(1f), isTrigger: false);
            wall = Zone(scene, "wall", new Vector3(5f, 0f, 0f), new Vector3(2f), isTrigger: false);
            walker = Character(scene, "walker", new Vector3(5f, 0f, 0f), withAgent: true);
        });

        loop.StepFrames(5);

        Assert.Empty(Calls(zone));
        Assert.Empty(Calls(wallUnderZone));
        Assert.Empty(Calls(wall));
        Assert.Empty(Calls(walker));
    }

    /// <summary>
    /// The centres are 0.3 apart and the radii add up to 0.5, so the balls overlap from the start.
    /// Each object is both trigger and character, so the pair qualifies from either side, yet each
    /// may hear it only once over the five frames.
    /// </summary>
    [Fact]
    public void Two_walkers_standing_together_hear_each_other_once()
    {
        var loop = NewLoop();
        SceneObject first = null!, second = null!;
        loop.Load(scene =>
        {
            first = Character(scene, "first", Vector3.Zero, withAgent: true);
            second = Character(scene, "second", new Vector3(0.3f, 0f, 0f), withAgent: true);
        });

        loop.StepFrames(5);

        Assert.Equal(["enter second"], Calls(first));
        Assert.Equal(["enter first"], Calls(second));
    }

    /// <summary>
    /// Nothing moves in this test. Only IsTrigger changes, so the calls must come from looking at
    /// the flag again while the overlap stays the same.
    /// </summary>
    [Fact]
    public void A_solid_volume_switched_to_a_trigger_around_a_character_reports_enter_and_back_to_solid_exit()
    {
        var loop = NewLoop();
        SceneObject room = null!, visitor = null!;
        loop.Load(scene =>
        {
            room = Zone(scene, "room", Vector3.Zero, new Vector3(4f, 2f, 4f), isTrigger: false);
            visitor = Character(scene, "visitor", new Vector3(0f, 0.5f, 0f), withAgent: true);
        });
        loop.StepFrames(3);
        // An empty list here ties the later enter to the switch and not to the loading of the
        // scene.
        Assert.Empty(Calls(visitor));

        room.GetComponent<BoxCollider>()!.IsTrigger = true;
        loop.StepFrames(3);
        Assert.Equal(["enter room"], Calls(visitor));
        Assert.Equal(["enter visitor"], Calls(room));

        room.GetComponent<BoxCollider>()!.IsTrigger = false;
        loop.StepFrames(3);
        Assert.Equal(["enter room", "exit room"], Calls(visitor));
        Assert.Equal(["enter visitor", "exit visitor"], Calls(room));
    }

    public enum Removal { DeactivateZone, DestroyZone, DestroyZoneImmediately, DeactivatePlayer }

    /// <summary>
    /// The object that stays hears its exit in all four cases. The zone hears one when it is
    /// deactivated or when the player is, but not when it is destroyed itself.
    /// </summary>
    [Theory]
    [InlineData(Removal.DeactivateZone, new[] { "enter zone", "exit zone" }, new[] { "enter player", "exit player" })]
    [InlineData(Removal.DestroyZone, new[] { "enter zone", "exit zone" }, new[] { "enter player" })]
    [InlineData(Removal.DestroyZoneImmediately, new[] { "enter zone", "exit zone" }, new[] { "enter player" })]
    [InlineData(Removal.DeactivatePlayer, new[] { "enter zone", "exit zone" }, new[] { "enter player", "exit player" })]
    public void A_collider_leaving_the_world_ends_its_pairs_with_one_exit(Removal removal, string[] playerCalls, string[] zoneCalls)
    {
        var loop = NewLoop();
        SceneObject zone = null!, player = null!;
        loop.Load(scene =>
        {
            zone = Zone(scene, "zone", Vector3.Zero, new Vector3(2f, 1f, 2f));
            player = Character(scene, "player", new Vector3(0f, 0.25f, 0f), withAgent: false);
        });
        // The enter has to be reported before the removal, or there would be no pair to end.
        loop.StepFrames(2);
        // The recorders are fetched while both objects exist, so their lists can be read without
        // looking up components on a destroyed object.
        var zoneRecorder = zone.GetComponent<TriggerRecorder>()!;
        var playerRecorder = player.GetComponent<TriggerRecorder>()!;

        switch (removal)
        {
            case Removal.DeactivateZone: zone.SetActive(false); break;
            case Removal.DestroyZone: loop.Scene.Destroy(zone); break;
            case Removal.DestroyZoneImmediately: loop.Scene.DestroyImmediate(zone); break;
            case Removal.DeactivatePlayer: player.SetActive(false); break;
        }
        // More frames than one exit needs, so that a repeated exit would show up in the lists.
        loop.StepFrames(5);

        Assert.Equal(playerCalls, playerRecorder.Calls);
        Assert.Equal(zoneCalls, zoneRecorder.Calls);
    }

    /// <summary>
    /// Hiding the zone must end the pair completely. If it were still remembered, showing the zone
    /// again would bring no second enter.
    /// </summary>
    [Fact]
    public void A_trigger_shown_again_around_the_player_reports_a_new_enter()
    {
        var loop = NewLoop();
        SceneObject zone = null!, player = null!;
        loop.Load(scene =>
        {
            zone = Zone(scene, "zone", Vector3.Zero, new Vector3(2f, 1f, 2f));
            player = Character(scene, "player", new Vector3(0f, 0.25f, 0f), withAgent: false);
        });
        loop.StepFrames(2);
        zone.SetActive(false);
        loop.StepFrames(2);
        zone.SetActive(true);
        loop.StepFrames(2);

        Assert.Equal(["enter zone", "exit zone", "enter zone"], Calls(player));
    }

    [Fact]
    public void Stepping_from_one_trigger_into_the_next_reports_the_exit_first()
    {
        var loop = NewLoop();
        SceneObject player = null!;
        loop.Load(scene =>
        {
            // The centres are 2 apart and the boxes 1.8 wide, which leaves a gap of 0.2, so the
            // zones do not overlap each other.
            Zone(scene, "a", new Vector3(-1f, 0f, 0f), new Vector3(1.8f, 1f, 2f));
            Zone(scene, "b", new Vector3(1f, 0f, 0f), new Vector3(1.8f, 1f, 2f));
            player = Character(scene, "player", new Vector3(-1f, 0.25f, 0f), withAgent: false);
        });
        loop.StepFrames(2);
        // The player jumps so that leaving a and reaching b fall into the same step. Its box is
        // 0.5 wide, wider than the gap, so by walking across it would touch b before it had left
        // a.
        player.Transform.Position = new Vector3(1f, 0.25f, 0f);
        loop.StepFrames(2);

        Assert.Equal(["enter a", "exit a", "enter b"], Calls(player));
    }

    private sealed class ThrowingListener : Component, ITriggerListener
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken listener");
        public void OnTriggerExit(Collider other) { }
    }

    /// <summary>
    /// The throwing listener is added before the recorder on the same object, so the recorder hears
    /// the enter only if the exception does not end the round of calls.
    /// </summary>
    [Fact]
    public void A_failing_listener_is_logged_and_the_others_still_hear_the_enter()
    {
        // The services are kept in a variable, unlike in NewLoop, because the log is read at the
        // end.
        var services = TestServices.Create();
        var loop = new EngineLoop(services);
        SceneObject zone = null!;
        loop.Load(scene =>
        {
            zone = scene.CreateObject("zone");
            zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2f); c.IsTrigger = true; });
            zone.AddComponent<ThrowingListener>();
            zone.AddComponent<TriggerRecorder>();
            Character(scene, "player", Vector3.Zero, withAgent: false);
        });
        loop.StepFrames(2);

        Assert.Equal(["enter player"], Calls(zone));
        // Two frames are stepped but one error is expected: the failed enter counts as delivered
        // and is not tried again.
        var error = Assert.Single(((RecordingLog)services.Log).ErrorLines);
        Assert.Contains("broken listener", error);
    }
}
