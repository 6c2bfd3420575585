using System.Globalization;

#pragma warning disable RS0030 // Banned elsewhere: the log is the one place for the console, and its file and clock are platform services.

namespace MoonlightLodge.Engine;

/// <summary>
/// The engine log of a real run: information to standard output, errors to standard error, both
/// also to <c>logs/last-run.log</c> in the data directory (emptied at start). Each line starts with
/// the local time. A log file that cannot be written is reported once, then only the console is used.
/// </summary>
public sealed class ConsoleFileLog : IEngineLog
{
    private readonly TextWriter output;
    private readonly TextWriter errorOutput;
    private readonly TimeProvider clock;
    private readonly Lock gate = new();
    private bool fileBroken;

    public ConsoleFileLog(string directory, TextWriter? output = null, TextWriter? errorOutput = null, TimeProvider? clock = null)
    {
        this.output = output ?? Console.Out;
        this.errorOutput = errorOutput ?? Console.Error;
        this.clock = clock ?? TimeProvider.System;
        FilePath = Path.Combine(Path.GetFullPath(directory), "logs", "last-run.log");
        WriteFile(() =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.WriteAllText(FilePath, "");
        });
    }

    public string FilePath { get; }

    public void Info(string message) => Write(output, $"{Stamp()} {message}");

    public void Error(string message) => Write(errorOutput, $"{Stamp()} ERROR {message}");

    private void Write(TextWriter console, string line)
    {
        lock (gate)
        {
            console.WriteLine(line);
            WriteFile(() => File.AppendAllText(FilePath, line + "\n"));
        }
    }

    private void WriteFile(Action write)
    {
        if (fileBroken) return;
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileBroken = true;
            errorOutput.WriteLine($"{Stamp()} ERROR Cannot write the log file {FilePath} ({e.Message}); logging to the console only.");
        }
    }

    private string Stamp() => clock.GetLocalNow().ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
}
