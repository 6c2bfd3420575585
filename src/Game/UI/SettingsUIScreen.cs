using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// The settings button and the small panel it shows and hides, with the haptics and sound
/// switches. Each switch's picture shows a state; the screen changes nothing itself.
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

    public event Action? OnSettingsButtonClick;
    public event Action? OnHapticButtonClick;
    public event Action? OnSoundButtonClick;

    public override void Subscribe()
    {
        settingsButton.Clicked += () => OnSettingsButtonClick?.Invoke();
        hapticButton.Clicked += () => OnHapticButtonClick?.Invoke();
        soundButton.Clicked += () => OnSoundButtonClick?.Invoke();
    }

    public void ToggleSettings() => settings.SetActive(!settings.ActiveSelf);

    public void ToggleHaptic(bool isEnabled) => hapticImage.Sprite = isEnabled ? hapticOn : hapticOff;

    public void ToggleSound(bool isEnabled) => soundImage.Sprite = isEnabled ? soundOn : soundOff;
}
