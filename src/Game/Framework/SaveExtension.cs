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
    /// The stored value, or <paramref name="defaultValue"/> when there is none. Text that cannot be
    /// decoded is logged and kept aside under a key dated <paramref name="utcNow"/>, never lost, and
    /// the default is returned.
    /// </summary>
    public static T Load<T>(ISettingsStore settings, IEngineLog log, string key, T defaultValue, DateTime utcNow) where T : class =>
        Load(settings, log, key, defaultValue, StoredProgressTypes.Table, utcNow);

    public static T Load<T>(ISettingsStore settings, IEngineLog log, string key, T defaultValue, StoredTypeTable types, DateTime utcNow)
        where T : class => Load(settings, log, key, defaultValue, types, utcNow, _ => null);

    /// <param name="problem">Says what is wrong with a value that decodes but cannot be used, or null; such a value is kept aside too.</param>
    public static T Load<T>(ISettingsStore settings, IEngineLog log, string key, T defaultValue, StoredTypeTable types, DateTime utcNow,
        Func<T, string?> problem) where T : class
    {
        if (!settings.HasKey(key)) return defaultValue;
        var text = settings.GetString(key, NotText);
        if (ReferenceEquals(text, NotText))
        {
            // The store holds text or numbers; a number here is kept aside as the number it is.
            var number = settings.GetInt(key);
            KeepAside(settings, log, key, utcNow, $"it holds the number {number}, not text", asideKey => settings.SetInt(asideKey, number));
            return defaultValue;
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
                if (problem(value) is not { } wrong) return value;
                reason = wrong;
            }
            catch (StoredDataException e)
            {
                reason = e.Message.TrimEnd('.');
            }
        }

        KeepAside(settings, log, key, utcNow, reason, asideKey => settings.SetString(asideKey, text));
        return defaultValue;
    }

    /// <summary>The stored value when it is there and readable; nothing is logged or kept aside.</summary>
    public static T? Peek<T>(ISettingsStore settings, string key) where T : class
    {
        if (!settings.HasKey(key)) return null;
        var text = settings.GetString(key, NotText);
        if (ReferenceEquals(text, NotText) || !Base64Text.TryDecode(text, out var bytes)) return null;
        try
        {
            return StoredGraphReader.Read<T>(bytes, StoredProgressTypes.Table);
        }
        catch (StoredDataException)
        {
            return null;
        }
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
