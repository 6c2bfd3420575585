using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

#pragma warning disable RS0030 // Banned elsewhere: this is the platform's file writing.

namespace MoonlightLodge.Engine;

/// <summary>
/// Windows' side of <see cref="SafeFile"/>: the file is opened as itself, never through a symbolic link
/// or junction at its name (the open does not follow a reparse point, and one found is closed again),
/// and the names Windows gives to devices (<c>NUL</c>, <c>CON</c>, <c>COM1</c>...) are refused before any open.
/// </summary>
internal static class WindowsFile
{
    // Windows' names for devices, whatever the extension or the folder: "C:\x\nul.json" is the NUL device too.
    private static readonly HashSet<string> DeviceNames = new(
        ["CON", "PRN", "AUX", "NUL", "CONIN$", "CONOUT$",
         .. Enumerable.Range(0, 10).SelectMany(n => new[] { $"COM{n}", $"LPT{n}" }),
         "COM\u00B9", "COM\u00B2", "COM\u00B3", "LPT\u00B9", "LPT\u00B2", "LPT\u00B3"],
        StringComparer.OrdinalIgnoreCase);

    private const int SharingViolation = 32;

    /// <summary>Opens a regular file for writing, as <see cref="SafeFile.OpenWrite"/> does.</summary>
    public static FileStream OpenWrite(string path, SafeFileMode mode)
    {
        if (IsDevice(path)) throw new IOException($"{path} is a device, not a regular file");
        if (KindAt(path) is { } kind) throw new IOException(NotRegular(path, kind));

        var handle = CreateFile(path, GenericWrite, ShareRead, IntPtr.Zero,
            mode == SafeFileMode.CreateNew ? CreateNew : OpenAlways, OpenReparsePoint | NormalAttributes, IntPtr.Zero);
        if (handle.IsInvalid) throw Failure(Marshal.GetLastPInvokeError(), path);
        try
        {
            // Looked at again through the handle: a link planted after the look above is still refused.
            if (NonRegularKind(handle) is { } found) throw new IOException(NotRegular(path, found));
            var stream = new FileStream(handle, FileAccess.Write, bufferSize: 0);
            // Emptied only once it is known to be a regular file.
            if (mode == SafeFileMode.Replace) stream.SetLength(0);
            if (mode == SafeFileMode.Append) stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens a file that no other process may open for writing while this one has it, emptied; null
    /// when another process has it open already. Windows' own sharing rules make the hold, and end it
    /// with the process.
    /// </summary>
    public static FileStream? OpenHeld(string path)
    {
        try
        {
            return OpenWrite(path, SafeFileMode.Replace);
        }
        catch (IOException e) when (e.HResult == HResultOf(SharingViolation))
        {
            return null;
        }
    }

    /// <summary>What stands at the path, without following a link; null for a regular file or nothing.</summary>
    public static string? KindAt(string path)
    {
        if (IsDevice(path)) return "a device";
        // The link's own attributes, not its target's; all bits set when nothing is there.
        var attributes = new FileInfo(path).Attributes;
        if ((int)attributes == -1) return null;
        if (attributes.HasFlag(FileAttributes.ReparsePoint)) return "a link";
        return attributes.HasFlag(FileAttributes.Directory) ? "a directory" : null;
    }

    /// <summary>What stands at the path once links are followed; null for a regular file or nothing.</summary>
    public static string? KindBehindLinks(string path)
    {
        if (IsDevice(path)) return "a device";
        return Directory.Exists(path) ? "a directory" : null;
    }

    /// <summary>Whether Windows takes the path for a device rather than a file.</summary>
    public static bool IsDevice(string path)
    {
        // The device namespace, as Path.GetFullPath writes "NUL": \\.\NUL.
        if (path.StartsWith(@"\\.\", StringComparison.Ordinal) || path.StartsWith("//./", StringComparison.Ordinal)) return true;
        // Windows' separators, whichever system reads the path.
        var trimmed = path.TrimEnd('\\', '/');
        var name = trimmed[(trimmed.LastIndexOfAny(['\\', '/']) + 1)..];
        int end = name.IndexOfAny(['.', ':']);
        return DeviceNames.Contains((end < 0 ? name : name[..end]).TrimEnd(' '));
    }

    private static string? NonRegularKind(SafeFileHandle handle)
    {
        if (GetFileType(handle) != DiskFile) return "a device";
        if (!GetFileInformationByHandle(handle, out var information)) return "unknown";
        if ((information.Attributes & ReparsePointAttribute) != 0) return "a link";
        return (information.Attributes & DirectoryAttribute) != 0 ? "a directory" : null;
    }

    private static string NotRegular(string path, string kind) => kind == "a link"
        ? $"{path} is a link; the game does not write through links"
        : $"{path} is {kind}, not a regular file";

    private static Exception Failure(int error, string path) => error switch
    {
        FileExists or AlreadyExists => new IOException($"{path} already exists", HResultOf(error)),
        AccessDenied => new UnauthorizedAccessException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}"),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(error)}", HResultOf(error)),
    };

    private static int HResultOf(int error) => unchecked((int)0x80070000) | error;

    private const uint GenericWrite = 0x40000000;
    private const uint ShareRead = 0x1;
    private const uint CreateNew = 1;
    private const uint OpenAlways = 4;
    private const uint NormalAttributes = 0x80;
    private const uint OpenReparsePoint = 0x00200000;
    private const uint DirectoryAttribute = 0x10;
    private const uint ReparsePointAttribute = 0x400;
    private const uint DiskFile = 1;
    private const int AccessDenied = 5;
    private const int FileExists = 80;
    private const int AlreadyExists = 183;

    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private struct FileInformation
    {
        public uint Attributes;
        public long CreationTime;
        public long LastAccessTime;
        public long LastWriteTime;
        public uint VolumeSerialNumber;
        public uint SizeHigh;
        public uint SizeLow;
        public uint Links;
        public uint IndexHigh;
        public uint IndexLow;
    }

    [DllImport("kernel32", EntryPoint = "CreateFileW", CharSet = CharSet.Unicode, SetLastError = true)]
    private static extern SafeFileHandle CreateFile(string path, uint access, uint share, IntPtr security, uint disposition, uint flags, IntPtr template);

    [DllImport("kernel32", SetLastError = true)]
    private static extern uint GetFileType(SafeFileHandle handle);

    [DllImport("kernel32", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool GetFileInformationByHandle(SafeFileHandle handle, out FileInformation information);
}
