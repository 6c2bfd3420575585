using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

#pragma warning disable RS0030 // Banned elsewhere: a crash note is written here, with the wall clock's time, whatever the run's clock.

namespace MoonlightLodge.App;

/// <summary>
/// An exception nobody caught, on any thread, leaves a note in <c>crashes/</c> of the data directory
/// before the run exits with <see cref="ExitCodes.Crashed"/>: the version, the platform, the exception
/// with its inner ones, the log's last lines and the settings without the stored progress. The next
/// start says once, in the log and on screen, where the note is. Ten notes are kept; none leaves the machine.
/// </summary>
internal static class CrashNotes
{
    public const string Folder = "crashes";
    public const int Kept = 10;
    // Names the newest note until a start has told of it.
    private const string Untold = "untold";

    private static string? dataDir;
    private static ConsoleFileLog? log;
    private static int crashing;

    /// <summary>From now on an unhandled exception writes a note into the directory; the log's lines go in once it is given.</summary>
    public static void Watch(string directory)
    {
        dataDir = directory;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Crashed(e.ExceptionObject as Exception);
    }

    public static void Follow(IEngineLog runLog) => log = runLog as ConsoleFileLog;

    /// <summary>Writes the note and ends the process; a second thread crashing meanwhile waits for the first note.</summary>
    public static void Crashed(Exception? exception)
    {
        if (Interlocked.Exchange(ref crashing, 1) == 1) Thread.Sleep(Timeout.Infinite);
        string? note = null;
        try
        {
            note = Write(exception);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Terminal.Complain($"The game crashed, and no note could be written: {e.Message}");
        }
        Terminal.Complain(note is null ? "The game crashed." : $"The game crashed; a note of it is in {note}");
        Environment.Exit(ExitCodes.Crashed);
    }

    private static string? Write(Exception? exception)
    {
        if (dataDir is null) return null;
        var folder = SafeFile.CreateFolder(Path.Combine(dataDir, Folder));
        var now = DateTime.UtcNow;
        string stamp = now.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"crash-{stamp}.txt");
        for (int n = 2; Path.Exists(path) || SafeFile.KindAt(path) is not null; n++) path = Path.Combine(folder, $"crash-{stamp}-{n}.txt");
        using (var file = SafeFile.OpenWrite(path, SafeFileMode.CreateNew))
        {
            file.Write(Encoding.UTF8.GetBytes(Text(exception, now)));
            SafeFile.FlushToDisk(file, path);
        }
        WriteUntold(folder, Path.GetFileName(path));
        foreach (var old in Notes(folder).Skip(Kept)) File.Delete(old);
        return path;
    }

    private static string Text(Exception? exception, DateTime now)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Moonlight Lodge crashed at {now.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture)}.");
        text.AppendLine(CultureInfo.InvariantCulture, $"Version: {typeof(CrashNotes).Assembly.GetName().Version}");
        text.AppendLine(CultureInfo.InvariantCulture,
            $"Platform: {RuntimeInformation.OSDescription}, {RuntimeInformation.ProcessArchitecture}, {RuntimeInformation.FrameworkDescription}");
        text.AppendLine(CultureInfo.InvariantCulture, $"Thread: {Thread.CurrentThread.Name ?? (Thread.CurrentThread.ManagedThreadId == 1 ? "main" : $"#{Thread.CurrentThread.ManagedThreadId}")}");
        text.AppendLine().AppendLine("The exception, with the ones inside it:");
        text.AppendLine(exception?.ToString() ?? "(not an exception)");
        text.AppendLine().AppendLine("The settings, but for the stored progress:");
        text.AppendLine(Settings());
        var lines = log?.RecentLines() ?? [];
        text.AppendLine().AppendLine(CultureInfo.InvariantCulture, $"The log's last {lines.Count} lines:");
        foreach (var line in lines) text.AppendLine(line);
        return text.ToString();
    }

    // The stored progress and any copy of it kept aside are the player's game, not what went wrong.
    private static string Settings()
    {
        try
        {
            var path = Path.Combine(dataDir!, JsonFileSettingsStore.FileName);
            if (!File.Exists(path)) return "  (none stored yet)";
            using var json = JsonDocument.Parse(BoundedFile.ReadAllText(path, JsonFileSettingsStore.MaxFileBytes));
            var lines = json.RootElement.EnumerateObject()
                .Where(p => !p.Name.StartsWith(PlayerDataInstaller.saveKey, StringComparison.Ordinal))
                .Select(p => $"  {p.Name} = {p.Value.GetRawText()}");
            return string.Join(Environment.NewLine, lines);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException)
        {
            return $"  (unreadable: {e.Message})";
        }
    }

    private static void WriteUntold(string folder, string note)
    {
        var path = Path.Combine(folder, Untold);
        if (SafeFile.KindAt(path) is not null) return;
        using var file = SafeFile.OpenWrite(path, SafeFileMode.Replace);
        file.Write(Encoding.UTF8.GetBytes(note));
    }

    private static IEnumerable<string> Notes(string folder) =>
        Directory.GetFiles(folder, "crash-*.txt").Where(f => SafeFile.KindAt(f) is null).OrderDescending(StringComparer.Ordinal);

    /// <summary>The note of a crash no start has told of yet, told now: the marker goes, so it is told once.</summary>
    public static string? TakeUntold(string directory)
    {
        var folder = Path.Combine(directory, Folder);
        var marker = Path.Combine(folder, Untold);
        if (SafeFile.KindAt(marker) is not null || !File.Exists(marker)) return null;
        try
        {
            string name = BoundedFile.ReadAllText(marker, 256).Trim();
            File.Delete(marker);
            var note = Path.Combine(folder, Path.GetFileName(name));
            return File.Exists(note) ? note : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
