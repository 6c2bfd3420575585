using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// Builds a room's door in its doorway: a trigger tagged as a door that people passing open,
/// a leaf on a hinge that swings into the room, and two purple glows, one on each side, that
/// mark a room with ghosts.
/// </summary>
internal static class RoomDoorBuilder
{
    private const float LeafHeight = 1.1f;
    // How far the trigger reaches across the wall, into the corridor and the room: people walking
    // up the corridor's middle pass without opening it.
    private const float TriggerDepth = 1.4f;
    private const float MatDepth = 0.7f;
    private const float MatEdge = 0.06f;

    /// <param name="mirror">+1 for a room right of the corridor, -1 for one on the left.</param>
    public static RoomDoor Build(SceneObject model, Vector3 doorwayCenter, float mirror, Rgba leafColor, bool boarded)
    {
        const float width = HotelLayout.DoorwayWidth;
        var obj = Parts.Child(model, "Door", doorwayCenter);
        obj.Tag = HotelLayout.DoorTag;
        obj.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector3(TriggerDepth, 2f, width);
            c.Center = new Vector3(0f, 1f, 0f);
        });

        // The controller sits beside the hinge, not above it, so only the swing turns the leaf.
        var animator = Parts.Child(obj, "Controller", Vector3.Zero).AddComponent<Animator>();
        // The hinge's +x runs along the doorway; opening turns it a quarter into the room.
        var hinge = Parts.Child(obj, "Hinge", new(0f, 0f, -mirror * width / 2f), Angles.Yaw(-mirror * 90f));
        hinge.AddComponent<DoorSwing>(d => d.animator = animator);
        Parts.Box(hinge, "Leaf", new(width / 2f, LeafHeight / 2f, 0f), new(width - 0.06f, LeafHeight, 0.08f), leafColor);
        Parts.Box(hinge, "Knob", new(width - 0.22f, 0.55f, 0f), new(0.08f, 0.08f, 0.14f), HotelPalette.Gold);

        if (boarded)
        {
            // Planks nailed across the doorway on the corridor side.
            foreach (float tilt in (ReadOnlySpan<float>)[32f, -32f])
            {
                Parts.Box(obj, "Plank", new(-mirror * 0.1f, 0.6f, 0f), new(0.06f, 0.16f, width + 0.2f), HotelPalette.Board, isFixed: true)
                    .Transform.LocalRotation = Angles.Euler(tilt, 0f, 0f);
            }
        }

        Doormat(obj, mirror, width);

        var glow = Parts.Effect(obj, "Glow", new(-mirror * 0.45f, 0.7f, 0f), ParticleKind.Halo, HotelPalette.GhostGlow, 1.6f, active: false);
        var glow2 = Parts.Effect(obj, "Glow2", new(mirror * 0.45f, 0.7f, 0f), ParticleKind.Halo, HotelPalette.GhostGlow, 1.6f, active: false);
        return obj.AddComponent<RoomDoor>(d =>
        {
            d.animator = animator;
            d.Glow = glow.SceneObject;
            d.Glow2 = glow2.SceneObject;
        });
    }

    // A lit-edged mat on the corridor's floor before the doorway: a door seen edge-on is hard to find, the mat is not.
    // Flat and without a collider, it changes no one's way.
    private static void Doormat(SceneObject door, float mirror, float width)
    {
        var mat = Parts.Child(door, "Doormat", new(-mirror * (MatDepth / 2f + 0.1f), 0f, 0f));
        Parts.Floor(mat, "Edge", Vector3.Zero, MatDepth, width, HotelPalette.DoormatEdge, height: 0.02f);
        Parts.Floor(mat, "Mat", Vector3.Zero, MatDepth - 2f * MatEdge, width - 2f * MatEdge, HotelPalette.Doormat, height: 0.025f);
    }
}
