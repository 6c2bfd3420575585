using System.Globalization;

#pragma warning disable RS0030 // Banned elsewhere: the screenshot files are platform work.

namespace MoonlightLodge.Engine;

/// <summary>
/// Screenshots of the desktop window, written by the window host as PNG files. A request picks a
/// new file named by the local date and time in its folder, which it creates; a second shot in
/// the same second gets a number after the time, so no earlier shot is replaced.
/// </summary>
public sealed class DesktopScreenCapture(string dataDirectory, IEngineLog log, TimeProvider clock) : IScreenCapture
{
    private string? pending;

    public bool CanWrite(string fileType) => fileType == "png";

    public void Request(string folder, string fileType)
    {
        if (!CanWrite(fileType))
        {
            log.Error($"Screenshots cannot be written as {fileType} files.");
            return;
        }
        try
        {
            var full = Path.GetFullPath(Path.Combine(dataDirectory, folder));
            // Shots go into the data directory only, never through a link planted in the folder's place.
            var directory = SafeFile.CreateFolder(full);
            var stem = Path.Combine(directory, clock.GetLocalNow().ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture));
            var file = $"{stem}.{fileType}";
            for (int n = 2; File.Exists(file) || file == pending; n++) file = $"{stem}_{n}.{fileType}";
            pending = file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"No screenshot: the folder {folder} cannot be made in {dataDirectory}: {e.Message}");
        }
    }

    public string? TakePendingFile()
    {
        var file = pending;
        pending = null;
        return file;
    }
}
