/*
 * Checks how CameraInstaller adapts the cameras' view to the screen, so that a screen of another
 * shape shows the same width as the reference resolution. Scene loads one camera and an installer
 * set up by the test, but does not start the fitting. The test then calls Process, sometimes
 * followed by Resize, and reads the camera and the recorded log lines.
 */
using System.Globalization;
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class CameraInstallerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so loop and log start fresh.
    /// </summary>
    private readonly EngineLoop loop = new(TestServices.Create());
    private RecordingLog Log => (RecordingLog)loop.Services.Log;

    /// <summary>
    /// The base value is set as both field of view and orthographic size, so the same number serves
    /// either projection.
    /// </summary>
    private (CameraInstaller Installer, Camera Camera) Scene(int screenWidth, int screenHeight, Action<CameraInstaller> configure,
        CameraProjection projection = CameraProjection.Perspective, float baseValue = 60f)
    {
        CameraInstaller installer = null!;
        Camera camera = null!;
        loop.Load(scene =>
        {
            camera = scene.CreateObject("Main camera").AddComponent<Camera>(c =>
            {
                c.Projection = projection;
                c.FieldOfView = baseValue;
                c.OrthographicSize = baseValue;
                c.SetScreenSize(screenWidth, screenHeight);
            });
            installer = scene.CreateObject("Installers").AddComponent<CameraInstaller>(i =>
            {
                i.cameras = [camera];
                // Runs after the camera list is filled, so a test's callback can reach the camera
                // through it.
                configure(i);
            });
        });
        return (installer, camera);
    }

    /// <summary>
    /// tan(30°) = 0.577 is multiplied by the reference ratio over the screen ratio, 0.5625 / 0.4615
    /// = 1.219. That gives 0.704, the tangent of 35.13°, and twice that angle is about 70.3.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 70.3f)] // a narrower screen widens the vertical view
    [InlineData(1080, 1920, 60f)]   // the reference shape keeps it
    public void Fitting_keeps_the_horizontal_view_of_the_reference_resolution(int width, int height, float expected)
    {
        var (installer, camera) = Scene(width, height, i =>
        {
            i.scaleFOV = true;
            i.targetResolution = new Vector2(1080f, 1920f);
        });

        installer.Process();

        Assert.Equal(expected, camera.FieldOfView, 0.1f);
        // The ratio is formatted with the invariant culture, so the expected line has a decimal
        // point on any machine.
        Assert.Equal([string.Create(CultureInfo.InvariantCulture, $"Current screen size is {width}x{height}. Aspect ratio is {(float)width / height}")],
            Log.InfoLines);
    }

    [Fact]
    public void Fitting_off_touches_no_camera_and_logs_nothing()
    {
        // Leaves scaleFOV unset. The screen is one that would widen the view to 70.3, so an
        // unchanged 60 proves the fitting was off.
        var (installer, camera) = Scene(1080, 2340, i => i.targetResolution = new Vector2(1080f, 1920f));

        installer.Process();

        Assert.Equal(60f, camera.FieldOfView);
        Assert.Empty(Log.InfoLines);
        installer.Resize();
        // Process skips silently, while an explicit Resize says why it does nothing.
        Assert.Equal(["Resize is disabled in Installer's settings"], Log.InfoLines);
    }

    [Fact]
    public void A_clamped_reference_ratio_uses_its_bound()
    {
        var (clamped, camera) = Scene(1080, 2340, i =>
        {
            i.scaleFOV = true;
            i.clampAspectRatio = true;
            i.screenRatioClamp = new Vector2(0.5f, 0.6f);
            i.targetResolution = new Vector2(750f, 1000f);
        });
        clamped.Process();
        // Read before the next Scene call, which loads another scene into the same loop.
        float withClamp = camera.FieldOfView;

        // The first reference ratio, 750 / 1000 = 0.75, is above the upper bound of 0.6. It must
        // therefore fit exactly like an unclamped reference of 600 / 1000.
        var (reference, same) = Scene(1080, 2340, i =>
        {
            i.scaleFOV = true;
            i.targetResolution = new Vector2(600f, 1000f);
        });
        reference.Process();

        Assert.Equal(same.FieldOfView, withClamp, 3);
    }

    [Fact]
    public void Repeated_fitting_starts_from_the_registered_value_and_an_orthographic_camera_gets_its_size_fitted()
    {
        var (installer, camera) = Scene(1080, 2340, i =>
        {
            i.scaleFOV = true;
            i.targetResolution = new Vector2(1080f, 1920f);
        }, CameraProjection.Orthographic, baseValue: 60f);

        installer.Process();
        // The second fit must start from 60 again. Starting from the fitted 70.3 would give about
        // 81.
        installer.Resize();

        // The size goes through the same tangent formula as an angle; a plain ratio would give 60
        // * 1.219 = 73.1.
        Assert.Equal(70.3f, camera.OrthographicSize, 0.1f);
        Assert.Equal(60f, installer.fovDictionary[camera]);
        // Adding a known camera again is logged and does not throw, unlike a duplicate in the list
        // given to Process.
        installer.AddCamera(camera, autoResize: true);
        Assert.Contains("Camera was already added", Log.InfoLines);
    }

    [Fact]
    public void A_camera_listed_twice_stops_the_fitting()
    {
        var (installer, camera) = Scene(1280, 720, i =>
        {
            i.scaleFOV = true;
            i.targetResolution = new Vector2(1280f, 720f);
        });
        // Replaces the list that Scene filled, before Process has read it.
        installer.cameras = [camera, camera];

        var error = Assert.Throws<InvalidOperationException>(installer.Process);
        Assert.Contains("'Main camera' is listed twice", error.Message);
    }

    [Fact]
    public void A_camera_with_a_brain_keeps_its_fit_because_its_virtual_cameras_are_fitted_too()
    {
        VirtualCamera center = null!;
        var (installer, camera) = Scene(1080, 2340, i =>
        {
            i.scaleFOV = true;
            i.targetResolution = new Vector2(1080f, 1920f);
            center = i.Scene.CreateObject("Center").AddComponent<VirtualCamera>(v => v.FieldOfView = 60f);
            i.cameras[0].SceneObject.AddComponent<CameraBrain>();
        });

        installer.Process();
        // The brain drives the camera from its virtual camera as frames run. If Center had kept
        // its 60, these frames would undo the camera's own fit.
        loop.StepFrames(2);

        Assert.Equal(70.3f, center.FieldOfView, 0.1f);
        Assert.Equal(70.3f, camera.FieldOfView, 0.1f);
    }
}
