using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// Builds a floor zone: a square trigger tagged as a zone, a ring on the floor and, lying on
/// the floor with it, a panel with the filling ring and the icon. The price and the caption sit on
/// a label pinned to the screen over the ring, upright and over anything in front of it.
/// </summary>
internal static class ZoneBuilder
{
    private const float RingDiameter = 2.0f;
    private const float PanelPixel = 0.01f;
    private static readonly Vector2 PanelSize = new(260f, 330f);
    private const float RingPixels = RingDiameter / PanelPixel;
    // The ring sits in the panel's upper part; the caption below it, towards the camera.
    private static readonly Vector2 RingOffset = new(0f, -20f);
    private static readonly Vector2 LabelSize = new(190f, 68f);
    // The helper-upgrade zone's caption names the upgrade offered ("UP HELPER'S DAMAGE"), the longest of the captions.
    private const float UpgradeLabelWidth = 260f;
    private const float PriceFont = 26f;
    private const float CaptionFont = 24f;
    private const float CaptionHeight = 28f;

    public static ZoneView Build(SceneObject parent, string name, Vector3 localPosition, ZoneType type, bool isContinuous,
        string caption, string icon, string priceIcon)
    {
        var obj = Parts.Child(parent, name, localPosition);
        obj.Tag = HotelLayout.ZoneTag;
        obj.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(HotelLayout.ZoneSize, 2f, HotelLayout.ZoneSize);
            c.Center = new Vector3(0f, 1f, 0f);
        });

        Parts.Shape(obj, "Disc", ShapeKind.Cylinder, new(0f, 0.015f, 0f), new(RingDiameter, 0.01f, RingDiameter), HotelPalette.ZoneDisc, isFixed: true);
        Parts.Shape(obj, "Ring", ShapeKind.Ring, new(0f, 0.03f, 0f), new(RingDiameter + 0.1f, 1f, RingDiameter + 0.1f), HotelPalette.ZoneRing, isFixed: true)
            .RingWidth = 0.06f;

        // Turned 90 degrees about x the panel lies on the floor, its top towards +z.
        var panel = Parts.Child(obj, "Panel", new(0f, 0.05f, PanelPixel * RingOffset.Y), Angles.Euler(90f, 0f, 0f));
        panel.AddComponent<WorldPanel>(p =>
        {
            p.Size = PanelSize;
            p.PixelSize = PanelPixel;
        });
        var ringSize = new Vector2(RingPixels, RingPixels) * 0.92f;
        Parts.Image(panel, "Track", Sprites.Ring, ringSize, HotelPalette.ZoneTrack, RingOffset);
        var fill = Parts.Image(panel, "Fill", Sprites.Ring, ringSize, HotelPalette.ZoneFill, RingOffset);
        fill.Fill = UIFill.Radial;
        fill.FillAmount = 0f;
        var iconImage = Parts.Image(panel, "Icon", icon, new(96f, 96f), Rgba.White, RingOffset);

        var (label, counter, text) = Label(obj, caption, priceIcon, type == ZoneType.UP_HELPERS ? UpgradeLabelWidth : LabelSize.X);
        var refusal = Refusal(label);
        var celebration = Parts.Effect(obj, "Celebration", new(0f, 0.6f, 0f), ParticleKind.Burst, HotelPalette.Gold, 3.6f, active: false);
        celebration.Duration = 1.2f;

        return obj.AddComponent<ZoneView>(z =>
        {
            z.ZoneType = type;
            z.IsContinious = isContinuous;
            z.fillImage = fill;
            z.counter = counter;
            z.label = label;
            z.refusal = refusal;
            z.celebration = celebration;
            z.refusalBox = refusal.Transform.Parent!.SceneObject;
            z.text = text;
            z.iconImage = iconImage;
        });
    }

    // The label stands on the ring's far edge: it never covers the ring, nor the player walking up to it. A zone without
    // a price shows its caption alone.
    private static (WorldPanel Label, CounterUIView? Counter, UIText Caption) Label(SceneObject zone, string caption, string priceIcon, float width)
    {
        bool priced = priceIcon.Length > 0;
        var size = new Vector2(width, priced ? LabelSize.Y : CaptionHeight + 8f);
        var label = Parts.ScreenLabel(zone, "Label", new(0f, 0f, RingDiameter / 2f), size, new(0f, -size.Y / 2f - 4f));
        Parts.Image(label, "Back", Sprites.Rounded, size, HotelPalette.Panel with { A = 200 });
        // Ahead of the caption, which stays the label's last text for a reader of the screen.
        var free = priced ? Parts.FreeText(label, PriceFont, new(0f, 4f), UIAnchor.Top) : null;
        var text = Parts.Text(label, "Caption", caption, CaptionFont, new(size.X - 12f, CaptionHeight), new(0f, -4f), UIAnchor.Bottom);
        text.ShrinkToFit = true;
        var panel = label.GetComponent<WorldPanel>()!;
        if (!priced) return (panel, null, text);
        // The number starts right of its icon and may run to the label's edge; a wider one is drawn smaller.
        var price = Parts.Text(label, "Price", "", PriceFont, new(108f, 30f), new(38f, 4f), UIAnchor.Top, TextAlignment.Left);
        price.Color = HotelPalette.Gold;
        price.ShrinkToFit = true;
        var icon = Parts.Image(label, "Price icon", priceIcon, new(26f, 26f), Rgba.White, new(-34f, 6f), UIAnchor.Top);
        return (panel, price.SceneObject.AddComponent<CounterUIView>(c => (c.text, c.freeText, c.icon) = (price, free, icon.SceneObject)), text);
    }

    // Over the label, away from the ring and the player in it; hidden until the zone fires without the price.
    private static UIText Refusal(WorldPanel label)
    {
        var back = Parts.Image(label.SceneObject, "Refusal", Sprites.Rounded, new(300f, 36f), Rgba.Hex(0x5A1E1E, 0.92f), new(0f, -40f),
            UIAnchor.Top);
        var line = Parts.Text(back.SceneObject, "Line", "", 24f, new(290f, 32f));
        line.Color = Rgba.Hex(0xFFD6D0);
        line.ShrinkToFit = true;
        back.SceneObject.SetActive(false);
        return line;
    }
}
