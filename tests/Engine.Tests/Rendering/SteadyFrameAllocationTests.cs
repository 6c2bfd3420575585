/*
 * Runs a scene with cameras, particles, UI and a moving pointer, and requires that its frames
 * allocate no managed memory once warmed up. Frame changes the scene by its index, so the measured
 * frames repeat the kinds of events already met during warm-up.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class SteadyFrameAllocationTests
{
    [Fact]
    public void Camera_rig_effects_and_pointer_allocate_nothing_per_frame_once_warm()
    {
        var loop = new EngineLoop(TestServices.Create());
        Transform player = null!;
        VirtualCamera side = null!;
        loop.Load(scene =>
        {
            player = scene.CreateObject("Player").Transform;
            scene.CreateObject("Center").AddComponent<VirtualCamera>(v => { v.Follow = player; v.LookAt = player; v.FollowOffset = new(0f, 7f, -6f); });
            side = scene.CreateObject("Side").AddComponent<VirtualCamera>(v => { v.Follow = player; v.LookAt = player; v.FollowOffset = new(5f, 6f, -5f); });
            var main = scene.CreateObject("Main");
            main.AddComponent<Camera>();
            main.AddComponent<CameraBrain>();
            scene.CreateObject("Glyphs").AddComponent<ParticleEffect>(e => e.Kind = ParticleKind.RisingGlyphs);
            scene.CreateObject("Sparks").AddComponent<ParticleEffect>(e => e.Loop = true);
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            scene.CreateObject("Joystick", canvas).AddComponent<Joystick>();
            scene.CreateObject("Button", canvas).AddComponent<UIButton>(b => b.Anchor = UIAnchor.TopRight);
        });
        var pointer = new UIPointer();
        var screen = new Vector2(1280f, 720f);

        void Frame(int i)
        {
            player.Position = new Vector3(MathF.Sin(i * 0.05f) * 3f, 0f, i * 0.01f);
            // Switching the side camera between 5 and 0 keeps starting new blends, so the brain's
            // switching is measured and not just its resting state.
            if (i % 40 == 0) side.Priority = side.Priority == 0 ? 5 : 0;
            if (i % 30 == 0) loop.Scene.Services.Haptics.Pulse();
            // The pointer sweeps x from 600 to 999 before starting again.
            pointer.Move(loop.Scene, new Vector2(600f + i % 400, 300f), screen);
            loop.StepFrames(1);
        }

        // These 120 frames include three priority switches (0, 40, 80) and four pulses (0, 30, 60,
        // 90), so first-use allocations happen before the mark.
        for (int i = 0; i < 120; i++) Frame(i);
        long before = ThreadAllocations.Mark();
        // The index carries on from the warm-up, so the player's path has no jump; this stretch
        // has six switches and eight pulses.
        for (int i = 120; i < 360; i++) Frame(i);

        Assert.Equal(0, ThreadAllocations.Since(before));
    }
}
