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

    protected override void OnEnable() => stepsShown = 0;

    protected override void FixedUpdate()
    {
        if (stepsShown <= 1) stepsShown++;
    }

    // A zone hidden half-filled shows an empty ring when it comes back.
    protected override void OnDisable() => SetFill(0f);
}
