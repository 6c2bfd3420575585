/*
 * Checks that the stick positions worked out by Walker move the character along a heading in the
 * world, whatever way the camera faces. The first test tries single frames with fixed camera
 * poses; the second steers through a camera turn and keeps the worst deviation. In both the stick
 * is set before the step, and the velocity is read after it.
 */
using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Autoplay.Tests;

public class StickTests
{
    // The camera's pose as the frame's movement sees it: yaw about the vertical, then pitch down.
    [Theory]
    [InlineData(0f, 55f, 1f, 0f)]
    [InlineData(0f, 55f, 0f, -1f)]
    [InlineData(0f, 55f, -1f, 1f)]
    [InlineData(70f, 40f, 0f, 1f)]
    [InlineData(-120f, 30f, 1f, 1f)]
    [InlineData(180f, 0f, 0.3f, -1f)]
    public void The_stick_the_bot_pushes_runs_the_character_along_the_heading_it_wants(float cameraYaw, float cameraPitch, float x, float z)
    {
        var hotel = new HotelHarness();
        var camera = hotel.Scene.MainCamera;
        var heading = Vector3.Normalize(new Vector3(x, 0f, z));

        // The camera is posed first, because StickFor works from the pose it finds.
        camera.Transform.Rotation = Angles.Euler(cameraPitch, cameraYaw, 0f);
        hotel.SetJoystick(Walker.StickFor(camera, heading));
        hotel.Step();

        var velocity = hotel.PlayerView.RigidBody.Velocity;
        // Both vectors have length 1, so only direction counts, not speed; a distance of 0.001 is
        // about 0.06 degrees.
        Assert.True(Vector3.Distance(Vector3.Normalize(velocity), heading) < 1e-3f, $"ran along {Vector3.Normalize(velocity)}, wanted {heading}");
    }

    [Fact]
    public void A_push_the_bot_holds_while_the_camera_turns_keeps_the_character_on_its_heading()
    {
        var hotel = new HotelHarness();
        hotel.PutPlayerAt(new Vector3(0f, 0f, 9f));
        var goal = new Vector3(0f, 0f, 26f);
        var sight = new Sight();
        var walker = new Walker();
        // The lowest cosine seen between velocity and heading; 1 is a perfect match. The goal lies
        // straight along Z from the start, so the heading is UnitZ.
        float worst = 1f;
        for (int frame = 0; frame < 90; frame++)
        {
            if (frame == 10) hotel.Scene.CameraRig.SwitchToRight();
            sight.Take(hotel.Loop.Scene);
            hotel.SetJoystick(walker.Towards(sight, goal, 0.3f, hotel.Loop.Scene.Time));
            hotel.Step();
            // A standstill fails as well: normalising a zero velocity gives NaN, which Min passes
            // on and the final comparison rejects.
            if (frame > 0) worst = MathF.Min(worst, Vector3.Dot(Vector3.Normalize(hotel.PlayerView.RigidBody.Velocity), Vector3.UnitZ));
        }

        Assert.True(worst > MathF.Cos(MathF.PI / 180f), $"strayed {MathF.Acos(worst) * 180f / MathF.PI:0.0} degrees off its heading");
    }
}
