namespace MoonlightLodge.Engine;

/// <summary>
/// A clickable panel; put a <see cref="UIText"/> under it for a label. The window's pointer
/// sets the hover and pressed looks, the keyboard's <see cref="UIFocus"/> the focused look;
/// tests and the bot call <see cref="Click"/>.
/// </summary>
public sealed class UIButton : UIWidget
{
    public string Sprite { get; set; } = Sprites.Rounded;
    public Rgba Color { get; set; } = Rgba.Hex(0x3A6FD8);

    /// <summary>A button that is not interactable is drawn greyed out; a click on it raises <see cref="Refused"/> instead.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsHovered { get; internal set; }
    public bool IsPressed { get; internal set; }
    public bool IsFocused { get; internal set; }

    public event Action? Clicked;

    /// <summary>A click on the button while it is not interactable, so the screen can say why nothing happened.</summary>
    public event Action? Refused;

    /// <summary>Moves the keyboard's focus here at its next refresh, if the focus is shown; a mouse user sees nothing.</summary>
    public void TakeFocus() => Scene.FocusWanted = this;

    public void Click()
    {
        if (!SceneObject.ActiveInHierarchy) return;
        if (!Interactable)
        {
            Refused?.Invoke();
            return;
        }
        Scene.RaiseUIActed(UIFeedback.Click);
        Clicked?.Invoke();
    }

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        IsFocused = false;
    }
}
