using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// A ghost badge at the screen's edge, on the way to a haunted room the camera does not show;
/// hidden while the room is on screen. A room under the screen's own panels and buttons is out of
/// sight too: the badge then shows at that panel's edge, on the side towards the screen's middle.
/// </summary>
public sealed class GhostMarker : Component
{
    // Canvas pixels kept clear of the screen's edge.
    private const float Margin = 12f;
    // Enough to step out of a panel, then out of a neighbour it pushed the badge into.
    private const int Passes = 4;

    internal UIImage badge = null!;

    private readonly List<Canvas> canvases = new(4);
    private readonly PinnedPanelCovers covers = new();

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
        var middle = (min + max) / 2f;
        Scene.FindAll(canvases);
        covers.Collect(canvases, canvas);
        bool inside = at.X >= min.X && at.X <= max.X && at.Y >= min.Y && at.Y <= max.Y;
        if (inside && !covers.TryFindCover(new UIRect(at.X - 0.5f, at.Y - 0.5f, 1f, 1f), out _))
        {
            Hide();
            return;
        }
        // Along the line from the screen's middle, onto the edge.
        var towards = at - middle;
        float scale = MathF.Min(
            towards.X == 0f ? float.PositiveInfinity : (max.X - middle.X) / MathF.Abs(towards.X),
            towards.Y == 0f ? float.PositiveInfinity : (max.Y - middle.Y) / MathF.Abs(towards.Y));
        var spot = middle + towards * MathF.Min(scale, 1f);
        for (int pass = 0; pass < Passes && covers.TryFindCover(Around(spot), out var cover); pass++)
            spot = Vector2.Clamp(OutOf(cover, spot, middle, half), min, max);
        badge.Offset = spot - badge.Size / 2f;
        badge.SceneObject.SetActive(true);
    }

    private UIRect Around(Vector2 spot) => new(spot.X - badge.Size.X / 2f, spot.Y - badge.Size.Y / 2f, badge.Size.X, badge.Size.Y);

    // From spot towards the middle until the badge, with its margin, clears the cover.
    private static Vector2 OutOf(UIRect cover, Vector2 spot, Vector2 middle, Vector2 half)
    {
        var way = middle - spot;
        if (way.LengthSquared() < 1f) way = Vector2.UnitY;
        float left = cover.X - half.X, right = cover.Right + half.X, top = cover.Y - half.Y, bottom = cover.Bottom + half.Y;
        float tx = way.X > 0f ? (right - spot.X) / way.X : way.X < 0f ? (left - spot.X) / way.X : float.PositiveInfinity;
        float ty = way.Y > 0f ? (bottom - spot.Y) / way.Y : way.Y < 0f ? (top - spot.Y) / way.Y : float.PositiveInfinity;
        return spot + way * MathF.Min(tx, ty);
    }
}
