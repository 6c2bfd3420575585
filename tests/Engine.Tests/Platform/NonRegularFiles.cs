using System.ComponentModel;
using System.Diagnostics;

namespace MoonlightLodge.Engine.Tests;

/// <summary>Things a player can leave where a small file is expected.</summary>
public static class NonRegularFiles
{
    public const string Directory = "directory";
    public const string Fifo = "FIFO";
    public const string DeviceLink = "link to a device";
    public const string TooLarge = "too large";

    /// <summary>
    /// Makes the <paramref name="kind"/> of thing at <paramref name="path"/>; "too large" is one byte
    /// past <paramref name="maxBytes"/>. False when it cannot be made here (no mkfifo program).
    /// </summary>
    public static bool TryMake(string kind, string path, int maxBytes)
    {
        switch (kind)
        {
            case Directory:
                System.IO.Directory.CreateDirectory(path);
                return true;
            case Fifo:
                return TryMakeFifo(path);
            case DeviceLink:
                // Reads as zeros forever.
                File.CreateSymbolicLink(path, "/dev/zero");
                return true;
            case TooLarge:
                File.WriteAllBytes(path, new byte[maxBytes + 1]);
                return true;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such kind of thing");
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> on another thread and fails if it has not returned within a
    /// minute: code that opens a FIFO waits for a writer forever and would hang the whole run.
    /// </summary>
    public static T WithoutHanging<T>(Func<T> action)
    {
        var run = Task.Run(action);
        Assert.True(run.Wait(TimeSpan.FromMinutes(1)), "still waiting: it opened a FIFO or reads an endless device");
        return run.Result;
    }

    // .NET has no call that makes a FIFO.
    private static bool TryMakeFifo(string path)
    {
        try
        {
            using var mkfifo = Process.Start("mkfifo", [path]);
            mkfifo.WaitForExit();
            return mkfifo.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }
}
