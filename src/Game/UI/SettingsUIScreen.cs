using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// The settings button and the small panel it shows and hides, with the haptics, sound and
/// full-screen switches, the frame-rate choice, the effects, ambience and music volumes, the camera-shake
/// and mute-in-the-background switches, the colour-filter choice, the full-numbers switch and the
/// interface-size choice, on as many pages as the screen needs, turned by the page turner. Each
/// switch's picture, the choice's text and each slider show a state; the screen changes nothing itself.
/// </summary>
public sealed class SettingsUIScreen : UIScreen
{
    internal SceneObject settings = null!;
    internal UIButton settingsButton = null!;

    internal UIButton hapticButton = null!;
    /// <summary>The picture on the haptics button.</summary>
    internal UIImage hapticImage = null!;
    internal string hapticOn = "";
    internal string hapticOff = "";

    internal UIButton soundButton = null!;
    /// <summary>The picture on the sound button.</summary>
    internal UIImage soundImage = null!;
    internal string soundOn = "";
    internal string soundOff = "";

    internal UIButton fullScreenButton = null!;
    internal UIImage fullScreenImage = null!;
    internal string fullScreenOn = "";
    internal string fullScreenOff = "";

    internal UIButton frameCapButton = null!;
    internal UIText frameCapText = null!;

    internal UISlider effectsSlider = null!;
    internal UIText effectsLabel = null!;
    internal UISlider ambienceSlider = null!;
    internal UIText ambienceLabel = null!;
    internal UISlider musicSlider = null!;
    internal UIText musicLabel = null!;

    internal UIButton cameraShakeButton = null!;
    internal UIText cameraShakeText = null!;
    internal UIButton muteInBackgroundButton = null!;
    internal UIText muteInBackgroundText = null!;
    internal UIButton colourFilterButton = null!;
    internal UIText colourFilterText = null!;
    internal UIButton fullNumbersButton = null!;
    internal UIText fullNumbersText = null!;
    internal UIButton interfaceSizeButton = null!;
    internal UIText interfaceSizeText = null!;

    internal UIPages pages = null!;
    internal UIButton previousPageButton = null!;
    internal UIButton nextPageButton = null!;

    public event Action? OnSettingsButtonClick;
    public event Action? OnHapticButtonClick;
    public event Action? OnSoundButtonClick;
    public event Action? OnFullScreenButtonClick;
    public event Action? OnFrameCapButtonClick;
    public event Action<int>? OnEffectsMoved;
    public event Action<int>? OnAmbienceMoved;
    public event Action<int>? OnMusicMoved;
    public event Action? OnCameraShakeClick;
    public event Action? OnMuteInBackgroundClick;
    public event Action? OnColourFilterClick;
    public event Action? OnFullNumbersClick;
    public event Action? OnInterfaceSizeClick;

    public override void Subscribe()
    {
        settingsButton.Clicked += () => OnSettingsButtonClick?.Invoke();
        hapticButton.Clicked += () => OnHapticButtonClick?.Invoke();
        soundButton.Clicked += () => OnSoundButtonClick?.Invoke();
        fullScreenButton.Clicked += () => OnFullScreenButtonClick?.Invoke();
        frameCapButton.Clicked += () => OnFrameCapButtonClick?.Invoke();
        effectsSlider.Moved += volume => OnEffectsMoved?.Invoke(volume);
        ambienceSlider.Moved += volume => OnAmbienceMoved?.Invoke(volume);
        musicSlider.Moved += volume => OnMusicMoved?.Invoke(volume);
        cameraShakeButton.Clicked += () => OnCameraShakeClick?.Invoke();
        muteInBackgroundButton.Clicked += () => OnMuteInBackgroundClick?.Invoke();
        colourFilterButton.Clicked += () => OnColourFilterClick?.Invoke();
        fullNumbersButton.Clicked += () => OnFullNumbersClick?.Invoke();
        interfaceSizeButton.Clicked += () => OnInterfaceSizeClick?.Invoke();
        previousPageButton.Clicked += () => pages.Turn(-1);
        nextPageButton.Clicked += () => pages.Turn(1);
    }

    public void ToggleSettings() => settings.SetActive(!settings.ActiveSelf);

    public void ToggleHaptic(bool isEnabled) => hapticImage.Sprite = isEnabled ? hapticOn : hapticOff;

    public void ToggleSound(bool isEnabled) => soundImage.Sprite = isEnabled ? soundOn : soundOff;

    public void ShowFullScreen(bool isFullScreen) => fullScreenImage.Sprite = isFullScreen ? fullScreenOn : fullScreenOff;

    public void ShowFrameCap(string cap) => frameCapText.Text = cap;

    public void ShowEffects(int volume) => Show(effectsSlider, effectsLabel, "Effects", volume);

    public void ShowAmbience(int volume) => Show(ambienceSlider, ambienceLabel, "Ambience", volume);

    public void ShowMusic(int volume) => Show(musicSlider, musicLabel, "Music", volume);

    public void ShowCameraShake(bool on) => cameraShakeText.Text = "Camera shake: " + (on ? "on" : "off");

    public void ShowMuteInBackground(bool on) => muteInBackgroundText.Text = "Mute in the background: " + (on ? "on" : "off");

    public void ShowColourFilter(string filter) => colourFilterText.Text = "Colour filter: " + filter;

    public void ShowFullNumbers(bool on) => fullNumbersText.Text = "Full numbers: " + (on ? "on" : "off");
    /// <summary>Shows the size and, with the panel open, lays it out again for it, on the page that holds this row.</summary>
    public void ShowInterfaceSize(string size)
    {
        interfaceSizeText.Text = "Interface size: " + size;
        if (settings.ActiveInHierarchy) pages.Arrange(keepInSight: interfaceSizeButton);
    }

    private static void Show(UISlider slider, UIText label, string name, int volume)
    {
        slider.Show(volume);
        label.Text = $"{name} {slider.Value}";
    }
}
