/*
 * Adds a grid of identical furnished rooms to PlaceholderScene's content, then a camera that looks
 * down on them. Build works out where each room goes and hands that point to AddRoom, which hangs
 * the furniture, guest, floor panel and counter under one room object, so positions there are
 * relative to the room. Shape and Image are the helpers that turn a row of numbers into a child
 * object with one configured component. No state is kept here between calls; the result lives in
 * the scene passed in.
 */
using System.Numerics;
using MoonlightLodge.App;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Bench;

/// <summary>
/// The placeholder room plus a grid of furnished rooms, each with a zone panel, a counter and a
/// sleeper: about as much to draw as the full hotel, all in view of one overview camera.
/// </summary>
internal static class HotelSizedScene
{
    /// <summary>
    /// These counts set the drawing load: AddRoom makes 15 shapes, so 5 by 4 rooms add 300.
    /// </summary>
    public const int Columns = 5;
    public const int Rows = 4;

    public static void Build(Scene scene)
    {
        PlaceholderScene.Build(scene);
        // Columns are centred on x = 0, from (0 - 2) * 6 = -12 to 12, and rows run from z = 10 to
        // 28. The step of 6 must stay above the 5.8 a room spans between its walls' outer faces,
        // or neighbours overlap.
        for (int row = 0; row < Rows; row++)
        for (int column = 0; column < Columns; column++)
            AddRoom(scene, new Vector3((column - (Columns - 1) / 2f) * 6f, 0f, 10f + row * 6f));

        var overview = scene.CreateObject("Overview camera").AddComponent<VirtualCamera>(v =>
        {
            v.Priority = 100;
            v.FieldOfView = 60f;
        });
        overview.Transform.Position = new Vector3(0f, 22f, -8f);
        // Needs the position set just before: the view direction is target minus position, here
        // (0, -22, 24).
        overview.Transform.Rotation = Angles.LookRotation(new Vector3(0f, 0f, 16f) - overview.Transform.Position);
    }

    private static void AddRoom(Scene scene, Vector3 at)
    {
        var room = scene.CreateObject("Room");
        room.Transform.LocalPosition = at;
        Shape(scene, room, ShapeKind.Plane, new(0f, 0.01f, 0f), new(5.6f, 1f, 5.6f), 0x8A6A50);
        Shape(scene, room, ShapeKind.Box, new(0f, 1.25f, 2.8f), new(5.6f, 2.5f, 0.2f), 0xC9B79C);
        Shape(scene, room, ShapeKind.Box, new(-2.8f, 1.25f, 0f), new(0.2f, 2.5f, 5.6f), 0xB8A58A);
        Shape(scene, room, ShapeKind.Box, new(2.8f, 1.25f, 0f), new(0.2f, 2.5f, 5.6f), 0xB8A58A);
        // The bed is stacked by hand: the frame ends at 0.4, the mattress fills 0.4 to 0.6, and
        // the pillow and blanket sink slightly into it. Changing one height means moving the
        // pieces above.
        Shape(scene, room, ShapeKind.Box, new(1.5f, 0.2f, 1.2f), new(1.4f, 0.4f, 2.2f), 0x8B5A2B);
        Shape(scene, room, ShapeKind.Box, new(1.5f, 0.5f, 1.2f), new(1.3f, 0.2f, 2.1f), 0xE8E4DA);
        Shape(scene, room, ShapeKind.Box, new(1.5f, 0.66f, 1.95f), new(0.9f, 0.14f, 0.4f), 0xFFFFFF);
        Shape(scene, room, ShapeKind.Box, new(1.5f, 0.63f, 0.7f), new(1.34f, 0.1f, 1.3f), 0x3E6FB0);
        Shape(scene, room, ShapeKind.Cylinder, new(-1.8f, 0.35f, 1.8f), new(0.8f, 0.7f, 0.8f), 0x7B5B3E);
        Shape(scene, room, ShapeKind.Sphere, new(-1.8f, 0.95f, 1.8f), new(0.4f, 0.4f, 0.4f), 0xFFE9A8);
        Shape(scene, room, ShapeKind.Box, new(-1f, 1.1f, -2.6f), new(0.15f, 2.2f, 0.3f), 0x4A3322);
        Shape(scene, room, ShapeKind.Box, new(0.2f, 1.1f, -2.6f), new(0.15f, 2.2f, 0.3f), 0x4A3322);
        // The door leaf is centred between its posts, (-1 + 0.2) / 2 = -0.4.
        Shape(scene, room, ShapeKind.Box, new(-0.4f, 1.1f, -2.6f), new(1f, 2.1f, 0.08f), 0x6E4A2F);

        var guest = scene.CreateObject("Guest", room);
        guest.Transform.LocalPosition = new(1.5f, 0.6f, 0.5f);
        guest.Transform.LocalRotation = Angles.Yaw(180f);
        guest.AddComponent<Animator>(a => a.DefaultState = "Sleep");
        Shape(scene, guest, ShapeKind.Capsule, new(0f, 0.55f, 0f), new(0.5f, 1.1f, 0.5f), 0xD98E48);
        Shape(scene, guest, ShapeKind.Sphere, new(0f, 1.3f, 0f), new(0.42f, 0.42f, 0.42f), 0xF1C8A0);
        // Child of the room, not of the guest, so the guest's half turn does not move it.
        var sleep = scene.CreateObject("Sleep", room);
        sleep.Transform.LocalPosition = new(1.5f, 1.2f, 1.6f);
        sleep.AddComponent<ParticleEffect>(e => { e.Kind = ParticleKind.Sleep; e.Size = 1.4f; });

        var zone = scene.CreateObject("Zone", room);
        zone.Transform.LocalPosition = new(-1.2f, 0.03f, -0.8f);
        // Tips the panel flat, just above the floor plane at 0.01.
        zone.Transform.LocalRotation = Angles.Euler(90f, 0f, 0f);
        zone.AddComponent<WorldPanel>(p => p.Size = new(160f, 160f));
        Image(scene, zone, Sprites.Ring, 160f, 0xFFFFFF, 0.25f, 1f);
        // Same size as the faint whole ring, so this one covers 60 percent of that circle.
        Image(scene, zone, Sprites.Ring, 160f, 0xFFC83D, 1f, 0.6f);
        Image(scene, zone, Sprites.Up, 50f, 0xFFFFFF, 1f, 1f);
        scene.CreateObject("Price", zone).AddComponent<UIText>(t => { t.Text = "450"; t.FontSize = 30f; t.Offset = new(0f, 36f); });

        var counter = scene.CreateObject("Counter", room);
        counter.Transform.LocalPosition = new(1.5f, 2.2f, 1.2f);
        counter.AddComponent<WorldPanel>(p => p.Size = new(150f, 56f));
        // Image makes a square, so the returned component is resized to the panel's 150 by 56.
        Image(scene, counter, Sprites.Rounded, 150f, 0x141A26, 0.8f, 1f).Size = new(150f, 56f);
        scene.CreateObject("Income", counter).AddComponent<UIText>(t => { t.Text = "+120"; t.FontSize = 30f; t.Size = new(150f, 40f); });
    }

    private static void Shape(Scene scene, SceneObject parent, ShapeKind kind, Vector3 position, Vector3 size, uint color)
    {
        var obj = scene.CreateObject(kind.ToString(), parent);
        obj.Transform.LocalPosition = position;
        obj.AddComponent<Shape>(s => { s.Kind = kind; s.Size = size; s.Color = Rgba.Hex(color); });
    }

    private static UIImage Image(Scene scene, SceneObject parent, string sprite, float size, uint color, float opacity, float fill) =>
        scene.CreateObject(sprite, parent).AddComponent<UIImage>(i =>
        {
            i.Sprite = sprite;
            i.Size = new(size, size);
            i.Color = Rgba.Hex(color, opacity);
            // Only a fill below 1 needs the radial mode; at 1 the picture is drawn whole.
            i.Fill = fill < 1f ? UIFill.Radial : UIFill.None;
            i.FillAmount = fill;
        });
}
