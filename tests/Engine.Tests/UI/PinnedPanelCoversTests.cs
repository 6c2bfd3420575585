using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class PinnedPanelCoversTests
{
    private static readonly UIRect Screen = new(0f, 0f, 1280f, 720f);

    // A canvas with one covering pill at the top, 200 wide from x 100, 60 high from y 10, and an uncovering image beside it.
    private static PinnedPanelCovers Covers(bool pillShown = true)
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
        pill.SceneObject.SetActive(pillShown);
        var covers = new PinnedPanelCovers();
        covers.Collect([canvas], Screen);
        return covers;
    }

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
}
