using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// Builds a floor zone: a square trigger tagged as a zone, a ring on the floor and, lying on
/// the floor with it, a panel with the filling ring, the icon, the price and the caption.
/// </summary>
internal static class ZoneBuilder
{
    private const float RingDiameter = 2.0f;
    private const float PanelPixel = 0.01f;
    private static readonly Vector2 PanelSize = new(260f, 330f);
    private const float RingPixels = RingDiameter / PanelPixel;
    // The ring sits in the panel's upper part; the caption below it, towards the camera.
    private static readonly Vector2 RingOffset = new(0f, -20f);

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
        var iconImage = Parts.Image(panel, "Icon", icon, new(84f, 84f), Rgba.White, RingOffset + new Vector2(0f, -32f));

        // With a price icon the number starts right of it; the icon and number together stay centred.
        var price = Parts.Text(panel, "Price", "", 46f, new(120f, 50f), RingOffset + new Vector2(priceIcon.Length > 0 ? 42f : 0f, 44f),
            alignment: priceIcon.Length > 0 ? TextAlignment.Left : TextAlignment.Center);
        price.Color = HotelPalette.Gold;
        var counter = price.SceneObject.AddComponent<CounterUIView>(c => c.text = price);
        if (priceIcon.Length > 0) Parts.Image(panel, "Price icon", priceIcon, new(42f, 42f), Rgba.White, RingOffset + new Vector2(-42f, 44f));

        var text = Parts.Text(panel, "Caption", caption, 32f, PanelSize with { Y = 44f }, new(0f, 136f));

        return obj.AddComponent<ZoneView>(z =>
        {
            z.ZoneType = type;
            z.IsContinious = isContinuous;
            z.fillImage = fill;
            z.counter = counter;
            z.text = text;
            z.iconImage = iconImage;
        });
    }
}
