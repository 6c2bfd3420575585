using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// A ghost badge at the screen's edge, on the way to a haunted room the camera does not show;
/// hidden while the room is on screen.
/// </summary>
public sealed class GhostMarker : Component
{
    // Canvas pixels kept clear of the screen's edge.
    private const float Margin = 12f;

    internal UIImage badge = null!;

    /// <summary>Where the badge stands in canvas pixels, or null while it is hidden.</summary>
    public UIRect? Shown => badge.SceneObject.ActiveSelf ? new UIRect(badge.Offset.X, badge.Offset.Y, badge.Size.X, badge.Size.Y) : null;

    public void Hide() => badge.SceneObject.SetActive(false);

    /// <summary>Puts the badge on the edge towards <paramref name="room"/> as <paramref name="camera"/> sees it, or hides it when the room is in sight.</summary>
    public void PointAt(Vector3 room, Camera camera)
    {
        var screen = new Vector2(camera.ScreenWidth, camera.ScreenHeight);
        float interfaceSize = InterfaceSize.Of(Scene, screen);
        var canvas = Canvas.RectFor(screen, interfaceSize);
        if (!camera.TryProject(room, out var point))
        {
            Hide();
            return;
        }
        var at = Canvas.ToCanvas(point, screen, interfaceSize);
        var half = badge.Size / 2f + new Vector2(Margin);
        var min = new Vector2(canvas.X, canvas.Y) + half;
        var max = new Vector2(canvas.X + canvas.Width, canvas.Y + canvas.Height) - half;
        if (at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y)
        {
            Hide();
            return;
        }
        // Along the line from the screen's middle, onto the edge.
        var middle = (min + max) / 2f;
        var towards = at - middle;
        float scale = MathF.Min(
            towards.X == 0f ? float.PositiveInfinity : (max.X - middle.X) / MathF.Abs(towards.X),
            towards.Y == 0f ? float.PositiveInfinity : (max.Y - middle.Y) / MathF.Abs(towards.Y));
        var edge = middle + towards * MathF.Min(scale, 1f);
        badge.Offset = edge - badge.Size / 2f;
        badge.SceneObject.SetActive(true);
    }
}
