/*
 * Tests which pinned panels are hidden by widgets of the screen's UI that are marked as covering
 * them. Build makes a canvas with a marked pill and an unmarked button, Collect reads the covering
 * rectangles from it, and Hide then tests a panel's rectangle against them. Collect must therefore
 * run before Hide, and again whenever the widgets have changed.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class PinnedPanelCoversTests
{
    private static readonly UIRect Screen = new(0f, 0f, 1280f, 720f);

    // A canvas with one covering pill at the top, 200 wide from x 100, 60 high from y 10, and an uncovering image beside it.
    private static (PinnedPanelCovers Covers, Canvas[] Canvases) Build(bool pillShown)
    {
        var scene = TestLoop.Create().Scene;
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
        var pill = scene.CreateObject("Pill", canvas.SceneObject).AddComponent<UIImage>(i =>
        {
            i.Anchor = UIAnchor.TopLeft;
            i.Offset = new Vector2(100f, 10f);
            i.Size = new Vector2(200f, 60f);
            i.CoversPinnedPanels = true;
        });
        scene.CreateObject("Button", canvas.SceneObject).AddComponent<UIImage>(i =>
        {
            i.Anchor = UIAnchor.TopLeft;
            i.Offset = new Vector2(400f, 10f);
            i.Size = new Vector2(200f, 60f);
        });
        // Hiding the pill's object leaves its covering mark set, so the last row of the theory
        // shows that visibility counts as well.
        pill.SceneObject.SetActive(pillShown);
        return (new PinnedPanelCovers(), [canvas]);
    }

    private static PinnedPanelCovers Covers(bool pillShown = true)
    {
        var (covers, canvases) = Build(pillShown);
        covers.Collect(canvases, Screen);
        return covers;
    }

    /// <summary>
    /// The pill spans x 100 to 300 and y 10 to 70, and the panel is 100 by 30. At (250, 60) they
    /// share only a corner, x 250 to 300 and y 60 to 70, which is enough to hide it. At x 310 or y
    /// 80 the panel starts past the pill, and at x 450 it lies over the unmarked button.
    /// </summary>
    [Theory]
    [InlineData(150f, 40f, true, true)]
    [InlineData(250f, 60f, true, true)]
    [InlineData(310f, 40f, true, false)]
    [InlineData(150f, 80f, true, false)]
    [InlineData(450f, 40f, true, false)]
    [InlineData(150f, 40f, false, false)]
    public void A_pinned_panel_overlapping_a_shown_covering_widget_is_hidden(float x, float y, bool pillShown, bool hidden)
    {
        var covers = Covers(pillShown);

        Assert.Equal(hidden, covers.Hide(new UIRect(x, y, 100f, 30f)));
    }

    [Fact]
    public void Reading_the_covers_and_testing_a_panel_every_frame_allocates_nothing()
    {
        var (covers, canvases) = Build(pillShown: true);
        // One Collect before the mark keeps first-use allocations out of the count.
        covers.Collect(canvases, Screen);
        long before = ThreadAllocations.Mark();
        for (int i = 0; i < 120; i++)
        {
            covers.Collect(canvases, Screen);
            covers.Hide(new UIRect(150f, 40f, 100f, 30f));
        }
        Assert.Equal(0, ThreadAllocations.Since(before));
    }
}
