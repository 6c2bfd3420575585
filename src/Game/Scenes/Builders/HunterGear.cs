using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The ghost hunter's kit shared by the player and the helpers: a pack on the back, a gun and the laser it fires.</summary>
internal static class HunterGear
{
    public static void Equip(SceneObject model, Rgba pack)
    {
        Parts.Box(model, "Pack", new(0f, 0.85f, -0.3f), new(0.42f, 0.55f, 0.2f), pack);
        Parts.Box(model, "Pack light", new(0f, 1.05f, -0.41f), new(0.14f, 0.14f, 0.04f), HotelPalette.Laser with { A = 255 });
        Parts.Shape(model, "Gun", ShapeKind.Cylinder, new(0.28f, 0.8f, 0.25f), new(0.12f, 0.5f, 0.12f), Rgba.Hex(0x4A4F5C))
            .Transform.LocalRotation = Angles.Euler(90f, 0f, 0f);
        Parts.Box(model, "Muzzle", new(0.28f, 0.8f, 0.5f), new(0.1f, 0.1f, 0.06f), HotelPalette.Laser with { A = 255 });
    }

    /// <summary>The beam object, off until the damager attacks; it points along its +z.</summary>
    private static Line Laser(SceneObject character, Vector3 muzzle)
    {
        var obj = Parts.Child(character, "Laser", muzzle);
        var line = obj.AddComponent<Line>(l =>
        {
            l.Color = HotelPalette.Laser;
            l.Width = 0.14f;
            l.Length = 3f;
        });
        obj.SetActive(false);
        return line;
    }

    /// <summary>
    /// The character's damager: the laser at <paramref name="muzzle"/> and the point a caught ghost is drawn to.
    /// </summary>
    public static DamagerView Damager(SceneObject character, bool isPlayer, Animator modelController, RigidBody body, Vector3 muzzle)
    {
        var laser = Laser(character, muzzle);
        var capture = Parts.Child(character, "GhostCapturePoint", new(0f, muzzle.Y + 0.1f, muzzle.Z + 0.5f));
        return character.AddComponent<DamagerView>(d =>
        {
            d.IsPlayer = isPlayer;
            d.modelController = modelController;
            d.AttackVFX = laser.SceneObject;
            d.body = body;
            d.GhostCapturePoint = capture.Transform;
        });
    }
}
