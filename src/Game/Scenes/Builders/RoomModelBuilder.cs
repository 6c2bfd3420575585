using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// Builds the five looks of a room, one per room state: closed (under dust sheets, boarded up, a dim light on), an unused
/// one, and the three open levels, each richer than the last. Every look carries the anchors
/// people and ghosts use and its own door. Positions are given in room space: u from the
/// corridor wall towards the outer wall, z along the corridor from the room's middle; the
/// room's mirror turns u into the room object's local x.
/// </summary>
internal static class RoomModelBuilder
{
    // The bed runs along z with its pillow at +z: a visitor lying down ends with its head there.
    private const float BedU = 5.2f;
    private const float BedZ = 0.6f;
    private static readonly Vector3 BedSize = new(1.3f, 0.35f, 2.1f);
    private const float MattressTop = 0.55f;

    public static RoomModelView[] Build(SceneObject room, float mirror)
    {
        return
        [
            Closed(room, mirror, "Model NOT_OPEN", furnished: true),
            Closed(room, mirror, "Model NOT_BOUGHT", furnished: false),
            Open(room, mirror, "Model LVL1", RoomStyle.Level1),
            Open(room, mirror, "Model LVL2", RoomStyle.Level2),
            Open(room, mirror, "Model LVL3", RoomStyle.Level3),
        ];
    }

    /// <summary>The room-space point (u, y, z) in the room object's local space.</summary>
    public static Vector3 Local(float mirror, float u, float y, float z) =>
        new(mirror * (u - HotelLayout.RoomWidth / 2f), y, z);

    /// <summary>Middle of the doorway in the corridor wall, in the room object's local space.</summary>
    public static Vector3 Doorway(float mirror) => Local(mirror, 0f, 0f, HotelLayout.DoorwayMiddle);

    private static RoomModelView Closed(SceneObject room, float mirror, string name, bool furnished)
    {
        var model = NewModel(room, name, HotelPalette.ClosedFloor);
        if (furnished)
        {
            // Furniture under dust sheets and a few crates: nobody has slept here for years.
            Parts.Box(model, "Dust sheet", Local(mirror, BedU, 0.35f, BedZ), new(1.4f, 0.7f, 2.1f), HotelPalette.DustSheet);
            Parts.Box(model, "Crate", Local(mirror, 1.8f, 0.3f, -1.6f), new(0.6f, 0.6f, 0.6f), HotelPalette.Crate);
            Parts.Box(model, "Crate", Local(mirror, 2.5f, 0.22f, -1.9f), new(0.45f, 0.45f, 0.45f), HotelPalette.Crate)
                .Transform.LocalRotation = Angles.Yaw(20f);
            Parts.Box(model, "Crate", Local(mirror, 1.8f, 0.8f, -1.6f), new(0.4f, 0.4f, 0.4f), HotelPalette.Crate)
                .Transform.LocalRotation = Angles.Yaw(-15f);
            // A dim light left on over the sheets: the room waits for a buyer.
            Parts.Effect(model, "Dim light", Local(mirror, 3.6f, 1.6f, 0f), ParticleKind.Halo, HotelPalette.DimLight, 3.2f);
        }
        Parts.MarkFixed(model);
        var door = RoomDoorBuilder.Build(model, Doorway(mirror), mirror, Rgba.Hex(0x54463A), boarded: furnished);
        return Finish(model, mirror, door);
    }

    private static RoomModelView Open(SceneObject room, float mirror, string name, RoomStyle style)
    {
        var model = NewModel(room, name, style.Floor);
        Bed(model, mirror, style);
        if (style.Rug)
        {
            if (style.Plants) Parts.Shape(model, "Rug", ShapeKind.Cylinder, Local(mirror, 2.5f, 0.025f, -0.7f), new(2.4f, 0.01f, 2.4f), style.RugColor);
            else Parts.Floor(model, "Rug", Local(mirror, 2.5f, 0f, -0.7f), 2.2f, 1.6f, style.RugColor, 0.025f);
        }
        if (style.Lamp) Lamp(model, Local(mirror, 3.75f, 0f, 1.75f));
        if (style.Plants)
        {
            Lamp(model, Local(mirror, 6.05f, 0f, -1.9f));
            Plant(model, Local(mirror, 0.55f, 0f, 2.05f));
            Plant(model, Local(mirror, 3.3f, 0f, -2.05f));
        }
        if (style.Wallpaper is { } paper)
        {
            // On the inner face of the tall outer wall.
            float wall = HotelLayout.RoomWidth - HotelLayout.WallThickness;
            Parts.Box(model, "Wallpaper", Local(mirror, wall - 0.02f, 1.05f, 0f), new(0.04f, 2.1f, 4.6f), paper);
            Parts.Box(model, "Frame", Local(mirror, wall - 0.05f, 1.45f, -1.2f), new(0.03f, 0.65f, 0.9f), HotelPalette.Gold);
            Parts.Box(model, "Painting", Local(mirror, wall - 0.07f, 1.45f, -1.2f), new(0.03f, 0.55f, 0.8f), HotelPalette.Painting);
        }
        Parts.MarkFixed(model);
        // The door's leaf swings, so it is built after the fixed parts are marked.
        var door = RoomDoorBuilder.Build(model, Doorway(mirror), mirror, style.DoorLeaf, boarded: false);
        return Finish(model, mirror, door);
    }

    private static SceneObject NewModel(SceneObject room, string name, Rgba floor)
    {
        var model = Parts.Child(room, name, Vector3.Zero);
        Parts.Floor(model, "Floor", Vector3.Zero, HotelLayout.RoomWidth - HotelLayout.WallThickness,
            HotelLayout.RoomDepth - HotelLayout.WallThickness, floor, 0.015f);
        model.SetActive(false);
        return model;
    }

    private static void Bed(SceneObject model, float mirror, RoomStyle style)
    {
        var center = Local(mirror, BedU, 0f, BedZ);
        Parts.Box(model, "Bed frame", center + new Vector3(0f, BedSize.Y / 2f, 0f), BedSize, style.BedFrame);
        Parts.Box(model, "Headboard", center + new Vector3(0f, 0.45f, BedSize.Z / 2f - 0.05f), new(BedSize.X, 0.9f, 0.1f), style.BedFrame);
        Parts.Box(model, "Mattress", center + new Vector3(0f, 0.44f, -0.02f), new(1.2f, 0.18f, 1.95f), HotelPalette.Mattress);
        Parts.Box(model, "Blanket", center + new Vector3(0f, 0.55f, -0.45f), new(1.24f, 0.06f, 1.1f), style.Blanket);
        float pillows = style.Plants ? 2 : 1;
        for (int i = 0; i < pillows; i++)
        {
            float x = pillows > 1 ? (i - 0.5f) * 0.56f : 0f;
            Parts.Box(model, "Pillow", center + new Vector3(x, 0.6f, 0.72f), new(pillows > 1 ? 0.5f : 0.8f, 0.12f, 0.34f), HotelPalette.Pillow);
        }
    }

    private static void Lamp(SceneObject model, Vector3 at)
    {
        Parts.Shape(model, "Bedside table", ShapeKind.Cylinder, at + new Vector3(0f, 0.25f, 0f), new(0.5f, 0.5f, 0.5f), HotelPalette.Trim);
        Parts.Shape(model, "Lamp stem", ShapeKind.Cylinder, at + new Vector3(0f, 0.65f, 0f), new(0.06f, 0.3f, 0.06f), HotelPalette.LampStem);
        Parts.Shape(model, "Lamp shade", ShapeKind.Cylinder, at + new Vector3(0f, 0.9f, 0f), new(0.36f, 0.26f, 0.36f), HotelPalette.LampShade);
        Parts.Effect(model, "Lamp glow", at + new Vector3(0f, 0.9f, 0f), ParticleKind.Halo, HotelPalette.LampGlow, 1f);
    }

    private static void Plant(SceneObject model, Vector3 at)
    {
        Parts.Shape(model, "Pot", ShapeKind.Cylinder, at + new Vector3(0f, 0.22f, 0f), new(0.45f, 0.45f, 0.45f), HotelPalette.Pot);
        Parts.Shape(model, "Leaves", ShapeKind.Sphere, at + new Vector3(0f, 0.75f, 0f), new(0.7f, 0.8f, 0.7f), HotelPalette.Leaves);
    }

    private static RoomModelView Finish(SceneObject model, float mirror, RoomDoor door)
    {
        var ghostFacing = Angles.Yaw(180f); // ghosts turn towards the corridor camera
        var visitorTarget = Parts.Child(model, "VisitorTarget", Local(mirror, BedU - 1.3f, 0f, BedZ - 0.95f));
        var bed = Parts.Child(model, "Bed", Local(mirror, BedU, MattressTop, BedZ - 0.95f));
        var ghost1 = Parts.Child(model, "GhostSpawnPoint1", Local(mirror, 2.6f, 0.35f, 1.5f), ghostFacing);
        var ghost2 = Parts.Child(model, "GhostSpawnPoint2", Local(mirror, 3.9f, 0.35f, -1.5f), ghostFacing);
        return model.AddComponent<RoomModelView>(m =>
        {
            m.VisitorTarget = visitorTarget.Transform;
            m.Bed = bed.Transform;
            m.GhostSpawnPoint1 = ghost1.Transform;
            m.GhostSpawnPoint2 = ghost2.Transform;
            m.Door = door;
        });
    }
}
