using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// The sound switch, stored as a setting of its own beside the saved progress (1 on, 0 off, on
/// until first switched), so that the stored player record keeps its layout and old saves stay readable.
/// </summary>
internal static class SoundSetting
{
    public const string Key = "sound.on";

    private static readonly StoredInt Stored = new(Key, 1, v => v is 0 or 1, "0 or 1");

    /// <summary>Read every time a sound plays, so it builds no message.</summary>
    public static bool IsOn(ISettingsStore settings) => Stored.Read(settings) == 1;

    /// <summary>As <see cref="IsOn"/>, and an unusable stored value is logged with the default used.</summary>
    public static bool IsOnChecked(ISettingsStore settings, IEngineLog log) => Stored.ReadChecked(settings, log) == 1;

    /// <summary>Turns the sound the other way and stores it; returns the new state.</summary>
    public static bool Switch(ISettingsStore settings)
    {
        bool on = !IsOn(settings);
        settings.SetInt(Key, on ? 1 : 0);
        return on;
    }
}
