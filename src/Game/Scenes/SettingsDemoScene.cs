/*
 * Assembles a small scene in code around one SettingsUI component. Build registers the icons, lays
 * out the canvas and panel, and only then adds SettingsUI, because that component is handed the
 * finished buttons and pictures. SettingsPanelDemo comes last, as it ties together the panel, the
 * reopening button and the status line. Switch and Button are the local helpers that keep the
 * controls alike.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Builders;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Snippets.SettingsPanel;

namespace MoonlightLodge.Game.Scenes;

/// <summary>
/// The settings panel's demo scene: the panel with its sound and vibration switches and its
/// close button, a line saying what the switches announced, and a button that opens the panel again.
/// </summary>
public static class SettingsDemoScene
{
    private static readonly Rgba Ink = Rgba.Hex(0xF2F4F8);
    private static readonly Rgba SwitchColor = Rgba.Hex(0x3A4A66);
    private static readonly Vector2 SwitchSize = new(120f, 120f);

    public static void Build(Scene scene)
    {
        GameIcons.Register(scene.Icons);
        scene.CreateObject("Camera").AddComponent<Camera>(c => c.Background = Rgba.Hex(0x1E2A3A));
        var canvas = scene.CreateObject("Screen");
        canvas.AddComponent<Canvas>();
        Parts.Text(canvas, "Title", "Settings panel", 40f, new(700f, 50f), new(0f, 40f), UIAnchor.Top).Color = Ink;
        Parts.Text(canvas, "Hint", "Each switch is stored as game.sound.state or game.haptic.state", 24f, new(900f, 30f), new(0f, 100f),
            UIAnchor.Top).Color = Ink.WithOpacity(0.7f);

        var panel = Parts.Image(canvas, "Panel", Sprites.Rounded, new(440f, 262f), Rgba.Hex(0x2C3B50), new(0f, -10f)).SceneObject;
        Parts.Text(panel, "Heading", "Settings", 30f, new(300f, 40f), new(0f, 18f), UIAnchor.Top).Color = Ink;
        var close = Button(panel, "Close", new(44f, 44f), Rgba.Hex(0x8F3A3A), new(-14f, 14f), UIAnchor.TopRight);
        Parts.Text(close.SceneObject, "Label", "X", 24f, new(44f, 44f)).Color = Ink;
        // Centres 180 apart and switches 120 wide leave a gap of 60 between the two.
        var (sound, soundImage) = Switch(panel, "Sound", -90f);
        var (haptic, hapticImage) = Switch(panel, "Vibration", 90f);
        // Sits on the panel's own object. Each switch needs its button, its image and a sprite for
        // both states, so a switch added here needs all four.
        var settings = panel.AddComponent<SettingsUI>(s =>
        {
            s._soundEnabledSprite = GameIcons.SoundOn;
            s._soundDisabledSprite = GameIcons.SoundOff;
            s._hapticEnabledSprite = GameIcons.HapticOn;
            s._hapticDisabledSprite = GameIcons.HapticOff;
            s._soundButton = sound;
            s._hapticButton = haptic;
            s._closeButton = close;
            s._soundImage = soundImage;
            s._hapticImage = hapticImage;
        });

        var status = Parts.Text(canvas, "Status", "", 24f, new(700f, 36f), new(0f, -120f), UIAnchor.Bottom);
        status.Color = HotelPalette.Sign;
        // A child of the canvas, not of the panel, so hiding the panel's object does not hide the
        // button that brings it back.
        var open = Button(canvas, "Open settings", new(260f, 66f), Rgba.Hex(0x3A6FD8), new(0f, -10f), UIAnchor.Center);
        Parts.Text(open.SceneObject, "Label", "Open settings", 24f, new(260f, 66f)).Color = Ink;

        scene.CreateObject("Demo").AddComponent<SettingsPanelDemo>(d =>
        {
            d.panel = settings;
            d.openButton = open;
            d.status = status;
        });
    }

    /// <summary>
    /// Returns the button and its picture separately, because SettingsUI takes them in separate
    /// fields.
    /// </summary>
    private static (UIButton Button, UIImage Picture) Switch(SceneObject panel, string name, float x)
    {
        var button = Button(panel, name, SwitchSize, SwitchColor, new(x, 76f), UIAnchor.Top);
        // Both switches start with the sound picture, the vibration one too; the sprites for their
        // states are given to SettingsUI.
        var picture = Parts.Image(button.SceneObject, "Picture", GameIcons.SoundOn, new(84f, 84f), Rgba.White);
        // The caption hangs from the panel rather than the button, so it repeats x to stay in line
        // with its switch.
        Parts.Text(panel, name + " label", name, 24f, new(160f, 30f), new(x, 206f), UIAnchor.Top).Color = Ink;
        return (button, picture);
    }

    private static UIButton Button(SceneObject parent, string name, Vector2 size, Rgba color, Vector2 offset, UIAnchor anchor) =>
        parent.Scene.CreateObject(name, parent).AddComponent<UIButton>(b =>
        {
            b.Size = size;
            b.Color = color;
            b.Offset = offset;
            b.Anchor = anchor;
        });
}
