using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// A number shown as text in the 3D scene, as <see cref="NumberText"/> writes numbers, with a plus
/// before it for a gain. The number shown already keeps its text, so only a new number (or the
/// full-numbers switch) makes a string.
/// </summary>
public class CounterView : Component
{
    internal TextLabel text = null!;
    internal bool plusSign;
    /// <summary>The number shown from the start, for a counter made with its number.</summary>
    internal int? startValue;

    private int? shown;
    private bool shownFull;

    protected override void Awake()
    {
        if (startValue is { } value) SetText(value);
    }

    public void SetText(int value)
    {
        bool full = FullNumbers.On(Scene);
        if (shown == value && shownFull == full) return;
        shown = value;
        shownFull = full;
        string number = NumberText.Of(value, full);
        text.Text = plusSign && value >= 0 ? "+" + number : number;
    }
}
