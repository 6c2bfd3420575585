/*
 * Checks how the joystick steers the player. A push is read in the camera's view and turned into a
 * velocity along the ground, at full speed however small the push. The view is fixed when the push
 * begins, so a camera that swings meanwhile doesn't bend the run; releasing or clearly turning the
 * stick takes up the new view. The tests set the stick, step the harness and read the rigid body's
 * velocity, position and facing.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

public class JoystickMoveTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Each row is the stick's x, its y, and whether the side camera is used.
    /// </summary>
    public static TheoryData<float, float, bool> Deflections => new()
    {
        { 0f, 0.05f, false },  // barely pushed forward
        { 0.02f, 0f, false },  // barely pushed right
        { -0.6f, 0.6f, false },
        { 0f, -1f, false },
        { 0f, 0.05f, true },   // the same through a side camera
        { 0.7f, -0.2f, true },
    };

    [Theory]
    [MemberData(nameof(Deflections))]
    public void Any_deflection_runs_at_full_speed_along_the_camera_view_of_the_stick(float x, float y, bool sideCamera)
    {
        var run = new HotelHarness();
        if (sideCamera)
        {
            run.Scene.CameraRig.SwitchToRight();
            run.StepSeconds(1f); // past the brain's blend
        }

        run.SetJoystick(new Vector2(x, y));
        run.Step();

        var camera = run.Scene.MainCamera.Transform;
        // The stick's y becomes depth in camera space. Dropping the world height removes the
        // camera's tilt, and normalizing removes the size of the push: (0, 0.05) gives the same
        // velocity as (0, 1).
        var seen = camera.TransformDirection(new Vector3(x, 0f, y)) with { Y = 0f };
        var expected = Vector3.Normalize(seen) * run.Config.PlayerSpeed;
        var velocity = run.PlayerView.RigidBody.Velocity;
        Assert.True(Vector3.Distance(expected, velocity) < Tolerance, $"velocity {velocity}, expected {expected}");
        Assert.Equal("Run", run.PlayerView.Animator.CurrentState);
    }

    [Fact]
    public void A_barely_pushed_stick_covers_the_full_speed_distance()
    {
        var run = new HotelHarness();
        var start = run.PlayerView.Transform.Position;

        run.SetJoystick(new Vector2(0f, 0.05f));
        // One step to get going before the measurement starts, so the 60 frames measured are all
        // spent running.
        run.Step();
        var moving = run.PlayerView.Transform.Position;
        run.Step(60);

        var travelled = run.PlayerView.Transform.Position - moving;
        // Sixty frames are one second, so the distance in Z equals the speed, here to two
        // decimals.
        Assert.Equal(run.Config.PlayerSpeed, travelled.Z, 2);
        Assert.Equal(0f, travelled.X, 3);
        Assert.Equal(start.Y, run.PlayerView.Transform.Position.Y, 5);
        Assert.Equal(0f, Angles.YawOf(run.PlayerView.Transform.Forward), 1);
    }

    [Fact]
    public void Releasing_the_stick_stops_in_the_same_frame_keeps_the_facing_and_plays_idle()
    {
        var run = new HotelHarness();
        run.SetJoystick(new Vector2(1f, 0f));
        run.Step(20);
        var facing = run.PlayerView.Transform.Rotation;

        run.SetJoystick(Vector2.Zero);
        run.Step();

        // Exactly zero after a single frame: the player doesn't glide to a stop.
        Assert.Equal(Vector3.Zero, run.PlayerView.RigidBody.Velocity);
        Assert.Equal("Idle", run.PlayerView.Animator.CurrentState);
        var stoppedAt = run.PlayerView.Transform.Position;
        run.Step(10);
        Assert.Equal(stoppedAt, run.PlayerView.Transform.Position);
        Assert.Equal(facing, run.PlayerView.Transform.Rotation);
        // A push to the right faces yaw 90, which shows that the facing kept is the run's and not
        // the starting one.
        Assert.Equal(90f, Angles.YawOf(run.PlayerView.Transform.Forward), 1);
    }

    [Fact]
    public void Pulling_the_stick_down_runs_towards_the_camera()
    {
        var run = new HotelHarness();

        run.SetJoystick(new Vector2(0f, -1f));
        run.Step();

        // The height difference is dropped because the run is along the ground and the camera
        // hangs above it.
        var towardsCamera = (run.Scene.MainCamera.Transform.Position - run.PlayerView.Transform.Position) with { Y = 0f };
        var heading = Vector3.Normalize(run.PlayerView.RigidBody.Velocity);
        Assert.True(Vector3.Dot(heading, Vector3.Normalize(towardsCamera)) > 0.99f, $"heading {heading}, camera at {towardsCamera}");
    }

    // Held right from the corridor into the second room (on the right): its trigger swings the camera to the room's side view.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_push_held_through_a_camera_switch_keeps_its_direction_until_released_or_turned(bool turned)
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0), (RoomState.LVL1, 0)));
        var door = run.Room(1).CurrentModel!.Door.Transform.Position;
        // Level with the door in Z, so a straight push to the right leads through it.
        run.PutPlayerAt(new Vector3(0.5f, 0f, door.Z));
        var right = new Vector2(1f, 0f);

        run.SetJoystick(right);
        // Waits until the rig has left its centre state, which is the room's trigger at work.
        run.RunUntil(() => run.Scene.CameraRig.Animator.CurrentState != run.Scene.CameraRig.CenterStateName, 2f);
        run.StepSeconds(1f); // past the brain's blend
        // The stick hasn't changed, so the heading must still be the corridor's right, +X,
        // although the view is now another.
        Assert.True(Vector3.Dot(Heading(run), Vector3.UnitX) > 0.9999f, $"heading {Heading(run)} after the camera turned");

        // Two ways to let go of the old view: a quarter turn without a release, or one frame at
        // zero followed by the same push.
        var next = turned ? new Vector2(0f, 1f) : right;
        if (!turned)
        {
            run.SetJoystick(Vector2.Zero);
            run.Step();
        }
        run.SetJoystick(next);
        run.Step();

        var camera = run.Scene.MainCamera.Transform;
        var expected = Vector3.Normalize(camera.TransformDirection(new Vector3(next.X, 0f, next.Y)) with { Y = 0f });
        // Makes sure the two views differ by a clear angle (a dot product of 0.9 is about 26
        // degrees); otherwise the next check couldn't tell them apart.
        Assert.True(Vector3.Dot(expected, Vector3.UnitX) < 0.9f, "the side view steers as the corridor's did");
        Assert.True(Vector3.Dot(Heading(run), expected) > 0.9999f, $"heading {Heading(run)}, the new view's {expected}");
    }

    [Fact]
    public void A_stick_wavering_a_little_keeps_the_view_it_was_pushed_in()
    {
        var run = new HotelHarness();
        run.SetJoystick(new Vector2(0f, 1f));
        run.Step();
        run.Scene.CameraRig.SwitchToRight();
        run.StepSeconds(1f);

        // Tilts the push by about 3 degrees, too little to count as a turn.
        run.SetJoystick(Vector2.Normalize(new Vector2(0.05f, 1f)));
        run.Step();

        // Above 0.99 allows about 8 degrees: room for the waver itself, which gives about 0.999,
        // but not for a switch to the side view.
        Assert.True(Vector3.Dot(Heading(run), Vector3.UnitZ) > 0.99f, $"heading {Heading(run)}");
    }

    /// <summary>
    /// Needs a moving player: normalizing a zero velocity gives NaN, and comparisons with NaN are
    /// false.
    /// </summary>
    private static Vector3 Heading(HotelHarness run) => Vector3.Normalize(run.PlayerView.RigidBody.Velocity);
}
