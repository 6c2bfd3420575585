/*
 * Builds the toast as a holder under the canvas with one panel inside it, and returns the view
 * component, which is given the panel and the two texts that start empty.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The achievement toast: under the money and ghost counters at the left, below the mission banner's line, hidden until earned.</summary>
internal static class AchievementToastBuilder
{
    public static AchievementToast Build(SceneObject canvas)
    {
        var holder = canvas.Scene.CreateObject("Achievement toast", canvas);
        var panel = Parts.Image(holder, "Toast", Sprites.Rounded, new(330f, 78f), Rgba.Hex(0x1B2233, 0.92f), new(16f, 150f), UIAnchor.TopLeft);
        Parts.Image(panel.SceneObject, "Star", GameIcons.Star, new(40f, 40f), HotelPalette.Gold, new(12f, 0f), UIAnchor.Left);
        // The star ends at 12 + 40 = 52, so texts start at 62; 260 wide, they end at 322 of the
        // panel's 330.
        var heading = Parts.Text(panel.SceneObject, "Heading", "Achievement", 16f, new(260f, 20f), new(62f, 8f), UIAnchor.TopLeft, TextAlignment.Left);
        heading.Color = HotelPalette.Gold;
        var name = Parts.Text(panel.SceneObject, "Name", "", 22f, new(260f, 26f), new(62f, 27f), UIAnchor.TopLeft, TextAlignment.Left);
        name.Color = Rgba.White;
        // Unlike the fixed heading, this text varies in length, so it shrinks to stay within its
        // box.
        name.ShrinkToFit = true;
        var line = Parts.Text(panel.SceneObject, "Line", "", 16f, new(260f, 20f), new(62f, 53f), UIAnchor.TopLeft, TextAlignment.Left);
        line.Color = HotelPalette.Sign;
        line.ShrinkToFit = true;
        // Only the panel is switched off: the holder carrying the view stays active.
        panel.SceneObject.SetActive(false);
        return holder.AddComponent<AchievementToast>(t =>
        {
            t.panel = panel.SceneObject;
            t.nameText = name;
            t.lineText = line;
        });
    }
}
