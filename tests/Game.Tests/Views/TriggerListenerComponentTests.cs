/*
 * Checks that a TriggerListenerComponent reports entering and leaving a trigger, names its own
 * object first and the other one second, and calls handlers in the order they subscribed. One
 * player is moved in and out of a zone twice, with a frame after each move so that the engine can
 * notice the overlap change. Local handlers write to a shared list, which is compared as a whole.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class TriggerListenerComponentTests
{
    [Fact]
    public void Entering_and_leaving_a_trigger_raise_the_events_with_both_objects_in_subscription_order()
    {
        TriggerListenerComponent listener = null!;
        var loop = TestLoop.Create(scene =>
        {
            var zone = scene.CreateObject("Zone");
            zone.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
            zone.AddComponent<BoxCollider>(c => c.IsTrigger = true);
            var player = scene.CreateObject("Player");
            player.AddComponent<RigidBody>();
            player.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f));
            listener = player.AddComponent<TriggerListenerComponent>();
        });
        var calls = new List<string>();
        void First(SceneObject sender, SceneObject other) => calls.Add($"first {sender.Name} {other.Name}");
        void Second(SceneObject sender, SceneObject other) => calls.Add($"second {sender.Name} {other.Name}");
        void Exit(SceneObject sender, SceneObject other) => calls.Add($"exit {sender.Name} {other.Name}");
        listener.TriggerEnterEvent += Second;
        // Second subscribes before First, so the expected order can come only from subscription
        // and not from the names.
        listener.TriggerEnterEvent += First;
        listener.TriggetExitEvent += Exit;
        var player = listener.Transform;

        player.Position = new Vector3(5f, 0f, 0f);
        loop.StepFrames(1);
        player.Position = Vector3.Zero;
        loop.StepFrames(1);
        Assert.Equal(["second Player Zone", "first Player Zone", "exit Player Zone"], calls);

        // The second round starts with an empty list and two handlers removed. First must still be
        // called on entry, and leaving must add nothing.
        calls.Clear();
        listener.TriggerEnterEvent -= Second;
        listener.TriggetExitEvent -= Exit;
        player.Position = new Vector3(5f, 0f, 0f);
        loop.StepFrames(1);
        player.Position = Vector3.Zero;
        loop.StepFrames(1);
        Assert.Equal(["first Player Zone"], calls);
    }
}
