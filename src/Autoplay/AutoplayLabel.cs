using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Autoplay;

/// <summary>The small "autoplay" note in a corner of the window while the bot plays.</summary>
public sealed class AutoplayLabel
{
    private SceneObject? shown;

    /// <summary>Puts the note on the scene if it is not there yet (a reloaded scene starts without it).</summary>
    public void Show(Scene scene)
    {
        if (shown is { IsAlive: true } && shown.Scene == scene) return;
        shown = scene.CreateObject("Autoplay label");
        shown.AddComponent<Canvas>();
        scene.CreateObject("Text", shown).AddComponent<UIText>(t =>
        {
            t.Text = "autoplay";
            t.FontSize = 24f;
            t.Anchor = UIAnchor.BottomRight;
            t.Size = new Vector2(140f, 30f);
            t.Offset = new Vector2(-16f, -10f);
            t.Alignment = TextAlignment.Right;
            t.Color = Rgba.Hex(0xFFD23F, 0.85f);
        });
    }

    public void Hide(Scene scene)
    {
        if (shown is { IsAlive: true } && shown.Scene == scene) scene.Destroy(shown);
        shown = null;
    }
}
