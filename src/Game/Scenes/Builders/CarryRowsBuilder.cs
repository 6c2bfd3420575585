/*
 * Adds three button rows and a two-line text block to the settings panel, then hands them to the
 * screen that works them. Build makes each widget under settings and registers it with pages at
 * once, so the order of the calls is the order in which pages receives them. The CarryUIScreen
 * goes on holder instead, and reaches its widgets only through the references set here.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The settings panel's last blocks: Export game, Import game, Open data folder, then the folder's path over a status line.</summary>
internal static class CarryRowsBuilder
{
    private const float FontSize = 24f;
    private const float SmallFontSize = 20f;

    /// <param name="holder">Takes the rows' screen: an object that stays active, so the UI manager finds it.</param>
    public static void Build(SceneObject settings, SceneObject holder, UIPages pages, Vector2 rowSize, Rgba rowColour)
    {
        var export = Row(settings, "Export game", pages, rowSize, rowColour);
        var import = Row(settings, "Import game", pages, rowSize, rowColour);
        var open = Row(settings, "Open data folder", pages, rowSize, rowColour);
        var block = Parts.Image(settings, "Data folder block", Sprites.Square, new(rowSize.X, 56f), Rgba.Transparent);
        pages.Add(block);
        // Left empty here; the screen receives this text as folderText.
        var folder = Parts.Text(block.SceneObject, "Data folder", "", SmallFontSize, new(rowSize.X, 26f), new(0f, 0f), UIAnchor.Top);
        folder.Color = Rgba.Hex(0xC9CED8);
        folder.ShrinkToFit = true;
        var status = Parts.Text(block.SceneObject, "Carry status", "Import reads import.json in the data folder", SmallFontSize,
            new(rowSize.X, 26f), new(0f, 28f), UIAnchor.Top);
        status.Color = Rgba.Hex(0xC9CED8);
        status.ShrinkToFit = true;
        holder.AddComponent<CarryUIScreen>(s =>
        {
            s.getScreenFromChild = false;
            s.exportButton = export;
            s.importButton = import;
            s.openFolderButton = open;
            s.folderText = folder;
            s.statusText = status;
        });
    }

    /// <summary>
    /// The name serves as both the object's name and the caption. The caption is 20 narrower than
    /// the button and shrinks to fit, so a long one stays inside.
    /// </summary>
    private static UIButton Row(SceneObject settings, string name, UIPages pages, Vector2 size, Rgba colour)
    {
        var button = settings.Scene.CreateObject(name, settings).AddComponent<UIButton>(b =>
        {
            b.Sprite = Sprites.Rounded;
            b.Size = size;
            b.Color = colour;
            b.Anchor = UIAnchor.TopLeft;
        });
        pages.Add(button);
        var text = Parts.Text(button.SceneObject, "State", name, FontSize, size - new Vector2(20f, 0f));
        text.ShrinkToFit = true;
        return button;
    }
}
