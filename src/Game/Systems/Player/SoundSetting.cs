using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// The sound switch, stored as a setting of its own beside the saved progress (1 on, 0 off, on
/// until first switched), so that the stored player record keeps its layout and old saves stay readable.
/// </summary>
internal static class SoundSetting
{
    public const string Key = "sound.on";

    public static bool IsOn(ISettingsStore settings) => settings.GetInt(Key, 1) == 1;

    /// <summary>Turns the sound the other way and stores it; returns the new state.</summary>
    public static bool Switch(ISettingsStore settings)
    {
        bool on = !IsOn(settings);
        settings.SetInt(Key, on ? 1 : 0);
        return on;
    }
}
