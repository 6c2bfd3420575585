namespace MoonlightLodge.Engine;

/// <summary>
/// The rectangles of a canvas's widgets that cover panels pinned to the screen; a pinned panel overlapping
/// one is left out rather than showing through the screen's own UI. Reused from frame to frame.
/// </summary>
public sealed class PinnedPanelCovers
{
    private readonly List<UIRect> covers = new(16);

    /// <summary>Reads the covering widgets of every canvas, laid out in <paramref name="canvasRect"/>.</summary>
    public void Collect(IReadOnlyList<Canvas> canvases, UIRect canvasRect)
    {
        covers.Clear();
        var visitor = new Collector(covers);
        for (int i = 0; i < canvases.Count; i++) UILayout.Walk(canvases[i].SceneObject, canvasRect, ref visitor);
    }

    public bool Hide(UIRect panel)
    {
        for (int i = 0; i < covers.Count; i++)
            if (covers[i].Overlaps(panel)) return true;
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
