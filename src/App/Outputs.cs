using MoonlightLodge.Engine;

#pragma warning disable RS0030 // Banned elsewhere: the App writes its output files here.

namespace MoonlightLodge.App;

/// <summary>Writes an output file and says so only once the file is really there.</summary>
internal static class Outputs
{
    /// <summary>
    /// Why <paramref name="path"/> cannot take an output file, or null. Checked before the run,
    /// so a long session does not end in a file that cannot be written. Only a regular file is
    /// replaced: the new file arrives by rename, which would put it in place of a device or a FIFO.
    /// </summary>
    public static string? Problem(string path, string dataDir)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if ((GameFileAt(full, dataDir) ?? GameFileAt(FinalTarget(full), dataDir)) is { } own)
                return $"{full} is the game's own {own} in the data directory";
            if (BoundedFile.NonRegularKind(full) is { } kind) return $"{full} is {kind}, not a regular file";
            var folder = Path.GetDirectoryName(full);
            if (folder is null || Directory.Exists(folder)) return null;
            return File.Exists(folder) ? $"{folder} is a file, not a folder" : $"the folder {folder} does not exist";
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return e.Message;
        }
    }

    // The files the game keeps in its data directory, the settings' backups and the ones kept aside among them.
    private static string? GameFileAt(string? full, string dataDir)
    {
        if (full is null) return null;
        var folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataDir));
        if (Path.GetDirectoryName(full) is { } parent && Path.TrimEndingDirectorySeparator(parent) == folder)
        {
            var name = Path.GetFileName(full);
            if (name.StartsWith(JsonFileSettingsStore.FileName, StringComparison.Ordinal)) return name;
            if (name is JsonlAnalytics.FileName or StartupProfile.FileName or DataDirectoryLock.FileName) return name;
        }
        return full == Path.Combine(folder, ConsoleFileLog.FileInDataDirectory) ? ConsoleFileLog.FileInDataDirectory : null;
    }

    private static string? FinalTarget(string full)
    {
        try
        {
            return new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true)?.FullName;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Writes to a temporary file beside <paramref name="path"/>, then moves it into place; a failed write leaves nothing behind.</summary>
    /// <param name="tell">Says on the terminal where the file went.</param>
    public static bool Save(string what, string path, Action<Stream> write, bool tell = true)
    {
        string? created = null;
        try
        {
            var full = Path.GetFullPath(path);
            // A new name nothing has: a file already beside the output is not the game's to replace, and a link there is never written through.
            var temporary = full + ".tmp";
            for (int n = 2; Path.Exists(temporary) || SafeFile.KindAt(temporary) is not null; n++) temporary = $"{full}.{n}.tmp";
            using (var file = SafeFile.OpenWrite(temporary, SafeFileMode.CreateNew))
            {
                created = temporary;
                write(file);
            }
            File.Move(temporary, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (created is not null) File.Delete(created);
            Terminal.Complain($"Could not write the {what} to {path}: {e.Message}");
            return false;
        }
        var written = new FileInfo(path);
        if (!written.Exists || written.Length == 0)
        {
            Terminal.Complain($"Could not write the {what} to {path}: the file is missing or empty.");
            return false;
        }
        if (tell) Terminal.Say($"Wrote the {what} to {written.FullName} ({written.Length} bytes).");
        return true;
    }
}
