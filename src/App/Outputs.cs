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
    public static string? Problem(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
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

    /// <summary>Writes to a temporary file beside <paramref name="path"/>, then moves it into place; a failed write leaves nothing behind.</summary>
    public static bool Save(string what, string path, Action<Stream> write)
    {
        string? temporary = null;
        try
        {
            var full = Path.GetFullPath(path);
            temporary = full + ".tmp";
            using (var file = File.Create(temporary)) write(file);
            File.Move(temporary, full, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (temporary is not null && File.Exists(temporary)) File.Delete(temporary);
            Terminal.Complain($"Could not write the {what} to {path}: {e.Message}");
            return false;
        }
        var written = new FileInfo(path);
        if (!written.Exists || written.Length == 0)
        {
            Terminal.Complain($"Could not write the {what} to {path}: the file is missing or empty.");
            return false;
        }
        Terminal.Say($"Wrote the {what} to {written.FullName} ({written.Length} bytes).");
        return true;
    }
}
