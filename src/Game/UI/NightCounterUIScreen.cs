using System.Globalization;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.UI;

/// <summary>The night counter at the top of the screen.</summary>
public sealed class NightCounterUIScreen : UIScreen
{
    internal UIText nightCounterText = null!;

    public void SetNight(int value) => nightCounterText.Text = string.Format(CultureInfo.InvariantCulture, "Night {0}", value);
}
