/*
 * Checks that trigger overlaps are noticed when the player itself does not move. In the first test
 * the zone is brought to a resting player in one of several ways, and in the second an object
 * already standing in a zone gains a body. Both follow the same order: load, step and confirm that
 * nothing was heard, make the change, step again, and expect a single enter in the
 * TriggerRecorder's list.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

/// <summary>A trigger's place in the world follows whatever moves it: its own volume, its object, or any object above it.</summary>
public class ColliderPlacementTests
{
    public enum Change { MoveGrandparent, MoveParent, TurnGrandparent, ScaleGrandparent, Reparent, Resize, MoveCentre }

    [Theory]
    [InlineData(Change.MoveGrandparent)]
    [InlineData(Change.MoveParent)]
    [InlineData(Change.TurnGrandparent)]
    [InlineData(Change.ScaleGrandparent)]
    [InlineData(Change.Reparent)]
    [InlineData(Change.Resize)]
    [InlineData(Change.MoveCentre)]
    public void A_trigger_moved_onto_a_still_player_reports_the_enter(Change change)
    {
        var loop = new EngineLoop(TestServices.Create());
        SceneObject grandparent = null!, parent = null!, zone = null!, origin = null!, player = null!;
        loop.Load(scene =>
        {
            // The zone stands at x = 10, out of the player's reach, until the change brings it to the origin.
            grandparent = scene.CreateObject("grandparent");
            // For the turn, the distance of 10 is split into 5 for the grandparent and 5 for the
            // parent, since turning an object about its own origin would not move a zone centred
            // on it.
            grandparent.Transform.LocalPosition = new Vector3(change == Change.TurnGrandparent ? 5f : 10f, 0f, 0f);
            parent = scene.CreateObject("parent", grandparent);
            if (change == Change.TurnGrandparent) parent.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
            zone = scene.CreateObject("zone", parent);
            zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2f, 1f, 2f); c.IsTrigger = true; });
            origin = scene.CreateObject("origin");
            player = scene.CreateObject("player");
            player.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
            player.AddComponent<RigidBody>();
            player.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
            player.AddComponent<TriggerRecorder>();
        });
        // This one list is read before and after the change, so the recorder has to keep adding to
        // the same instance.
        var calls = player.GetComponent<TriggerRecorder>()!.Calls;
        loop.StepFrames(2);
        // Confirms that the zone starts out of reach. Otherwise an enter from loading could be
        // mistaken for the one the change should cause.
        Assert.Empty(calls);

        var box = zone.GetComponent<BoxCollider>()!;
        switch (change)
        {
            case Change.MoveGrandparent: grandparent.Transform.LocalPosition = Vector3.Zero; break;
            case Change.MoveParent: parent.Transform.LocalPosition = new Vector3(-10f, 0f, 0f); break;
            // Half a turn about the vertical axis swings the parent from 5 + 5 = 10 to 5 - 5 = 0.
            case Change.TurnGrandparent: grandparent.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0f, 0f); break;
            // The zone stays centred at x = 10, but its half width grows from 1 to 12, so it
            // reaches from -2 to 22 and covers the player.
            case Change.ScaleGrandparent: grandparent.Transform.LocalScale = new Vector3(12f); break;
            // Keeping the local position of zero is what puts the zone at the origin. Keeping the
            // world position would leave it at x = 10.
            case Change.Reparent: zone.Transform.SetParent(origin.Transform, worldPositionStays: false); break;
            // Half of 25 is 12.5, so the box now starts at x = -2.5.
            case Change.Resize: box.Size = new Vector3(25f, 1f, 25f); break;
            case Change.MoveCentre: box.Center = new Vector3(-10f, 0f, 0f); break;
        }
        loop.StepFrames(2);

        // Exactly one entry: the second frame must not report the same overlap again.
        Assert.Equal(["enter zone"], calls);
    }

    [Fact]
    public void An_object_that_becomes_a_character_hears_the_trigger_it_stands_in()
    {
        var loop = new EngineLoop(TestServices.Create());
        SceneObject crate = null!;
        loop.Load(scene =>
        {
            scene.CreateObject("zone").AddComponent<BoxCollider>(c => { c.Size = new Vector3(2f); c.IsTrigger = true; });
            crate = scene.CreateObject("crate");
            crate.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
            crate.AddComponent<TriggerRecorder>();
        });
        var calls = crate.GetComponent<TriggerRecorder>()!.Calls;
        loop.StepFrames(2);
        // The crate overlaps the zone from the start, but without a RigidBody it is told nothing.
        Assert.Empty(calls);

        crate.AddComponent<RigidBody>();
        loop.StepFrames(2);

        Assert.Equal(["enter zone"], calls);
    }
}
