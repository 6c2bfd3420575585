/*
 * Checks how a RigidBody moves and collides when the engine loop steps it, and that collider
 * bounds follow their object. Box places obstacles without a body and Body places the moving one;
 * a test loads both, steps some frames and compares the final position with one worked out by
 * hand. Sixty frames amount to one second, so an unhindered body ends up as far away as its speed.
 * The body is 0.5 wide, so against a wall its centre stops 0.25 short of the face.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class RigidBodyTests
{
    /// <summary>
    /// Size is the full extent around the position; with isTrigger set, the box reports contacts
    /// but must not stop anything.
    /// </summary>
    private static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, bool isTrigger = false)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalPosition = position;
        obj.AddComponent<BoxCollider>(c => { c.Size = size; c.IsTrigger = isTrigger; });
        return obj;
    }

    /// <summary>A body with a 0.5 x 1 x 0.5 solid box, its feet at the object's height.</summary>
    private static RigidBody Body(Scene scene, Vector3 position, Vector3 velocity)
    {
        var obj = scene.CreateObject("body");
        obj.Transform.LocalPosition = position;
        // The centre is raised by half the height, so the object's position is at the body's feet.
        obj.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0f, 0.5f, 0f); c.Size = new Vector3(0.5f, 1f, 0.5f); });
        return obj.AddComponent<RigidBody>(b => b.Velocity = velocity);
    }

    [Fact]
    public void A_body_pushed_diagonally_into_a_wall_slides_along_it()
    {
        var loop = new EngineLoop(TestServices.Create());
        RigidBody body = null!;
        loop.Load(scene =>
        {
            // The near face is at x = 1, so the body's centre may reach 0.75.
            Box(scene, "wall", new Vector3(1.5f, 1f, 0f), new Vector3(1f, 2f, 20f));
            body = Body(scene, Vector3.Zero, new Vector3(2f, 0f, 2f));
        });

        loop.StepFrames(60);

        var p = body.Transform.Position;
        Assert.Equal(0.75f, p.X, 3);
        // Only the motion into the wall is lost; along z the body still covers its full 2 units in
        // the second.
        Assert.Equal(2f, p.Z, 3);
    }

    [Theory]
    [InlineData(false, 0.75f)]
    [InlineData(true, 4f)]
    public void A_body_is_stopped_by_solid_colliders_and_passes_through_triggers(bool isTrigger, float expectedX)
    {
        var loop = new EngineLoop(TestServices.Create());
        RigidBody body = null!;
        loop.Load(scene =>
        {
            Box(scene, "wall", new Vector3(1.5f, 1f, 0f), new Vector3(1f, 2f, 4f), isTrigger);
            body = Body(scene, Vector3.Zero, new Vector3(4f, 0f, 0f));
        });

        loop.StepFrames(60);

        // Solid, the wall stops the body at 1 - 0.25; as a trigger it lets it cover all 4 units.
        Assert.Equal(expectedX, body.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.03f)]
    public void The_floor_a_body_stands_on_does_not_block_it(float floorTop)
    {
        var loop = new EngineLoop(TestServices.Create());
        RigidBody body = null!;
        loop.Load(scene =>
        {
            // With a top of 0.03 the feet start slightly inside the floor, and that shallow
            // overlap must not count as a wall.
            Box(scene, "floor", new Vector3(0f, floorTop - 0.5f, 0f), new Vector3(20f, 1f, 20f));
            body = Body(scene, Vector3.Zero, new Vector3(3f, 0f, 0f));
        });

        loop.StepFrames(60);

        Assert.Equal(3f, body.Transform.Position.X, 3);
    }

    [Fact]
    public void A_fast_body_does_not_pass_through_a_thin_wall()
    {
        var loop = new EngineLoop(TestServices.Create());
        RigidBody body = null!;
        loop.Load(scene =>
        {
            Box(scene, "thin wall", new Vector3(2f, 1f, 0f), new Vector3(0.05f, 2f, 4f));
            // At 90 units per second the body covers 1.5 in a sixtieth of a second, more than its
            // own width and the wall's thickness together (0.55). A test of end positions alone
            // could miss the wall.
            body = Body(scene, Vector3.Zero, new Vector3(90f, 0f, 0f));
        });

        loop.StepFrames(10);

        // The wall's near face is at 1.975, so the centre stops at 1.725.
        Assert.Equal(2f - 0.025f - 0.25f, body.Transform.Position.X, 3);
    }

    [Fact]
    public void A_body_left_inside_a_wall_is_pushed_out_the_shortest_way()
    {
        var loop = new EngineLoop(TestServices.Create());
        RigidBody body = null!;
        loop.Load(scene =>
        {
            Box(scene, "wall", new Vector3(1.5f, 1f, 0f), new Vector3(1f, 2f, 20f));
            // The body reaches to x = 1.15 and so is 0.15 deep in the wall, whose face is at 1.
            // The shortest way out is back along x to 0.75, with z untouched.
            body = Body(scene, new Vector3(0.9f, 0f, 0f), Vector3.Zero);
        });

        // With no velocity, any movement in this frame comes from the push out of the wall.
        loop.StepFrames(1);

        Assert.Equal(0.75f, body.Transform.Position.X, 4);
        Assert.Equal(0f, body.Transform.Position.Z, 4);
    }

    // A wall across the body's way that ends at z = 0; the body (0.5 wide) heads for it along +x at 2 units/s.
    [Theory]
    [InlineData(0.3f, 0.1f, 0f, false, true)] // the body overlaps the wall's end by 0.15: nudged round it
    [InlineData(0.3f, -0.1f, 0f, false, false)] // by 0.35: too far from the end
    [InlineData(0f, 0.1f, 0f, false, false)] // no margin
    [InlineData(0.3f, 0.1f, -0.5f, false, false)] // its own way runs away from the end: it slides, not round
    [InlineData(0.3f, 0.1f, 0f, true, false)] // beyond the end the wall goes on in another box
    public void A_body_stopped_by_the_end_of_a_wall_is_nudged_round_it_within_its_corner_margin(
        float margin, float startZ, float sideways, bool wallGoesOn, bool passes)
    {
        var loop = new EngineLoop(TestServices.Create());
        RigidBody body = null!;
        loop.Load(scene =>
        {
            Box(scene, "wall", new Vector3(1.5f, 1f, -5f), new Vector3(1f, 2f, 10f));
            // Fills z from 0 to 10, so the first wall's end is no longer a free corner to go
            // round.
            if (wallGoesOn) Box(scene, "next wall", new Vector3(1.5f, 1f, 5f), new Vector3(1f, 2f, 10f));
            body = Body(scene, new Vector3(0f, 0f, startZ), new Vector3(2f, 0f, sideways));
            body.CornerMargin = margin;
        });

        loop.StepFrames(60);

        var p = body.Transform.Position;
        if (!passes)
        {
            // Where no nudge is allowed, the body must still be held at the wall's face.
            Assert.Equal(0.75f, p.X, 3);
            return;
        }
        // Round the end with no more than the sideways step it needed, and at no more than the body's speed.
        Assert.InRange(p.X, 1.7f, 2f);
        // The body is clear of the end once its centre is at z = 0.25, which is 0.15 from its
        // start at 0.1.
        Assert.InRange(p.Z, 0.25f, 0.26f);
    }

    [Fact]
    public void MoveRotation_turns_the_body_at_the_next_fixed_step()
    {
        var loop = new EngineLoop(TestServices.Create());
        RigidBody body = null!;
        loop.Load(scene => body = Body(scene, Vector3.Zero, Vector3.Zero));
        loop.StepFrames(1);

        // The turn is only requested here; the rotation read straight afterwards must still be the
        // old one.
        body.MoveRotation(Angles.Yaw(90f));
        Assert.Equal(0f, body.Transform.EulerAngles.Y, 3);
        loop.StepFrames(1);

        Assert.Equal(90f, body.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void Collider_bounds_follow_the_object_position_yaw_and_scale()
    {
        var loop = new EngineLoop(TestServices.Create());
        BoxCollider box = null!;
        SphereCollider ball = null!;
        loop.Load(scene =>
        {
            var parent = scene.CreateObject("parent");
            parent.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
            var obj = scene.CreateObject("box", parent);
            obj.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
            obj.Transform.LocalRotation = Angles.Yaw(90f);
            obj.Transform.LocalScale = new Vector3(2f, 1f, 1f);
            // The offset of 0.5 doubles to 1 with the scale and turns towards -z, which moves the
            // centre from (1, 0, 2) to (1, 0, 1).
            box = obj.AddComponent<BoxCollider>(c => { c.Center = new Vector3(0.5f, 0f, 0f); c.Size = new Vector3(1f, 1f, 3f); });
            ball = obj.AddComponent<SphereCollider>(c => c.Radius = 0.5f);
        });

        // Local +x (scaled to 2) points to world -z after the quarter turn; the 2 x 1 x 3 box lies 3 x 1 x 2.
        AssertNear(new Vector3(1f, 0f, 1f), box.Bounds.Center);
        AssertNear(new Vector3(3f, 1f, 2f), box.Bounds.Size);
        // A sphere stays round under uneven scale: the x scale of 2, the largest, doubles the
        // diameter of 1 on all axes.
        AssertNear(new Vector3(2f), ball.Bounds.Size);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // A small tolerance is needed because a quarter turn in floating point does not give exact
        // zeros and ones.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
