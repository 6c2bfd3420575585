using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// The view the scene is drawn from: the object's position and rotation (looking along its
/// forward axis). The host sets the screen size it renders to and says when it changes.
/// </summary>
public sealed class Camera : Component
{
    public CameraProjection Projection { get; set; } = CameraProjection.Perspective;

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 500f;

    /// <summary>What the screen shows where nothing is drawn.</summary>
    public Rgba Background { get; set; } = Rgba.Hex(0x1B2233);

    /// <summary>The light over the scene: solids are drawn darkened by it; beams, particles and labels glow over it.</summary>
    public Rgba Light { get; set; } = Rgba.White;

    public int ScreenWidth { get; private set; } = 1280;
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Raised after the screen the camera renders to has changed size.</summary>
    public event Action? ScreenSizeChanged;

    /// <summary>Set by the host every frame; only a real change raises <see cref="ScreenSizeChanged"/>.</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height}", "A screen has a size of at least one pixel each way.");
        if (width == ScreenWidth && height == ScreenHeight) return;
        ScreenWidth = width;
        ScreenHeight = height;
        ScreenSizeChanged?.Invoke();
    }

    /// <summary>
    /// Where a world point lands on the screen, in pixels from the top-left corner; false when it
    /// lies behind the camera or nearer than the near clip.
    /// </summary>
    public bool TryProject(Vector3 world, out Vector2 screenPoint)
    {
        var view = Transform;
        var d = world - view.Position;
        float depth = Vector3.Dot(d, view.Forward);
        float x = Vector3.Dot(d, view.Right), y = Vector3.Dot(d, view.Up);
        float aspect = ScreenWidth / (float)ScreenHeight;
        float halfHeight = Projection == CameraProjection.Orthographic
            ? OrthographicSize
            : depth * MathF.Tan(FieldOfView * MathF.PI / 360f);
        if (depth < NearClip || halfHeight <= 0f)
        {
            screenPoint = default;
            return false;
        }
        screenPoint = new Vector2((1f + x / (halfHeight * aspect)) * ScreenWidth / 2f, (1f - y / halfHeight) * ScreenHeight / 2f);
        return true;
    }

    /// <summary>The scene's main camera: the first active camera in hierarchy order.</summary>
    public static Camera? FindMain(Scene scene) => scene.MainCamera();
}
