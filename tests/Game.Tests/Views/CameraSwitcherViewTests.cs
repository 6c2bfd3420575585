/*
 * Tests the camera rig's choice of live camera and the flight Show makes with the centre camera.
 * RigFixture builds a player, a target, a main camera with its brain, and three virtual cameras
 * switched through an animator. Rig steps one frame before handing it over, so the centre camera
 * already has its place behind the player. The tests then call the view and step whole frames,
 * counting 60 to the second.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class CameraSwitcherViewTests
{
    /// <summary>
    /// With the player at the origin this is also where the centre camera rests, well away from the
    /// target.
    /// </summary>
    private static readonly Vector3 FollowOffset = new(0f, 8f, -6f);

    private sealed class RigFixture
    {
        public RigFixture(Scene scene)
        {
            Player = scene.CreateObject("Player").Transform;
            Target = scene.CreateObject("RoomCamPos").Transform;
            Target.LocalPosition = new Vector3(10f, 5f, 4f);
            Target.LocalRotation = Angles.Euler(35f, 120f, 0f);

            var main = scene.CreateObject("MainCamera");
            main.AddComponent<Camera>();
            // Without a blend time, a switch needs no further frames before the new camera has
            // full effect.
            Brain = main.AddComponent<CameraBrain>(b => b.BlendTime = 0f);

            var rig = scene.CreateObject("CameraRig");
            var animator = rig.AddComponent<Animator>();
            var left = Virtual(rig, "Left");
            var right = Virtual(rig, "Right");
            var center = Virtual(rig, "Center");
            // The centre camera alone gets Follow and LookAt, the two links that Show has to
            // release and later restore.
            center.Follow = Player;
            center.FollowOffset = FollowOffset;
            center.LookAt = Player;
            View = rig.AddComponent<CameraSwitcherView>(v =>
            {
                v.Animator = animator;
                v.Left = left;
                v.Right = right;
                v.Center = center;
            });
        }

        public Transform Player { get; }
        public Transform Target { get; }
        public CameraBrain Brain { get; }
        public CameraSwitcherView View { get; }

        private static VirtualCamera Virtual(SceneObject rig, string name) => rig.Child(name).AddComponent<VirtualCamera>();
    }

    private static RigFixture Rig(out EngineLoop loop)
    {
        RigFixture rig = null!;
        loop = TestLoop.Create(scene => rig = new RigFixture(scene));
        loop.StepFrames(1);
        return rig;
    }

    [Fact]
    public void The_rig_starts_on_the_centre_camera_and_the_state_picks_the_live_one()
    {
        var rig = Rig(out var loop);
        Assert.Same(rig.View.Center, rig.Brain.Live);

        rig.View.SwitchToLeft();
        loop.StepFrames(1);
        Assert.Same(rig.View.Left, rig.Brain.Live);
        // The switch goes through the animator: its state changes, and the brain's live camera
        // follows in the next frame.
        Assert.Equal(rig.View.LeftStateName, rig.View.Animator.CurrentState);

        rig.View.SwitchToRight();
        loop.StepFrames(1);
        Assert.Same(rig.View.Right, rig.Brain.Live);

        rig.View.SwitchToCenter();
        loop.StepFrames(1);
        Assert.Same(rig.View.Center, rig.Brain.Live);
    }

    [Fact]
    public void Show_flies_the_centre_camera_to_the_target_and_back_then_follows_again()
    {
        var rig = Rig(out var loop);
        var camera = rig.View.Center.Transform;
        var home = camera.Position;
        var homeRotation = camera.Rotation;

        // One second out, half a second of hold and one second back make 60 + 30 + 60 = 150
        // frames.
        rig.View.Show(rig.Target, rig.Player, 1f, 0.5f);
        // Both links are cut at once, before a frame runs, because following the player would pull
        // against the flight.
        Assert.Null(rig.View.Center.Follow);
        Assert.Null(rig.View.Center.LookAt);

        loop.StepFrames(60);
        ViewAssert.Near(rig.Target.Position, camera.Position);
        ViewAssert.SameRotation(rig.Target.Rotation, camera.Rotation);

        loop.StepFrames(30);
        ViewAssert.Near(rig.Target.Position, camera.Position);

        // This reaches frame 149, one short of the end, where the camera must not follow yet; the
        // next frame brings it home and restores both links.
        loop.StepFrames(59);
        Assert.Null(rig.View.Center.Follow);

        loop.StepFrames(1);
        ViewAssert.Near(home, camera.Position);
        ViewAssert.SameRotation(homeRotation, camera.Rotation);
        Assert.Same(rig.Player, rig.View.Center.Follow);
        Assert.Same(rig.Player, rig.View.Center.LookAt);

        // A moved player proves the restored link works: (2, 0, 3) plus the offset puts the camera
        // at (2, 8, -3).
        rig.Player.Position = new Vector3(2f, 0f, 3f);
        loop.StepFrames(1);
        ViewAssert.Near(rig.Player.Position + FollowOffset, camera.Position);
    }
}
