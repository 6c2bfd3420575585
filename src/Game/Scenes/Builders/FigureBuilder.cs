/*
 * Assembles a person out of primitive shapes under one new child of the given parent, so moving
 * that child carries every part. Build adds the animator first, then the body parts in the look's
 * colours, and leaves the headwear to Hat. Positions are local to the figure, with the floor at y
 * = 0, and the caller gets the animator to drive the poses.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// Builds a character's figure on its own object with its animation controller: a body, a head
/// with eyes looking along +z, shoes and a hat. The feet are at the object's origin.
/// </summary>
internal static class FigureBuilder
{
    private static readonly Rgba Shoes = Rgba.Hex(0x2A2420);

    public static Animator Build(SceneObject parent, string name, CharacterLook look)
    {
        var figure = Parts.Child(parent, name, Vector3.Zero);
        var animator = figure.AddComponent<Animator>(a =>
        {
            a.DefaultState = "Idle";
            a.Poses = CharacterPoses.People;
        });
        Parts.Shape(figure, "Body", ShapeKind.Capsule, new(0f, 0.58f, 0f), new(0.5f, 1f, 0.46f), look.Clothes);
        Parts.Shape(figure, "Head", ShapeKind.Sphere, new(0f, 1.3f, 0f), new(0.42f, 0.42f, 0.42f), look.Skin);
        // Mirrors an eye and a shoe across x = 0. A shoe is centred at half its 0.08 height, so
        // its sole rests on y = 0.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Parts.Box(figure, "Eye", new(side * 0.08f, 1.34f, 0.19f), new(0.06f, 0.08f, 0.05f), HotelPalette.Eyes);
            Parts.Box(figure, "Shoe", new(side * 0.12f, 0.04f, 0.05f), new(0.15f, 0.08f, 0.26f), Shoes);
        }
        Hat(figure, look.Hat, look.HatColor);
        return animator;
    }

    private static void Hat(SceneObject figure, HatKind hat, Rgba color)
    {
        // There is no default branch, so a value outside the four kinds adds nothing to the head.
        switch (hat)
        {
            case HatKind.Cap:
                Parts.Shape(figure, "Cap", ShapeKind.Cylinder, new(0f, 1.5f, 0f), new(0.44f, 0.1f, 0.44f), color);
                Parts.Box(figure, "Visor", new(0f, 1.47f, 0.24f), new(0.3f, 0.04f, 0.2f), color);
                break;
            case HatKind.TopHat:
                Parts.Shape(figure, "Brim", ShapeKind.Cylinder, new(0f, 1.49f, 0f), new(0.56f, 0.03f, 0.56f), color);
                // The crown's base is at 1.68 - 0.36 / 2 = 1.5, inside the brim that spans 1.475
                // to 1.505, so no gap shows.
                Parts.Shape(figure, "Crown", ShapeKind.Cylinder, new(0f, 1.68f, 0f), new(0.34f, 0.36f, 0.34f), color);
                break;
            case HatKind.Beanie:
                Parts.Shape(figure, "Beanie", ShapeKind.Sphere, new(0f, 1.45f, 0f), new(0.45f, 0.3f, 0.45f), color);
                Parts.Box(figure, "Pompom", new(0f, 1.61f, 0f), new(0.12f, 0.12f, 0.12f), Rgba.White);
                break;
            case HatKind.Hair:
                Parts.Shape(figure, "Hair", ShapeKind.Sphere, new(0f, 1.4f, -0.07f), new(0.46f, 0.4f, 0.42f), color);
                break;
        }
    }
}
