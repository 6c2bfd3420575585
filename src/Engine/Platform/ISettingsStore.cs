namespace MoonlightLodge.Engine;

/// <summary>Stored settings: text and integer values under string keys, kept between runs.</summary>
public interface ISettingsStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    void DeleteKey(string key);

    /// <summary>Writes pending changes to disk; called at the end of every frame and on quit.</summary>
    /// <returns>True when every change is on disk; false when they could not be written and are still pending.</returns>
    bool Flush();

    /// <summary>Why the last write failed, for the player; null while writing works.</summary>
    string? WriteProblem { get; }

    /// <summary>
    /// Puts back the value of <paramref name="key"/> from the previous version of the stored settings,
    /// when the current one is damaged; false when there is no different earlier value.
    /// </summary>
    bool TryRestoreFromBackup(string key);
}
