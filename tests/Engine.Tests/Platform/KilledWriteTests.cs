/*
 * Replays a settings write against a real temporary directory and stops it at each step in turn.
 * Run puts the directory into one of the start states and drives a store through a CutFileWriter;
 * its first run has no stop and returns the number of steps, which bounds the loop of cuts. After
 * each cut a new store opens the same directory, has to find the old or the new values, and then
 * has to write and be read again. A separate test pins the order of the file operations through a
 * StepLog.
 */
namespace MoonlightLodge.Engine.Tests;

/// <summary>
/// A process killed at any step of a settings write, at any byte of a file: the next process
/// reads the values from before the write or the values written, never a broken file or nothing.
/// </summary>
public sealed class KilledWriteTests : IDisposable
{
    /// <summary>
    /// Cut off inside a string value, so it cannot parse as JSON. The test also looks for this
    /// exact text to show that the unreadable file was kept.
    /// </summary>
    private const string Broken = "{\"who\": \"half-wri";
    /// <summary>
    /// Run and Read go through these keys only, so a key added to the value sets must be added here
    /// too or it is neither written nor compared.
    /// </summary>
    private static readonly string[] Keys = ["who", "count", "extra"];
    private static readonly FixedClock Clock = new(new DateTimeOffset(2026, 12, 23, 4, 5, 6, TimeSpan.Zero));

    /// <summary>
    /// Stored only as a backup beside a good file; it differs from Old, so reading the backup in
    /// place of the good file fails the test.
    /// </summary>
    private static readonly Dictionary<string, object> Older = new() { ["who"] = "older", ["count"] = 0 };
    private static readonly Dictionary<string, object> Old = new() { ["who"] = "old", ["count"] = 1 };
    /// <summary>
    /// Against Old this changes who, drops count and adds extra, so a mixture of the two sets
    /// matches neither description.
    /// </summary>
    private static readonly Dictionary<string, object> New = new() { ["who"] = "new", ["extra"] = "Base64+/=" };

    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    private string SettingsPath => dir.File(JsonFileSettingsStore.FileName);

    public static TheoryData<string> Starts => new(StartFiles.Keys);

    // What the data directory holds when the process starts, and the values that start reads.
    private static readonly Dictionary<string, (Dictionary<string, string> Files, Dictionary<string, object> Reads)> StartFiles = new()
    {
        ["a first start"] = ([], []),
        ["a stored file"] = (new() { ["settings.json"] = Json(Old) }, Old),
        ["a stored file and its backup"] = (new() { ["settings.json"] = Json(Old), ["settings.json.bak"] = Json(Older) }, Old),
        ["an unreadable file beside its backup"] = (new() { ["settings.json"] = Broken, ["settings.json.bak"] = Json(Old) }, Old),
        ["only the backup, as a write killed between its renames leaves it"] = (new() { ["settings.json.bak"] = Json(Old) }, Old),
        ["a temporary file a killed write left"] = (new() { ["settings.json"] = Json(Old), ["settings.json.tmp"] = Json(New)[..9] }, Old),
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_process_killed_at_any_byte_of_a_write_leaves_the_old_values_or_the_new_ones(string start)
    {
        var (files, reads) = StartFiles[start];
        // The uncut run counts the steps, so the loop follows the store if its write takes more or
        // fewer of them.
        long steps = Run(files, stopAt: null);

        for (long cut = 0; cut < steps; cut++)
        {
            // The kill has to pass out through the store's own code. Run resets the files first,
            // so one cut does not build on the last.
            Assert.Throws<ProcessKilledException>(() => Run(files, cut));

            var log = new RecordingLog();
            var next = new JsonFileSettingsStore(dir.Path, log, Clock);
            string found = Describe(Read(next));
            // For a first start the old values are the empty set, so reading nothing is a right
            // answer there and only there.
            Assert.True(found == Describe(reads) || found == Describe(New), $"killed after {cut} of {steps}: read {found}");
            // With an unreadable file at the start, errors may be logged but the broken text must
            // survive under some name; from any other start, one error line fails the test.
            if (files.ContainsValue(Broken))
                Assert.Contains(Directory.GetFiles(dir.Path), path => File.ReadAllText(path) == Broken);
            else
                Assert.True(log.ErrorLines.Count == 0, $"killed after {cut} of {steps}: {string.Join("\n", log.ErrorLines)}");

            // And that process writes as well as any.
            next.SetString("who", "after");
            Assert.True(next.Flush(), string.Join("\n", log.ErrorLines));
            // A third store has to get the value from the directory, since next could answer from
            // memory.
            Assert.Equal("after", new JsonFileSettingsStore(dir.Path, new RecordingLog(), Clock).GetString("who"));
        }
    }

    [Fact]
    public void A_write_flushes_the_file_before_its_rename_and_the_directory_after()
    {
        // With a file already stored, the write has something to move to the backup name.
        File.WriteAllText(SettingsPath, Json(Old));
        var steps = new StepLog(new DiskFileWriter());
        var store = new JsonFileSettingsStore(dir.Path, new RecordingLog(), Clock, steps);

        store.SetString("who", "new");
        store.Flush();

        string temp = SettingsPath + ".tmp";
        // The new bytes reach the disk under the temporary name before they take the real one, so
        // the real name does not point at a half-written file. The directory flush comes last
        // because it is what makes the renames themselves durable.
        Assert.Equal(
        [
            $"create directory {dir.Path}",
            $"write to disk {temp}",
            $"replace {SettingsPath} -> {SettingsPath}.bak",
            $"replace {temp} -> {SettingsPath}",
            $"flush directory {dir.Path}",
        ], steps.Lines);
    }

    /// <summary>A process on the directory as the start left it, writing the new values; the steps it took.</summary>
    private long Run(Dictionary<string, string> files, long? stopAt)
    {
        // Expects files only: File.Delete throws on a subdirectory.
        foreach (var path in Directory.GetFileSystemEntries(dir.Path)) File.Delete(path);
        foreach (var (name, text) in files) File.WriteAllText(dir.File(name), text);

        var writer = new CutFileWriter(new DiskFileWriter()) { StopAt = stopAt };
        var store = new JsonFileSettingsStore(dir.Path, new RecordingLog(), Clock, writer);
        foreach (var key in Keys)
        {
            // A key that New lacks is deleted, so the store ends with exactly the values of New
            // whatever it loaded.
            if (!New.TryGetValue(key, out var value)) store.DeleteKey(key);
            else if (value is int number) store.SetInt(key, number);
            else store.SetString(key, (string)value);
        }
        Assert.True(store.Flush());
        return writer.Done;
    }

    private static Dictionary<string, object> Read(ISettingsStore store)
    {
        var values = new Dictionary<string, object>();
        // An empty string is taken to mean that the value is a number. If it is not one either,
        // int.MinValue shows up in the description and matches no expected set.
        foreach (var key in Keys.Where(store.HasKey))
            values[key] = store.GetString(key, "") is { Length: > 0 } text ? text : store.GetInt(key, int.MinValue);
        return values;
    }

    /// <summary>
    /// Sorting by key makes equal sets give equal text whatever their insertion order; Old becomes
    /// {count: 1, who: old}.
    /// </summary>
    private static string Describe(Dictionary<string, object> values) =>
        "{" + string.Join(", ", values.OrderBy(pair => pair.Key, StringComparer.Ordinal).Select(pair => $"{pair.Key}: {pair.Value}")) + "}";

    private static string Json(Dictionary<string, object> values) => System.Text.Encoding.UTF8.GetString(SettingsJson.Serialize(values));
}
