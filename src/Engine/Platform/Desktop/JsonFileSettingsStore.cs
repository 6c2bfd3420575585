#pragma warning disable RS0030 // Banned elsewhere: the settings file and its clock are platform services.

namespace MoonlightLodge.Engine;

/// <summary>
/// Stored settings in <c>settings.json</c> of the data directory. Read once at construction;
/// <see cref="Flush"/> writes atomically (a temporary file flushed to disk; the old file renamed
/// to <c>settings.json.bak</c> and the new one renamed into its place; the directory flushed) and
/// only when something changed.
/// A file that cannot be read is logged, kept aside under a new name and never overwritten;
/// the backup is read instead. So is anything that is not a regular file, or larger than
/// <see cref="MaxFileBytes"/>: it is renamed aside without being opened.
/// One value that cannot be read (a fraction, a string that is not valid UTF-8) is logged and left out,
/// and the rest of the file serves; only the essential key's value makes the whole file unreadable.
/// </summary>
public sealed class JsonFileSettingsStore : ISettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>The largest settings file read: a saved game is a few kilobytes.</summary>
    public const int MaxFileBytes = 4 * BoundedFile.MiB;

    private readonly string directory;
    private readonly string tempPath;
    private readonly IEngineLog log;
    private readonly TimeProvider clock;
    private readonly IFileWriter files;
    private readonly string? essentialKey;
    private readonly Dictionary<string, object> values;
    private readonly List<string> filesToKeepAside = new();
    private bool changed;
    private bool writeFailing;
    private bool keepAsideFailing;
    private bool backupIsBetter;

    /// <param name="files">The file-system steps the store writes with; the real disk unless a test stands in.</param>
    /// <param name="essentialKey">The setting without which the file is not worth reading (the saved progress):
    /// when its value cannot be read the file is kept aside and the backup read, as for a broken file.</param>
    public JsonFileSettingsStore(string directory, IEngineLog log, TimeProvider? clock = null, IFileWriter? files = null, string? essentialKey = null)
    {
        this.essentialKey = essentialKey;
        this.directory = Path.GetFullPath(directory);
        this.log = log;
        this.clock = clock ?? TimeProvider.System;
        this.files = files ?? new DiskFileWriter();
        FilePath = Path.Combine(this.directory, FileName);
        BackupPath = FilePath + ".bak";
        tempPath = FilePath + ".tmp";
        values = Load();
        KeepUnreadableFilesAside();
    }

    private string FilePath { get; }
    private string BackupPath { get; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public void SetString(string key, string value)
    {
        // A null would be written as JSON null, which the next run could not read back.
        ArgumentNullException.ThrowIfNull(value);
        if (values.TryGetValue(key, out var old) && old is string text && text == value) return;
        values[key] = value;
        changed = true;
    }

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old is int number && number == value) return;
        values[key] = value;
        changed = true;
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) changed = true;
    }

    public string? WriteProblem { get; private set; }

    /// <summary>
    /// Takes the value of <paramref name="key"/> from <c>settings.json.bak</c>. The backup then holds the
    /// better copy, so the next write replaces <c>settings.json</c> without rotating it into the backup.
    /// </summary>
    public bool TryRestoreFromBackup(string key)
    {
        var (backup, _) = Read(BackupPath);
        if (backup is null || !backup.TryGetValue(key, out var earlier)) return false;
        if (values.TryGetValue(key, out var now) && Equals(now, earlier)) return false;
        values[key] = earlier;
        changed = true;
        backupIsBetter = true;
        return true;
    }

    public bool Flush()
    {
        if (!changed) return true;
        if (!KeepUnreadableFilesAside()) return false;
        // What was being done, for the player's message: the system's own words name neither.
        string step = $"making the folder {directory}";
        try
        {
            files.CreateDirectory(directory);
            step = $"writing the new settings to {FileName}.tmp";
            ClearWay(tempPath, alsoRegular: true);
            files.WriteToDisk(tempPath, SettingsJson.Serialize(values));
            // Two renames, each whole: in between only the backup holds the old values, and a start
            // with no file reads the backup. So at every moment one of the two is a complete save.
            if (File.Exists(FilePath) && !backupIsBetter)
            {
                step = $"keeping the old {FileName} as {FileName}.bak";
                ClearWay(BackupPath, alsoRegular: false);
                files.Replace(FilePath, BackupPath);
            }
            step = $"renaming {FileName}.tmp to {FileName}";
            files.Replace(tempPath, FilePath);
            step = $"flushing the folder {directory}";
            files.FlushDirectory(directory);
            changed = false;
            backupIsBetter = false;
            if (writeFailing) log.Info($"Settings written to {FilePath} again.");
            writeFailing = false;
            WriteProblem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tempPath);
            // Flush runs every frame: report a failure once, not sixty times a second.
            if (!writeFailing)
                log.Error($"Cannot write settings to {FilePath}: {step} failed ({e.Message}); the previous file is unchanged, retrying.");
            writeFailing = true;
            // For the player's screen: the file's name says enough, its folder is in the log.
            WriteProblem = $"{step} failed ({e.Message})".Replace(directory + Path.DirectorySeparatorChar, "", StringComparison.Ordinal);
            return false;
        }
    }

    private Dictionary<string, object> Load()
    {
        var (main, mainProblem) = Read(FilePath);
        if (main is not null) return main;
        if (mainProblem is not null)
            log.Error($"Settings file {FilePath} cannot be read ({mainProblem}); reading {BackupPath} instead.");

        var (backup, backupProblem) = Read(BackupPath);
        if (backup is not null)
        {
            if (mainProblem is null) log.Info($"Settings file {FilePath} is missing; read {BackupPath}.");
            return backup;
        }
        if (backupProblem is not null)
            log.Error($"Settings backup {BackupPath} cannot be read ({backupProblem}); starting with no settings.");
        return new Dictionary<string, object>(StringComparer.Ordinal);
    }

    /// <summary>The values, or null with the problem (null too when the file does not exist).</summary>
    private (Dictionary<string, object>? Values, string? Problem) Read(string path)
    {
        // Checked first so that a first start (no file yet) throws nothing; the catch below still covers a file deleted meanwhile.
        if (!Path.Exists(path)) return (null, null);
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            filesToKeepAside.Add(path);
            return (null, e.Message);
        }

        try
        {
            var unreadable = new List<string>();
            var values = SettingsJson.Parse(bytes, essentialKey, unreadable);
            foreach (string problem in unreadable)
                log.Error($"Settings file {path}: {problem}; that setting is not used and its default serves.");
            return (values, null);
        }
        catch (InvalidDataException e)
        {
            filesToKeepAside.Add(path);
            return (null, e.Message);
        }
    }

    /// <summary>Renames unreadable files out of the way; false while one of them is still in the way.</summary>
    private bool KeepUnreadableFilesAside()
    {
        for (int i = filesToKeepAside.Count - 1; i >= 0; i--)
        {
            string path = filesToKeepAside[i];
            try
            {
                if (File.Exists(path) || Directory.Exists(path))
                {
                    string aside = FreeAsideName(path);
                    files.Move(path, aside);
                    log.Info($"Kept the unreadable settings file {path} aside as {aside}.");
                }
                filesToKeepAside.RemoveAt(i);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (keepAsideFailing) return false;
                keepAsideFailing = true;
                log.Error($"Cannot move the unreadable settings file {path} aside ({e.Message}); settings are not written until it can be.");
                return false;
            }
        }
        keepAsideFailing = false;
        return true;
    }

    private string FreeAsideName(string path)
    {
        string stem = $"{path}.unreadable-{clock.GetUtcNow():yyyyMMdd'T'HHmmss'Z'}";
        string candidate = stem;
        for (int n = 2; File.Exists(candidate) || Directory.Exists(candidate); n++) candidate = $"{stem}-{n}";
        return candidate;
    }

    // Only a regular file may stand where the store renames: a link there is removed (never written
    // through), and a directory, FIFO or device is moved aside so that a save can succeed.
    private void ClearWay(string path, bool alsoRegular)
    {
        var kind = SafeFile.KindAt(path);
        if (kind == SafeFile.Link || (kind is null && alsoRegular && File.Exists(path)))
        {
            files.Delete(path);
        }
        else if (kind is not null)
        {
            string aside = FreeAsideName(path);
            files.Move(path, aside);
            log.Info($"Moved {kind} that stood at {path} aside as {aside}.");
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            files.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next write recreates it.
        }
    }
}
