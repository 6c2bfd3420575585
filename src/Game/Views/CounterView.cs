using System.Globalization;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>A number shown as text in the 3D scene.</summary>
public class CounterView : Component
{
    internal TextLabel text = null!;

    public void SetText(int value) => text.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
