using System.Globalization;
using System.Text;

#pragma warning disable RS0030 // Banned elsewhere: the log is the one place for the console, and its file and clock are platform services.

namespace MoonlightLodge.Engine;

/// <summary>
/// The engine log of a real run: information to standard output, errors to standard error, both
/// also to <c>logs/last-run.log</c> in the data directory (emptied at start). Each line starts with
/// the local time. Writing a line never throws: a log file that cannot be written (a link or a FIFO
/// planted at its name among the reasons) is reported once, then only the console is used, and a
/// console that has gone away (a closed terminal) is no longer written to.
/// </summary>
public sealed class ConsoleFileLog : IEngineLog
{
    // Text that is not valid UTF-16 (a lone surrogate from stored data) is written with a replacement character.
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    /// <summary>Where the log lies inside the data directory.</summary>
    public static readonly string FileInDataDirectory = Path.Combine("logs", "last-run.log");

    private readonly TextWriter output;
    private readonly TextWriter errorOutput;
    private readonly TimeProvider clock;
    private readonly Lock gate = new();
    private readonly FileStream? file;
    private readonly Queue<string> recent = new();
    private bool fileBroken;
    private bool consoleGone;

    public ConsoleFileLog(string directory, TextWriter? output = null, TextWriter? errorOutput = null, TimeProvider? clock = null)
    {
        this.output = output ?? Console.Out;
        this.errorOutput = errorOutput ?? Console.Error;
        this.clock = clock ?? TimeProvider.System;
        FilePath = Path.Combine(Path.GetFullPath(directory), FileInDataDirectory);
        file = OpenFile();
    }

    public string FilePath { get; }

    /// <summary>How many of the last lines are kept for <see cref="RecentLines"/>.</summary>
    public const int RecentCount = 200;

    /// <summary>The last lines written, oldest first, for a crash note.</summary>
    public IReadOnlyList<string> RecentLines()
    {
        lock (gate) return recent.ToArray();
    }

    public void Info(string message) => Write(output, $"{Stamp()} {message}");

    public void Error(string message) => Write(errorOutput, $"{Stamp()} ERROR {message}");

    private void Write(TextWriter console, string line)
    {
        lock (gate)
        {
            recent.Enqueue(line);
            if (recent.Count > RecentCount) recent.Dequeue();
            WriteConsole(console, line);
            if (file is null || fileBroken) return;
            try
            {
                file.Write(Utf8.GetBytes(line + "\n"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Broken(e.Message);
            }
        }
    }

    private FileStream? OpenFile()
    {
        try
        {
            SafeFile.CreateFolder(Path.GetDirectoryName(FilePath)!);
            return SafeFile.OpenWrite(FilePath, SafeFileMode.Replace);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Broken(e.Message);
            return null;
        }
    }

    private void Broken(string reason)
    {
        fileBroken = true;
        WriteConsole(errorOutput, $"{Stamp()} ERROR Cannot write the log file {FilePath} ({reason}); logging to the console only.");
    }

    private void WriteConsole(TextWriter console, string line)
    {
        if (consoleGone) return;
        try
        {
            console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or EncoderFallbackException)
        {
            consoleGone = true;
        }
    }

    private string Stamp() => clock.GetLocalNow().ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
}
