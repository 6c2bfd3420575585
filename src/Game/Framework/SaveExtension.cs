using MoonlightLodge.Engine;

namespace MoonlightLodge.Game;

/// <summary>Stores a value under a stored-settings key as Base64 of its binary encoding, and reads it back.</summary>
public static class SaveExtension
{
    public static void Save<T>(ISettingsStore settings, T value, string key) where T : class =>
        throw new NotImplementedException();

    /// <summary>
    /// The stored value, or <paramref name="defaultValue"/> when there is none. Text that cannot be
    /// decoded is logged and kept aside, never lost, and the default is returned.
    /// </summary>
    public static T Load<T>(ISettingsStore settings, IEngineLog log, string key, T defaultValue) where T : class =>
        settings.HasKey(key) ? throw new NotImplementedException() : defaultValue;
}
