using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// The rectangles of a canvas's widgets that cover panels pinned to the screen, and of the shielded
/// things in the world; a pinned panel overlapping one is left out rather than showing through the
/// screen's own UI or hiding the thing. Reused from frame to frame.
/// </summary>
public sealed class PinnedPanelCovers
{
    private readonly List<UIRect> covers = new(16);
    private readonly List<(UIRect Rect, SceneObject? Spot)> shields = new(4);

    /// <summary>The screen the panels are pinned to, in canvas pixels, as last collected.</summary>
    public UIRect Screen { get; private set; } = new(0f, 0f, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>Reads the covering widgets of every canvas, laid out in <paramref name="canvasRect"/>.</summary>
    public void Collect(IReadOnlyList<Canvas> canvases, UIRect canvasRect)
    {
        covers.Clear();
        shields.Clear();
        Screen = canvasRect;
        var visitor = new Collector(covers);
        for (int i = 0; i < canvases.Count; i++) UILayout.Walk(canvases[i].SceneObject, canvasRect, ref visitor);
    }

    /// <summary>Adds the shielded things as <paramref name="camera"/> shows them, after <see cref="Collect(IReadOnlyList{Canvas}, UIRect)"/>.</summary>
    public void Shield(IReadOnlyList<PinnedPanelShield> shields, Camera camera)
    {
        for (int i = 0; i < shields.Count; i++)
        {
            var shield = shields[i];
            if (shield.TryPlaceOnScreen(camera, out var rect)) this.shields.Add((rect, shield.Spot));
        }
    }

    /// <summary>
    /// A panel over the screen's edge slides in whole while the point it is pinned to is on the screen;
    /// false (leave it out) when that point is off it, so no label shows cut.
    /// </summary>
    public bool Fit(ref UIRect panel, Vector2 pinnedAt)
    {
        var screen = Screen;
        if (panel.X >= screen.X && panel.Right <= screen.Right && panel.Y >= screen.Y && panel.Bottom <= screen.Bottom) return true;
        if (!screen.Contains(pinnedAt) || panel.Width > screen.Width || panel.Height > screen.Height) return false;
        float x = Math.Clamp(panel.X, screen.X, screen.Right - panel.Width), y = Math.Clamp(panel.Y, screen.Y, screen.Bottom - panel.Height);
        panel = panel with { X = x, Y = y };
        return true;
    }

    /// <summary>Whether a panel lying there on the screen is left out; <paramref name="pinned"/> is its object, whose spot's shield lets it show.</summary>
    public bool Hide(UIRect panel, SceneObject? pinned = null)
    {
        if (TryFindCover(panel, out _)) return true;
        for (int i = 0; i < shields.Count; i++)
        {
            var (rect, spot) = shields[i];
            if (rect.Overlaps(panel) && !Within(pinned, spot)) return true;
        }
        return false;
    }

    /// <summary>The first covering widget's rectangle that <paramref name="rect"/> overlaps; false when none does.</summary>
    public bool TryFindCover(UIRect rect, out UIRect cover)
    {
        for (int i = 0; i < covers.Count; i++)
        {
            if (!covers[i].Overlaps(rect)) continue;
            cover = covers[i];
            return true;
        }
        cover = default;
        return false;
    }

    private static bool Within(SceneObject? obj, SceneObject? spot)
    {
        if (obj is null || spot is null) return false;
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == spot) return true;
        return false;
    }

    private readonly struct Collector(List<UIRect> covers) : IUIVisitor
    {
        public void Visit(UIWidget widget, UIRect rect)
        {
            if (widget.CoversPinnedPanels) covers.Add(rect);
        }
    }
}
