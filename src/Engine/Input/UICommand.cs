namespace MoonlightLodge.Engine;

/// <summary>What the keyboard and the gamepad ask of the screen UI (see <see cref="UIFocus"/>).</summary>
public enum UICommand
{
    /// <summary>The next button in order (Tab).</summary>
    Next,
    /// <summary>The button before in order (Shift-Tab).</summary>
    Previous,
    /// <summary>The nearest button above (an arrow key while a panel is open, the d-pad).</summary>
    Up,
    Down,
    Left,
    Right,
    /// <summary>Press the focused button.</summary>
    Press,
    /// <summary>Close the open panel; with none open the scene gets <see cref="KeyPresses.BackPressed"/>.</summary>
    Back,
}
