/*
 * Builds a holder that carries the view and, beneath it, a banner with the message text, handing
 * both to the view to fill and show.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The save problem banner: red, above the walking hint, hidden until a save fails.</summary>
internal static class SaveNoticeBuilder
{
    public static SaveNoticeView Build(SceneObject canvas)
    {
        var holder = canvas.Scene.CreateObject("Save notice", canvas);
        var banner = Parts.Image(holder, "Banner", Sprites.Rounded, new(1000f, 44f), Rgba.Hex(0x8E1F1F, 0.92f), new(0f, -48f), UIAnchor.Bottom);
        var text = Parts.Text(banner.SceneObject, "Message", "", 24f, new(980f, 40f));
        // The message is set later at unknown length, so it shrinks within 980 of the banner's
        // 1000 width.
        text.ShrinkToFit = true;
        text.Color = Rgba.White;
        // Only the banner is switched off; the holder with the view stays active.
        banner.SceneObject.SetActive(false);
        return holder.AddComponent<SaveNoticeView>(v =>
        {
            v.banner = banner.SceneObject;
            v.text = text;
        });
    }
}
