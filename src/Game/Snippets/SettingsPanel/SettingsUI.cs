using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Snippets.SettingsPanel;

/// <summary>
/// A panel with a sound switch and a haptics switch: a click turns the state, stores it, tells
/// the subscribers and shows the state's picture on the switch. What the states do (muting,
/// vibrating) and what the close button does are the owner's.
/// </summary>
public sealed class SettingsUI : Component
{
    internal string _soundEnabledSprite = "";
    internal string _soundDisabledSprite = "";
    internal string _hapticEnabledSprite = "";
    internal string _hapticDisabledSprite = "";
    internal UIButton? _soundButton;
    internal UIButton? _hapticButton;
    internal UIButton? _closeButton;

    /// <summary>The pictures on the two switches.</summary>
    internal UIImage? _soundImage;
    internal UIImage? _hapticImage;

    private SettingsData _data = null!;

    public bool SoundState => _data.SoundState;
    public bool HapticState => _data.HapticState;
    public UIButton? CloseButton => _closeButton;

    public event Action<bool>? OnSoundStateChanged;
    public event Action<bool>? OnHapticStateChanged;

    protected override void Start()
    {
        _data = new SettingsData(Scene.Services.Settings);
        if (_soundButton is not null) _soundButton.Clicked += SwitchSound;
        if (_hapticButton is not null) _hapticButton.Clicked += SwitchHaptic;
        UpdateSoundVisual();
        UpdateHapticVisual();
    }

    public void SwitchSound()
    {
        _data.SwitchSound();
        OnSoundStateChanged?.Invoke(_data.SoundState);
        UpdateSoundVisual();
    }

    public void SwitchHaptic()
    {
        _data.SwitchHaptic();
        OnHapticStateChanged?.Invoke(_data.HapticState);
        UpdateHapticVisual();
    }

    public void UpdateSoundVisual()
    {
        if (_soundImage is not null) _soundImage.Sprite = _data.SoundState ? _soundEnabledSprite : _soundDisabledSprite;
    }

    public void UpdateHapticVisual()
    {
        if (_hapticImage is not null) _hapticImage.Sprite = _data.HapticState ? _hapticEnabledSprite : _hapticDisabledSprite;
    }
}
