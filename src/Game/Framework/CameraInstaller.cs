using System.Globalization;
using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Framework;

/// <summary>
/// The last installer: widens or narrows the cameras' vertical view so that the horizontal view
/// stays what the designers framed for <see cref="targetResolution"/>, whatever the screen's shape.
/// It fits at start-up, and again whenever the screen changes size (a desktop window is resized),
/// always from the base values, so refits never compound.
/// </summary>
public sealed class CameraInstaller : Installer
{
    private const float Deg2Rad = 0.017453292f;
    private const float Rad2Deg = 57.29578f;

    public bool scaleFOV;
    public bool allCameras;
    public bool clampAspectRatio;
    public Camera[] cameras = [];
    public Vector2 targetResolution;

    /// <summary>Lower (x) and upper (y) bound of the reference aspect ratio when <see cref="clampAspectRatio"/> is set.</summary>
    public Vector2 screenRatioClamp = new(0f, 1f);

    /// <summary>Each fitted camera with its base value as registered: vertical field of view, or orthographic size.</summary>
    public readonly Dictionary<Camera, float> fovDictionary = new();

    // A camera with a brain takes its lens from the live virtual camera every frame, so the
    // virtual cameras are fitted with it; fitting the camera alone would be overwritten.
    private readonly Dictionary<VirtualCamera, float> virtualFovDictionary = new();

    // The camera whose screen size the fit reads, watched for resizes.
    private Camera? screen;

    public override int Order => 1000;

    public override void Process()
    {
        if (!scaleFOV) return;
        var fitted = allCameras ? Scene.FindAll<Camera>().ToArray() : cameras;
        foreach (var camera in fitted)
        {
            if (!fovDictionary.TryAdd(camera, BaseValue(camera)))
                throw new InvalidOperationException($"The camera '{camera.Name}' is listed twice in the camera installer.");
            RegisterVirtualCameras(camera);
        }
        WatchScreen();
        Resize();
    }

    public void AddCamera(Camera camera, bool autoResize)
    {
        if (!scaleFOV) return;
        if (!fovDictionary.TryAdd(camera, BaseValue(camera)))
        {
            Scene.Services.Log.Info("Camera was already added");
            return;
        }
        RegisterVirtualCameras(camera);
        WatchScreen();
        if (autoResize) Resize();
    }

    public void Resize()
    {
        var log = Scene.Services.Log;
        if (!scaleFOV)
        {
            log.Info("Resize is disabled in Installer's settings");
            return;
        }

        var (width, height) = ScreenSize();
        float screenAspect = (float)width / height;
        float targetAspect = targetResolution.X / targetResolution.Y;
        if (clampAspectRatio)
        {
            if (targetAspect < screenRatioClamp.X) targetAspect = screenRatioClamp.X;
            else if (targetAspect > screenRatioClamp.Y) targetAspect = screenRatioClamp.Y;
        }
        log.Info(string.Format(CultureInfo.InvariantCulture, "Current screen size is {0}x{1}. Aspect ratio is {2}", width, height, screenAspect));

        foreach (var (camera, baseValue) in fovDictionary)
        {
            float value = Fit(baseValue, targetAspect, screenAspect);
            if (camera.Projection == CameraProjection.Orthographic) camera.OrthographicSize = value;
            else camera.FieldOfView = value;
        }
        foreach (var (virtualCamera, baseValue) in virtualFovDictionary)
            virtualCamera.FieldOfView = Fit(baseValue, targetAspect, screenAspect);
    }

    private static float Fit(float baseValue, float targetAspect, float screenAspect)
    {
        float halfWidthAngle = MathF.Atan(targetAspect * MathF.Tan(baseValue * Deg2Rad * 0.5f));
        float halfHeightAngle = MathF.Atan(MathF.Tan(halfWidthAngle) / screenAspect);
        return 2f * halfHeightAngle * Rad2Deg;
    }

    private void RegisterVirtualCameras(Camera camera)
    {
        if (camera.GetComponent<CameraBrain>() is null) return;
        foreach (var virtualCamera in Scene.FindAll<VirtualCamera>())
            virtualFovDictionary.TryAdd(virtualCamera, virtualCamera.FieldOfView);
    }

    private static float BaseValue(Camera camera) =>
        camera.Projection == CameraProjection.Orthographic ? camera.OrthographicSize : camera.FieldOfView;

    // The screen is the one the main camera renders to; the window host keeps its size current.
    private (int Width, int Height) ScreenSize()
    {
        var camera = Camera.FindMain(Scene) ?? fovDictionary.Keys.FirstOrDefault();
        return camera is null ? (1, 1) : (camera.ScreenWidth, camera.ScreenHeight);
    }

    private void WatchScreen()
    {
        if (screen is not null) return;
        screen = Camera.FindMain(Scene) ?? fovDictionary.Keys.FirstOrDefault();
        if (screen is not null) screen.ScreenSizeChanged += Resize;
    }

    protected override void OnDestroy()
    {
        if (screen is not null) screen.ScreenSizeChanged -= Resize;
    }
}
