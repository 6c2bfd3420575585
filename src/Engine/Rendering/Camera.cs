namespace MoonlightLodge.Engine;

/// <summary>
/// The view the scene is drawn from: the object's position and rotation (looking along its
/// forward axis). The host sets the screen size it renders to.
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

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>The scene's main camera: the first active camera in hierarchy order.</summary>
    public static Camera? FindMain(Scene scene) => ActiveComponents.First<Camera>(scene);
}
