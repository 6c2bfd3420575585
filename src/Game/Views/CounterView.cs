using System.Globalization;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>A number shown as text in the 3D scene. The number shown already keeps its text, so only a new number makes a string.</summary>
public class CounterView : Component
{
    internal TextLabel text = null!;

    private int? shown;

    public void SetText(int value)
    {
        if (shown == value) return;
        shown = value;
        text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
