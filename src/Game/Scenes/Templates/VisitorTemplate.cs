using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Builders;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Templates;

/// <summary>
/// The night's guest: a walker on the level's surface with a trigger (so room doors open for it)
/// and one of several looks, chosen when it is created.
/// </summary>
internal static class VisitorTemplate
{
    private static readonly CharacterLook[] Looks =
    [
        new(Rgba.Hex(0xD9813A), Rgba.Hex(0xF1C8A0), HatKind.TopHat, Rgba.Hex(0x2B2B33)),
        new(Rgba.Hex(0x2F9C95), Rgba.Hex(0xC68E5F), HatKind.Cap, Rgba.Hex(0xC8323C)),
        new(Rgba.Hex(0xD65A8E), Rgba.Hex(0xF6D7B8), HatKind.Hair, Rgba.Hex(0x6B3A1E)),
        new(Rgba.Hex(0xE3C341), Rgba.Hex(0x8D5A3B), HatKind.Beanie, Rgba.Hex(0x3656B8)),
    ];

    public static Prefab Create() => new("Visitor", Build);

    private static void Build(SceneObject root)
    {
        var agent = Parts.Walker(root, CharacterLayout.VisitorSpeed, CharacterLayout.VisitorTurnSpeed);
        var looks = Looks.Select((look, i) => FigureBuilder.Build(root, $"Look {i}", look)).ToArray();
        root.AddComponent<PersonView>(p =>
        {
            p.Agent = agent;
            p.DestType = DestType.ROOM;
            p.IsHelper = false;
            p.models = looks;
        });
    }
}
