/*
 * Checks that the cameras keep the same horizontal view when the window changes shape. Start
 * lenses are taken after two frames, then each resize is followed by two frames before every lens
 * is turned back into a horizontal half angle and compared with the framed one. The engine's
 * cameras store a vertical angle, so that number has to change for the horizontal view to stay
 * put.
 */
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Tests;

public class CameraRefitTests
{
    // Half the horizontal view, in degrees, of a vertical field of view on a screen of this shape.
    private static double HalfWidthDegrees(float verticalFov, double aspect) =>
        Math.Atan(Math.Tan(verticalFov * Math.PI / 360.0) * aspect) * 180.0 / Math.PI;

    [Fact]
    public void Resizing_the_window_to_4_3_and_back_keeps_the_framed_horizontal_view_and_returns_to_the_start_values()
    {
        var run = new HotelHarness();
        var camera = run.Scene.MainCamera;
        var virtualCameras = run.Loop.Scene.FindAll<VirtualCamera>();
        Assert.NotEmpty(virtualCameras);
        run.Step(2);
        float[] Lenses() => [camera.FieldOfView, .. virtualCameras.Select(v => v.FieldOfView)];
        var start = Lenses();
        // Index 0 is the main camera, so index 1 is the first virtual camera. At 16:9 a 60 degree
        // lens gives atan(0.577 * 1.778), about 45.7 degrees.
        double framed = HalfWidthDegrees(start[1], 16.0 / 9.0);

        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (1024, 768), (1280, 720) })
        {
            camera.SetScreenSize(width, height);
            run.Step(2);

            double aspect = (double)width / height;
            Assert.All(virtualCameras, v => Assert.Equal(framed, HalfWidthDegrees(v.FieldOfView, aspect), 3));
            Assert.Equal(framed, HalfWidthDegrees(camera.FieldOfView, aspect), 3);
        }

        Assert.Equal(start, Lenses());
    }
}
