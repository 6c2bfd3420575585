/*
 * Loads a full hotel and checks that the caption and price of each zone sit on a panel pinned to
 * the screen and are large enough to read.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class ZoneLabelTests
{
    [Fact]
    public void Every_zones_caption_and_price_stand_upright_on_the_screen_at_least_16_pixels_high_at_1280x720()
    {
        var run = new HotelHarness();
        // Inactive zones are included, because an offer that is not open yet must be readable too
        // and the count below covers them.
        var zones = run.Root.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<ZoneView>(includeInactive: true)).ToList();
        // Turns a font size into pixels at 1280x720: at a scale of 0.5, for example, a text would
        // need size 32 to reach 16 pixels.
        float scale = Canvas.ScaleFor(new Vector2(1280f, 720f), 1f);

        // Open hotel, sell, hire, upgrade helpers, next hotel, new season and a ring per room.
        Assert.Equal(6 + run.Level.RoomViews.Length, zones.Count);
        foreach (var zone in zones)
        {
            var texts = new List<UIText> { zone.text! };
            if (zone.counter is { } price) texts.Add(price.text);
            foreach (var text in texts)
            {
                var panel = PanelAbove(text.Transform);
                Assert.True(panel is { PinnedToScreen: true }, $"{zone.Name}: '{text.Text}' is not pinned to the screen");
                Assert.True(text.FontSize * scale >= 16f, $"{zone.Name}: '{text.Text}' is {text.FontSize * scale} pixels high");
            }
        }
    }

    /// <summary>
    /// Starts at the text's own object and climbs to the root, so the nearest panel wins. Null
    /// means there is none, which the caller treats as not pinned.
    /// </summary>
    private static WorldPanel? PanelAbove(Transform? t)
    {
        for (; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<WorldPanel>() is { } panel) return panel;
        return null;
    }
}
