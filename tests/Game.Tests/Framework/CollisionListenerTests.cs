/*
 * Runs a real engine loop in which a moving body crosses a trigger box, and checks that the
 * listener on the box reports one enter and one exit, in that order, each carrying the walker's
 * transform.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests.Framework;

public class CollisionListenerTests
{
    [Fact]
    public void A_body_walking_through_a_trigger_raises_enter_then_exit_with_the_other_transform()
    {
        var loop = new EngineLoop(TestServices.Create());
        var calls = new List<string>();
        SceneObject body = null!;
        loop.Load(scene =>
        {
            var zone = scene.CreateObject("zone");
            zone.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2, 2, 2); c.IsTrigger = true; });
            var listener = zone.AddComponent<CollisionListener>();
            listener.TriggerEnterEvent += t => calls.Add("enter " + t.SceneObject.Name);
            listener.TriggetExitEvent += t => calls.Add("exit " + t.SceneObject.Name);

            body = scene.CreateObject("walker");
            body.Transform.LocalPosition = new Vector3(-3, 0, 0);
            body.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.5f, 1, 0.5f));
            body.AddComponent<RigidBody>(b => b.Velocity = new Vector3(3, 0, 0));
        });

        // The boxes reach 1 and 0.25 from their centres, so they touch at x = -1.25, about 0.58 s
        // in, and part at x = 1.25, about 1.42 s in. Three seconds carry the walker to x = 6, well
        // past the exit.
        loop.StepSeconds(3f);

        Assert.Equal(new[] { "enter walker", "exit walker" }, calls);
    }
}
