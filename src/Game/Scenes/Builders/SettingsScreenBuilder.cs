using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Systems.Player;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// The settings: a gear button at the top right of the screen and, below it, a panel (hidden at
/// first) of two columns. On the left the haptics and sound switches, each a picture over its name,
/// under them the full-screen switch and the frame-rate choice, and at the bottom the three volume
/// sliders; on the right a list of switches and choices that say their state in words. It has a canvas of its
/// own above the pause menu, whose settings entry opens the same panel.
/// </summary>
internal static class SettingsScreenBuilder
{
    private const float Margin = 16f;
    private static readonly Vector2 GearSize = new(58f, 58f);
    private static readonly Vector2 PanelSize = new(580f, 512f);
    private const float LeftColumn = -145f;
    private const float RightColumn = 145f;
    private static readonly Vector2 RowSize = new(270f, 44f);
    private static readonly Vector2 TrackSize = new(220f, 26f);
    private static readonly Rgba TrackColor = Rgba.Hex(0x26324A);
    private static readonly Rgba FillColor = Rgba.Hex(0x5B8DEF);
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
        gear.CoversPinnedPanels = true;

        var settings = Parts.Image(panel, "Settings", Sprites.Rounded, PanelSize, HotelPalette.Panel, new(-Margin, 14f + GearSize.Y + 10f),
            UIAnchor.TopRight).SceneObject;
        Parts.Text(settings, "Title", "Settings", 24f, new(PanelSize.X, 34f), new(0f, 8f), UIAnchor.Top).Color = HotelPalette.Sign;
        var (haptic, hapticImage) = Switch(settings, "Vibration", LeftColumn - 58f);
        var (sound, soundImage) = Switch(settings, "Sound", LeftColumn + 58f);
        // Longer names than the first row's, in smaller letters so that they keep apart.
        var (fullScreen, fullScreenImage) = Switch(settings, "Full screen", LeftColumn - 58f, 178f, labelSize: 15f);
        var (frameCap, frameCapText) = Choice(settings, "Frame rate", LeftColumn + 58f, 178f);
        var (effects, effectsLabel) = Slider(settings, "Effects", 318f);
        var (ambience, ambienceLabel) = Slider(settings, "Ambience", 382f);
        var (music, musicLabel) = Slider(settings, "Music", 446f);
        var (cameraShake, cameraShakeText) = Row(settings, "Camera shake", 48f);
        var (muteInBackground, muteInBackgroundText) = Row(settings, "Mute in the background", 100f);
        var (colourFilter, colourFilterText) = Row(settings, "Colour filter", 152f);
        var (fullNumbers, fullNumbersText) = Row(settings, "Full numbers", 204f);
        CarryRowsBuilder.Build(settings, screen, 256f);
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
            s.fullScreenButton = fullScreen;
            s.fullScreenImage = fullScreenImage;
            s.fullScreenOn = WindowIcons.FullScreenOn;
            s.fullScreenOff = WindowIcons.FullScreenOff;
            s.frameCapButton = frameCap;
            s.frameCapText = frameCapText;
            s.effectsSlider = effects;
            s.effectsLabel = effectsLabel;
            s.ambienceSlider = ambience;
            s.ambienceLabel = ambienceLabel;
            s.musicSlider = music;
            s.musicLabel = musicLabel;
            s.cameraShakeButton = cameraShake;
            s.cameraShakeText = cameraShakeText;
            s.muteInBackgroundButton = muteInBackground;
            s.muteInBackgroundText = muteInBackgroundText;
            s.colourFilterButton = colourFilter;
            s.colourFilterText = colourFilterText;
            s.fullNumbersButton = fullNumbers;
            s.fullNumbersText = fullNumbersText;
        });
    }

    private static (UIButton Button, UIImage Picture) Switch(SceneObject settings, string name, float x, float top = 48f, float labelSize = 18f)
    {
        var button = Button(settings, name, Sprites.Rounded, SwitchSize, SwitchColor, new(x, top), UIAnchor.Top);
        var picture = Parts.Image(button.SceneObject, "Picture", GameIcons.SoundOn, new(62f, 62f), Rgba.White);
        Parts.Text(settings, name + " label", name, labelSize, new(120f, 24f), new(x, top + 98f), UIAnchor.Top).Color = Rgba.White;
        return (button, picture);
    }

    // A switch-sized button whose text says the choice it steps through.
    private static (UIButton Button, UIText Choice) Choice(SceneObject settings, string name, float x, float top)
    {
        var button = Button(settings, name, Sprites.Rounded, SwitchSize, SwitchColor, new(x, top), UIAnchor.Top);
        var text = Parts.Text(button.SceneObject, "Choice", "", 22f, SwitchSize);
        text.Anchor = UIAnchor.Fill;
        Parts.Text(settings, name + " label", name, 15f, new(120f, 24f), new(x, top + 98f), UIAnchor.Top).Color = Rgba.White;
        return (button, text);
    }

    // A label with the value over a track: the track is a button, so the focus and the pointer reach it.
    private static (UISlider Slider, UIText Label) Slider(SceneObject settings, string name, float top)
    {
        var label = Parts.Text(settings, name + " label", name, 18f, new(TrackSize.X, 24f), new(LeftColumn, top), UIAnchor.Top, TextAlignment.Left);
        label.Color = Rgba.White;
        var track = Button(settings, name, Sprites.Rounded, TrackSize, TrackColor, new(LeftColumn, top + 28f), UIAnchor.Top);
        var fill = Parts.Image(track.SceneObject, "Fill", Sprites.Rounded, TrackSize, FillColor);
        fill.Anchor = UIAnchor.Fill;
        fill.Fill = UIFill.Horizontal;
        var knob = Parts.Image(track.SceneObject, "Knob", Sprites.Circle, new(TrackSize.Y + 6f, TrackSize.Y + 6f), Rgba.White,
            anchor: UIAnchor.Left);
        var slider = track.SceneObject.AddComponent<UISlider>(s =>
        {
            s.Max = VolumeSettings.Max;
            s.Step = VolumeSettings.Step;
            s.Fill = fill;
            s.Knob = knob;
        });
        return (slider, label);
    }

    // A switch of the right column: a wide button whose text says the setting and its state.
    private static (UIButton Button, UIText Text) Row(SceneObject settings, string name, float top)
    {
        var button = Button(settings, name, Sprites.Rounded, RowSize, SwitchColor, new(RightColumn, top), UIAnchor.Top);
        var text = Parts.Text(button.SceneObject, "State", name, 20f, RowSize - new Vector2(20f, 0f));
        text.ShrinkToFit = true;
        return (button, text);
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
