using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Snippets.SettingsPanel;

/// <summary>
/// The panel's two switches, each stored as an integer setting of its own: 1 on, 0 off. A
/// missing setting reads as on; any number but 1 reads as off.
/// </summary>
public sealed class SettingsData
{
    private const string _soundKey = "game.sound.state";
    private const string _hapticKey = "game.haptic.state";

    private readonly ISettingsStore settings;

    public bool SoundState;
    public bool HapticState;

    public SettingsData(ISettingsStore settings)
    {
        this.settings = settings;
        SoundState = Read(_soundKey);
        HapticState = Read(_hapticKey);
    }

    public void SwitchSound()
    {
        SoundState = !SoundState;
        SaveSound();
    }

    public void SwitchHaptic()
    {
        HapticState = !HapticState;
        SaveHaptic();
    }

    public void SaveSound() => settings.SetInt(_soundKey, SoundState ? 1 : 0);

    public void SaveHaptic() => settings.SetInt(_hapticKey, HapticState ? 1 : 0);

    private bool Read(string key) => settings.GetInt(key, 1) == 1;
}
