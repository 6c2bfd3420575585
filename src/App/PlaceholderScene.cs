/*
 * Builds the whole placeholder room in code from simple shapes, effects and panels. Build adds a
 * PlaceholderDirector first, then runs one builder for each part of the room and stores the
 * objects they return on the director, which animates them later. The order counts: the player's
 * laser aims at the ghost, and the cameras follow the player, so each must exist before the next
 * is built. The small Add helpers and FacingPanel at the end create an object, place it and set up
 * its component. Several texts and positions here repeat start values used by the director's
 * routines and have to change together with them.
 */
using System.Numerics;
using MoonlightLodge.Engine;

namespace MoonlightLodge.App;

/// <summary>
/// A small room that uses every render component, shown until the hotel scene takes its place:
/// a guest asleep in bed, a ghost, the player walking and shooting it, a door, a zone ring that
/// fills, counters, a HUD with a button, the joystick and a two-camera rig.
/// </summary>
internal static class PlaceholderScene
{
    private static readonly Rgba Skin = Rgba.Hex(0xF1C8A0);
    private static readonly Rgba Panel = Rgba.Hex(0x141A26, 0.8f);
    private static readonly Rgba Gold = Rgba.Hex(0xFFC83D);

    public static void Build(Scene scene)
    {
        // The director's properties are still null at this point; the lines below fill them, so
        // Start must not run before Build is done.
        var director = scene.CreateObject("Director").AddComponent<PlaceholderDirector>();
        BuildRoom(scene);
        director.Guest = BuildGuest(scene);
        (director.Ghost, director.GhostHealth) = BuildGhost(scene);
        (director.Player, director.PlayerModel, director.Laser) = BuildPlayer(scene, director.Ghost);
        (director.Door, director.DoorGlow) = BuildDoor(scene);
        (director.ZoneFill, director.ZonePrice, director.ZoneSparkle) = BuildZone(scene);
        director.RoomIncome = BuildRoomCounter(scene);
        (director.Joystick, director.Money, director.CameraButton) = BuildHud(scene);
        (director.CenterCamera, director.SideCamera) = BuildCameras(scene, director.Player);
    }

    private static void BuildRoom(Scene scene)
    {
        // Positions are centres and sizes are full extents, so the floor spans x -7 to 7 and z -5
        // to 5.
        AddShape(scene, "Floor", ShapeKind.Plane, new(0f, 0f, 0f), new(14f, 1f, 10f), Rgba.Hex(0x7A5C44));
        AddShape(scene, "Carpet", ShapeKind.Plane, new(0f, 0.01f, -1f), new(6f, 1f, 3f), Rgba.Hex(0x7A2E3A));
        // There is no wall on the near side, at z -5, because the cameras look in from there. This
        // wall's inner face is at 5 - 0.15 = 4.85.
        AddShape(scene, "Back wall", ShapeKind.Box, new(0f, 1.5f, 5f), new(14f, 3f, 0.3f), Rgba.Hex(0xC9B79C));
        AddShape(scene, "Left wall", ShapeKind.Box, new(-7f, 1.5f, 0f), new(0.3f, 3f, 10f), Rgba.Hex(0xB8A58A));
        AddShape(scene, "Right wall", ShapeKind.Box, new(7f, 1.5f, 0f), new(0.3f, 3f, 10f), Rgba.Hex(0xB8A58A));

        // The bed is stacked by height: the frame reaches 0.4 and the mattress 0.6. Pillow and
        // blanket start just below 0.6, so they sink in slightly and leave no gap.
        AddShape(scene, "Bed frame", ShapeKind.Box, new(4.5f, 0.2f, 3f), new(1.4f, 0.4f, 2.2f), Rgba.Hex(0x8B5A2B));
        AddShape(scene, "Mattress", ShapeKind.Box, new(4.5f, 0.5f, 3f), new(1.3f, 0.2f, 2.1f), Rgba.Hex(0xE8E4DA));
        AddShape(scene, "Pillow", ShapeKind.Box, new(4.5f, 0.66f, 3.75f), new(0.9f, 0.14f, 0.4f), Rgba.White);
        AddShape(scene, "Blanket", ShapeKind.Box, new(4.5f, 0.63f, 2.5f), new(1.34f, 0.1f, 1.3f), Rgba.Hex(0x3E6FB0));

        AddShape(scene, "Table", ShapeKind.Cylinder, new(-5f, 0.35f, -2.5f), new(1.1f, 0.7f, 1.1f), Rgba.Hex(0x7B5B3E));
        // Stands on the table top at 0.7 and ends at 1.3, inside the shade, which begins at 1.2.
        AddShape(scene, "Lamp stem", ShapeKind.Cylinder, new(-5f, 1f, -2.5f), new(0.1f, 0.6f, 0.1f), Rgba.Hex(0x333333));
        AddShape(scene, "Lamp shade", ShapeKind.Sphere, new(-5f, 1.4f, -2.5f), new(0.4f, 0.4f, 0.4f), Rgba.Hex(0xFFE9A8));
        AddEffect(scene, "Lamp glow", new(-5f, 1.4f, -2.5f), ParticleKind.Glow, Rgba.Hex(0xFFD98A), 1.4f);

        var crate = AddShape(scene, "Crate", ShapeKind.Box, new(-5.6f, 0.4f, 3.6f), new(0.8f, 0.8f, 0.8f), Rgba.Hex(0xA0784A));
        AddShape(scene, "Small crate", ShapeKind.Box, new(-4.6f, 0.3f, 3.9f), new(0.6f, 0.6f, 0.6f), Rgba.Hex(0x8E6A40))
            .Transform.LocalRotation = Angles.Yaw(25f);
        // A child of the crate, so its position counts from the crate's centre: 0.4 + 0.6 = 1.0,
        // less the radius 0.2, rests it on the crate's top at 0.8.
        AddShape(scene, "Ball", ShapeKind.Sphere, new(0f, 0.6f, 0f), new(0.4f, 0.4f, 0.4f), Rgba.Hex(0xE04F5F), crate.SceneObject);
        AddShape(scene, "Plant pot", ShapeKind.Cylinder, new(6f, 0.3f, -3.8f), new(0.6f, 0.6f, 0.6f), Rgba.Hex(0xB5562E));
        AddShape(scene, "Plant", ShapeKind.Sphere, new(6f, 1f, -3.8f), new(0.9f, 1f, 0.9f), Rgba.Hex(0x3F8F4A));

        var sign = scene.CreateObject("Sign");
        // Hangs 0.05 in front of the back wall's inner face; any further back and the wall would
        // hide it.
        sign.Transform.LocalPosition = new(-1.6f, 2.4f, 4.8f);
        sign.AddComponent<TextLabel>(l => { l.Text = "MOONLIGHT LODGE"; l.Height = 0.45f; l.Color = Rgba.Hex(0xFFE9A8); });
    }

    private static SceneObject BuildGuest(Scene scene)
    {
        // Feet at the origin; turned round so that lying down puts the head on the pillow.
        var guest = scene.CreateObject("Guest");
        // The height is the mattress top. The head sits 1.3 up the body, so when the guest lies
        // down it comes to z 2.3 + 1.3 = 3.6, over the pillow that starts at 3.55.
        guest.Transform.LocalPosition = new(4.5f, 0.6f, 2.3f);
        guest.Transform.LocalRotation = Angles.Yaw(180f);
        guest.AddComponent<Animator>(a => a.DefaultState = "Sleep");
        AddShape(scene, "Body", ShapeKind.Capsule, new(0f, 0.55f, 0f), new(0.5f, 1.1f, 0.5f), Rgba.Hex(0xD98E48), guest);
        AddShape(scene, "Head", ShapeKind.Sphere, new(0f, 1.3f, 0f), new(0.42f, 0.42f, 0.42f), Skin, guest);
        // The effect has no parent and is placed in the room near the pillow, so it has to be
        // moved by hand if the bed or the guest moves.
        AddEffect(scene, "Sleep", new(4.3f, 1f, 3.4f), ParticleKind.Sleep, Rgba.Hex(0xCFE3FF), 1.2f);
        return guest;
    }

    private static (SceneObject Ghost, UIImage Health) BuildGhost(Scene scene)
    {
        var ghost = scene.CreateObject("Ghost");
        ghost.Transform.LocalPosition = new(-1.5f, 0.7f, 3f);
        ghost.AddComponent<Animator>(a => a.DefaultState = "Attack");
        var sheet = Rgba.Hex(0xEAF2FF, 0.85f);
        // The head must stay the ghost's first child: BuildPlayer aims the laser at GetChild(0).
        AddShape(scene, "Head", ShapeKind.Sphere, new(0f, 0.6f, 0f), new(0.9f, 0.9f, 0.9f), sheet, ghost);
        AddShape(scene, "Sheet", ShapeKind.Cylinder, new(0f, 0.2f, 0f), new(0.9f, 0.5f, 0.9f), sheet, ghost);
        AddShape(scene, "Left eye", ShapeKind.Sphere, new(-0.17f, 0.68f, -0.38f), new(0.14f, 0.18f, 0.1f), Rgba.Hex(0x1A1A2E), ghost);
        AddShape(scene, "Right eye", ShapeKind.Sphere, new(0.17f, 0.68f, -0.38f), new(0.14f, 0.18f, 0.1f), Rgba.Hex(0x1A1A2E), ghost);

        // The bar stands on its own above the ghost and is not its child, so it neither turns with
        // the ghost nor plays its animation.
        var bar = FacingPanel(scene, "Ghost health", new(-1.5f, 2.1f, 3f), new(120f, 20f));
        AddImage(scene, bar, Sprites.Rounded, new(120f, 20f), Rgba.Hex(0x1E1E28, 0.85f));
        // 112x12 inside 120x20 leaves an even border of 4 around the fill.
        var fill = AddImage(scene, bar, Sprites.Square, new(112f, 12f), Rgba.Hex(0xE8455A));
        // The director lowers FillAmount during the shooting, and this mode makes the bar shrink
        // sideways.
        fill.Fill = UIFill.Horizontal;
        return (ghost, fill);
    }

    private static (SceneObject Player, Animator Model, Line Laser) BuildPlayer(Scene scene, SceneObject ghost)
    {
        var player = scene.CreateObject("Player");
        // The same point as the first of the director's Route, which is why Walk can start with
        // the second.
        player.Transform.LocalPosition = new(-3f, 0f, -2f);
        // The outer object is the one the director moves and turns, while the animator sits on
        // this child, so the two do not write to the same transform.
        var model = scene.CreateObject("Model", player);
        var animator = model.AddComponent<Animator>(a => a.DefaultState = "Idle");
        AddShape(scene, "Body", ShapeKind.Capsule, new(0f, 0.6f, 0f), new(0.55f, 1.2f, 0.55f), Rgba.Hex(0x3C7DD9), model);
        AddShape(scene, "Head", ShapeKind.Sphere, new(0f, 1.45f, 0f), new(0.45f, 0.45f, 0.45f), Skin, model);
        AddShape(scene, "Cap", ShapeKind.Cylinder, new(0f, 1.65f, 0f), new(0.48f, 0.12f, 0.48f), Rgba.Hex(0x1F3F7A), model);
        AddShape(scene, "Visor", ShapeKind.Box, new(0f, 1.63f, 0.27f), new(0.34f, 0.06f, 0.22f), Rgba.Hex(0x1F3F7A), model);
        AddShape(scene, "Pack", ShapeKind.Box, new(0f, 0.95f, -0.32f), new(0.42f, 0.5f, 0.2f), Rgba.Hex(0x8A93A6), model);
        // A cylinder stands along y, so it is tipped 90 degrees to point forward. Its length of
        // 0.5 then reaches from z 0 to 0.5, where the laser begins.
        AddShape(scene, "Gun", ShapeKind.Cylinder, new(0.3f, 0.95f, 0.25f), new(0.12f, 0.5f, 0.12f), Rgba.Hex(0x4DF0FF), model)
            .Transform.LocalRotation = Angles.Euler(90f, 0f, 0f);

        var laserObject = scene.CreateObject("Laser", player);
        laserObject.Transform.LocalPosition = new(0.3f, 0.95f, 0.5f);
        var laser = laserObject.AddComponent<Line>(l =>
        {
            // Ends the beam on the ghost's head, so the ghost must already have its shapes.
            l.Target = ghost.Transform.GetChild(0);
            l.Color = Rgba.Hex(0x4DF0FF, 0.9f);
            l.Width = 0.16f;
        });
        // Stays off until Shoot turns it on, and Shoot turns it off again.
        laserObject.SetActive(false);
        return (player, animator, laser);
    }

    private static (Animator Door, SceneObject Glow) BuildDoor(Scene scene)
    {
        AddShape(scene, "Door post", ShapeKind.Box, new(2.1f, 1.15f, 4.8f), new(0.15f, 2.3f, 0.3f), Rgba.Hex(0x4A3322));
        AddShape(scene, "Door post", ShapeKind.Box, new(3.3f, 1.15f, 4.8f), new(0.15f, 2.3f, 0.3f), Rgba.Hex(0x4A3322));
        // 1.35 wide around x 2.7 gives 2.025 to 3.375, exactly the outer edges of the two posts.
        AddShape(scene, "Door lintel", ShapeKind.Box, new(2.7f, 2.35f, 4.8f), new(1.35f, 0.15f, 0.3f), Rgba.Hex(0x4A3322));
        var hinge = scene.CreateObject("Door");
        hinge.Transform.LocalPosition = new(2.2f, 0f, 4.62f);
        var animator = hinge.AddComponent<Animator>();
        // Shifted by half its width so that the door turns about its edge, not its middle. It
        // spans x 2.2 to 3.2, between post faces at 2.175 and 3.225.
        AddShape(scene, "Leaf", ShapeKind.Box, new(0.5f, 1.1f, 0f), new(1f, 2.2f, 0.08f), Rgba.Hex(0x6E4A2F), hinge);
        AddShape(scene, "Knob", ShapeKind.Sphere, new(0.85f, 1.05f, -0.07f), new(0.1f, 0.1f, 0.1f), Gold, hinge);

        // The object is returned, not the effect, because SwingDoor switches the whole object on
        // and off.
        var glow = AddEffect(scene, "Door glow", new(2.7f, 1.2f, 4.55f), ParticleKind.Glow, Rgba.Hex(0xB070FF, 0.8f), 2f).SceneObject;
        // Kept apart from the hinge, so that the label stays in place while the door swings.
        var label = scene.CreateObject("Door label");
        label.Transform.LocalPosition = new(2.7f, 2.75f, 4.6f);
        label.AddComponent<PlaceholderFaceCamera>();
        label.AddComponent<TextLabel>(l => { l.Text = "Room 1"; l.Height = 0.3f; });
        return (animator, glow);
    }

    private static (UIImage Fill, UIText Price, ParticleEffect Sparkle) BuildZone(Scene scene)
    {
        // The flat parts lie at different heights so that they do not flicker through each other:
        // floor 0, carpet 0.01, this outline 0.02 and the panel 0.03.
        var outline = AddShape(scene, "Zone outline", ShapeKind.Ring, new(-3f, 0.02f, 0.5f), new(2.3f, 1f, 2.3f), Rgba.Hex(0xFFFFFF, 0.5f));
        outline.RingWidth = 0.05f;

        var zone = scene.CreateObject("Zone");
        zone.Transform.LocalPosition = new(-3f, 0.03f, 0.5f);
        zone.Transform.LocalRotation = Angles.Euler(90f, 0f, 0f); // lie the panel on the floor
        zone.AddComponent<WorldPanel>(p => p.Size = new(200f, 200f));
        // A faint full ring serves as the track. The gold one of the same size lies on it and is
        // drawn round as FillZone raises its amount.
        AddImage(scene, zone, Sprites.Ring, new(200f, 200f), Rgba.Hex(0xFFFFFF, 0.25f));
        var fill = AddImage(scene, zone, Sprites.Ring, new(200f, 200f), Gold);
        fill.Fill = UIFill.Radial;
        // Starts empty, as FillZone begins its count at zero.
        fill.FillAmount = 0f;
        AddImage(scene, zone, Sprites.Bed, new(70f, 70f), Rgba.White).Offset = new(0f, -22f);
        // Must equal the price that FillZone starts from, which first rewrites this text at 200.
        var price = AddText(scene, zone, "150", 36f, new(120f, 40f));
        price.Offset = new(0f, 38f);

        // Silent at the start; FillZone plays it each time the ring is full.
        var sparkle = AddEffect(scene, "Zone sparkle", new(-3f, 0.2f, 0.5f), ParticleKind.Sparkle, Gold, 1f, playOnEnable: false);
        return (fill, price, sparkle);
    }

    private static UIText BuildRoomCounter(Scene scene)
    {
        // Placed over the bed, at the same x and z.
        var counter = FacingPanel(scene, "Room income", new(4.5f, 2.85f, 3f), new(150f, 56f));
        AddImage(scene, counter, Sprites.Rounded, new(150f, 56f), Panel);
        var coin = AddImage(scene, counter, Sprites.Coin, new(40f, 40f), Gold);
        coin.Anchor = UIAnchor.Left;
        coin.Offset = new(10f, 0f);
        // The text box takes the right 90 of the panel's 150 less a margin of 8, so it runs from
        // 52 to 142 and clears the coin, which ends at 50.
        var text = AddText(scene, counter, "+0", 30f, new(90f, 40f));
        text.Anchor = UIAnchor.Right;
        text.Offset = new(-8f, 0f);
        return text;
    }

    private static (Joystick Joystick, UIText Money, UIButton Button) BuildHud(Scene scene)
    {
        var canvas = scene.CreateObject("HUD");
        canvas.AddComponent<Canvas>();
        var joystick = scene.CreateObject("Joystick", canvas).AddComponent<Joystick>();

        var title = AddText(scene, canvas, "Moonlight Lodge", 36f, new(600f, 40f));
        title.Anchor = UIAnchor.Top;
        // Offsets count to the right and down from the anchor, so items anchored at the right or
        // bottom need negative ones to move inwards.
        title.Offset = new(0f, 18f);
        var hint = AddText(scene, canvas, "WASD, arrows or drag to move", 20f, new(600f, 24f));
        hint.Anchor = UIAnchor.Bottom;
        hint.Offset = new(0f, -12f);
        hint.Color = Rgba.Hex(0xFFFFFF, 0.7f);

        var moneyPanel = AddImage(scene, canvas, Sprites.Rounded, new(210f, 60f), Panel);
        moneyPanel.Anchor = UIAnchor.TopLeft;
        moneyPanel.Offset = new(16f, 16f);
        // Parented to the panel and not the canvas, so its anchor is the panel's left edge and it
        // moves along with the panel.
        var coin = AddImage(scene, moneyPanel.SceneObject, Sprites.Coin, new(44f, 44f), Gold);
        coin.Anchor = UIAnchor.Left;
        coin.Offset = new(10f, 0f);
        // Must match the money that CountIncome starts with.
        var money = AddText(scene, moneyPanel.SceneObject, "1250", 32f, new(140f, 40f));
        money.Anchor = UIAnchor.Left;
        money.Offset = new(64f, 0f);
        // Keeps the first digit in place next to the coin while the number grows.
        money.Alignment = TextAlignment.Left;

        var ghostPanel = AddImage(scene, canvas, Sprites.Rounded, new(210f, 60f), Panel);
        ghostPanel.Anchor = UIAnchor.TopLeft;
        // The money panel ends at 16 + 60 = 76, so this leaves a gap of 10 below it.
        ghostPanel.Offset = new(16f, 86f);
        var ghostIcon = AddImage(scene, ghostPanel.SceneObject, Sprites.Ghost, new(44f, 44f), Rgba.Hex(0xEAF2FF));
        ghostIcon.Anchor = UIAnchor.Left;
        ghostIcon.Offset = new(10f, 0f);
        var ghosts = AddText(scene, ghostPanel.SceneObject, "3", 32f, new(140f, 40f));
        ghosts.Anchor = UIAnchor.Left;
        ghosts.Offset = new(64f, 0f);
        ghosts.Alignment = TextAlignment.Left;

        var buttonObject = scene.CreateObject("Camera button", canvas);
        var button = buttonObject.AddComponent<UIButton>(b =>
        {
            b.Anchor = UIAnchor.TopRight;
            b.Offset = new(-16f, 16f);
            b.Size = new(72f, 72f);
        });
        AddImage(scene, buttonObject, Sprites.Gear, new(44f, 44f), Rgba.White);
        var moon = scene.CreateObject("Night button", canvas).AddComponent<UIButton>(b =>
        {
            b.Anchor = UIAnchor.TopRight;
            // Sits left of the camera button, which takes up 16 + 72 = 88 from the right edge,
            // with a gap of 12.
            b.Offset = new(-100f, 16f);
            b.Size = new(72f, 72f);
            b.Color = Rgba.Hex(0x6C4BC4);
            // This button is only for show: it takes no input and is not returned to the director.
            b.Interactable = false;
        });
        AddImage(scene, moon.SceneObject, Sprites.Moon, new(44f, 44f), Rgba.Hex(0xFFE9A8));
        return (joystick, money, button);
    }

    private static (VirtualCamera Center, VirtualCamera Side) BuildCameras(Scene scene, SceneObject player)
    {
        var rig = scene.CreateObject("Camera rig");
        var center = scene.CreateObject("Center camera", rig).AddComponent<VirtualCamera>(v =>
        {
            v.Follow = player.Transform;
            // Up and behind the player, towards the open side of the room. The point looked at
            // lies 1.5 beyond him, which shows more of the room ahead.
            v.FollowOffset = new(0f, 7f, -6.5f);
            v.LookAt = player.Transform;
            v.LookAtOffset = new(0f, 0.8f, 1.5f);
            v.FieldOfView = 55f;
        });
        var side = scene.CreateObject("Side camera", rig).AddComponent<VirtualCamera>(v =>
        {
            v.Follow = player.Transform;
            v.FollowOffset = new(-5f, 6f, -5.5f);
            v.LookAt = player.Transform;
            v.LookAtOffset = new(0f, 0.8f, 1f);
            v.FieldOfView = 50f;
            // Starts on the low value of the pair that SwitchCamera flips between, so the first
            // switch raises it to 1.
            v.Priority = -1;
        });
        // The one real camera; the other two only describe views. RunWithJoystick looks it up
        // without a null check, and the facing panels copy its rotation.
        var main = scene.CreateObject("Main camera");
        main.AddComponent<Camera>();
        main.AddComponent<CameraBrain>();
        return (center, side);
    }

    /// <summary>
    /// The position is relative to the parent if there is one, otherwise to the room. The size goes
    /// to the Shape and not to the transform, so children are not stretched by it. The shape is
    /// returned for further changes such as RingWidth.
    /// </summary>
    private static Shape AddShape(Scene scene, string name, ShapeKind kind, Vector3 position, Vector3 size, Rgba color, SceneObject? parent = null)
    {
        var obj = parent is null ? scene.CreateObject(name) : scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj.AddComponent<Shape>(s => { s.Kind = kind; s.Size = size; s.Color = color; });
    }

    /// <summary>
    /// Takes no parent, so the position is in room coordinates even where the effect belongs to a
    /// figure.
    /// </summary>
    private static ParticleEffect AddEffect(Scene scene, string name, Vector3 position, ParticleKind kind, Rgba color, float size,
        bool playOnEnable = true)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalPosition = position;
        return obj.AddComponent<ParticleEffect>(e => { e.Kind = kind; e.Color = color; e.Size = size; e.PlayOnEnable = playOnEnable; });
    }

    /// <summary>
    /// PlaceholderFaceCamera overwrites the rotation in each LateUpdate, so a rotation set on such
    /// a panel does not last. The zone panel, which must lie flat, is therefore built without this
    /// helper.
    /// </summary>
    private static SceneObject FacingPanel(Scene scene, string name, Vector3 position, Vector2 size)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalPosition = position;
        obj.AddComponent<PlaceholderFaceCamera>();
        obj.AddComponent<WorldPanel>(p => p.Size = size);
        return obj;
    }

    /// <summary>
    /// The sprite's name is also the object's name, so several objects share one. Keep the returned
    /// image instead of searching by name.
    /// </summary>
    private static UIImage AddImage(Scene scene, SceneObject parent, string sprite, Vector2 size, Rgba color) =>
        scene.CreateObject(sprite, parent).AddComponent<UIImage>(i => { i.Sprite = sprite; i.Size = size; i.Color = color; });

    private static UIText AddText(Scene scene, SceneObject parent, string text, float fontSize, Vector2 size) =>
        scene.CreateObject("Text", parent).AddComponent<UIText>(t => { t.Text = text; t.FontSize = fontSize; t.Size = size; });
}
