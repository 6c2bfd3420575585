/*
 * Tests the arithmetic that turns anchors, sizes, offsets and scale into rectangles. Place is
 * checked on single widgets, and UILayout.Walk on a small tree, where a child is laid out in the
 * rectangle of its nearest widget above and a visitor receives the results in drawing order. The
 * remaining tests cover the size and scale of the canvas for different screens and the limits of
 * an image's fill amount.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class UILayoutTests
{
    /// <summary>
    /// Visited has to be set before the walk, because a new struct holds null there. Walk takes the
    /// visitor by ref, so it works on this very value.
    /// </summary>
    private struct Recorder : IUIVisitor
    {
        public List<(string Name, UIRect Rect)> Visited;

        public void Visit(UIWidget widget, UIRect rect) => Visited.Add((widget.Name, rect));
    }

    /// <summary>
    /// The parent is 200 by 100 and the widget 20 by 10. Centred it starts at (200 - 20) / 2 + 3 =
    /// 93 and (100 - 10) / 2 + 4 = 49; at the far corner at 180 + 3 and 90 + 4. The offset points
    /// right and down for the right and bottom anchors too.
    /// </summary>
    [Theory]
    [InlineData(UIAnchor.TopLeft, 3f, 4f)]
    [InlineData(UIAnchor.Top, 93f, 4f)]
    [InlineData(UIAnchor.TopRight, 183f, 4f)]
    [InlineData(UIAnchor.Left, 3f, 49f)]
    [InlineData(UIAnchor.Center, 93f, 49f)]
    [InlineData(UIAnchor.Right, 183f, 49f)]
    [InlineData(UIAnchor.BottomLeft, 3f, 94f)]
    [InlineData(UIAnchor.Bottom, 93f, 94f)]
    [InlineData(UIAnchor.BottomRight, 183f, 94f)]
    public void Anchored_widget_puts_its_matching_point_on_the_parents_then_moves_by_its_offset(UIAnchor anchor, float x, float y)
    {
        var widget = new UIText { Anchor = anchor, Size = new Vector2(20f, 10f), Offset = new Vector2(3f, 4f) };

        Assert.Equal(new UIRect(x, y, 20f, 10f), widget.Place(new UIRect(0f, 0f, 200f, 100f)));
    }

    [Fact]
    public void The_objects_scale_scales_a_widget_about_the_centre_of_its_place()
    {
        var scene = TestLoop.Create().Scene;
        var widget = scene.CreateObject("Pulsing").AddComponent<UIImage>(i =>
        {
            i.Anchor = UIAnchor.TopLeft;
            i.Size = new Vector2(20f, 10f);
            i.Offset = new Vector2(3f, 4f);
        });
        widget.Transform.LocalScale = new Vector3(2f, 0.5f, 1f);

        // Unscaled, the widget is at (3, 4) with its centre at (13, 9). Scaled to 40 by 5 about
        // that centre it starts at 13 - 20 = -7 and 9 - 2.5 = 6.5.
        Assert.Equal(new UIRect(-7f, 6.5f, 40f, 5f), widget.Place(new UIRect(0f, 0f, 200f, 100f)));
    }

    [Fact]
    public void Fill_covers_the_parent_whatever_its_size_and_offset()
    {
        // Size and offset are given values that would show in the result if Fill used them.
        var widget = new UIImage { Anchor = UIAnchor.Fill, Size = new Vector2(5f, 5f), Offset = new Vector2(9f, 9f) };

        Assert.Equal(new UIRect(10f, 20f, 300f, 40f), widget.Place(new UIRect(10f, 20f, 300f, 40f)));
    }

    [Fact]
    public void Children_lay_out_in_their_parent_widget_in_drawing_order_and_hidden_ones_are_skipped()
    {
        var loop = new EngineLoop(TestServices.Create());
        SceneObject canvas = null!;
        loop.Load(scene =>
        {
            canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var panel = scene.CreateObject("Panel", canvas);
            panel.AddComponent<UIImage>(i => { i.Anchor = UIAnchor.TopLeft; i.Offset = new(10f, 10f); i.Size = new(100f, 50f); });
            scene.CreateObject("Label", panel).AddComponent<UIText>(t => { t.Anchor = UIAnchor.BottomRight; t.Size = new(20f, 10f); });
            // Hidden comes after Label in the same panel and must leave no entry in the record.
            scene.CreateObject("Hidden", panel).AddComponent<UIText>().SceneObject.SetActive(false);
            var group = scene.CreateObject("Group", canvas); // no widget: its children use the canvas
            scene.CreateObject("Badge", group).AddComponent<UIImage>(i => { i.Anchor = UIAnchor.BottomRight; i.Size = new(30f, 30f); });
        });
        var recorder = new Recorder { Visited = new() };

        UILayout.Walk(canvas, Canvas.RectFor(new Vector2(1280f, 720f), 1f), ref recorder);

        // Label ends at the panel's corner (110, 60), so it starts at (90, 50). Badge sits under a
        // group without a widget and so uses the whole canvas, starting at 1280 - 30 and 720 - 30.
        Assert.Equal(
        [
            ("Panel", new UIRect(10f, 10f, 100f, 50f)),
            ("Label", new UIRect(90f, 50f, 20f, 10f)),
            ("Badge", new UIRect(1250f, 690f, 30f, 30f)),
        ], recorder.Visited);
    }

    /// <summary>
    /// The expected scale is the smaller of height / 720 and width / 960, times the interface size,
    /// and the canvas is the screen divided by it. For 800 by 450 at size 2 that is 0.625 * 2 =
    /// 1.25, giving 640 by 360. The 960 minimum width thus holds at size 1 and shrinks as the
    /// interface grows.
    /// </summary>
    [Theory]
    [InlineData(1280f, 720f, 1f, 1280f, 720f, 1f)]
    [InlineData(2560f, 1440f, 1f, 1280f, 720f, 2f)]
    [InlineData(960f, 540f, 1f, 1280f, 720f, 0.75f)]
    [InlineData(320f, 240f, 1f, 960f, 720f, 1f / 3f)]
    // Narrower or taller than that: the UI shrinks to keep 960 pixels across, and the canvas grows taller.
    [InlineData(800f, 720f, 1f, 960f, 864f, 800f / 960f)]
    [InlineData(720f, 1280f, 1f, 960f, 1280f / 0.75f, 0.75f)]
    // The interface size multiplies the scale: a larger interface holds fewer canvas pixels, a smaller one more.
    [InlineData(800f, 450f, 2f, 640f, 360f, 1.25f)]
    [InlineData(1280f, 720f, 0.75f, 1280f / 0.75f, 960f, 0.75f)]
    [InlineData(720f, 1280f, 1.5f, 640f, 1280f / 1.125f, 1.125f)]
    public void Canvas_is_720_pixels_high_and_as_wide_as_the_screen_shape_but_never_narrower_than_960_at_the_normal_interface_size(
        float screenWidth, float screenHeight, float interfaceSize, float width, float height, float scale)
    {
        var screen = new Vector2(screenWidth, screenHeight);

        var rect = Canvas.RectFor(screen, interfaceSize);
        Assert.Equal((0f, 0f), (rect.X, rect.Y));
        Assert.Equal(width, rect.Width, 3);
        Assert.Equal(height, rect.Height, 3);
        Assert.Equal(scale, Canvas.ScaleFor(screen, interfaceSize), 5);
    }

    /// <summary>
    /// NaN has a row of its own because Math.Clamp would pass it through unchanged; here it must
    /// come out as 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_between_0_and_1(float set, float expected)
    {
        Assert.Equal(expected, new UIImage { FillAmount = set }.FillAmount);
    }
}
