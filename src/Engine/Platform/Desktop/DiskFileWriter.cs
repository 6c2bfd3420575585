using System.Runtime.InteropServices;

#pragma warning disable RS0030 // Banned elsewhere: this is the platform's file writing.

namespace MoonlightLodge.Engine;

/// <summary>The file-system steps on the real disk.</summary>
public sealed class DiskFileWriter : IFileWriter
{
    private const int ReadOnly = 0;

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public void WriteToDisk(string path, ReadOnlySpan<byte> bytes)
    {
        using var stream = SafeFile.OpenWrite(path, SafeFileMode.CreateNew);
        stream.Write(bytes);
        SafeFile.FlushToDisk(stream, path);
    }

    public void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    public void Move(string from, string to)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to);
    }

    // A rename is only durable once its directory is; Windows keeps no such gap and has no call for it.
    // Best effort: the new names are already in place, and a file system that cannot flush a
    // directory (or refuses to open one) has nothing better to offer.
    public void FlushDirectory(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        int handle = Open(path, ReadOnly);
        if (handle < 0) return;
        FlushToDisk(handle);
        Close(handle);
    }

    public void Delete(string path) => File.Delete(path);

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int FlushToDisk(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
