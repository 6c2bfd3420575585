using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// Builds one room: its walls with a doorway to the corridor, the room volume (solid while the
/// room is closed, tagged as a room), the five looks, the sleep and purchase effects, the
/// anchors for helpers and the camera, its floor zone in the corridor beside the doorway and
/// the income counter above it.
/// </summary>
internal static class RoomBuilder
{
    private const float HalfWidth = HotelLayout.RoomWidth / 2f;
    private const float HalfDepth = HotelLayout.RoomDepth / 2f;
    private const float Inset = HotelLayout.WallThickness / 2f;

    public static RoomView Build(SceneObject level, int index, RoomSlot slot, HotelStyle style, bool isLastRow)
    {
        float s = slot.Mirror;
        var room = Parts.Child(level, $"Room {index + 1}", slot.Center);
        room.Tag = HotelLayout.RoomTag;
        // Closed, the volume keeps the player out; walkers only ever go to bought rooms, so it is no obstacle for paths.
        var volume = room.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(HotelLayout.RoomWidth - 0.3f, 2f, HotelLayout.RoomDepth - 0.3f);
            c.Center = new Vector3(0f, 1f, 0f);
            c.BlocksNavigation = false;
        });

        Walls(room, s, isLastRow, style);
        var models = RoomModelBuilder.Build(room, s);

        var bedTop = RoomModelBuilder.Local(s, 5.2f, 0f, 0.6f);
        var sleep = Parts.Effect(room, "Sleep", bedTop + new Vector3(0f, 1f, 0.7f), ParticleKind.RisingGlyphs, HotelPalette.Sleep, 1.2f, active: false);
        sleep.Glyph = "Z";
        var moonlight = Parts.Effect(room, "Sleep glow", bedTop + new Vector3(0f, 0.7f, 0f), ParticleKind.Halo, HotelPalette.Moonlight, 2.2f, active: false);
        var purchase = Parts.Effect(room, "Purchase", RoomModelBuilder.Local(s, HalfWidth, 0.4f, 0f), ParticleKind.Burst, HotelPalette.Gold, 4.4f, active: false);
        purchase.Duration = 1.4f;

        var helperTarget = Parts.Child(room, "HelperTarget", RoomModelBuilder.Local(s, 2.2f, 0f, -0.2f));
        var camPosition = RoomModelBuilder.Local(s, -3.2f, 7.5f, -5.5f);
        var camLookAt = RoomModelBuilder.Local(s, 4f, 0.3f, 0.2f);
        var camPos = Parts.Child(room, "CamPos", camPosition, Angles.LookRotation(camLookAt - camPosition));

        var zone = ZoneBuilder.Build(room, "Zone", RoomModelBuilder.Local(s, -(HotelLayout.CorridorHalfWidth - HotelLayout.RoomZoneOffset), 0f, -1.2f),
            ZoneType.OPEN_ROOM, HotelLayout.RoomZoneIsContinuous, $"Room {index + 1}", GameIcons.Bed, GameIcons.Coin);
        zone.upRoom = GameIcons.Up;
        var counter = IncomeCounter(room, s);
        var (saleSign, salePrice) = SaleSign(room, s);
        var hauntedBadge = HauntedBadge(room, s);

        return room.AddComponent<RoomView>(r =>
        {
            r.sleepVFX = sleep;
            r.sleepEmojiVFX = moonlight;
            r.effect = purchase;
            r.helperTarget = helperTarget.Transform;
            r.camPos = camPos.Transform;
            r.roomCollider = volume;
            r.zoneView = zone;
            r.moneyCounterView = counter;
            r.saleSign = saleSign;
            r.salePrice = salePrice;
            r.hauntedBadge = hauntedBadge;
            r.models = models;
        });
    }

    private static void Walls(SceneObject room, float s, bool isLastRow, HotelStyle style)
    {
        const float t = HotelLayout.WallThickness;
        const float h = HotelLayout.WallHeight;
        const float door = HotelLayout.DoorwayWidth;
        Parts.CappedWall(room, "Outer wall", new(s * (HalfWidth - Inset), 0f, 0f), new(t, HotelLayout.OuterWallHeight, HotelLayout.RoomDepth), style);
        Window(room, s, style);
        const float divider = HotelLayout.DividerHeight;
        Parts.CappedWall(room, "South wall", new(0f, 0f, -HalfDepth + Inset), new(HotelLayout.RoomWidth, divider, t), style);
        Parts.CappedWall(room, "North wall", new(0f, 0f, HalfDepth - Inset), new(HotelLayout.RoomWidth, isLastRow ? HotelLayout.OuterWallHeight : divider, t), style);
        // The corridor wall, broken by the doorway.
        float x = -s * (HalfWidth - Inset);
        float south = HotelLayout.DoorwayMiddle - door / 2f, north = HotelLayout.DoorwayMiddle + door / 2f;
        Parts.CappedWall(room, "Corridor wall", new(x, 0f, (south - HalfDepth) / 2f), new(t, h, south + HalfDepth), style);
        Parts.CappedWall(room, "Corridor wall", new(x, 0f, (north + HalfDepth) / 2f), new(t, h, HalfDepth - north), style);
    }

    // On the inner face of the outer wall, beside the bed and clear of the painting: glass and frame go with the
    // walls' batch; the light over the glass is drawn as it is, so it glows through the dim night.
    private static void Window(SceneObject room, float s, HotelStyle style)
    {
        const float u = HotelLayout.RoomWidth - HotelLayout.WallThickness, y = 1.45f, z = 0.5f;
        var size = new Vector2(1.1f, 0.6f);
        Parts.Box(room, "Window frame", RoomModelBuilder.Local(s, u - 0.05f, y, z), new(0.03f, size.Y + 0.16f, size.X + 0.16f), style.Trim, isFixed: true);
        Parts.Box(room, "Window", RoomModelBuilder.Local(s, u - 0.07f, y, z), new(0.03f, size.Y, size.X), HotelPalette.WindowGlass, isFixed: true);
        var light = Parts.Child(room, "Window light", RoomModelBuilder.Local(s, u - 0.09f, y, z), Angles.Yaw(90f));
        var panel = light.AddComponent<WorldPanel>(p => p.Size = size * 100f);
        var pane = Parts.Image(light, "Glow", Sprites.Square, panel.Size, HotelPalette.WindowGlow.WithOpacity(0f));
        light.AddComponent<WindowGlow>(w => (w.pane, w.color) = (pane, HotelPalette.WindowGlow));
    }

    // Over the middle of a closed room, shown once its zone is offered.
    private static (SceneObject Sign, CounterUIView Price) SaleSign(SceneObject room, float s)
    {
        var size = new Vector2(160f, 66f);
        var sign = Parts.ScreenLabel(room, "For sale", RoomModelBuilder.Local(s, 3.4f, 1.4f, 0f), size, Vector2.Zero);
        Parts.Image(sign, "Back", Sprites.Rounded, size, HotelPalette.Sign);
        Parts.Text(sign, "Title", "FOR SALE", 24f, new(150f, 28f), new(0f, 5f), UIAnchor.Top).Color = HotelPalette.Panel with { A = 255 };
        var coin = Parts.Image(sign, "Coin", GameIcons.Coin, new(24f, 24f), Rgba.White, new(-30f, -6f), UIAnchor.Bottom);
        var text = Parts.Text(sign, "Price", "", 24f, new(80f, 28f), new(24f, -4f), UIAnchor.Bottom, TextAlignment.Left);
        text.Color = HotelPalette.Trim;
        text.ShrinkToFit = true;
        var free = Parts.FreeText(sign, 24f, new(0f, -4f), UIAnchor.Bottom);
        free.Color = HotelPalette.Trim;
        var price = text.SceneObject.AddComponent<CounterUIView>(c =>
        {
            c.text = text;
            c.freeText = free;
            c.icon = coin.SceneObject;
        });
        sign.SetActive(false);
        return (sign, price);
    }

    // Over the doorway while a ghost haunts the room, so the state is told by more than the door's glow; the badge
    // at the screen's edge that points to a haunted room out of sight looks the same.
    private static SceneObject HauntedBadge(SceneObject room, float s)
    {
        var size = new Vector2(56f, 56f);
        var badge = Parts.ScreenLabel(room, "Haunted", RoomModelBuilder.Doorway(s) + new Vector3(0f, 2.6f, 0f), size, Vector2.Zero);
        Parts.Image(badge, "Back", Sprites.Rounded, size, HotelPalette.Haunted);
        Parts.Image(badge, "Ghost", GameIcons.Ghost, new(40f, 40f), Rgba.White);
        badge.SetActive(false);
        return badge;
    }

    // Pinned over the floor between the doorway and the bed, so the sleeping guest stays in sight.
    private static CounterUIView IncomeCounter(SceneObject room, float s)
    {
        var size = new Vector2(120f, 40f);
        var panel = Parts.ScreenLabel(room, "Income", RoomModelBuilder.Local(s, 2.4f, 1f, -1.2f), size, Vector2.Zero);
        Parts.Image(panel, "Back", Sprites.Rounded, size, HotelPalette.Panel);
        Parts.Image(panel, "Coin", GameIcons.Coin, new(28f, 28f), Rgba.White, new(8f, 0f), UIAnchor.Left);
        var text = Parts.Text(panel, "Amount", "0", 26f, new(76f, 32f), new(-6f, 0f), UIAnchor.Right, TextAlignment.Left);
        text.Color = HotelPalette.Gold;
        text.ShrinkToFit = true;
        var counter = panel.AddComponent<CounterUIView>(c => c.text = text);
        panel.SetActive(false);
        return counter;
    }
}
