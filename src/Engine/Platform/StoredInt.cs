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
    // Read every frame by some callers, so it builds no message.
    public int Read(ISettingsStore settings) => Look(settings, out int value) == Found.Usable ? value : Default;

    /// <summary>As <see cref="Read"/>, and an unusable stored value is logged with what was used instead.</summary>
    public int ReadChecked(ISettingsStore settings, IEngineLog log)
    {
        TryReadChecked(settings, log, out int value);
        return value;
    }

    /// <summary>False, with the default, when the value is missing or unusable; only an unusable one is logged.</summary>
    /// <param name="instead">What serves instead, for the log, when it is not the default alone ("the window opens centred").</param>
    public bool TryReadChecked(ISettingsStore settings, IEngineLog log, out int value, string? instead = null)
    {
        var found = Look(settings, out int stored);
        value = found == Found.Usable ? stored : Default;
        if (found is Found.Missing or Found.Usable) return found == Found.Usable;
        string problem = found == Found.NotANumber ? "is not a whole number" : $"is {stored}, not {Rule}";
        log.Error($"Setting {Key} {problem}; {instead ?? $"using {Default}"}.");
        return false;
    }

    public void Write(ISettingsStore settings, int value)
    {
        if (!IsValid(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"{Key} must be {Rule}.");
        settings.SetInt(Key, value);
    }

    private enum Found { Missing, NotANumber, BreaksTheRule, Usable }

    private Found Look(ISettingsStore settings, out int value)
    {
        value = Default;
        if (!settings.HasKey(Key)) return Found.Missing;
        // Two different fallbacks both coming back means the stored value is not a number at all.
        int low = settings.GetInt(Key, int.MinValue), high = settings.GetInt(Key, int.MaxValue);
        if (low != high) return Found.NotANumber;
        value = low;
        return IsValid(low) ? Found.Usable : Found.BreaksTheRule;
    }
}
