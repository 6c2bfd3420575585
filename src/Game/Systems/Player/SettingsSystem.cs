using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// The settings button shows and hides the settings panel. Its haptics switch turns haptic
/// feedback on and off and saves the progress at once; its sound switch turns the game's sound
/// on and off, stored as a setting of its own, as are the three volumes, the full-screen switch
/// (the window follows the stored setting; F11 sets it too, so the picture follows it) and the
/// frame-rate cap, the camera shake (a pulse still rumbles the gamepad), the mute in the background, the
/// colour filter laid over the frame, full numbers, which every number on screen follows at once, and the
/// interface size.
/// </summary>
public sealed class SettingsSystem : GameSystemWithScreen<SettingsUIScreen>
{
    public override void OnInit()
    {
        screen.OnSettingsButtonClick += ToggleSettings;
        screen.OnHapticButtonClick += ToggleHaptic;
        screen.OnSoundButtonClick += ToggleSound;
        screen.ToggleHaptic(player.VibroOn);
        screen.ToggleSound(SoundSetting.IsOnChecked(Scene.Services.Settings, Scene.Services.Log));
        screen.OnFullScreenButtonClick += ToggleFullScreen;
        screen.OnFrameCapButtonClick += NextFrameCap;
        screen.OnEffectsMoved += SetEffects;
        screen.OnAmbienceMoved += SetAmbience;
        screen.OnMusicMoved += SetMusic;
        screen.OnCameraShakeClick += ToggleCameraShake;
        screen.OnMuteInBackgroundClick += ToggleMuteInBackground;
        screen.OnColourFilterClick += NextColourFilter;
        screen.OnFullNumbersClick += ToggleFullNumbers;
        screen.OnInterfaceSizeClick += NextInterfaceSize;
        var settings = Scene.Services.Settings;
        screen.ShowEffects(VolumeSettings.Effects.ReadChecked(settings, Scene.Services.Log));
        screen.ShowAmbience(VolumeSettings.Ambience.ReadChecked(settings, Scene.Services.Log));
        screen.ShowMusic(VolumeSettings.Music.ReadChecked(settings, Scene.Services.Log));
        screen.ShowFrameCap(FrameCap.Label(FrameCap.Setting.Read(settings)));
        screen.ShowCameraShake(ComfortSettings.CameraShake.ReadChecked(settings, Scene.Services.Log) == 1);
        screen.ShowMuteInBackground(ComfortSettings.MuteInBackground.ReadChecked(settings, Scene.Services.Log) == 1);
        screen.ShowColourFilter(ColourFilter.Label(ColourFilter.Setting.ReadChecked(settings, Scene.Services.Log)));
        screen.ShowFullNumbers(FullNumbers.Setting.ReadChecked(settings, Scene.Services.Log) == 1);
        screen.ShowInterfaceSize(InterfaceSize.Label(InterfaceSize.Setting.ReadChecked(settings, Scene.Services.Log)));
        ShowFullScreen();
    }

    public override void OnUpdate() => ShowFullScreen();

    public override void OnGameEnd()
    {
        screen.OnSettingsButtonClick -= ToggleSettings;
        screen.OnHapticButtonClick -= ToggleHaptic;
        screen.OnSoundButtonClick -= ToggleSound;
        screen.OnFullScreenButtonClick -= ToggleFullScreen;
        screen.OnFrameCapButtonClick -= NextFrameCap;
        screen.OnEffectsMoved -= SetEffects;
        screen.OnAmbienceMoved -= SetAmbience;
        screen.OnMusicMoved -= SetMusic;
        screen.OnCameraShakeClick -= ToggleCameraShake;
        screen.OnMuteInBackgroundClick -= ToggleMuteInBackground;
        screen.OnColourFilterClick -= NextColourFilter;
        screen.OnFullNumbersClick -= ToggleFullNumbers;
        screen.OnInterfaceSizeClick -= NextInterfaceSize;
    }

    private void ToggleCameraShake() => screen.ShowCameraShake(Flip(ComfortSettings.CameraShake));

    private void ToggleFullNumbers() => screen.ShowFullNumbers(Flip(FullNumbers.Setting));

    private void ToggleMuteInBackground() => screen.ShowMuteInBackground(Flip(ComfortSettings.MuteInBackground));

    // A switch stored as 1 or 0; returns the new state.
    private bool Flip(StoredInt setting)
    {
        bool on = setting.Read(Scene.Services.Settings) != 1;
        setting.Write(Scene.Services.Settings, on ? 1 : 0);
        return on;
    }

    private void ToggleSettings() => screen.ToggleSettings();

    // Saved whatever the tutorial step: the choice is the player's, made just now.
    private void ToggleHaptic()
    {
        player.VibroOn = !player.VibroOn;
        screen.ToggleHaptic(player.VibroOn);
        run.Save();
    }

    private void ToggleSound() => screen.ToggleSound(SoundSetting.Switch(Scene.Services.Settings));

    private void ToggleFullScreen()
    {
        var settings = Scene.Services.Settings;
        WindowSettings.FullScreen.Write(settings, WindowSettings.FullScreen.Read(settings) == 1 ? 0 : 1);
        ShowFullScreen();
    }

    private void ShowFullScreen() => screen.ShowFullScreen(WindowSettings.FullScreen.Read(Scene.Services.Settings) == 1);

    private void NextColourFilter()
    {
        var settings = Scene.Services.Settings;
        int next = ColourFilter.After(ColourFilter.Setting.Read(settings));
        ColourFilter.Setting.Write(settings, next);
        screen.ShowColourFilter(ColourFilter.Label(next));
    }

    private void NextInterfaceSize()
    {
        var settings = Scene.Services.Settings;
        int next = InterfaceSize.After(InterfaceSize.Setting.Read(settings));
        InterfaceSize.Setting.Write(settings, next);
        screen.ShowInterfaceSize(InterfaceSize.Label(next));
    }

    private void NextFrameCap()
    {
        var settings = Scene.Services.Settings;
        int next = FrameCap.After(FrameCap.Setting.Read(settings));
        FrameCap.Setting.Write(settings, next);
        screen.ShowFrameCap(FrameCap.Label(next));
    }

    private void SetEffects(int volume)
    {
        VolumeSettings.Effects.Write(Scene.Services.Settings, volume);
        screen.ShowEffects(volume);
    }

    private void SetAmbience(int volume)
    {
        VolumeSettings.Ambience.Write(Scene.Services.Settings, volume);
        screen.ShowAmbience(volume);
    }

    private void SetMusic(int volume)
    {
        VolumeSettings.Music.Write(Scene.Services.Settings, volume);
        screen.ShowMusic(volume);
    }
}
