using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>Small building steps shared by the scene's builders: objects, shapes, walls, effects and UI widgets.</summary>
internal static class Parts
{
    public static SceneObject Child(SceneObject parent, string name, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        if (localRotation is { } rotation) obj.Transform.LocalRotation = rotation;
        return obj;
    }

    /// <summary>
    /// A shape whose object sits at <paramref name="localPosition"/> (the shape's centre).
    /// A fixed part of the level (<paramref name="isFixed"/>) never moves, so it is drawn from the GPU with its neighbours.
    /// </summary>
    public static Shape Shape(SceneObject parent, string name, ShapeKind kind, Vector3 localPosition, Vector3 size, Rgba color,
        bool isFixed = false) =>
        Child(parent, name, localPosition).AddComponent<Shape>(s =>
        {
            s.Kind = kind;
            s.Size = size;
            s.Color = color;
            s.Static = isFixed;
        });

    public static Shape Box(SceneObject parent, string name, Vector3 localPosition, Vector3 size, Rgba color, bool isFixed = false) =>
        Shape(parent, name, ShapeKind.Box, localPosition, size, color, isFixed);

    /// <summary>A flat floor piece standing <paramref name="height"/> above its parent's origin; floors never move.</summary>
    public static Shape Floor(SceneObject parent, string name, Vector3 center, float width, float depth, Rgba color, float height = 0.01f) =>
        Shape(parent, name, ShapeKind.Plane, center with { Y = height }, new Vector3(width, 1f, depth), color, isFixed: true);

    /// <summary>A solid box standing on the floor: it blocks the player and walkers' paths, and never moves.</summary>
    public static SceneObject Wall(SceneObject parent, string name, Vector3 floorCenter, Vector3 size, Rgba color)
    {
        var shape = Box(parent, name, floorCenter with { Y = floorCenter.Y + size.Y / 2f }, size, color, isFixed: true);
        shape.SceneObject.AddComponent<BoxCollider>(c => c.Size = size);
        return shape.SceneObject;
    }

    /// <summary>A wall in the hotel's colours, tall outer ones darker, with a dark cap that reads its line from above.</summary>
    public static void CappedWall(SceneObject parent, string name, Vector3 floorCenter, Vector3 size, HotelStyle style)
    {
        var wall = Wall(parent, name, floorCenter, size, size.Y > HotelLayout.WallHeight ? style.OuterWall : style.InnerWall);
        Box(wall, "Cap", new(0f, size.Y / 2f + 0.03f, 0f), new(size.X + 0.04f, 0.06f, size.Z + 0.04f), style.Trim, isFixed: true);
    }

    /// <summary>Marks every shape built so far on <paramref name="part"/> and below it as a fixed part of the level.</summary>
    public static void MarkFixed(SceneObject part)
    {
        foreach (var shape in part.GetComponentsInChildren<Shape>(includeInactive: true)) shape.Static = true;
    }

    public static ParticleEffect Effect(SceneObject parent, string name, Vector3 localPosition, ParticleKind kind, Rgba color, float size, bool active = true)
    {
        var obj = Child(parent, name, localPosition);
        var effect = obj.AddComponent<ParticleEffect>(e =>
        {
            e.Kind = kind;
            e.Color = color;
            e.Size = size;
        });
        obj.SetActive(active);
        return effect;
    }

    /// <summary>
    /// A menu on a canvas of its own over the HUD: its screen object; under it the panel, a backdrop that
    /// dims the whole window by <paramref name="dim"/>; and in the panel's middle an opaque box that hides
    /// the pinned labels under it and draws the interface no larger than holds it.
    /// </summary>
    public static (SceneObject Screen, SceneObject Panel, UIImage Box) MenuBox(Scene scene, string canvasName, string screenName, Vector2 boxSize, float dim)
    {
        var canvas = scene.CreateObject(canvasName);
        canvas.AddComponent<Canvas>();
        var screen = scene.CreateObject(screenName, canvas);
        var panel = scene.CreateObject("Panel", screen);
        panel.AddComponent<UIImage>(i => (i.Anchor, i.Color) = (UIAnchor.Fill, Rgba.Hex(0x05070D, dim)));
        var box = Image(panel, "Box", Sprites.Rounded, boxSize, HotelPalette.MenuPanel);
        box.CoversPinnedPanels = true;
        box.SceneObject.AddComponent<FitOnScreen>();
        return (screen, panel, box);
    }

    public static UIImage Image(SceneObject parent, string name, string sprite, Vector2 size, Rgba color, Vector2 offset = default,
        UIAnchor anchor = UIAnchor.Center) =>
        parent.Scene.CreateObject(name, parent).AddComponent<UIImage>(i =>
        {
            i.Sprite = sprite;
            i.Size = size;
            i.Color = color;
            i.Offset = offset;
            i.Anchor = anchor;
        });

    public static UIText Text(SceneObject parent, string name, string text, float fontSize, Vector2 size, Vector2 offset = default,
        UIAnchor anchor = UIAnchor.Center, TextAlignment alignment = TextAlignment.Center) =>
        parent.Scene.CreateObject(name, parent).AddComponent<UIText>(t =>
        {
            t.Text = text;
            t.FontSize = fontSize;
            t.Size = size;
            t.Offset = offset;
            t.Anchor = anchor;
            t.Alignment = alignment;
        });

    /// <summary>The word a price of 0 reads as, centred where the icon and the number stand; hidden until the price is 0.</summary>
    public static UIText FreeText(SceneObject parent, float fontSize, Vector2 offset, UIAnchor anchor)
    {
        var free = Text(parent, "Free", "FREE", fontSize, new(120f, fontSize + 4f), offset, anchor);
        free.Color = HotelPalette.Gold;
        free.SceneObject.SetActive(false);
        return free;
    }

    /// <summary>A panel in the world that always faces the camera (counters, health bars).</summary>
    public static SceneObject FacingPanel(SceneObject parent, string name, Vector3 localPosition, Vector2 size)
    {
        var obj = Child(parent, name, localPosition);
        obj.AddComponent<CameraLookAt>();
        obj.AddComponent<WorldPanel>(p => p.Size = size);
        return obj;
    }

    /// <summary>
    /// A label pinned to the screen at a point of the world: upright, sized like the screen's UI and
    /// drawn over the scene; <paramref name="screenOffset"/> moves it from the point, in canvas pixels.
    /// </summary>
    public static SceneObject ScreenLabel(SceneObject parent, string name, Vector3 localPosition, Vector2 size, Vector2 screenOffset)
    {
        var obj = Child(parent, name, localPosition);
        obj.AddComponent<WorldPanel>(p => (p.Size, p.PinnedToScreen, p.ScreenOffset) = (size, true, screenOffset));
        return obj;
    }

    /// <summary>A character walking on the level's surface, with the trigger that opens doors and meets rooms.</summary>
    public static NavAgent Walker(SceneObject root, float speed, float angularSpeed)
    {
        var agent = root.AddComponent<NavAgent>(a =>
        {
            a.Speed = speed;
            a.AngularSpeed = angularSpeed;
        });
        root.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = 0.35f;
            c.Center = new Vector3(0f, 0.6f, 0f);
        });
        root.AddComponent<TriggerListenerComponent>();
        return agent;
    }
}
