using System.Runtime.InteropServices;

namespace MoonlightLodge.App;

/// <summary>
/// The Windows program is a window program, so no console opens beside the game; started from a
/// console, it joins that one, so that the usage, the headless mode and the report's lines still
/// print there. Output already sent to a file or a pipe stays there.
/// </summary>
internal static class ParentConsole
{
    private const int OutputHandle = -11;
    private const int ErrorHandle = -12;

    /// <summary>Before anything is written: the console streams are made at their first use.</summary>
    public static void Join()
    {
        if (!OperatingSystem.IsWindows()) return;
        IntPtr output = GetStdHandle(OutputHandle), error = GetStdHandle(ErrorHandle);
        if (IsOpen(output) && IsOpen(error)) return;
        if (!AttachConsole(ParentProcess)) return;
        // A stream given by the starter is kept; only the missing ones go to the console.
        foreach (var (which, before) in new[] { (OutputHandle, output), (ErrorHandle, error) })
        {
            if (IsOpen(before)) SetStdHandle(which, before);
            else SetStdHandle(which, CreateFile("CONOUT$", GenericRead | GenericWrite, ShareWrite, IntPtr.Zero, OpenExisting, 0, IntPtr.Zero));
        }
    }

    private static bool IsOpen(IntPtr handle) => handle != IntPtr.Zero && handle != new IntPtr(-1) && GetFileType(handle) != UnknownType;

    private const uint ParentProcess = unchecked((uint)-1);
    private const uint GenericRead = 0x80000000;
    private const uint GenericWrite = 0x40000000;
    private const uint ShareWrite = 0x2;
    private const uint OpenExisting = 3;
    private const uint UnknownType = 0;

    [DllImport("kernel32", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool AttachConsole(uint processId);

    [DllImport("kernel32")]
    private static extern IntPtr GetStdHandle(int which);

    [DllImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool SetStdHandle(int which, IntPtr handle);

    [DllImport("kernel32")]
    private static extern uint GetFileType(IntPtr handle);

    [DllImport("kernel32", EntryPoint = "CreateFileW", CharSet = CharSet.Unicode)]
    private static extern IntPtr CreateFile(string path, uint access, uint share, IntPtr security, uint disposition, uint flags, IntPtr template);
}
