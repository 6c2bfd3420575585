using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// Builds the hotel's shell around the rooms: the floors of the lobby and the corridor, the
/// lobby's walls with the entrance and its two-leaf doors under the sign, the corridor's end
/// wall and the lobby's furniture.
/// </summary>
internal static class LobbyBuilder
{
    private const float DoorHeight = 2f;
    private const float PillarHeight = 2.6f;

    /// <summary>Builds the shell under <paramref name="level"/> and returns the entrance doors' animator (the left leaf).</summary>
    public static Animator Build(SceneObject level, HotelPlan plan)
    {
        Floors(level, plan);
        Walls(level, plan);
        Furniture(level, plan);
        return Entrance(level);
    }

    private static void Floors(SceneObject level, HotelPlan plan)
    {
        var style = plan.Style;
        float halfWidth = plan.HalfWidth, corridor = HotelLayout.CorridorHalfWidth, lobby = HotelLayout.LobbyDepth;
        // The lobby's own: beyond it the corridors' carpets and the rooms' floors cover every part, and a
        // floor under them would still be tested pixel by pixel in a software rasteriser.
        Parts.Floor(level, "Hotel floor", new(0f, 0f, lobby / 2f), 2f * halfWidth, lobby, style.LobbyFloor, 0.005f);
        Parts.Floor(level, "Runner", new(0f, 0f, lobby / 2f), 2.2f, lobby, style.Runner, 0.01f);
        // The border shows at the carpet's two edges only, so it is two strips, not a floor under the carpet.
        const float border = 0.25f;
        for (int c = 0; c < plan.Corridors; c++)
        {
            float corridorLength = HotelLayout.RoomDepth * plan.RowsIn(c);
            var corridorCenter = new Vector3(plan.CorridorX(c), 0f, lobby + corridorLength / 2f);
            foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
                Parts.Floor(level, "Corridor border", corridorCenter with { X = corridorCenter.X + side * (corridor - border / 2f) }, border, corridorLength,
                    style.CorridorBorder, 0.008f);
            Parts.Floor(level, "Corridor carpet", corridorCenter, 2f * corridor - 2f * border, corridorLength, style.CorridorFloor, 0.011f);
        }
    }

    private static void Walls(SceneObject level, HotelPlan plan)
    {
        var style = plan.Style;
        float halfWidth = plan.HalfWidth, depth = HotelLayout.LobbyDepth, t = HotelLayout.WallThickness;
        float tall = HotelLayout.OuterWallHeight, low = HotelLayout.WallHeight, entrance = HotelLayout.EntranceHalfWidth;
        Parts.CappedWall(level, "West wall", new(-halfWidth + t / 2f, 0f, depth / 2f), new(t, tall, depth), style);
        Parts.CappedWall(level, "East wall", new(halfWidth - t / 2f, 0f, depth / 2f), new(t, tall, depth), style);
        // The front faces the camera, so it stays low; the entrance between two tall pillars.
        float segment = halfWidth - entrance - 0.2f;
        Parts.CappedWall(level, "Front wall", new(-(entrance + 0.2f + segment / 2f), 0f, t / 2f), new(segment, low, t), style);
        Parts.CappedWall(level, "Front wall", new(entrance + 0.2f + segment / 2f, 0f, t / 2f), new(segment, low, t), style);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Parts.Wall(level, "Pillar", new(side * (entrance + 0.1f), 0f, t / 2f), new(0.4f, PillarHeight, 0.4f), style.Trim);
        }
        // The board hangs in front of the pillars, so they hide none of the name.
        float board = Math.Max(2f * entrance + 1.4f, 0.19f * plan.Name.Length + 0.6f);
        Parts.Box(level, "Sign board", new(0f, PillarHeight - 0.25f, -0.2f), new(board, 0.55f, 0.12f), style.Trim, isFixed: true);
        Parts.Child(level, "Sign", new(0f, PillarHeight - 0.25f, -0.28f)).AddComponent<TextLabel>(l =>
        {
            l.Text = plan.Name.ToUpperInvariant();
            l.Height = 0.3f;
            l.Color = style.Sign;
        });
        float corridor = HotelLayout.CorridorHalfWidth;
        for (int c = 0; c < plan.Corridors; c++)
        {
            float x = plan.CorridorX(c), end = depth + HotelLayout.RoomDepth * plan.RowsIn(c);
            Parts.CappedWall(level, "Corridor end", new(x, 0f, end - t / 2f), new(2f * corridor, tall, t), style);
            Parts.Box(level, "Window", new(x, 1.4f, end - t - 0.01f), new(1.6f, 1f, 0.02f), HotelPalette.Moonlight with { A = 255 }, isFixed: true);
        }
    }

    private static void Furniture(SceneObject level, HotelPlan plan)
    {
        var style = plan.Style;
        float halfWidth = plan.HalfWidth;
        var desk = Parts.Wall(level, "Reception desk", new(-halfWidth + 1.1f, 0f, 2.6f), new(1f, 1f, 2.6f), style.Desk);
        Parts.Box(desk, "Desk top", new(0f, 0.52f, 0f), new(1.1f, 0.06f, 2.7f), style.Trim, isFixed: true);
        Parts.Shape(level, "Bell", ShapeKind.Sphere, new(-halfWidth + 1.1f, 1.1f, 2.2f), new(0.18f, 0.14f, 0.18f), HotelPalette.Gold, isFixed: true);
        var counter = Parts.Wall(level, "Ghost counter", new(halfWidth - 1.1f, 0f, 2.6f), new(1f, 1f, 2.6f), Rgba.Hex(0x4A3A6A));
        Parts.Box(counter, "Counter top", new(0f, 0.52f, 0f), new(1.1f, 0.06f, 2.7f), Rgba.Hex(0x9C7BD8), isFixed: true);
        Parts.Shape(level, "Ghost jar", ShapeKind.Cylinder, new(halfWidth - 1.1f, 1.35f, 2.6f), new(0.5f, 0.7f, 0.5f), Rgba.Hex(0xBFE8FF, 0.4f), isFixed: true);
        Parts.Shape(level, "Jarred ghost", ShapeKind.Sphere, new(halfWidth - 1.1f, 1.3f, 2.6f), new(0.3f, 0.36f, 0.3f), Rgba.Hex(0xEAF2FF, 0.9f), isFixed: true);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Decor(level, style, new Vector3(side * (halfWidth - 0.7f), 0f, HotelLayout.LobbyDepth - 0.7f));
        }
        Parts.Box(level, "Staff door", new(-halfWidth + 0.21f, 1f, plan.HelpersSpawnPoint.Z), new(0.04f, 2f, 1.2f), style.Trim, isFixed: true);
    }

    // The lobby's corners: what each hotel's look puts there.
    private static void Decor(SceneObject level, HotelStyle style, Vector3 at)
    {
        switch (style.Decor)
        {
            case LobbyDecor.Lanterns:
                Parts.Shape(level, "Lantern post", ShapeKind.Cylinder, at + new Vector3(0f, 0.8f, 0f), new(0.14f, 1.6f, 0.14f), style.Trim, isFixed: true);
                Parts.Box(level, "Lantern", at + new Vector3(0f, 1.75f, 0f), new(0.4f, 0.45f, 0.4f), HotelPalette.LampShade, isFixed: true);
                Parts.Effect(level, "Lantern glow", at + new Vector3(0f, 1.75f, 0f), ParticleKind.Halo, HotelPalette.LampGlow, 1.4f);
                break;
            case LobbyDecor.Armour:
                Parts.Box(level, "Plinth", at + new Vector3(0f, 0.15f, 0f), new(0.7f, 0.3f, 0.7f), style.Trim, isFixed: true);
                Parts.Shape(level, "Armour", ShapeKind.Capsule, at + new Vector3(0f, 1.05f, 0f), new(0.5f, 1.5f, 0.4f), Rgba.Hex(0xB8BCC4), isFixed: true);
                Parts.Shape(level, "Helm", ShapeKind.Sphere, at + new Vector3(0f, 1.95f, 0f), new(0.36f, 0.4f, 0.36f), Rgba.Hex(0x9CA0A8), isFixed: true);
                break;
            default:
                Parts.Shape(level, "Pot", ShapeKind.Cylinder, at + new Vector3(0f, 0.3f, 0f), new(0.6f, 0.6f, 0.6f), HotelPalette.Pot, isFixed: true);
                Parts.Shape(level, "Palm", ShapeKind.Sphere, at + new Vector3(0f, 1f, 0f), new(0.9f, 1f, 0.9f), HotelPalette.Leaves, isFixed: true);
                break;
        }
    }

    // One controller for both leaves, beside them rather than above them; each leaf's swing follows it outwards.
    private static Animator Entrance(SceneObject level)
    {
        float entrance = HotelLayout.EntranceHalfWidth;
        var doors = Parts.Child(level, "Entrance doors", new(0f, 0f, 0.1f)).AddComponent<Animator>();
        Leaf(level, "Entrance left", new(-entrance, 0f, 0.1f), closedYaw: 0f, openYaw: 90f, doors);
        Leaf(level, "Entrance right", new(entrance, 0f, 0.1f), closedYaw: 180f, openYaw: -90f, doors);
        return doors;
    }

    // A hinge at the doorway's edge, its leaf along the hinge's +x.
    private static void Leaf(SceneObject level, string name, Vector3 hingePosition, float closedYaw, float openYaw, Animator doors)
    {
        float width = HotelLayout.EntranceHalfWidth;
        var hinge = Parts.Child(level, name, hingePosition, Angles.Yaw(closedYaw));
        hinge.AddComponent<DoorSwing>(d =>
        {
            d.animator = doors;
            d.openYaw = openYaw;
        });
        // The pane and handle face the arriving guests, who come from the side the leaf swings to.
        float front = closedYaw == 0f ? -1f : 1f;
        Parts.Box(hinge, "Leaf", new(width / 2f, DoorHeight / 2f, 0f), new(width - 0.04f, DoorHeight, 0.1f), Rgba.Hex(0x6E3B26));
        Parts.Box(hinge, "Pane", new(width / 2f, 1.35f, front * 0.06f), new(width - 0.5f, 0.8f, 0.02f), Rgba.Hex(0xFFE3A0));
        Parts.Box(hinge, "Handle", new(width - 0.2f, 0.95f, front * 0.08f), new(0.08f, 0.18f, 0.06f), HotelPalette.Gold);
    }
}
