using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// UI placed in the world: rings, labels, counters, bars over a moving object. The panel lies in its
/// object's XY plane (x right, y up; readable when viewed along the object's forward axis), centred
/// on the object, so it follows the object. Turn the object 90 degrees about x to lay it on the floor.
/// A panel <see cref="PinnedToScreen"/> is drawn flat on the screen instead, over the scene.
/// </summary>
public sealed class WorldPanel : Component
{
    /// <summary>Size of the panel in UI pixels.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>World units per UI pixel, before the object's scale.</summary>
    public float PixelSize { get; set; } = 0.01f;

    public UIRect Rect => new(-Size.X / 2f, -Size.Y / 2f, Size.X, Size.Y);

    /// <summary>
    /// Drawn upright on the screen where its object's position lands, in canvas pixels, so it keeps
    /// its size with the window like the rest of the UI and nothing in the scene hides it.
    /// Its object's rotation and scale do not apply; <see cref="ScreenOffset"/> moves it in canvas pixels.
    /// </summary>
    public bool PinnedToScreen { get; set; }

    /// <summary>For a panel pinned to the screen: canvas pixels from the projected point to the panel's centre, y down.</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>
    /// For a panel pinned to the screen: its rectangle in canvas pixels (see <see cref="Canvas"/>) as
    /// <paramref name="camera"/> sees it; false when its object is behind the camera.
    /// </summary>
    public bool TryPlaceOnScreen(Camera camera, out UIRect canvasRect)
    {
        canvasRect = default;
        if (!camera.TryProject(Transform.Position, out var screenPoint)) return false;
        var screen = new Vector2(camera.ScreenWidth, camera.ScreenHeight);
        var centre = Canvas.ToCanvas(screenPoint, screen, InterfaceSize.Of(camera.Scene, screen)) + ScreenOffset;
        canvasRect = new UIRect(centre.X - Size.X / 2f, centre.Y - Size.Y / 2f, Size.X, Size.Y);
        return true;
    }
}
