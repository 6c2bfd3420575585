using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// The question before a move that cannot be undone: what it is, what comes along and what stays
/// behind, Cancel (which has the focus) and Confirm. Escape, like Cancel, closes it and does nothing.
/// </summary>
public sealed class ConfirmUIScreen : UIScreen
{
    internal UIText title = null!;
    /// <summary>Two rows each: a line too long for one is broken at the space nearest its middle.</summary>
    internal UIText[] keptRows = [];
    internal UIText[] behindRows = [];
    internal UIButton cancelButton = null!;
    internal UIButton confirmButton = null!;
    internal UIText confirmLabel = null!;

    // What a row of the box holds at its letters' size without shrinking them.
    private const int RowLetters = 54;

    private Action? confirmed;

    /// <summary>What comes along, as asked.</summary>
    public string Kept { get; private set; } = "";

    /// <summary>What stays behind, as asked.</summary>
    public string Behind { get; private set; } = "";

    /// <summary>The Confirm button, while the panel is up.</summary>
    public UIButton? ShownConfirm => IsUp ? confirmButton : null;

    /// <summary>The Cancel button, while the panel is up.</summary>
    public UIButton? ShownCancel => IsUp ? cancelButton : null;

    public bool IsUp => screen is { IsAlive: true, ActiveInHierarchy: true };

    public override void Subscribe()
    {
        cancelButton.Clicked += Close;
        confirmButton.Clicked += Confirm;
    }

    /// <summary>Puts the question; <paramref name="onConfirm"/> runs once, if Confirm is pressed.</summary>
    public void Ask(string question, string keptLine, string behindLine, string confirmText, Action onConfirm)
    {
        title.Text = question;
        (Kept, Behind) = (keptLine, behindLine);
        (keptRows[0].Text, keptRows[1].Text) = Rows(keptLine);
        (behindRows[0].Text, behindRows[1].Text) = Rows(behindLine);
        confirmLabel.Text = confirmText;
        confirmed = onConfirm;
        Open();
    }

    public override void Close()
    {
        confirmed = null;
        base.Close();
    }

    private static (string, string) Rows(string line)
    {
        if (line.Length <= RowLetters) return (line, "");
        int middle = line.Length / 2, best = -1;
        for (int i = 0; i < line.Length; i++)
            if (line[i] == ' ' && (best < 0 || Math.Abs(i - middle) < Math.Abs(best - middle))) best = i;
        return best < 0 ? (line, "") : (line[..best], line[(best + 1)..]);
    }

    private void Confirm()
    {
        var then = confirmed;
        Close();
        then?.Invoke();
    }
}
