using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// A shop card: a caption, the price with a picture saying whether the player can pay it, and
/// the value the purchase gives. A card without a button only shows what is offered elsewhere.
/// </summary>
public sealed class UpButton : Component
{
    public UIButton? Button;
    internal CounterUIView costCounter = null!;
    internal CounterUIView valueCounter = null!;
    internal UIText text = null!;
    internal SceneObject okCost = null!;
    internal SceneObject notOkCost = null!;

    /// <summary>The price shown on the card.</summary>
    public CounterUIView Cost => costCounter;

    public void UpdateUI(int money, int cost, int value)
    {
        bool canPay = money >= cost;
        if (Button is not null) Button.Interactable = canPay;
        okCost.SetActive(canPay);
        notOkCost.SetActive(!canPay);
        costCounter.SetText(cost);
        valueCounter.SetText(value);
    }

    /// <summary>Takes the card away: its upgrade is at the last level.</summary>
    public void SetMax() => SceneObject.SetActive(false);

    public void SetText(string s) => text.Text = s;
}
