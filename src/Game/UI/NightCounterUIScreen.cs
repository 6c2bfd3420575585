using System.Globalization;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.UI;

/// <summary>The night counter at the top of the screen; while a night runs, a bar under it shows the time left and the hotel is dim.</summary>
public sealed class NightCounterUIScreen : UIScreen
{
    internal UIText nightCounterText = null!;
    internal UIImage timeLeft = null!;
    internal NightLight light = null!;

    public void ShowNight(float fractionLeft)
    {
        timeLeft.SceneObject.SetActive(true);
        timeLeft.FillAmount = fractionLeft;
        light.SetNight(true);
    }

    public void ShowDay()
    {
        timeLeft.SceneObject.SetActive(false);
        light.SetNight(false);
    }

    public void SetNight(int value) => nightCounterText.Text = string.Format(CultureInfo.InvariantCulture, "Night {0}", value);
}
