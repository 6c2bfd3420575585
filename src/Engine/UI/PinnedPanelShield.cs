using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Something in the world that the panels pinned to the screen keep clear of, so a label never
/// hides it: an upright box standing on its object's position, <see cref="Width"/> across and
/// <see cref="Height"/> tall in world units, as the camera shows it. The labels of the spot it
/// stands on (<see cref="Spot"/>) stay: a ring's price and refusal show to the one standing in it.
/// </summary>
public sealed class PinnedPanelShield : Component
{
    public float Width { get; set; } = 1f;

    public float Height { get; set; } = 2f;

    /// <summary>What it stands on, whose own labels stay over it; none when it stands nowhere in particular.</summary>
    public SceneObject? Spot { get; set; }

    /// <summary>The box's rectangle in canvas pixels as <paramref name="camera"/> sees it; false when it is behind the camera.</summary>
    public bool TryPlaceOnScreen(Camera camera, out UIRect canvasRect)
    {
        canvasRect = default;
        var screen = new Vector2(camera.ScreenWidth, camera.ScreenHeight);
        var feet = Transform.Position;
        var side = camera.Transform.Right * (Width / 2f);
        var head = feet + Vector3.UnitY * Height;
        if (!camera.TryProject(feet - side, out var a) || !camera.TryProject(feet + side, out var b)
            || !camera.TryProject(head - side, out var c) || !camera.TryProject(head + side, out var d)) return false;
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        float interfaceSize = InterfaceSize.Of(camera.Scene, screen);
        var from = Canvas.ToCanvas(min, screen, interfaceSize);
        var size = Canvas.ToCanvas(max, screen, interfaceSize) - from;
        canvasRect = new UIRect(from.X, from.Y, size.X, size.Y);
        return true;
    }
}
