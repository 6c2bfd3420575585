/*
 * Checks that an IconRegistry refuses a name already in use and keeps the icon registered first,
 * and that a shape works out its colour from the image's colour.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class IconTests
{
    /// <summary>
    /// The test registers just "badge", so the other two names are refused by a fresh registry.
    /// </summary>
    [Theory]
    [InlineData("rounded")]
    [InlineData("ring")]
    [InlineData("badge")]
    public void A_name_taken_by_a_built_in_sprite_or_another_icon_is_refused(string name)
    {
        var icons = new IconRegistry();
        var badge = new Icon(FlatShape.Circle(new Vector2(0.5f), 0.5f));
        icons.Register("badge", badge);

        Assert.Throws<ArgumentException>(() => icons.Register(name, new Icon(FlatShape.Rectangle(Vector2.Zero, Vector2.One))));
        Assert.True(icons.TryGet("badge", out var kept));
        Assert.Same(badge, kept);
    }

    /// <summary>
    /// Whitening moves a channel that fraction of the way to 255: 200 + 55 * 0.25 = 213.75,
    /// expected as 214.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 200, 100, 50)]
    [InlineData(0.5f, 0f, 100, 50, 25)]
    [InlineData(1f, 0.25f, 214, 139, 101)]
    public void A_shape_is_drawn_in_the_image_colour_or_a_shade_of_it(float brightness, float whiteness, int r, int g, int b)
    {
        var shape = FlatShape.Circle(new Vector2(0.5f), 0.4f);
        if (brightness != 1f) shape = shape.Shaded(brightness);
        if (whiteness != 0f) shape = shape.Whitened(whiteness);

        Assert.Equal(new Rgba((byte)r, (byte)g, (byte)b), shape.ColorIn(new Rgba(200, 100, 50)));
    }
}
