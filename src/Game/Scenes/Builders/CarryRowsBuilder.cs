using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The settings panel's right column, below its switches: Export game, Import game, Open data folder, the folder's path and a status line.</summary>
internal static class CarryRowsBuilder
{
    private static readonly Vector2 RowSize = new(270f, 44f);
    private static readonly Rgba RowColor = Rgba.Hex(0x2E6B6B);
    private const float Column = 145f;

    /// <param name="holder">Takes the rows' screen: an object that stays active, so the UI manager finds it.</param>
    public static void Build(SceneObject settings, SceneObject holder, float top)
    {
        var export = Row(settings, "Export game", top);
        var import = Row(settings, "Import game", top + 52f);
        var open = Row(settings, "Open data folder", top + 104f);
        var folder = Parts.Text(settings, "Data folder", "", 14f, new(RowSize.X, 18f), new(Column, top + 154f), UIAnchor.Top);
        folder.Color = Rgba.Hex(0xC9CED8);
        folder.ShrinkToFit = true;
        var status = Parts.Text(settings, "Carry status", "Import reads import.json in the data folder", 14f, new(RowSize.X, 36f),
            new(Column, top + 174f), UIAnchor.Top);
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

    private static UIButton Row(SceneObject settings, string name, float top)
    {
        var button = settings.Scene.CreateObject(name, settings).AddComponent<UIButton>(b =>
        {
            b.Anchor = UIAnchor.Top;
            b.Offset = new(Column, top);
            b.Size = RowSize;
            b.Color = RowColor;
            b.Sprite = Sprites.Rounded;
        });
        var text = Parts.Text(button.SceneObject, "State", name, 20f, RowSize - new Vector2(20f, 0f));
        text.ShrinkToFit = true;
        return button;
    }
}
