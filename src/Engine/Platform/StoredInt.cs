namespace MoonlightLodge.Engine;

/// <summary>
/// An integer kept in the stored settings, with the values it may take. The file can be edited by
/// hand or written by an older build, so a value that is not a number or breaks the rule reads as
/// the default and is never trusted.
/// </summary>
/// <param name="Rule">What a good value is, in words, for the log: "0 to 100 in steps of 10".</param>
public sealed record StoredInt(string Key, int Default, Func<int, bool> IsValid, string Rule)
{
    /// <summary>The stored value, or the default when it is missing or unusable.</summary>
    public int Read(ISettingsStore settings) => Problem(settings, out int value) is null ? value : Default;

    /// <summary>As <see cref="Read"/>, and an unusable stored value is logged with what was used instead.</summary>
    public int ReadChecked(ISettingsStore settings, IEngineLog log)
    {
        TryReadChecked(settings, log, out int value);
        return value;
    }

    /// <summary>False, with the default, when the value is missing or unusable; only an unusable one is logged.</summary>
    public bool TryReadChecked(ISettingsStore settings, IEngineLog log, out int value)
    {
        if (Problem(settings, out value) is not { } problem) return settings.HasKey(Key);
        log.Error($"Setting {Key} {problem}; using {Default}.");
        return false;
    }

    public void Write(ISettingsStore settings, int value)
    {
        if (!IsValid(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"{Key} must be {Rule}.");
        settings.SetInt(Key, value);
    }

    private string? Problem(ISettingsStore settings, out int value)
    {
        value = Default;
        if (!settings.HasKey(Key)) return null;
        // Two different fallbacks both coming back means the stored value is not a number at all.
        int low = settings.GetInt(Key, int.MinValue), high = settings.GetInt(Key, int.MaxValue);
        if (low != high) return "is not a whole number";
        if (!IsValid(low)) return $"is {low}, not {Rule}";
        value = low;
        return null;
    }
}
