using System.Globalization;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>A number shown on screen or on a world panel. The number shown already keeps its text, so only a new number makes a string.</summary>
public class CounterUIView : Component
{
    internal UIText text = null!;

    private int? shown;

    /// <summary>What the counter shows.</summary>
    public string Text => text.Text;

    public void SetText(int value)
    {
        if (shown == value) return;
        shown = value;
        text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
