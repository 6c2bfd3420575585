using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Builders;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Templates;

/// <summary>
/// The ghosts a haunting creates, one template per kind, built as its look writes: a floating sheet
/// with eyes, or the wraith, larger, with a hood and glowing eyes, in one of the look's colours; a
/// health bar above it fills with the damage taken, hatched. The health is the kind's, set when the
/// ghost is placed.
/// </summary>
internal static class GhostTemplate
{
    public static Prefab[] Create(GhostKind[] kinds) => kinds.Select(k => new Prefab(k.Name, root => Build(root, k))).ToArray();

    private static void Build(SceneObject root, GhostKind kind)
    {
        var look = kind.Look;
        var eyes = Colour(look.Eyes, 1f);
        var looks = look.Colours.Select((code, i) => look.Body == GhostBody.WRAITH
            ? Wraith(root, $"Look {i}", Colour(code, look.Opacity), eyes)
            : Sheet(root, $"Look {i}", Colour(code, look.Opacity), eyes, look.HornedColours.Contains(i) ? Colour(look.Horns, 1f) : null)).ToArray();

        var hpPoint = Parts.Child(root, "HP point", new(0f, look.HealthBarHeight, 0f));
        var aimPoint = Parts.Child(root, "Aim point", new(0f, 0.6f, 0f));
        var bar = Parts.FacingPanel(root, "HP bar", hpPoint.Transform.LocalPosition, new(120f, 20f));
        // Outlined, and the health gone is hatched: the bar reads without telling its red from its green.
        Parts.Image(bar, "Outline", Sprites.Rounded, new(120f, 20f), Rgba.Hex(0xF4F0E6));
        Parts.Image(bar, "Back", Sprites.Rounded, new(116f, 16f), Rgba.Hex(0x3FD46A));
        var fill = Parts.Image(bar, "Damage", Sprites.Hatched, new(110f, 10f), Rgba.Hex(0xB3243A));
        fill.Fill = UIFill.Horizontal;
        fill.FillAmount = 0f;

        root.AddComponent<GhostView>(g =>
        {
            g.MaxHP = kind.Health;
            g.HP = kind.Health;
            g.hpBar = bar;
            g.hpPoint = hpPoint.Transform;
            g.aimPoint = aimPoint.Transform;
            g.fillImage = fill;
            g.models = looks;
        });
    }

    private static Rgba Colour(string code, float opacity) => Rgba.Hex(ColourCode.Parse(code), opacity);

    // Few round parts: a hotel full of ghosts is what the renderer draws most of.
    private static Animator Sheet(SceneObject root, string name, Rgba sheet, Rgba eyes, Rgba? horns)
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
            Parts.Box(look, "Eye", new(side * 0.15f, 0.84f, 0.36f), new(0.12f, 0.17f, 0.06f), eyes);
            Parts.Shape(look, "Arm", ShapeKind.Sphere, new(side * 0.45f, 0.48f, 0.05f), new(0.22f, 0.32f, 0.2f), sheet);
            if (horns is { } horn)
            {
                Parts.Box(look, "Horn", new(side * 0.2f, 1.15f, 0f), new(0.1f, 0.22f, 0.1f), horn)
                    .Transform.LocalRotation = Angles.Euler(0f, 0f, side * -20f);
            }
        }
        Parts.Box(look, "Mouth", new(0f, 0.62f, 0.38f), new(0.18f, 0.08f, 0.04f), HotelPalette.Eyes);
        return animator;
    }

    // Taller than the sheet, with a hood, a ragged hem and red eyes: told apart at a glance in a dark room.
    private static Animator Wraith(SceneObject root, string name, Rgba shroud, Rgba eyes)
    {
        var look = Parts.Child(root, name, Vector3.Zero);
        var animator = look.AddComponent<Animator>(a =>
        {
            a.DefaultState = "Idle";
            a.Poses = CharacterPoses.Ghosts;
        });
        Parts.Shape(look, "Hood", ShapeKind.Sphere, new(0f, 1.1f, 0f), new(0.9f, 0.95f, 0.9f), shroud);
        Parts.Shape(look, "Robe", ShapeKind.Cylinder, new(0f, 0.5f, 0f), new(1.0f, 1.0f, 1.0f), shroud);
        Parts.Shape(look, "Hem", ShapeKind.Cylinder, new(0f, 0.08f, 0f), new(1.15f, 0.16f, 1.15f), shroud with { A = 150 });
        Parts.Box(look, "Face", new(0f, 1.08f, 0.36f), new(0.5f, 0.4f, 0.06f), HotelPalette.Eyes);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Parts.Box(look, "Eye", new(side * 0.12f, 1.12f, 0.4f), new(0.1f, 0.08f, 0.04f), eyes);
            Parts.Shape(look, "Claw", ShapeKind.Sphere, new(side * 0.58f, 0.75f, 0.1f), new(0.24f, 0.4f, 0.22f), shroud);
        }
        return animator;
    }
}
