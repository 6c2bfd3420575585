/*
 * Lays out a modal question box and returns the screen component that drives it. Build gets the
 * screen, panel and box from Parts.MenuBox, fills the box from top to bottom through Line and
 * Button, hides the panel, and attaches a ConfirmUIScreen holding the widgets. The question and
 * the four detail rows start empty, so the box says nothing useful until they are given text.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// The confirmation panel on a canvas of its own over the HUD: the question, what comes along, what
/// stays behind, and Cancel left of Confirm. Cancel is the panel's first button, so it has the focus.
/// </summary>
internal static class ConfirmScreenBuilder
{
    private static readonly Vector2 BoxSize = new(760f, 360f);
    private static readonly Vector2 ButtonSize = new(240f, 64f);

    public static ConfirmUIScreen Build(Scene scene)
    {
        var (screen, panel, box) = Parts.MenuBox(scene, "Confirm", "Confirm screen", BoxSize, dim: 0.55f);
        var title = Parts.Text(box.SceneObject, "Question", "", 36f, new(720f, 48f), new(0f, 20f), UIAnchor.Top);
        title.Color = HotelPalette.Sign;
        title.ShrinkToFit = true;
        // Rows are 30 high and 32 apart. The kept pair ends at 146 and the next pair starts at
        // 160, which sets the two groups apart.
        UIText[] kept = [Line(box.SceneObject, "Kept", 84f), Line(box.SceneObject, "Kept, second row", 116f)];
        UIText[] behind = [Line(box.SceneObject, "Left behind", 160f), Line(box.SceneObject, "Left behind, second row", 192f)];
        // Line colours each row pale blue, so this has to come after the rows are made.
        foreach (var row in behind) row.Color = Rgba.Hex(0xFFC9A8);
        // Create Cancel before Confirm, as the order decides which is the panel's first button.
        // Centres 280 apart and widths of 240 leave a gap of 40 between them.
        var cancel = Button(box.SceneObject, "Cancel", -140f, Rgba.Hex(0x55607A), out _);
        var confirm = Button(box.SceneObject, "Confirm", 140f, Rgba.Hex(0x3FA34D), out var confirmLabel);
        panel.SetActive(false);

        return screen.AddComponent<ConfirmUIScreen>(s =>
        {
            s.isModal = true;
            s.pausesGame = true;
            s.focusOnOpen = true;
            s.title = title;
            s.keptRows = kept;
            s.behindRows = behind;
            s.cancelButton = cancel;
            s.confirmButton = confirm;
            s.confirmLabel = confirmLabel;
        });
    }

    private static UIText Line(SceneObject box, string name, float top)
    {
        var text = Parts.Text(box, name, "", 24f, new(720f, 30f), new(0f, top), UIAnchor.Top);
        text.Color = Rgba.Hex(0xCFE3FF);
        text.ShrinkToFit = true;
        return text;
    }

    /// <summary>
    /// Buttons start at 262, below the last row's end at 222, and reach 326 in a box 360 high. The
    /// label is handed out because the screen keeps Confirm's; Cancel's is discarded.
    /// </summary>
    private static UIButton Button(SceneObject box, string name, float x, Rgba color, out UIText label)
    {
        var button = box.Scene.CreateObject(name, box).AddComponent<UIButton>(b =>
        {
            b.Anchor = UIAnchor.Top;
            b.Offset = new(x, 262f);
            b.Size = ButtonSize;
            b.Color = color;
        });
        label = Parts.Text(button.SceneObject, "Label", name, 30f, ButtonSize);
        label.Anchor = UIAnchor.Fill;
        label.ShrinkToFit = true;
        return button;
    }
}
