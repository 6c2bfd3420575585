using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Systems.Player;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// The settings: a gear button at the top right of the screen and, below it, a panel (hidden at
/// first) of blocks flowed into columns: the haptics and sound switches, each a picture over its name,
/// the full-screen switch and the frame-rate choice, the three volume sliders, then a list of switches and
/// choices that say their state in words. Where the canvas is too small for them all (a large interface
/// size), the blocks go on pages with a page turner at the foot. It has a canvas of its
/// own above the pause menu, whose settings entry opens the same panel.
/// </summary>
internal static class SettingsScreenBuilder
{
    private const float Margin = 16f;
    private static readonly Vector2 GearSize = new(58f, 58f);
    private const float ColumnWidth = 360f;
    private const float FontSize = 24f;
    private static readonly Vector2 RowSize = new(ColumnWidth, 48f);
    private static readonly Vector2 PairSize = new(ColumnWidth, 128f);
    private static readonly Vector2 SliderBlockSize = new(ColumnWidth, 66f);
    private static readonly Vector2 TrackSize = new(ColumnWidth - 30f, 26f);
    private static readonly Rgba TrackColor = Rgba.Hex(0x26324A);
    private static readonly Rgba FillColor = Rgba.Hex(0x5B8DEF);
    private static readonly Vector2 SwitchSize = new(92f, 92f);
    private static readonly Rgba SwitchColor = Rgba.Hex(0x3A4A66);
    private const float PairX = 90f;
    private static readonly Vector2 TurnerButtonSize = new(56f, 44f);

    public static SettingsUIScreen Build(Scene scene)
    {
        var canvas = scene.CreateObject("Settings UI");
        canvas.AddComponent<Canvas>();
        var screen = canvas.Scene.CreateObject("Settings screen", canvas);
        var panel = canvas.Scene.CreateObject("Panel", screen);
        var gear = Button(panel, "Settings button", Sprites.Circle, GearSize, HotelPalette.Panel, new(-Margin, 14f), UIAnchor.TopRight);
        Parts.Image(gear.SceneObject, "Gear", GameIcons.Gear, new(40f, 40f), Rgba.White);
        gear.CoversPinnedPanels = true;

        var frame = Parts.Image(panel, "Settings", Sprites.Rounded, new(ColumnWidth, ColumnWidth), HotelPalette.MenuPanel, new(-Margin, 14f + GearSize.Y + 10f),
            UIAnchor.TopRight);
        frame.CoversPinnedPanels = true;
        var settings = frame.SceneObject;
        var title = Parts.Text(settings, "Title", "Settings", 30f, new(ColumnWidth, 36f), new(0f, 8f), UIAnchor.Top);
        title.Color = HotelPalette.Sign;
        var pages = settings.AddComponent<UIPages>(p => p.Frame = frame);

        var pair = Block(settings, "Vibration and sound", PairSize, pages);
        var (haptic, hapticImage) = Switch(pair, "Vibration", -PairX);
        var (sound, soundImage) = Switch(pair, "Sound", PairX);
        var window = Block(settings, "Window", PairSize, pages);
        var (fullScreen, fullScreenImage) = Switch(window, "Full screen", -PairX);
        var (frameCap, frameCapText) = Choice(window, "Frame rate", PairX);
        var (effects, effectsLabel) = Slider(settings, "Effects", pages);
        var (ambience, ambienceLabel) = Slider(settings, "Ambience", pages);
        var (music, musicLabel) = Slider(settings, "Music", pages);
        // The list starts a column of its own.
        var (cameraShake, cameraShakeText) = Row(settings, "Camera shake", pages, startsColumn: true);
        var (muteInBackground, muteInBackgroundText) = Row(settings, "Mute in the background", pages);
        var (colourFilter, colourFilterText) = Row(settings, "Colour filter", pages);
        var (fullNumbers, fullNumbersText) = Row(settings, "Full numbers", pages);
        CarryRowsBuilder.Build(settings, screen, pages, RowSize, SwitchColor);
        // Interface size stays last: pressed, it lays the panel out anew, and its row is on the last page.
        var (interfaceSize, interfaceSizeText) = Row(settings, "Interface size", pages);
        var (turner, previousPage, nextPage, pageText) = Turner(settings);
        pages.Turner = turner;
        pages.PageText = pageText;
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
            s.interfaceSizeButton = interfaceSize;
            s.interfaceSizeText = interfaceSizeText;
            s.pages = pages;
            s.previousPageButton = previousPage;
            s.nextPageButton = nextPage;
        });
    }

    // A block of the flow that holds more than one widget; it draws nothing itself.
    private static SceneObject Block(SceneObject settings, string name, Vector2 size, UIPages pages)
    {
        var block = Parts.Image(settings, name, Sprites.Square, size, Rgba.Transparent);
        pages.Add(block);
        return block.SceneObject;
    }

    // At the panel's foot: a button each way round the pages, and which page shows.
    private static (SceneObject Turner, UIButton Previous, UIButton Next, UIText Page) Turner(SceneObject settings)
    {
        var turner = Parts.Image(settings, "Page turner", Sprites.Square, new(ColumnWidth, TurnerButtonSize.Y), Rgba.Transparent, new(0f, -12f),
            UIAnchor.Bottom).SceneObject;
        var previous = Button(turner, "Previous page", Sprites.Rounded, TurnerButtonSize, SwitchColor, default, UIAnchor.Left);
        Parts.Text(previous.SceneObject, "Label", "<", FontSize, TurnerButtonSize);
        var next = Button(turner, "Next page", Sprites.Rounded, TurnerButtonSize, SwitchColor, default, UIAnchor.Right);
        Parts.Text(next.SceneObject, "Label", ">", FontSize, TurnerButtonSize);
        var page = Parts.Text(turner, "Page", "", FontSize, new(ColumnWidth - 2f * TurnerButtonSize.X - 16f, TurnerButtonSize.Y));
        page.Color = Rgba.White;
        page.ShrinkToFit = true;
        turner.SetActive(false);
        return (turner, previous, next, page);
    }

    private static (UIButton Button, UIImage Picture) Switch(SceneObject block, string name, float x)
    {
        var button = Button(block, name, Sprites.Rounded, SwitchSize, SwitchColor, new(x, 0f), UIAnchor.Top);
        var picture = Parts.Image(button.SceneObject, "Picture", GameIcons.SoundOn, new(62f, 62f), Rgba.White);
        Label(block, name, x);
        return (button, picture);
    }

    // A switch-sized button whose text says the choice it steps through.
    private static (UIButton Button, UIText Choice) Choice(SceneObject block, string name, float x)
    {
        var button = Button(block, name, Sprites.Rounded, SwitchSize, SwitchColor, new(x, 0f), UIAnchor.Top);
        var text = Parts.Text(button.SceneObject, "Choice", "", FontSize, SwitchSize - new Vector2(8f, 0f));
        text.ShrinkToFit = true;
        Label(block, name, x);
        return (button, text);
    }

    private static void Label(SceneObject block, string name, float x)
    {
        var label = Parts.Text(block, name + " label", name, FontSize, new(ColumnWidth / 2f - 4f, 28f), new(x, SwitchSize.Y + 6f), UIAnchor.Top);
        label.Color = Rgba.White;
        label.ShrinkToFit = true;
    }

    // A label with the value over a track: the track is a button, so the focus and the pointer reach it.
    private static (UISlider Slider, UIText Label) Slider(SceneObject settings, string name, UIPages pages)
    {
        var block = Block(settings, name + " block", SliderBlockSize, pages);
        var label = Parts.Text(block, name + " label", name, FontSize, new(TrackSize.X, 28f), new(0f, 0f), UIAnchor.Top, TextAlignment.Left);
        label.Color = Rgba.White;
        var track = Button(block, name, Sprites.Rounded, TrackSize, TrackColor, new(0f, 34f), UIAnchor.Top);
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

    // A switch or choice of the list: a wide button whose text says the setting and its state.
    private static (UIButton Button, UIText Text) Row(SceneObject settings, string name, UIPages pages, bool startsColumn = false)
    {
        var button = Button(settings, name, Sprites.Rounded, RowSize, SwitchColor, default, UIAnchor.TopLeft);
        pages.Add(button, startsColumn);
        var text = Parts.Text(button.SceneObject, "State", name, FontSize, RowSize - new Vector2(20f, 0f));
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
