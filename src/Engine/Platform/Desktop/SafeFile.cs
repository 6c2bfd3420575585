using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

#pragma warning disable RS0030 // Banned elsewhere: this is the platform's file writing.

namespace MoonlightLodge.Engine;

/// <summary>
/// Opens the files the game writes so that a link planted at the name is never followed and a FIFO
/// or device there never blocks the game: on Linux the open itself refuses a link and does not wait,
/// and anything but a regular file is closed again at once; Windows' own rules are in <see cref="WindowsFile"/>.
/// On other systems a link is refused by looking first.
/// </summary>
public static class SafeFile
{
    /// <summary>Opens a regular file for writing; a missing one is created.</summary>
    /// <exception cref="IOException">A link, a non-regular file, or a new file that already exists; the message says which.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be written.</exception>
    public static FileStream OpenWrite(string path, SafeFileMode mode)
    {
        if (!OperatingSystem.IsLinux()) return OperatingSystem.IsWindows() ? WindowsFile.OpenWrite(path, mode) : OpenWriteByLooking(path, mode);

        int flags = WriteOnly | Create | NoFollow | NonBlocking | CloseOnExec;
        if (mode == SafeFileMode.CreateNew) flags |= Exclusive;
        if (mode == SafeFileMode.Append) flags |= AppendFlag;
        int descriptor = Open(path, flags, 0b110_100_100);
        if (descriptor < 0) throw Failure(Marshal.GetLastPInvokeError(), path);
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            if (NonRegularKind(handle) is { } kind) throw new IOException($"{path} is {kind}, not a regular file");
            // Emptied only once it is known to be a regular file.
            if (mode == SafeFileMode.Replace && Truncate(handle, 0) != 0) throw Failure(Marshal.GetLastPInvokeError(), path);
            return new FileStream(handle, FileAccess.Write, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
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
    public static void FlushToDisk(FileStream stream)
    {
        stream.Flush();
        // The runtime's own flush to disk passes over some failures (EIO among them on some file systems).
        if (!OperatingSystem.IsLinux())
        {
            stream.Flush(flushToDisk: true);
            return;
        }
        if (Sync(stream.SafeFileHandle) != 0) throw Failure(Marshal.GetLastPInvokeError(), stream.Name);
    }

    /// <summary>What stands at the path, without following a link: "a link", "a directory", "a FIFO"...; null for a regular file or nothing.</summary>
    public static string? KindAt(string path)
    {
        if (OperatingSystem.IsWindows()) return WindowsFile.KindAt(path);
        if (!OperatingSystem.IsLinux())
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is not null) return "a link";
            return Directory.Exists(path) ? "a directory" : null;
        }
        if (Statx(CurrentDirectory, path, DoNotFollow, TypeField, out var status) != 0) return null;
        return KindOf(status.Mode);
    }

    /// <summary>What stands at the path once links are followed: "a directory", "a FIFO"...; null for a regular file or nothing.</summary>
    public static string? KindBehindLinks(string path)
    {
        // Only Linux tells the kind of a file without opening it here; elsewhere only a directory is told apart.
        if (OperatingSystem.IsWindows()) return WindowsFile.KindBehindLinks(path);
        if (!OperatingSystem.IsLinux()) return Directory.Exists(path) ? "a directory" : null;
        // A path that cannot be looked at is left to the open, which says why.
        if (Statx(CurrentDirectory, path, FollowLinks, TypeField, out var status) != 0) return null;
        return KindOf(status.Mode);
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

    private static string? NonRegularKind(SafeFileHandle handle) =>
        Statx(handle, "", EmptyPath, TypeField, out var status) != 0 ? "unknown" : KindOf(status.Mode);

    private static string? KindOf(ushort mode) => (mode & TypeBits) switch
    {
        RegularType => null,
        LinkType => "a link",
        DirectoryType => "a directory",
        FifoType => "a FIFO",
        CharacterDeviceType or BlockDeviceType => "a device",
        SocketType => "a socket",
        _ => "a special file",
    };

    private static Exception Failure(int errno, string path) => errno switch
    {
        LinkLoop => new IOException($"{path} is a link; the game does not write through links"),
        Exists => new IOException($"{path} already exists"),
        AccessDenied or NotPermitted => new UnauthorizedAccessException($"{path}: {Marshal.GetPInvokeErrorMessage(errno)}"),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(errno)}", errno),
    };

    private const int WriteOnly = 0x1;
    private const int Create = 0x40;
    private const int Exclusive = 0x80;
    private const int AppendFlag = 0x400;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    // The one flag whose value differs between the 64-bit architectures .NET runs on.
    private static readonly int NoFollow = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    private const int NotPermitted = 1;
    private const int AccessDenied = 13;
    private const int Exists = 17;
    private const int LinkLoop = 40;

    private const int CurrentDirectory = -100;
    private const int FollowLinks = 0;
    private const int DoNotFollow = 0x100;
    private const int EmptyPath = 0x1000;
    private const uint TypeField = 0x1;
    private const int TypeBits = 0xF000;
    private const int FifoType = 0x1000;
    private const int CharacterDeviceType = 0x2000;
    private const int DirectoryType = 0x4000;
    private const int BlockDeviceType = 0x6000;
    private const int RegularType = 0x8000;
    private const int LinkType = 0xA000;
    private const int SocketType = 0xC000;

    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct StatxHead
    {
        public uint Mask;
        public uint BlockSize;
        public ulong Attributes;
        public uint Links;
        public uint UserId;
        public uint GroupId;
        public ushort Mode;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open(string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "ftruncate", SetLastError = true)]
    private static extern int Truncate(SafeFileHandle handle, long length);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Sync(SafeFileHandle handle);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(int directory, string path, int flags, uint mask, out StatxHead status);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Statx(SafeFileHandle directory, string path, int flags, uint mask, out StatxHead status);
}
