namespace MoonlightLodge.Game.Scenes.Layout;

/// <summary>What the controls page lists: each action with its keys, its mouse use and its gamepad button ("" for none).</summary>
internal static class ControlsList
{
    public sealed record Row(string Action, string Keys, string Mouse, string Gamepad);

    public static readonly IReadOnlyList<Row> Rows =
    [
        new("Move", "WASD, arrow keys", "hold and drag", "left stick"),
        new("Press a button", "Enter, Space", "click", "A / cross"),
        new("Next button", "Tab, Shift-Tab", "", ""),
        new("Nearest button", "arrows (in a panel)", "", "d-pad"),
        new("Slider", "left, right (focused)", "drag", "d-pad left, right"),
        new("Close a panel, pause", "Escape", "", "start"),
        new("Full screen", "F11, Alt+Enter", "", ""),
        new("Records overlay", "F1", "", ""),
        new("Screenshot", "F12", "", ""),
    ];
}
