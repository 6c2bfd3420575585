/*
 * Collects the sprite names of the images under the scene's roots, inactive ones included, adds
 * the rooms' upgrade icons, and requires each name to be built in or found among the scene's
 * icons.
 */
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Tests;

public class SceneIconTests
{
    [Fact]
    public void Every_picture_the_hotel_names_is_one_the_renderer_can_draw()
    {
        var run = new HotelHarness();
        var scene = run.Loop.Scene;

        var images = scene.Roots.SelectMany(root => root.GetComponentsInChildren<UIImage>(includeInactive: true)).Select(image => image.Sprite);
        var upgradeIcons = run.Level.RoomViews.Select(room => room.zoneView.upRoom);
        Assert.All(images.Concat(upgradeIcons), name => Assert.True(Sprites.IsBuiltIn(name) || scene.Icons.TryGet(name, out _), $"'{name}' is not drawable"));
    }
}
