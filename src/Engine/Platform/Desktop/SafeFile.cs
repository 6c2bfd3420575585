#pragma warning disable RS0030 // Banned elsewhere: this is the platform's file writing.

namespace MoonlightLodge.Engine;

/// <summary>
/// Opens the files the game writes so that a link planted at the name is never followed and a FIFO
/// or device there never blocks the game: on Linux the open itself refuses a link and does not wait,
/// and anything but a regular file is closed again at once; Windows' own rules are in <see cref="WindowsFile"/>.
/// On other systems a link is refused by looking first.
/// </summary>
public static partial class SafeFile
{
    /// <summary>What <see cref="KindAt"/> calls a symbolic link.</summary>
    public const string Link = "a link";

    /// <summary>What <see cref="KindAt"/> calls a regular file that has another name too: writing it would write the other.</summary>
    public const string HardLink = "a hard link";

    /// <summary>Opens a regular file for writing; a missing one is created.</summary>
    /// <exception cref="IOException">A link, a non-regular file, or a new file that already exists; the message says which.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be written.</exception>
    public static FileStream OpenWrite(string path, SafeFileMode mode)
    {
        if (OperatingSystem.IsLinux()) return OpenWriteOnLinux(path, mode);
        return OperatingSystem.IsWindows() ? WindowsFile.OpenWrite(path, mode) : OpenWriteByLooking(path, mode);
    }

    /// <summary>Creates the folder and its parents when missing; a link or anything but a folder at its name is an error, never followed.</summary>
    /// <returns>The folder's full path.</returns>
    public static string CreateFolder(string path)
    {
        if (KindAt(path) is { } kind and not "a directory") throw new IOException($"{path} is {kind}, not a folder");
        return Directory.CreateDirectory(path).FullName;
    }

    /// <summary>Waits until the file's bytes are on the disk, and says so when the disk refuses.</summary>
    /// <exception cref="IOException">The system reported that the bytes may not be on the disk.</exception>
    /// <param name="path">The file's name for a failure's message: a stream opened on a handle does not know it.</param>
    public static void FlushToDisk(FileStream stream, string path)
    {
        stream.Flush();
        // The runtime's own flush to disk passes over some failures (EIO among them on some file systems).
        if (OperatingSystem.IsLinux()) SyncOnLinux(stream, path);
        else stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// What stands at the path, without following a link: <see cref="Link"/>, <see cref="HardLink"/>, "a directory",
    /// "a FIFO"...; null for a regular file of its own or nothing.
    /// </summary>
    public static string? KindAt(string path)
    {
        if (OperatingSystem.IsLinux()) return KindAtOnLinux(path);
        if (OperatingSystem.IsWindows()) return WindowsFile.KindAt(path);
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return Link;
        return Directory.Exists(path) ? "a directory" : null;
    }

    /// <summary>What stands at the path once links are followed: "a directory", "a FIFO"...; null for a regular file or nothing.</summary>
    public static string? KindBehindLinks(string path)
    {
        // Only Linux tells the kind of a file without opening it here; elsewhere only a directory is told apart.
        if (OperatingSystem.IsLinux()) return KindBehindLinksOnLinux(path);
        if (OperatingSystem.IsWindows()) return WindowsFile.KindBehindLinks(path);
        return Directory.Exists(path) ? "a directory" : null;
    }

    private static FileStream OpenWriteByLooking(string path, SafeFileMode mode)
    {
        if (KindAt(path) is { } kind) throw new IOException($"{path} is {kind}, not a regular file");
        var fileMode = mode switch
        {
            SafeFileMode.CreateNew => FileMode.CreateNew,
            SafeFileMode.Append => FileMode.Append,
            _ => FileMode.Create,
        };
        return new FileStream(path, fileMode, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }
}
