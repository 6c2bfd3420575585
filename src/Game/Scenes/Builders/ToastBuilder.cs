/*
 * Builds a toast as two nested objects and returns its Toast component. The component sits on the
 * holder, while the panel under it carries the look and is what gets switched off; the name and
 * line texts start empty, and the heading is given at build time.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>Toasts under the money and ghost counters at the left, below the mission banner's line, hidden until shown.</summary>
internal static class ToastBuilder
{
    public const string Achievement = "Achievement toast";
    public const string LastRun = "Last run toast";

    /// <summary>
    /// A toast is 92 high, so callers must space top accordingly: the hotel scene uses 150 and 252,
    /// and the first ends at 242, 10 above the second.
    /// </summary>
    public static Toast Build(SceneObject canvas, string name, string heading, float top, float seconds, float width = 330f)
    {
        var holder = canvas.Scene.CreateObject(name, canvas);
        var panel = Parts.Image(holder, "Toast", Sprites.Rounded, new(width, 92f), Rgba.Hex(0x1B2233, 0.92f), new(16f, top), UIAnchor.TopLeft);
        Parts.Image(panel.SceneObject, "Star", GameIcons.Star, new(40f, 40f), HotelPalette.Gold, new(12f, 0f), UIAnchor.Left);
        // Texts start at 62, so this leaves 8 free at the right: for a width of 330, 62 + 260 =
        // 322.
        float textWidth = width - 70f;
        var headingText = Parts.Text(panel.SceneObject, "Heading", heading, 20f, new(textWidth, 24f), new(62f, 6f), UIAnchor.TopLeft, TextAlignment.Left);
        headingText.Color = HotelPalette.Gold;
        var nameText = Parts.Text(panel.SceneObject, "Name", "", 24f, new(textWidth, 28f), new(62f, 31f), UIAnchor.TopLeft, TextAlignment.Left);
        nameText.Color = Rgba.White;
        nameText.ShrinkToFit = true;
        var line = Parts.Text(panel.SceneObject, "Line", "", 20f, new(textWidth, 24f), new(62f, 61f), UIAnchor.TopLeft, TextAlignment.Left);
        line.Color = HotelPalette.Sign;
        line.ShrinkToFit = true;
        panel.SceneObject.SetActive(false);
        return holder.AddComponent<Toast>(t =>
        {
            t.panel = panel.SceneObject;
            t.nameText = nameText;
            t.lineText = line;
            t.showSeconds = seconds;
        });
    }
}
