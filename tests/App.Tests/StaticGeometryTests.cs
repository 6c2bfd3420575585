/*
 * Compares two copies of one small scene in a real window, one with static shapes and one with
 * shapes drawn one by one. Build makes both copies from the same code and Shot draws a frame and
 * returns its pixels, so any difference in the bytes comes from the static flag. The pictures must
 * match at first and again after the same change to both, and the static copy must then run
 * without allocating.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Engine.Raylib;
using MoonlightLodge.TestKit;

namespace MoonlightLodge.App.Tests;

[Collection(WindowCollection.Name)]
public class StaticGeometryTests
{
    /// <summary>
    /// Keeps hold of the two objects the test changes after the scene has loaded.
    /// </summary>
    private sealed record Stage(EngineLoop Loop, SceneObject Hidden, Shape Recoloured);

    // A wall, a crate on it and a sphere before a camera; the crate is a child of the wall, as a wall's cap is.
    private static Stage Build(bool isStatic)
    {
        var loop = new EngineLoop(TestServices.Create());
        SceneObject hidden = null!;
        Shape recoloured = null!;
        loop.Load(scene =>
        {
            scene.CreateObject("Camera").AddComponent<Camera>(c => c.Background = new Rgba(20, 20, 40));
            var wall = scene.CreateObject("Wall");
            wall.Transform.LocalPosition = new Vector3(0f, 0f, 6f);
            wall.AddComponent<Shape>(s => { s.Size = new Vector3(4f, 2f, 0.5f); s.Color = new Rgba(200, 120, 60); s.Static = isStatic; });
            var crate = scene.CreateObject("Crate", wall);
            // Relative to the wall at z 6, so the crate's centre is at (-1, 1.3, 5.5) in the
            // world; a static shape must take in its parent's position too.
            crate.Transform.LocalPosition = new Vector3(-1f, 1.3f, -0.5f);
            crate.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.3f, 0f);
            recoloured = crate.AddComponent<Shape>(s => { s.Color = new Rgba(90, 200, 90); s.Static = isStatic; });
            hidden = scene.CreateObject("Ball");
            hidden.Transform.LocalPosition = new Vector3(1.2f, 0.2f, 4f);
            hidden.AddComponent<Shape>(s => { s.Kind = ShapeKind.Sphere; s.Color = new Rgba(80, 140, 255, 160); s.Static = isStatic; });
        });
        return new Stage(loop, hidden, recoloured);
    }

    private static byte[] Shot(RaylibHost host, EngineLoop loop)
    {
        host.RunFrame(loop);
        return host.Capture(loop.Scene).Pixels;
    }

    [DisplayFact]
    public void Static_shapes_draw_what_shapes_drawn_one_by_one_draw_and_follow_a_hidden_or_changed_piece_with_no_bytes_per_frame()
    {
        using (var host = TestWindow.Open(200, 150, "static geometry"))
        {
            var moving = Build(isStatic: false);
            var fixedParts = Build(isStatic: true);
            var before = Shot(host, moving.Loop);
            Assert.Equal(before, Shot(host, fixedParts.Loop));
            // The last frame drawn was the static scene's, and none of its shapes may be counted
            // as drawn singly.
            Assert.Equal(0, host.ShapeCount);

            foreach (var stage in new[] { moving, fixedParts })
            {
                stage.Hidden.SetActive(false);
                stage.Recoloured.Color = new Rgba(240, 240, 90);
            }
            var after = Shot(host, moving.Loop);
            // Without this, a change that never reached the screen would pass the next comparison.
            Assert.NotEqual(before, after);
            Assert.Equal(after, Shot(host, fixedParts.Loop));

            // 30 frames run first so that work done once after the change is not measured; the 60
            // that follow must allocate nothing.
            for (int i = 0; i < 30; i++) host.RunFrame(fixedParts.Loop);
            long bytes = ThreadAllocations.Mark();
            for (int i = 0; i < 60; i++) host.RunFrame(fixedParts.Loop);
            Assert.Equal(0, ThreadAllocations.Since(bytes));
        }
    }
}
