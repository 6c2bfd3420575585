using System.Globalization;
using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Framework;

/// <summary>
/// Stores a value under a stored-settings key as Base64 of its binary encoding, and reads it back.
/// Without a type table the value is the player's progress; other stored values bring their own.
/// </summary>
public static class SaveExtension
{
    // A fresh instance, so that only the store's default answer is this very string.
    private static readonly string NotText = new('\0', 1);

    public static void Save<T>(ISettingsStore settings, T value, string key) where T : class =>
        Save(settings, value, key, StoredProgressTypes.Table);

    public static void Save<T>(ISettingsStore settings, T value, string key, StoredTypeTable types) where T : class =>
        settings.SetString(key, Base64Text.Encode(StoredGraphWriter.Write(value, types)));

    /// <summary>
    /// The stored value, or <paramref name="defaultValue"/> when there is none. A value that cannot be
    /// decoded, or that <paramref name="check"/> finds damaged, is logged and kept aside under a key
    /// dated <paramref name="utcNow"/>, never lost; then the backup's value is tried, and only then
    /// is the default returned.
    /// </summary>
    /// <param name="check">The first problem of a decoded value, or null when it is sound.</param>
    public static T Load<T>(ISettingsStore settings, IEngineLog log, string key, T defaultValue, DateTime utcNow, Func<T, string?>? check = null)
        where T : class =>
        Load(settings, log, key, defaultValue, StoredProgressTypes.Table, utcNow, check);

    public static T Load<T>(ISettingsStore settings, IEngineLog log, string key, T defaultValue, StoredTypeTable types, DateTime utcNow,
        Func<T, string?>? check = null)
        where T : class
    {
        if (!settings.HasKey(key)) return defaultValue;
        if (TryRead(settings, log, key, types, utcNow, check, restoreFirst: true, out bool restored) is { } value) return value;
        if (!restored) return defaultValue;
        if (TryRead(settings, log, key, types, utcNow, check, restoreFirst: false, out _) is { } earlier)
        {
            log.Info($"The stored value \"{key}\" was read from the settings backup instead.");
            return earlier;
        }
        return defaultValue;
    }

    // The backup's value is put in place before the damaged one is kept aside, so that the write
    // keeping it aside leaves the backup file as it is.
    private static T? TryRead<T>(ISettingsStore settings, IEngineLog log, string key, StoredTypeTable types, DateTime utcNow,
        Func<T, string?>? check, bool restoreFirst, out bool restored)
        where T : class
    {
        restored = false;
        var text = settings.GetString(key, NotText);
        if (ReferenceEquals(text, NotText))
        {
            // The store holds text or numbers; a number here is kept aside as the number it is.
            var number = settings.GetInt(key);
            restored = restoreFirst && settings.TryRestoreFromBackup(key);
            KeepAside(settings, log, key, utcNow, $"it holds the number {number}, not text", asideKey => settings.SetInt(asideKey, number));
            return null;
        }

        string reason;
        if (!Base64Text.TryDecode(text, out var bytes))
        {
            reason = "the stored text is not Base64";
        }
        else
        {
            try
            {
                var value = StoredGraphReader.Read<T>(bytes, types);
                if (check?.Invoke(value) is not { } problem) return value;
                reason = $"it holds what no play leaves: {problem}";
            }
            catch (StoredDataException e)
            {
                reason = e.Message.TrimEnd('.');
            }
        }

        restored = restoreFirst && settings.TryRestoreFromBackup(key);
        KeepAside(settings, log, key, utcNow, reason, asideKey => settings.SetString(asideKey, text));
        return null;
    }

    // The next save replaces the value under the key, so the unreadable value is copied to a free
    // key beside it first, and written at once; nothing kept aside earlier is overwritten. When the
    // settings cannot be written, the copy stays pending and goes out with the first write that works.
    private static void KeepAside(ISettingsStore settings, IEngineLog log, string key, DateTime utcNow, string reason, Action<string> copyTo)
    {
        var baseKey = $"{key}.unreadable.{utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        var asideKey = baseKey;
        for (var n = 2; settings.HasKey(asideKey); n++) asideKey = $"{baseKey}.{n}";
        copyTo(asideKey);
        if (settings.Flush())
        {
            log.Error($"The stored value \"{key}\" could not be read ({reason}); it is kept under \"{asideKey}\" and a fresh one is used.");
        }
        else
        {
            log.Error($"The stored value \"{key}\" could not be read ({reason}), and it could not be kept aside: the settings "
                + "cannot be written, so the stored file is left untouched. A fresh one is used.");
        }
    }
}
