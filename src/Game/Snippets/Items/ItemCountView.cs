using System.Globalization;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Snippets.Items;

/// <summary>Shows the count of one item of the inventory.</summary>
public sealed class ItemCountView : Component
{
    public string itemId = "";
    public UIText? text;

    public void Show(float count)
    {
        if (text is not null) text.Text = count.ToString("0.##", CultureInfo.InvariantCulture);
    }
}
