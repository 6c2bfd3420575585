/*
 * Tests how labels pinned to the screen are chosen and placed when they compete for room. Scene
 * sets up a camera and two labels, a PinnedPanelCovers supplies the screen, the covering widgets
 * and the shielded figures, and Place fills the layout with the labels that remain, nearest first.
 * The covers must be filled before Place is called. A last theory calls Fit directly to check what
 * happens at the screen's edge.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class PinnedPanelLayoutTests
{
    // A camera at the origin looking along +z, and two 190x64 labels: the first 10 away, the second at the given place.
    private static (Camera Camera, WorldPanel[] Panels) Scene(Vector3 secondAt)
    {
        var scene = TestLoop.Create().Scene;
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        var panels = new[] { new Vector3(0f, 0f, 10f), secondAt }.Select((at, i) =>
        {
            var panel = scene.CreateObject($"Label {i}").AddComponent<WorldPanel>(p => (p.Size, p.PinnedToScreen) = (new(190f, 64f), true));
            panel.Transform.Position = at;
            return panel;
        }).ToArray();
        return (camera, panels);
    }

    /// <summary>
    /// There are no canvases, but Collect still has to run: it is where the covers are given the
    /// screen, and Fit, which slides labels inside the edges, is not passed one.
    /// </summary>
    private static PinnedPanelCovers NoCovers()
    {
        var covers = new PinnedPanelCovers();
        covers.Collect([], new UIRect(0f, 0f, 1280f, 720f));
        return covers;
    }

    /// <summary>
    /// With 60 degrees of height over 720 pixels, a point lands about 623 * x / z pixels from the
    /// middle. The first label spans x 545 to 735. At (0.5, 0, 12) the second is centred 26 pixels
    /// to the right, so they overlap and the nearer first one wins; at depth 8 the second wins. At
    /// x 5 it is 260 pixels away and at y 3 about 234, so both fit.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 12f, new[] { 0 })]
    [InlineData(0.5f, 0f, 8f, new[] { 1 })]
    [InlineData(5f, 0f, 12f, new[] { 0, 1 })]
    [InlineData(0f, 3f, 8f, new[] { 1, 0 })]
    public void Of_two_overlapping_pinned_labels_only_the_one_nearer_the_camera_is_placed(float x, float y, float z, int[] placedNearestFirst)
    {
        var (camera, panels) = Scene(new Vector3(x, y, z));
        var layout = new PinnedPanelLayout();

        layout.Place(panels, camera, NoCovers());

        // Placed panels are turned back into their index in the input, so the comparison checks
        // both which were placed and in what order.
        Assert.Equal(placedNearestFirst, Enumerable.Range(0, layout.Count).Select(i => Array.IndexOf(panels, layout[i].Panel)));
    }

    [Fact]
    public void A_label_under_a_covering_widget_does_not_keep_a_farther_label_out()
    {
        // These are the places of the first row above, where the second label loses to the first.
        var (camera, panels) = Scene(new Vector3(0.5f, 0f, 12f));
        var scene = camera.SceneObject.Scene;
        var canvas = scene.CreateObject("Canvas").AddComponent<Canvas>();
        scene.CreateObject("Banner", canvas.SceneObject).AddComponent<UIImage>(i =>
        {
            i.Anchor = UIAnchor.TopLeft;
            // The banner spans x 540 to 560. It touches the first label, which starts near 545,
            // but not the second, which starts near 571. The first must drop out before it claims
            // its room, or neither label would be placed.
            i.Offset = new Vector2(540f, 340f);
            i.Size = new Vector2(20f, 40f);
            i.CoversPinnedPanels = true;
        });
        var covers = new PinnedPanelCovers();
        covers.Collect([canvas], new UIRect(0f, 0f, 1280f, 720f));
        var layout = new PinnedPanelLayout();

        layout.Place(panels, camera, covers);

        Assert.Equal(1, layout.Count);
        Assert.Same(panels[1], layout[0].Panel);
    }

    // A figure 0.7 across and 1.5 tall behind the first label or beside it, or standing on the first label's spot.
    [Theory]
    [InlineData(0f, false, new[] { 1 })]
    [InlineData(0.8f, false, new[] { 1 })]
    [InlineData(-3f, false, new[] { 0, 1 })]
    [InlineData(0f, true, new[] { 0, 1 })]
    public void A_pinned_label_over_a_shielded_figure_is_left_out_unless_the_figure_stands_on_its_spot(float figureX, bool onItsSpot, int[] placedNearestFirst)
    {
        // The second label is far to the side, so only the figure can decide about the first.
        var (camera, panels) = Scene(new Vector3(5f, 0f, 12f));
        var scene = camera.SceneObject.Scene;
        var spot = scene.CreateObject("Spot");
        // The label belongs to the spot through its parent; the figure names the same spot only in
        // the last row.
        panels[0].Transform.SetParent(spot.Transform);
        var figure = scene.CreateObject("Figure").AddComponent<PinnedPanelShield>(s => (s.Width, s.Height, s.Spot) = (0.7f, 1.5f, onItsSpot ? spot : null));
        // At depth 11.5 a unit is about 54 pixels, so the figure is some 38 wide. At x 0.8 it is
        // centred near 683, still behind the first label; at x -3 it ends near 496, clear of the
        // label's left edge at 545.
        figure.Transform.Position = new Vector3(figureX, -1f, 11.5f);
        var covers = NoCovers();
        // Shield adds the figures to covers that NoCovers has already collected, and must come
        // before Place reads them.
        covers.Shield([figure], camera);
        var layout = new PinnedPanelLayout();

        layout.Place(panels, camera, covers);

        Assert.Equal(placedNearestFirst, Enumerable.Range(0, layout.Count).Select(i => Array.IndexOf(panels, layout[i].Panel)));
    }

    [Fact]
    public void Placing_the_pinned_labels_every_frame_allocates_nothing()
    {
        var (camera, panels) = Scene(new Vector3(0.5f, 0f, 12f));
        var covers = NoCovers();
        var layout = new PinnedPanelLayout();
        // The first Place may set up storage that later frames reuse, so it stays outside the
        // count.
        layout.Place(panels, camera, covers);
        long before = ThreadAllocations.Mark();
        for (int i = 0; i < 120; i++) layout.Place(panels, camera, covers);
        Assert.Equal(0, ThreadAllocations.Since(before));
    }

    /// <summary>
    /// In the third row the label would end at 1340 by 744 on a 1280 by 720 screen, so it moves
    /// back to 1280 - 190 = 1090 and 720 - 64 = 656. In the last row 40 pixels of the label still
    /// show, but its pinned point is at x -55, so it is dropped and not slid in.
    /// </summary>
    [Theory]
    // a 190x64 label's left and top, where it is pinned, and where it is placed (NaN: left out)
    [InlineData(500f, 300f, 595f, 332f, 500f, 300f)]
    [InlineData(-40f, 300f, 55f, 332f, 0f, 300f)]
    [InlineData(1150f, 680f, 1245f, 712f, 1090f, 656f)]
    [InlineData(-150f, 300f, -55f, 332f, float.NaN, float.NaN)]
    public void A_label_over_the_screens_edge_slides_in_whole_while_its_point_is_on_screen_else_it_is_left_out(float x, float y, float pinnedX, float pinnedY, float placedX, float placedY)
    {
        var rect = new UIRect(x, y, 190f, 64f);

        bool placed = NoCovers().Fit(ref rect, new Vector2(pinnedX, pinnedY));

        // The rectangle is changed through ref and is compared only when the label was placed.
        Assert.Equal(!float.IsNaN(placedX), placed);
        if (placed) Assert.Equal(new UIRect(placedX, placedY, 190f, 64f), rect);
    }
}
