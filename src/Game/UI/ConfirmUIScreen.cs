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
    internal UIText kept = null!;
    internal UIText behind = null!;
    internal UIButton cancelButton = null!;
    internal UIButton confirmButton = null!;
    internal UIText confirmLabel = null!;

    private Action? confirmed;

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
        kept.Text = keptLine;
        behind.Text = behindLine;
        confirmLabel.Text = confirmText;
        confirmed = onConfirm;
        Open();
    }

    public override void Close()
    {
        confirmed = null;
        base.Close();
    }

    private void Confirm()
    {
        var then = confirmed;
        Close();
        then?.Invoke();
    }
}
