using System.Globalization;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Views;

/// <summary>A number shown on screen or on a world panel.</summary>
public class CounterUIView : Component
{
    internal UIText text = null!;

    /// <summary>What the counter shows.</summary>
    public string Text => text.Text;

    public void SetText(int value) => text.Text = string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
