using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

#pragma warning disable RS0030 // Banned elsewhere: this is the platform's file writing.

namespace MoonlightLodge.Engine;

// Linux: the system's own calls, so that the open itself refuses a symbolic link and never waits on a FIFO,
// and the file's kind and its number of names are read from what was opened, not looked up before.
public static partial class SafeFile
{
    private static FileStream OpenWriteOnLinux(string path, SafeFileMode mode)
    {
        int flags = WriteOnly | Create | NoFollow | NonBlocking | CloseOnExec;
        if (mode == SafeFileMode.CreateNew) flags |= Exclusive;
        if (mode == SafeFileMode.Append) flags |= AppendFlag;
        int descriptor = Open(path, flags, 0b110_100_100);
        if (descriptor < 0) throw Failure(Marshal.GetLastPInvokeError(), path);
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            // O_NOFOLLOW sees only symbolic links: a hard link opens as the other file itself.
            if (OpenedKind(handle) is { } kind)
                throw new IOException(kind == HardLink
                    ? $"{path} is {kind} to a file elsewhere; the game does not write through links"
                    : $"{path} is {kind}, not a regular file");
            // Emptied only once it is known to be a regular file of its own.
            if (mode == SafeFileMode.Replace && Truncate(handle, 0) != 0) throw Failure(Marshal.GetLastPInvokeError(), path);
            return new FileStream(handle, FileAccess.Write, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    private static void SyncOnLinux(FileStream stream, string path)
    {
        if (Sync(stream.SafeFileHandle) != 0) throw Failure(Marshal.GetLastPInvokeError(), path);
    }

    private static string? KindAtOnLinux(string path) =>
        Statx(CurrentDirectory, path, DoNotFollow, TypeAndLinksFields, out var status) != 0 ? null : KindOf(status);

    // Read, not written, so its other names do not matter. A path that cannot be looked at is left to the open, which says why.
    private static string? KindBehindLinksOnLinux(string path) =>
        Statx(CurrentDirectory, path, FollowLinks, TypeAndLinksFields, out var status) != 0 ? null : KindOf(status with { Links = 1 });

    private static string? OpenedKind(SafeFileHandle handle) =>
        Statx(handle, "", EmptyPath, TypeAndLinksFields, out var status) != 0 ? "unknown" : KindOf(status);

    private static string? KindOf(StatxHead status) => (status.Mode & TypeBits) switch
    {
        RegularType => status.Links > 1 ? HardLink : null,
        LinkType => Link,
        DirectoryType => "a directory",
        FifoType => "a FIFO",
        CharacterDeviceType or BlockDeviceType => "a device",
        SocketType => "a socket",
        _ => "a special file",
    };

    private static Exception Failure(int errno, string path) => errno switch
    {
        LinkLoop => new IOException($"{path} is {Link}; the game does not write through links"),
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
    private const uint TypeAndLinksFields = 0x1 | 0x4;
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
