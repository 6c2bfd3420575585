namespace MoonlightLodge.Engine;

/// <summary>One line of text, vertically centred in the widget's rectangle.</summary>
public sealed class UIText : UIWidget
{
    public string Text { get; set; } = "";
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Height of the letters in UI pixels.</summary>
    public float FontSize { get; set; } = 24f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>A text wider than its rectangle is drawn smaller until it fits, instead of running past it.</summary>
    public bool ShrinkToFit { get; set; }
}
