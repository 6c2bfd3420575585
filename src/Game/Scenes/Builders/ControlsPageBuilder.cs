using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The pause menu's controls page: a table of the keys, the mouse and the gamepad over the menu, and a back button.</summary>
internal static class ControlsPageBuilder
{
    private const float RowHeight = 34f;
    private const float TableTop = 72f;
    // Narrower than the 960 pixels a window always has across.
    private static readonly float[] ColumnX = [24f, 264f, 524f, 694f];
    private static readonly float[] ColumnWidth = [240f, 260f, 170f, 200f];
    private static readonly Vector2 BackSize = new(220f, 56f);
    private static readonly Rgba HeaderColor = Rgba.Hex(0xF2C14E);

    /// <returns>The page, hidden, its panel and its back button.</returns>
    public static (SceneObject Page, UIPanel Panel, UIButton Back) Build(SceneObject parent)
    {
        var rows = ControlsList.Rows;
        float height = TableTop + RowHeight * (rows.Count + 1) + BackSize.Y + 40f;
        var page = Parts.Image(parent, "Controls", Sprites.Rounded, new(ColumnX[^1] + ColumnWidth[^1] + 24f, height), HotelPalette.Panel);
        page.BlocksPointer = true;
        var box = page.SceneObject;
        Parts.Text(box, "Title", "Controls", 36f, new(400f, 46f), new(0f, 16f), UIAnchor.Top).Color = HotelPalette.Sign;
        Row(box, "Header", 0, ["", "Keyboard", "Mouse", "Gamepad"], HeaderColor);
        for (int i = 0; i < rows.Count; i++)
            Row(box, rows[i].Action, i + 1, [rows[i].Action, rows[i].Keys, rows[i].Mouse, rows[i].Gamepad], Rgba.White);

        var back = box.Scene.CreateObject("Back", box).AddComponent<UIButton>(b =>
        {
            b.Anchor = UIAnchor.Bottom;
            b.Offset = new(0f, -20f);
            b.Size = BackSize;
            b.Color = Rgba.Hex(0x3A6FD8);
        });
        Parts.Text(back.SceneObject, "Label", "Back", 28f, BackSize).Anchor = UIAnchor.Fill;
        // A panel of its own over the menu: the focus stays on it and Escape closes it back to the menu.
        var panel = box.AddComponent<UIPanel>();
        box.SetActive(false);
        return (box, panel, back);
    }

    private static void Row(SceneObject box, string name, int index, string[] cells, Rgba color)
    {
        for (int c = 0; c < cells.Length; c++)
        {
            if (cells[c].Length == 0) continue;
            var text = Parts.Text(box, $"{name} {c}", cells[c], 20f, new(ColumnWidth[c], RowHeight),
                new(ColumnX[c], TableTop + RowHeight * index), UIAnchor.TopLeft, TextAlignment.Left);
            text.Color = c == 0 && index > 0 ? HotelPalette.Sign : color;
        }
    }
}
