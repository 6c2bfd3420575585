using System.Runtime.InteropServices;
using System.Text;

#pragma warning disable RS0030 // Banned elsewhere: the lock file is the platform's file access.

namespace MoonlightLodge.Engine;

/// <summary>
/// Holds the data directory for one run of the game: two copies writing one save would undo each
/// other's nights. The lock is the system's, on <c>running.lock</c> in the directory, so a killed
/// run leaves nothing held behind. The file holds the number of the process that has it.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "running.lock";

    private readonly FileStream file;

    private DataDirectoryLock(FileStream file) => this.file = file;

    /// <exception cref="DataDirectoryException">Another run holds the directory, or the lock cannot be taken; the message says which.</exception>
    public static DataDirectoryLock Take(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        FileStream? file;
        try
        {
            // Windows' own sharing rules hold a file while it is open for writing; elsewhere the open file is locked.
            file = OperatingSystem.IsWindows() ? WindowsFile.OpenHeld(path) : OpenLocked(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataDirectoryException($"Cannot lock the data directory {dataDirectory}: {e.Message}", e);
        }
        if (file is null)
        {
            throw new DataDirectoryException($"The game is already running with the data directory {dataDirectory}; "
                + "close it first, or give this one another --data-dir.");
        }
        try
        {
            file.SetLength(0);
            file.Write(Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
        }
        catch (IOException)
        {
            // The number is a courtesy for whoever looks; the lock is what counts.
        }
        return new DataDirectoryLock(file);
    }

    public void Dispose() => file.Dispose();

    // Emptied only once locked: the number of the run that holds it stays for whoever looks.
    private static FileStream? OpenLocked(string path)
    {
        var file = SafeFile.OpenWrite(path, SafeFileMode.Append);
        if (Flock(file.SafeFileHandle, Exclusive | NoWait) == 0) return file;
        int errno = Marshal.GetLastPInvokeError();
        file.Dispose();
        if (errno == WouldBlock) return null;
        throw new IOException(Marshal.GetPInvokeErrorMessage(errno));
    }

    private const int Exclusive = 2;
    private const int NoWait = 4;
    private static readonly int WouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(Microsoft.Win32.SafeHandles.SafeFileHandle handle, int operation);
}
