namespace MoonlightLodge.Engine;

/// <summary>A named sprite (see <see cref="Sprites"/>) in a colour, optionally partly filled.</summary>
public sealed class UIImage : UIWidget
{
    private float fillAmount = 1f;

    public string Sprite { get; set; } = Sprites.Square;
    public Rgba Color { get; set; } = Rgba.White;
    public UIFill Fill { get; set; } = UIFill.None;

    /// <summary>A panel behind buttons: a press on it clicks no button drawn below it and holds no joystick.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>How much of the image shows when it has a fill, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
