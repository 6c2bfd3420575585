namespace MoonlightLodge.Engine;

/// <summary>A data folder in memory: files written and put there by a test, and the openings asked for.</summary>
public sealed class RecordingDataFolder(string path = "/data") : IDataFolder
{
    public string Path { get; } = path;

    /// <summary>Files by their path inside the folder, '/' between the parts.</summary>
    public Dictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    public int Openings { get; private set; }

    /// <summary>When set, writing fails with this reason.</summary>
    public string? FailWrites { get; set; }

    public string Write(string folder, string name, string text)
    {
        if (FailWrites is { } reason) throw new IOException(reason);
        Files[$"{folder}/{name}"] = text;
        return $"{Path}/{folder}/{name}";
    }

    public string? Read(string name, int maxBytes) => Files.GetValueOrDefault(name);

    public string? Open()
    {
        Openings++;
        return null;
    }
}
