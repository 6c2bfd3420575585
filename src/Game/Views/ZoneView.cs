using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Views;

/// <summary>
/// A floor zone: the ring that fills while the player stands in it, a price, a caption and an
/// icon. Not every zone shows a price or a caption; the parts it lacks are left unset.
/// </summary>
public class ZoneView : Component
{
    public bool IsContinious;
    public ZoneType ZoneType;

    internal UIImage? fillImage;
    internal CounterUIView? counter;
    internal UIText? text;
    internal UIImage? iconImage;
    internal string upRoom = "";
    internal WorldPanel? label;
    internal UIText? refusal;
    internal SceneObject? refusalBox;
    internal ParticleEffect? celebration;

    private const float ShakePixels = 7f;
    private static readonly Rgba Refused = Rgba.Hex(0xFF5A4A);
    private float sinceRefusal = float.PositiveInfinity;
    private Vector2 labelRest;
    private Rgba priceColor;

    /// <summary>The refusal line on show, or empty.</summary>
    public string RefusalLine => refusal is not null && refusalBox is { ActiveSelf: true } ? refusal.Text : "";

    // Fixed steps since the zone was last shown; the first step that can see it is step 1.
    private int stepsShown;

    /// <summary>True in the fixed step that first sees the zone since it was shown: whoever it touches then was standing there already.</summary>
    public bool JustShown => stepsShown <= 1;

    public void SetFill(float value)
    {
        if (fillImage is not null) fillImage.FillAmount = value;
    }

    public void SetValue(int value) => counter?.SetText(value);

    public void SetText(string s)
    {
        if (text is not null) text.Text = s;
    }

    public void SetUpIcon()
    {
        if (iconImage is not null) iconImage.Sprite = upRoom;
    }

    /// <summary>A burst over the zone: what it sold has been bought.</summary>
    public void Celebrate()
    {
        if (celebration is null) return;
        celebration.SceneObject.SetActive(true);
        celebration.Play();
    }

    /// <summary>Says the zone fired without the price: the label shakes, the price flashes red and a line says how much is missing.</summary>
    public void Refuse(int missing, string unit)
    {
        if (refusal is null || label is null) return;
        if (sinceRefusal >= RefusalShake.Seconds)
        {
            labelRest = label.ScreenOffset;
            priceColor = counter?.text.Color ?? Rgba.White;
        }
        refusal.Text = ShortOf.Line(missing, unit, FullNumbers.On(Scene));
        refusalBox?.SetActive(true);
        sinceRefusal = 0f;
    }

    protected override void Update()
    {
        if (sinceRefusal >= RefusalShake.Seconds || label is null) return;
        sinceRefusal += Scene.DeltaTime;
        label.ScreenOffset = labelRest + RefusalShake.Offset(sinceRefusal, ShakePixels);
        if (counter is not null) counter.text.Color = sinceRefusal < RefusalShake.Seconds && (int)(sinceRefusal * 6f) % 2 == 0 ? Refused : priceColor;
        if (sinceRefusal >= RefusalShake.Seconds) EndRefusal();
    }

    private void EndRefusal()
    {
        sinceRefusal = float.PositiveInfinity;
        if (label is not null) label.ScreenOffset = labelRest;
        if (counter is not null) counter.text.Color = priceColor;
        refusalBox?.SetActive(false);
    }

    protected override void OnEnable() => stepsShown = 0;

    protected override void FixedUpdate()
    {
        if (stepsShown <= 1) stepsShown++;
    }

    // A zone hidden half-filled shows an empty ring when it comes back, and no refusal.
    protected override void OnDisable()
    {
        SetFill(0f);
        if (sinceRefusal < RefusalShake.Seconds) EndRefusal();
    }
}
