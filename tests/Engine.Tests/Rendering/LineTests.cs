/*
 * Checks the order in which a Line picks its end point, by taking away one source after another
 * from a line that starts with all of them.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class LineTests
{
    [Fact]
    public void Beam_ends_at_its_target_object_else_its_point_else_along_its_forward_axis()
    {
        var loop = new EngineLoop(TestServices.Create());
        Line line = null!;
        SceneObject target = null!;
        loop.Load(scene =>
        {
            target = scene.CreateObject("Ghost");
            target.Transform.Position = new Vector3(4f, 1f, 2f);
            var laser = scene.CreateObject("Laser");
            laser.Transform.Position = new Vector3(0f, 1f, 0f);
            // The turn points forward along +X, so the last case cannot be mistaken for an
            // unrotated line.
            laser.Transform.LocalRotation = Angles.Yaw(90f);
            laser.Transform.LocalScale = new Vector3(1f, 1f, 2f);
            line = laser.AddComponent<Line>(l => { l.Target = target.Transform; l.TargetPoint = new Vector3(0f, 1f, 9f); l.Length = 3f; });
        });

        Assert.Equal(new Vector3(4f, 1f, 2f), line.To);

        // The line's Target is not cleared here; a destroyed object alone must make it fall back
        // to the point.
        loop.Scene.DestroyImmediate(target);
        Assert.Equal(new Vector3(0f, 1f, 9f), line.To);

        line.TargetPoint = null;
        // Length 3 times the Z scale of 2 gives 6 units along +X from (0, 1, 0), hence (6, 1, 0).
        // The tolerance absorbs rounding in the rotation.
        Assert.True(Vector3.Distance(new Vector3(6f, 1f, 0f), line.To) < 1e-4f, $"got {line.To}");
    }
}
