using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// The settings: a gear button at the top right of the screen and, below it, a small panel
/// (hidden at first) with the haptics and sound switches, each a picture over its name. It has a
/// canvas of its own above the pause menu, whose settings entry opens the same panel.
/// </summary>
internal static class SettingsScreenBuilder
{
    private const float Margin = 16f;
    private static readonly Vector2 GearSize = new(58f, 58f);
    private static readonly Vector2 PanelSize = new(250f, 186f);
    private static readonly Vector2 SwitchSize = new(92f, 92f);
    private static readonly Rgba SwitchColor = Rgba.Hex(0x3A4A66);

    public static SettingsUIScreen Build(Scene scene)
    {
        var canvas = scene.CreateObject("Settings UI");
        canvas.AddComponent<Canvas>();
        var screen = canvas.Scene.CreateObject("Settings screen", canvas);
        var panel = canvas.Scene.CreateObject("Panel", screen);
        var gear = Button(panel, "Settings button", Sprites.Circle, GearSize, HotelPalette.Panel, new(-Margin, 14f), UIAnchor.TopRight);
        Parts.Image(gear.SceneObject, "Gear", GameIcons.Gear, new(40f, 40f), Rgba.White);

        var settings = Parts.Image(panel, "Settings", Sprites.Rounded, PanelSize, HotelPalette.Panel, new(-Margin, 14f + GearSize.Y + 10f),
            UIAnchor.TopRight).SceneObject;
        Parts.Text(settings, "Title", "Settings", 24f, new(PanelSize.X, 34f), new(0f, 8f), UIAnchor.Top).Color = HotelPalette.Sign;
        var (haptic, hapticImage) = Switch(settings, "Vibration", -58f);
        var (sound, soundImage) = Switch(settings, "Sound", 58f);
        // A panel: while open it keeps the keyboard's focus, and Escape closes it.
        settings.AddComponent<UIPanel>();
        settings.SetActive(false);

        return screen.AddComponent<SettingsUIScreen>(s =>
        {
            s.shouldOpenWithState = true;
            s.statesToOpenWith = [GameStateID.Game, GameStateID.Night];
            s.settings = settings;
            s.settingsButton = gear;
            s.hapticButton = haptic;
            s.hapticImage = hapticImage;
            s.hapticOn = GameIcons.HapticOn;
            s.hapticOff = GameIcons.HapticOff;
            s.soundButton = sound;
            s.soundImage = soundImage;
            s.soundOn = GameIcons.SoundOn;
            s.soundOff = GameIcons.SoundOff;
        });
    }

    private static (UIButton Button, UIImage Picture) Switch(SceneObject settings, string name, float x)
    {
        var button = Button(settings, name, Sprites.Rounded, SwitchSize, SwitchColor, new(x, 48f), UIAnchor.Top);
        var picture = Parts.Image(button.SceneObject, "Picture", GameIcons.SoundOn, new(62f, 62f), Rgba.White);
        Parts.Text(settings, name + " label", name, 18f, new(110f, 24f), new(x, 146f), UIAnchor.Top).Color = Rgba.White;
        return (button, picture);
    }

    private static UIButton Button(SceneObject parent, string name, string sprite, Vector2 size, Rgba color, Vector2 offset, UIAnchor anchor) =>
        parent.Scene.CreateObject(name, parent).AddComponent<UIButton>(b =>
        {
            b.Sprite = sprite;
            b.Size = size;
            b.Color = color;
            b.Offset = offset;
            b.Anchor = anchor;
        });
}
