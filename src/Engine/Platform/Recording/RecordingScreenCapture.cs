namespace MoonlightLodge.Engine;

/// <summary>Remembers screenshot requests without saving anything; writes the types it is given (PNG by default).</summary>
public sealed class RecordingScreenCapture(params string[] writableTypes) : IScreenCapture
{
    private readonly string[] writable = writableTypes.Length > 0 ? writableTypes : ["png"];

    public List<(string Folder, string FileType)> Requests { get; } = new();

    public bool CanWrite(string fileType) => writable.Contains(fileType);

    public void Request(string folder, string fileType) => Requests.Add((folder, fileType));

    public string? TakePendingFile() => null;
}
