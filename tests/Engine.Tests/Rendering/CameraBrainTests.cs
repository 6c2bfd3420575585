/*
 * Checks how a camera brain picks the live virtual camera by priority, blends the real camera
 * towards it, and shakes it on haptic pulses. Build makes a scene with two virtual cameras and one
 * brain and steps it once, so each test starts with the brain settled on Left. Tests then change
 * priorities, activity or pulses and step frames, because the effects show only after a step.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class CameraBrainTests
{
    /// <summary>
    /// Holds the scene's parts for the tests; the fields are filled inside Build's Load callback,
    /// which is why they start as null!.
    /// </summary>
    private sealed class Rig
    {
        public EngineLoop Loop = null!;
        public VirtualCamera Left = null!;
        public VirtualCamera Right = null!;
        public CameraBrain Brain = null!;
        public Camera Camera = null!;

        public Vector3 Position => Brain.Transform.Position;

        public void Step(int frames = 1) => Loop.StepFrames(frames);
    }

    /// <summary>
    /// Takes prepared services so that a test can pulse the haptics or change a setting before the
    /// brain wakes.
    /// </summary>
    private static Rig Build(EngineServices? services = null)
    {
        var rig = new Rig { Loop = new EngineLoop(services ?? TestServices.Create()) };
        rig.Loop.Load(scene =>
        {
            // Priority 1 makes Left live at first. The two cameras differ only in X (0 and 10) and
            // field of view (40 and 80), so both numbers show how far a blend has come.
            rig.Left = scene.CreateObject("Left").AddComponent<VirtualCamera>(v => { v.Priority = 1; v.FieldOfView = 40f; });
            rig.Left.Transform.Position = new Vector3(0f, 5f, -5f);
            rig.Right = scene.CreateObject("Right").AddComponent<VirtualCamera>(v => v.FieldOfView = 80f);
            rig.Right.Transform.Position = new Vector3(10f, 5f, -5f);
            var main = scene.CreateObject("Main");
            rig.Camera = main.AddComponent<Camera>();
            rig.Brain = main.AddComponent<CameraBrain>(b => b.BlendTime = 1f);
        });
        rig.Step();
        return rig;
    }

    [Fact]
    public void Brain_starts_on_the_live_camera_without_blending()
    {
        var rig = Build();

        Assert.Same(rig.Left, rig.Brain.Live);
        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(rig.Left.Transform.Position, rig.Position);
        Assert.Equal(40f, rig.Camera.FieldOfView);
    }

    [Fact]
    public void Raising_another_camera_blends_to_it_over_the_blend_time()
    {
        var rig = Build();
        rig.Right.Priority = 5;
        // Live changes on the first frame after the priority does, while the position is still on
        // its way.
        rig.Step();
        Assert.Same(rig.Right, rig.Brain.Live);

        float previousX = rig.Position.X;
        for (int i = 0; i < 30; i++)
        {
            rig.Step();
            Assert.True(rig.Position.X > previousX, "the blend moves on every frame");
            previousX = rig.Position.X;
        }
        Assert.True(rig.Brain.IsBlending);
        // The bounds keep one unit clear of both ends, 0 to 10 in X and 40 to 80 in field of view,
        // without fixing the easing curve.
        Assert.InRange(rig.Position.X, 1f, 9f);
        Assert.InRange(rig.Camera.FieldOfView, 41f, 79f);

        // This makes 62 frames since the switch, by which the one-second blend must be over and
        // the pose must equal Right's exactly.
        rig.Step(31);
        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(rig.Right.Transform.Position, rig.Position);
        Assert.Equal(80f, rig.Camera.FieldOfView);
    }

    [Fact]
    public void A_blend_interrupted_midway_continues_from_where_the_camera_is()
    {
        var rig = Build();
        rig.Right.Priority = 5;
        rig.Step(30);
        var midway = rig.Position;

        // Falls below Left's priority of 1, so the brain turns back while the first blend is still
        // running.
        rig.Right.Priority = 0;
        rig.Step();

        // A blend that restarted from Right's own position would jump by several units in this one
        // frame.
        Assert.True(Vector3.Distance(midway, rig.Position) < 0.01f, $"jumped from {midway} to {rig.Position}");
        rig.Step(60);
        Assert.Equal(rig.Left.Transform.Position, rig.Position);
    }

    [Fact]
    public void Among_equal_priorities_the_camera_activated_last_is_live()
    {
        var rig = Build();
        // Now both have priority 1, and Right wins because it was created, and so activated, after
        // Left.
        rig.Right.Priority = 1;
        rig.Step();
        Assert.Same(rig.Right, rig.Brain.Live);

        // Switching Left off and on again makes it the latest activated, so it overtakes Right at
        // the same priority.
        rig.Left.SceneObject.SetActive(false);
        rig.Left.SceneObject.SetActive(true);
        rig.Step();
        Assert.Same(rig.Left, rig.Brain.Live);

        rig.Left.SceneObject.SetActive(false);
        rig.Step();
        Assert.Same(rig.Right, rig.Brain.Live);
    }

    [Fact]
    public void A_new_haptic_pulse_shakes_the_camera_briefly_then_it_settles()
    {
        var services = TestServices.Create();
        services.Haptics.Pulse(); // before the brain wakes: no shake
        var rig = Build(services);
        var rest = rig.Left.Transform.Position;
        Assert.False(rig.Brain.IsShaking);

        services.Haptics.Pulse();
        rig.Step();
        Assert.True(rig.Brain.IsShaking);
        Assert.NotEqual(rest, rig.Position);
        // The shake offset is bounded by ShakeStrength in total distance, not per axis.
        Assert.True(Vector3.Distance(rest, rig.Position) <= rig.Brain.ShakeStrength);

        // Rounds the duration up to whole frames and adds one, so the shake has surely run out and
        // the camera must be back exactly at rest.
        rig.Step((int)MathF.Ceiling(rig.Brain.ShakeDuration / TestLoop.Frame) + 1);
        Assert.False(rig.Brain.IsShaking);
        Assert.Equal(rest, rig.Position);
    }

    [Fact]
    public void With_camera_shake_off_a_haptic_pulse_leaves_the_camera_still()
    {
        var services = TestServices.Create();
        // Written before Build, so the brain finds the setting at 0 from its first frame.
        ComfortSettings.CameraShake.Write(services.Settings, 0);
        var rig = Build(services);
        var rest = rig.Left.Transform.Position;

        services.Haptics.Pulse();
        rig.Step();

        Assert.False(rig.Brain.IsShaking);
        Assert.Equal(rest, rig.Position);
        // The setting silences only the camera; the pulse itself still counts.
        Assert.Equal(1, services.Haptics.PulseCount);
    }

    [Fact]
    public void Virtual_camera_follows_and_looks_at_its_target_with_offsets()
    {
        var loop = new EngineLoop(TestServices.Create());
        Transform target = null!;
        VirtualCamera camera = null!;
        loop.Load(scene =>
        {
            target = scene.CreateObject("Player").Transform;
            camera = scene.CreateObject("Camera").AddComponent<VirtualCamera>(v =>
            {
                v.Follow = target;
                v.FollowOffset = new Vector3(0f, 6f, -6f);
                v.LookAt = target;
                v.LookAtOffset = new Vector3(0f, 1f, 0f);
            });
        });
        // Moved after loading, so the camera must follow during the step: (3, 0, 2) + (0, 6, -6) =
        // (3, 6, -4).
        target.Position = new Vector3(3f, 0f, 2f);
        loop.StepFrames(1);

        Assert.Equal(new Vector3(3f, 6f, -4f), camera.Transform.Position);
        // The look-at offset raises the aim point to (3, 1, 2). A dot product above 0.9999 allows
        // less than one degree of error.
        var towardsTarget = Vector3.Normalize(new Vector3(3f, 1f, 2f) - camera.Transform.Position);
        Assert.True(Vector3.Dot(towardsTarget, camera.Transform.Forward) > 0.9999f);

        // With its target destroyed the camera must stay where it was, not throw or snap to the
        // origin.
        loop.Scene.DestroyImmediate(target.SceneObject);
        loop.StepFrames(1);
        Assert.Equal(new Vector3(3f, 6f, -4f), camera.Transform.Position);
    }
}
