/*
 * Holds text and integers in one dictionary, so setting a key replaces its old value even when
 * that had the other type.
 */
namespace MoonlightLodge.Engine;

/// <summary>Stored settings kept in memory only: for tests, and as the headless player's store when asked.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, object> values = new();

    public IReadOnlyDictionary<string, object> Values => values;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A value of the other type counts as missing: after SetInt("a", 3), HasKey("a") is true but
    /// GetString("a", "x") gives "x".
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    /// <summary>
    /// Nothing is ever pending, so there is no failure to report.
    /// </summary>
    public bool Flush() => true;
}
