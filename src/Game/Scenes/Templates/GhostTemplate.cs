using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Builders;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Templates;

/// <summary>
/// The ghost every haunting creates: a floating sheet with eyes in one of several colours, and
/// a health bar above it that fills with the damage taken.
/// </summary>
internal static class GhostTemplate
{
    public const float Health = 60f;

    private static readonly Rgba[] Sheets =
    [
        Rgba.Hex(0xEAF2FF, 0.88f),
        Rgba.Hex(0xD9C8FF, 0.88f),
        Rgba.Hex(0xC8FFE8, 0.88f),
    ];

    public static Prefab Create() => new("Ghost", Build);

    private static void Build(SceneObject root)
    {
        var looks = new Animator[Sheets.Length];
        for (int i = 0; i < Sheets.Length; i++) looks[i] = Look(root, $"Look {i}", Sheets[i], hasHorns: i == 2);

        var bar = Parts.FacingPanel(root, "HP bar", new(0f, 1.65f, 0f), new(120f, 20f));
        Parts.Image(bar, "Back", Sprites.Rounded, new(120f, 20f), Rgba.Hex(0x3FD46A));
        var fill = Parts.Image(bar, "Damage", Sprites.Square, new(112f, 12f), Rgba.Hex(0xB3243A));
        fill.Fill = UIFill.Horizontal;
        fill.FillAmount = 0f;

        root.AddComponent<GhostView>(g =>
        {
            g.MaxHP = Health;
            g.HP = Health;
            g.hpBar = bar;
            g.fillImage = fill;
            g.models = looks;
        });
    }

    // Few round parts: a hotel full of ghosts is what the renderer draws most of.
    private static Animator Look(SceneObject root, string name, Rgba sheet, bool hasHorns)
    {
        var look = Parts.Child(root, name, Vector3.Zero);
        var animator = look.AddComponent<Animator>(a =>
        {
            a.DefaultState = "Idle";
            a.Poses = CharacterPoses.Ghosts;
        });
        Parts.Shape(look, "Head", ShapeKind.Sphere, new(0f, 0.75f, 0f), new(0.8f, 0.8f, 0.8f), sheet);
        Parts.Shape(look, "Sheet", ShapeKind.Cylinder, new(0f, 0.3f, 0f), new(0.84f, 0.6f, 0.84f), sheet);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Parts.Box(look, "Eye", new(side * 0.15f, 0.84f, 0.36f), new(0.12f, 0.17f, 0.06f), HotelPalette.Eyes);
            Parts.Shape(look, "Arm", ShapeKind.Sphere, new(side * 0.45f, 0.48f, 0.05f), new(0.22f, 0.32f, 0.2f), sheet);
            if (hasHorns)
            {
                Parts.Box(look, "Horn", new(side * 0.2f, 1.15f, 0f), new(0.1f, 0.22f, 0.1f), Rgba.Hex(0x6FC4A0))
                    .Transform.LocalRotation = Angles.Euler(0f, 0f, side * -20f);
            }
        }
        Parts.Box(look, "Mouth", new(0f, 0.62f, 0.38f), new(0.18f, 0.08f, 0.04f), HotelPalette.Eyes);
        return animator;
    }
}
