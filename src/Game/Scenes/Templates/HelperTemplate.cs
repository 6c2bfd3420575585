using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Builders;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Templates;

/// <summary>
/// A hired ghost hunter: a walker with a trigger, a damager tagged as one, the hunter's kit and
/// one of several uniforms. It starts heading for the hiring zone, so a helper hired while
/// ghosts are about goes straight to a room.
/// </summary>
internal static class HelperTemplate
{
    private static readonly CharacterLook[] Looks =
    [
        new(Rgba.Hex(0x4C9A4A), Rgba.Hex(0xF1C8A0), HatKind.Cap, Rgba.Hex(0xF08A24)),
        new(Rgba.Hex(0x7D55C7), Rgba.Hex(0xC68E5F), HatKind.Cap, Rgba.Hex(0xF2D23A)),
        new(Rgba.Hex(0xB59A62), Rgba.Hex(0x8D5A3B), HatKind.Beanie, Rgba.Hex(0x2F8A4A)),
    ];

    public static Prefab Create() => new("Helper", Build);

    private static void Build(SceneObject root)
    {
        root.Tag = HotelLayout.DamagerTag;
        var agent = Parts.Walker(root, CharacterLayout.HelperSpeed, CharacterLayout.HelperTurnSpeed);
        var body = root.AddComponent<RigidBody>();

        // The shooting pose leans this whole model; each look below it walks and runs on its own controller.
        var model = Parts.Child(root, "Model", Vector3.Zero);
        var modelController = model.AddComponent<Animator>();
        var looks = Looks.Select((look, i) => FigureBuilder.Build(model, $"Look {i}", look)).ToArray();
        HunterGear.Equip(model, Rgba.Hex(0x8A93A6));
        var damager = HunterGear.Damager(root, isPlayer: false, modelController, body, CharacterLayout.HelperMuzzle);
        root.AddComponent<HelperView>(h =>
        {
            h.Agent = agent;
            h.DestType = DestType.BUY_ZONE;
            h.IsHelper = true;
            h.models = looks;
            h.DamagerView = damager;
        });
    }
}
