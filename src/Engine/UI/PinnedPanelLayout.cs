using System.Numerics;

namespace MoonlightLodge.Engine;

/// <summary>
/// Where the panels pinned to the screen go in one frame. The nearest to the camera is placed first and
/// a farther one that would overlap it is left out, as is one under a covering widget, so pinned labels
/// never draw over each other or the screen's own buttons. One over the screen's edge slides in whole. Reused from frame to frame.
/// </summary>
public sealed class PinnedPanelLayout
{
    public readonly record struct Placement(WorldPanel Panel, UIRect Rect);

    private readonly List<(float Distance, Placement Placement)> candidates = new(32);
    private readonly List<Placement> placed = new(32);

    /// <summary>Panels placed in the last <see cref="Place"/>, nearest to the camera first.</summary>
    public int Count => placed.Count;

    public Placement this[int index] => placed[index];

    public void Place(IReadOnlyList<WorldPanel> panels, Camera camera, PinnedPanelCovers covers)
    {
        candidates.Clear();
        placed.Clear();
        var eye = camera.Transform.Position;
        for (int i = 0; i < panels.Count; i++)
        {
            var panel = panels[i];
            if (!panel.TryPlaceOnScreen(camera, out var rect)) continue;
            if (!covers.Fit(ref rect, rect.Center - panel.ScreenOffset) || covers.Hide(rect, panel.SceneObject)) continue;
            InsertByDistance((Vector3.DistanceSquared(eye, panel.Transform.Position), new Placement(panel, rect)));
        }
        for (int i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i].Placement;
            if (!OverlapsPlaced(candidate.Rect)) placed.Add(candidate);
        }
    }

    // A few dozen panels at most: an insertion sort keeps equals in their scene order and allocates nothing.
    private void InsertByDistance((float Distance, Placement Placement) item)
    {
        int at = candidates.Count;
        while (at > 0 && candidates[at - 1].Distance > item.Distance) at--;
        candidates.Insert(at, item);
    }

    private bool OverlapsPlaced(UIRect rect)
    {
        for (int i = 0; i < placed.Count; i++)
            if (placed[i].Rect.Overlaps(rect)) return true;
        return false;
    }
}
