using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// The settings button shows and hides the settings panel. Its haptics switch turns haptic
/// feedback on and off and saves the progress at once; its sound switch turns the game's sound
/// on and off, stored as a setting of its own.
/// </summary>
public sealed class SettingsSystem : GameSystemWithScreen<SettingsUIScreen>
{
    public override void OnInit()
    {
        screen.OnSettingsButtonClick += ToggleSettings;
        screen.OnHapticButtonClick += ToggleHaptic;
        screen.OnSoundButtonClick += ToggleSound;
        screen.ToggleHaptic(player.VibroOn);
        screen.ToggleSound(SoundSetting.IsOn(Scene.Services.Settings));
    }

    public override void OnGameEnd()
    {
        screen.OnSettingsButtonClick -= ToggleSettings;
        screen.OnHapticButtonClick -= ToggleHaptic;
        screen.OnSoundButtonClick -= ToggleSound;
    }

    private void ToggleSettings() => screen.ToggleSettings();

    // Saved whatever the tutorial step: the choice is the player's, made just now.
    private void ToggleHaptic()
    {
        player.VibroOn = !player.VibroOn;
        screen.ToggleHaptic(player.VibroOn);
        Bootstrap.Instance!.SaveGame();
    }

    private void ToggleSound() => screen.ToggleSound(SoundSetting.Switch(Scene.Services.Settings));
}
