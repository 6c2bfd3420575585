/*
 * Builds the welcome-back panel and returns its screen component, holding the references needed to
 * fill it in. Inside the box stand two alternative groups, one with the coin and the sum, one with
 * the reason nothing was earned, sharing the same area above the Collect button. The away time,
 * the sum and the reason start empty, and the panel itself is left inactive.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The welcome-back panel on a canvas of its own over the HUD: the time away, the coins earned, one Collect button that has the focus.</summary>
internal static class WelcomeBackScreenBuilder
{
    private static readonly Vector2 BoxSize = new(560f, 300f);
    private static readonly Vector2 ButtonSize = new(260f, 64f);

    public static WelcomeBackUIScreen Build(Scene scene)
    {
        var (screen, panel, box) = Parts.MenuBox(scene, "Welcome back", "Welcome back screen", BoxSize, dim: 0.5f);
        Parts.Text(box.SceneObject, "Title", "Welcome back!", 40f, new(420f, 50f), new(0f, 18f), UIAnchor.Top).Color = HotelPalette.Sign;
        var away = Parts.Text(box.SceneObject, "Away", "", 26f, new(420f, 34f), new(0f, 78f), UIAnchor.Top);
        var earned = scene.CreateObject("Earned", box.SceneObject);
        // Fully transparent: it shows nothing but gives the group the box's area, in which the
        // children's anchors and offsets are measured.
        earned.AddComponent<UIImage>(i => (i.Anchor, i.Color) = (UIAnchor.Fill, Rgba.Hex(0x000000, 0f)));
        Parts.Image(earned, "Coin", GameIcons.Coin, new(48f, 48f), Rgba.White, new(-100f, 124f), UIAnchor.Top);
        var sum = Parts.Text(earned, "Sum", "", 44f, new(200f, 52f), new(50f, 122f), UIAnchor.Top, TextAlignment.Left);
        sum.Color = HotelPalette.Gold;
        var nothing = scene.CreateObject("Nothing earned", box.SceneObject);
        nothing.AddComponent<UIImage>(i => (i.Anchor, i.Color) = (UIAnchor.Fill, Rgba.Hex(0x000000, 0f)));
        Parts.Text(nothing, "Nothing", "Nothing was earned while you were away:", 24f, new(540f, 30f), new(0f, 122f), UIAnchor.Top).Color = HotelPalette.Sign;
        var reason = Parts.Text(nothing, "Reason", "", 24f, new(540f, 30f), new(0f, 154f), UIAnchor.Top);
        reason.Color = HotelPalette.Sign;
        // Both groups start near 122 from the top and would overlap, so only the earned one is
        // left active here.
        nothing.SetActive(false);
        var collect = scene.CreateObject("Collect", box.SceneObject).AddComponent<UIButton>(b =>
        {
            b.Anchor = UIAnchor.Top;
            // The reason line ends at 154 + 30 = 184 and the button at 206 + 64 = 270, within the
            // box's 300.
            b.Offset = new(0f, 206f);
            b.Size = ButtonSize;
            b.Color = Rgba.Hex(0x3FA34D);
        });
        var label = Parts.Text(collect.SceneObject, "Label", "Collect", 32f, ButtonSize);
        label.Anchor = UIAnchor.Fill;
        // Shut until there is something to collect.
        panel.SetActive(false);

        return screen.AddComponent<WelcomeBackUIScreen>(s =>
        {
            s.isModal = true;
            s.pausesGame = true;
            s.focusOnOpen = true;
            s.awayText = away;
            s.sumText = sum;
            s.collectButton = collect;
            s.buttonLabel = label;
            s.earned = earned;
            s.nothingEarned = nothing;
            s.reasonText = reason;
        });
    }
}
