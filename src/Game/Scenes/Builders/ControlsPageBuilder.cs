using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Systems.Player;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// The pause menu's controls page: a table of the actions with their key, mouse use and gamepad
/// button over the menu, the key and button cells being buttons that rebind them; a line under
/// the table; Reset to defaults, Back, and Swap and Keep for a key that is taken.
/// </summary>
internal static class ControlsPageBuilder
{
    private const float RowHeight = 34f;
    private const float TableTop = 68f;
    private const float FontSize = 24f;
    // Narrower than the 960 pixels a window always has across.
    private static readonly float[] ColumnX = [24f, 284f, 494f, 704f];
    private static readonly float[] ColumnWidth = [250f, 200f, 200f, 230f];
    private static readonly Vector2 ButtonSize = new(200f, 52f);
    private static readonly Rgba HeaderColor = Rgba.Hex(0xF2C14E);
    private static readonly Rgba CellColor = Rgba.Hex(0x2B3650);

    public sealed record Page(SceneObject Box, UIPanel Panel, UIButton Back, Action<ControlsUIScreen> Fill);

    /// <returns>The page, hidden, its panel and back button, and what fills the page's screen with its widgets.</returns>
    public static Page Build(SceneObject parent)
    {
        var actions = Enum.GetValues<ControlAction>();
        float statusTop = TableTop + RowHeight * (actions.Length + 2) + 6f;
        float height = statusTop + 28f + 12f + ButtonSize.Y + 16f;
        var page = Parts.Image(parent, "Controls", Sprites.Rounded, new(ColumnX[^1] + ColumnWidth[^1] + 24f, height), HotelPalette.MenuPanel);
        page.BlocksPointer = true;
        page.CoversPinnedPanels = true;
        var box = page.SceneObject;
        Parts.Text(box, "Title", "Controls", 36f, new(400f, 46f), new(0f, 16f), UIAnchor.Top).Color = HotelPalette.Sign;
        Cell(box, "Keyboard", 1, 0, "Keyboard", HeaderColor);
        Cell(box, "Mouse", 2, 0, "Mouse", HeaderColor);
        Cell(box, "Gamepad", 3, 0, "Gamepad", HeaderColor);
        var keyCells = new UIButton[actions.Length];
        var padCells = new UIButton[actions.Length];
        var keyTexts = new UIText[actions.Length];
        var padTexts = new UIText[actions.Length];
        foreach (var action in actions)
        {
            int i = (int)action;
            string name = ActionNames.Of(action);
            Cell(box, name, 0, i + 1, name, HotelPalette.Sign);
            (keyCells[i], keyTexts[i]) = BindingCell(box, name + " key", 1, i + 1);
            if (ControlsList.Mouse(action) is { Length: > 0 } mouse) Cell(box, name + " mouse", 2, i + 1, mouse, Rgba.White);
            (padCells[i], padTexts[i]) = BindingCell(box, name + " button", 3, i + 1);
        }
        int sliderRow = actions.Length + 1;
        Cell(box, ControlsList.Slider, 0, sliderRow, ControlsList.Slider, HotelPalette.Sign);
        Cell(box, ControlsList.Slider + " keys", 1, sliderRow, ControlsList.SliderKeys, Rgba.White);
        Cell(box, ControlsList.Slider + " mouse", 2, sliderRow, ControlsList.SliderMouse, Rgba.White);
        Cell(box, ControlsList.Slider + " button", 3, sliderRow, ControlsList.SliderPad, Rgba.White);

        var status = Parts.Text(box, "Status", ActionNames.FixedKeys, FontSize, new(ColumnX[^1] + ColumnWidth[^1] - ColumnX[0], 28f),
            new(ColumnX[0], statusTop), UIAnchor.TopLeft, TextAlignment.Left);
        status.ShrinkToFit = true;
        var reset = Button(box, "Reset to defaults", Rgba.Hex(0x6A5AC8), new(250f, ButtonSize.Y), new(24f, -16f), UIAnchor.BottomLeft);
        var back = Button(box, "Back", Rgba.Hex(0x3A6FD8), ButtonSize, new(0f, -16f), UIAnchor.Bottom);
        var swap = Button(box, "Swap", Rgba.Hex(0x3FA34D), new(150f, ButtonSize.Y), new(-184f, -16f), UIAnchor.BottomRight);
        var keep = Button(box, "Keep", Rgba.Hex(0xB8443A), new(150f, ButtonSize.Y), new(-24f, -16f), UIAnchor.BottomRight);
        swap.SceneObject.SetActive(false);
        keep.SceneObject.SetActive(false);
        // A panel of its own over the menu: the focus stays on it and Escape closes it back to the menu.
        var panel = box.AddComponent<UIPanel>();
        box.AddComponent<FitOnScreen>();
        box.SetActive(false);
        return new Page(box, panel, back, s =>
        {
            s.keyCells = keyCells;
            s.padCells = padCells;
            s.keyTexts = keyTexts;
            s.padTexts = padTexts;
            s.status = status;
            s.swapButton = swap;
            s.keepButton = keep;
            s.resetButton = reset;
        });
    }

    // A longer text than its column holds is drawn smaller rather than over the next column.
    private static void Cell(SceneObject box, string name, int column, int row, string text, Rgba color)
    {
        var cell = Parts.Text(box, name, text, FontSize, new(ColumnWidth[column] - 6f, RowHeight),
            new(ColumnX[column], TableTop + RowHeight * row), UIAnchor.TopLeft, TextAlignment.Left);
        cell.Color = color;
        cell.ShrinkToFit = true;
    }

    // A button as wide as its column less a gap, whose text says the binding.
    private static (UIButton Button, UIText Text) BindingCell(SceneObject box, string name, int column, int row)
    {
        var size = new Vector2(ColumnWidth[column] - 16f, RowHeight - 4f);
        var button = Button(box, name, CellColor, size, new(ColumnX[column] - 8f, TableTop + RowHeight * row + 2f), UIAnchor.TopLeft, label: false);
        var text = Parts.Text(button.SceneObject, "Binding", "", FontSize, size - new Vector2(16f, 0f), new(8f, 0f), UIAnchor.Left, TextAlignment.Left);
        text.ShrinkToFit = true;
        return (button, text);
    }

    private static UIButton Button(SceneObject box, string name, Rgba color, Vector2 size, Vector2 offset, UIAnchor anchor, bool label = true)
    {
        var button = box.Scene.CreateObject(name, box).AddComponent<UIButton>(b =>
        {
            b.Anchor = anchor;
            b.Offset = offset;
            b.Size = size;
            b.Color = color;
            b.Sprite = Sprites.Rounded;
        });
        if (label) Parts.Text(button.SceneObject, "Label", name, 26f, size).Anchor = UIAnchor.Fill;
        return button;
    }
}
