using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework.Debug;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The developer's tools of a scene: the record drawers with their overlay (F1) and the screenshot key (F12).</summary>
internal static class DebugToolsBuilder
{
    // Built last, so the overlay's canvas is drawn over every other.
    public static DataOverlay Build(Scene scene)
    {
        var tools = scene.CreateObject("Debug tools");
        var drawers = tools.AddComponent<DatasDrawer>();
        tools.AddComponent<Screenshoter>();

        var canvas = scene.CreateObject("Data overlay", tools);
        canvas.AddComponent<Canvas>();
        var panel = scene.CreateObject("Panel", canvas).AddComponent<UIImage>(i =>
        {
            i.Anchor = UIAnchor.TopLeft;
            i.Offset = new Vector2(12f, 12f);
            i.Size = new Vector2(540f, 40f);
            i.Color = Rgba.Hex(0x0B0F1A, 0.78f);
        });
        var text = scene.CreateObject("Text", panel.SceneObject).AddComponent<UITextBlock>(t =>
        {
            t.Anchor = UIAnchor.TopLeft;
            t.Offset = new Vector2(10f, 10f);
            t.Size = new Vector2(520f, 20f);
            t.FontSize = 16f;
            t.Color = Rgba.Hex(0xE8F0FF);
        });
        canvas.SetActive(false);

        return tools.AddComponent<DataOverlay>(o =>
        {
            o.drawers = drawers;
            o.canvas = canvas;
            o.panel = panel;
            o.text = text;
        });
    }
}
