using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// A shop card: a caption, the price with a picture saying whether the player can pay it, and
/// the value the purchase gives. A card without a button only shows what is offered elsewhere.
/// A card that sells says how to buy with the device in use, and a press without the price shakes
/// it and says how much is missing.
/// </summary>
public sealed class UpButton : Component
{
    private const float ShakePixels = 8f;
    private static readonly Rgba RefusedColor = Rgba.Hex(0xFF7A6A);

    public UIButton? Button;
    internal CounterUIView costCounter = null!;
    internal CounterUIView valueCounter = null!;
    internal UIText text = null!;
    internal SceneObject okCost = null!;
    internal SceneObject notOkCost = null!;
    internal UIText hint = null!;
    /// <summary>How to buy, by device in <see cref="InputDevice"/> order; empty for a card that only shows.</summary>
    internal string[] howToBuy = [];

    private UIWidget card = null!;
    private Vector2 rest;
    private Rgba hintColor;
    private float sinceRefusal = float.PositiveInfinity;

    /// <summary>The price shown on the card.</summary>
    public CounterUIView Cost => costCounter;

    /// <summary>The card's last line: how to buy, or why a press bought nothing.</summary>
    public string Hint => hint.Text;

    protected override void Awake()
    {
        card = GetComponent<UIWidget>()!;
        rest = card.Offset;
        hintColor = hint.Color;
    }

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

    /// <summary>New lines of how to buy, by device; a card that only shows keeps none.</summary>
    public void SetHowToBuy(string[] lines)
    {
        if (howToBuy.Length > 0) howToBuy = lines;
    }

    public void Refuse(int missing, string unit)
    {
        hint.Text = ShortOf.Line(missing, unit, FullNumbers.On(Scene));
        hint.Color = RefusedColor;
        sinceRefusal = 0f;
    }

    protected override void Update()
    {
        if (sinceRefusal < RefusalShake.Seconds)
        {
            sinceRefusal += Scene.DeltaTime;
            Place(rest + RefusalShake.Offset(sinceRefusal, ShakePixels));
            if (sinceRefusal < RefusalShake.Seconds) return;
            Place(rest);
            hint.Color = hintColor;
        }
        if (howToBuy.Length > (int)Scene.LastInputDevice) hint.Text = howToBuy[(int)Scene.LastInputDevice];
    }

    // The card's face and its button move together.
    private void Place(Vector2 offset)
    {
        card.Offset = offset;
        if (Button is not null) Button.Offset = offset;
    }
}
