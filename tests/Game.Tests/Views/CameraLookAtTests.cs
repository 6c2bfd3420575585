/*
 * Proves that an object with CameraLookAt ends each frame with exactly the main camera's rotation,
 * even when it was created before the camera. A virtual camera looks at a walker, the brain turns
 * the main camera, and the label must pick up that turn within the same frame. The walker's tween
 * keeps the target moving through the whole loop, so a label lagging one frame behind would
 * differ.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class CameraLookAtTests
{
    [Fact]
    public void A_label_has_the_main_camera_rotation_in_every_frame()
    {
        Transform label = null!;
        Transform camera = null!;
        Transform walker = null!;
        var loop = TestLoop.Create(scene =>
        {
            // The label comes before the camera in the scene, so it cannot rely on hierarchy order.
            var labelObject = scene.CreateObject("Label");
            labelObject.AddComponent<TextLabel>();
            labelObject.AddComponent<CameraLookAt>();
            label = labelObject.Transform;

            walker = scene.CreateObject("Walker").Transform;
            var main = scene.CreateObject("MainCamera");
            main.AddComponent<Camera>();
            main.AddComponent<CameraBrain>();
            camera = main.Transform;
            scene.CreateObject("Virtual").AddComponent<VirtualCamera>(v =>
            {
                v.LookAt = walker;
                v.Transform.LocalPosition = new Vector3(0f, 6f, -8f);
            });
        });
        loop.StepFrames(1);
        var before = camera.Rotation;
        walker.TweenMove(new Vector3(12f, 0f, 9f), 2f);

        for (int frame = 0; frame < 90; frame++)
        {
            loop.StepFrames(1);
            Assert.Equal(camera.Rotation, label.Rotation);
        }
        // A quaternion and its negation are the same rotation, so the absolute dot product is 1
        // when nothing turned. Without this check a motionless camera would pass the loop.
        Assert.True(1f - MathF.Abs(Quaternion.Dot(before, camera.Rotation)) > 1e-3f, "The camera should have turned.");
    }
}
