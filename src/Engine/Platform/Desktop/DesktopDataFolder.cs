using System.Diagnostics;
using System.Text;

#pragma warning disable RS0030 // Banned elsewhere: this is the platform's own data folder.

namespace MoonlightLodge.Engine;

/// <summary>
/// The data directory on a desktop. Files are written new through <see cref="SafeFile"/>, so no link is
/// followed; the file manager is started as a fixed program (xdg-open, explorer, open) with the path as
/// its one argument, never through a shell.
/// </summary>
public sealed class DesktopDataFolder(string directory) : IDataFolder
{
    public string Path { get; } = System.IO.Path.GetFullPath(directory);

    public string Write(string folder, string name, string text)
    {
        var into = SafeFile.CreateFolder(System.IO.Path.Combine(Path, folder));
        var path = System.IO.Path.Combine(into, name);
        using var file = SafeFile.OpenWrite(path, SafeFileMode.CreateNew);
        file.Write(Encoding.UTF8.GetBytes(text));
        SafeFile.FlushToDisk(file, path);
        return path;
    }

    public string? Read(string name, int maxBytes)
    {
        var path = System.IO.Path.Combine(Path, name);
        if (!File.Exists(path)) return null;
        return BoundedFile.ReadAllText(path, maxBytes);
    }

    public string? Open()
    {
        string program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(Path);
        try
        {
            using var opened = Process.Start(start);
            return opened is null ? $"{program} did not start" : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return $"{program} could not be started ({e.Message})";
        }
    }
}
