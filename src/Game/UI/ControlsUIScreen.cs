using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// The controls page's table of bindings: for every action a key cell and a gamepad cell, each
/// a button that starts binding it; a line under the table that says what is going on, with Swap
/// and Keep when a key is taken; Reset to defaults. It also shows the walking hint and holds the
/// developer tools' bindings, which the page's last rows bind.
/// </summary>
public sealed class ControlsUIScreen : UIScreen
{
    internal UIButton[] keyCells = [];
    internal UIButton[] padCells = [];
    internal UIText[] keyTexts = [];
    internal UIText[] padTexts = [];
    internal UIText status = null!;
    internal UIButton swapButton = null!;
    internal UIButton keepButton = null!;
    internal UIButton resetButton = null!;
    internal UIText? walkHint;
    internal InputBinding overlay = new(KeyCode.F1);
    internal InputBinding screenshot = new(KeyCode.F12);

    private static readonly Rgba Waiting = Rgba.Hex(0xF2C14E);

    public event Action<int>? OnKeyCellClick;
    public event Action<int>? OnPadCellClick;
    public event Action? OnSwapClick;
    public event Action? OnKeepClick;
    public event Action? OnResetClick;

    public InputBinding Overlay => overlay;
    public InputBinding Screenshot => screenshot;

    /// <summary>The line under the table.</summary>
    public string Status => status.Text;

    public string KeyCell(int row) => keyTexts[row].Text;

    public string PadCell(int row) => padTexts[row].Text;

    public override void Subscribe()
    {
        for (int i = 0; i < keyCells.Length; i++)
        {
            int row = i;
            keyCells[i].Clicked += () => OnKeyCellClick?.Invoke(row);
            padCells[i].Clicked += () => OnPadCellClick?.Invoke(row);
        }
        swapButton.Clicked += () => OnSwapClick?.Invoke();
        keepButton.Clicked += () => OnKeepClick?.Invoke();
        resetButton.Clicked += () => OnResetClick?.Invoke();
    }

    public void ShowBinding(int row, string key, string pad)
    {
        Show(keyTexts[row], key, Rgba.White);
        Show(padTexts[row], pad, Rgba.White);
    }

    /// <summary>The cell waits for its new key or button.</summary>
    public void ShowWaiting(int row, bool key) => Show(key ? keyTexts[row] : padTexts[row], "press...", Waiting);

    /// <param name="asksSwap">Shows Swap and Keep beside the line, the focus on Swap.</param>
    public void ShowStatus(string line, bool asksSwap = false)
    {
        status.Text = line;
        swapButton.SceneObject.SetActive(asksSwap);
        keepButton.SceneObject.SetActive(asksSwap);
        if (asksSwap) swapButton.TakeFocus();
    }

    /// <summary>Back to the cell that was being bound, once Swap and Keep go.</summary>
    public void FocusCell(int row, bool key) => (key ? keyCells : padCells)[row].TakeFocus();

    public void ShowWalkHint(string text)
    {
        if (walkHint is not null) walkHint.Text = text;
    }

    private static void Show(UIText text, string value, Rgba color)
    {
        text.Text = value;
        text.Color = color;
    }
}
