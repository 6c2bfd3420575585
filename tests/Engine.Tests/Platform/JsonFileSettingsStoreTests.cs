/*
 * Checks that the settings store keeps its values through restarts, failed writes and damaged
 * files. Most tests change a store, flush it and open a second one on the same directory, because
 * only a new instance shows what is on disk. Beside settings.json the tests look at the .tmp file
 * used while writing, the .bak copy of the previous version and the .unreadable- files that
 * preserve bad content. All stores in a test share one log, so error counts include those opened
 * just for checking.
 */
using System.Text;
using System.Text.Json;

namespace MoonlightLodge.Engine.Tests;

public sealed class JsonFileSettingsStoreTests : IDisposable
{
    private const string GoodBackup = "{\"who\":\"from backup\",\"count\":4}";

    private readonly TempDirectory dir = new();
    private readonly RecordingLog log = new();

    public void Dispose() => dir.Dispose();

    private string SettingsPath => dir.File("settings.json");

    private JsonFileSettingsStore Open(TimeProvider? clock = null) => new(dir.Path, log, clock);

    /// <summary>
    /// The prefix is followed directly by the marker, so asking for "settings.json" does not also
    /// find the kept backup, which has .bak in between. Directories are not listed.
    /// </summary>
    private string[] AsideFiles(string prefix) =>
        Directory.GetFiles(dir.Path, prefix + ".unreadable-*");

    [Fact]
    public void Values_written_by_one_instance_are_read_by_the_next()
    {
        var first = Open();
        first.SetString("saveKey", "AAEC/+8=");
        first.SetString("name", "Nuit à l'hôtel \"ghost\"\n");
        first.SetInt("game.sound.state", -1);
        first.SetInt("big", int.MaxValue);
        first.SetString("gone", "x");
        first.DeleteKey("gone");
        first.Flush();

        var second = Open();
        Assert.Equal("AAEC/+8=", second.GetString("saveKey"));
        Assert.Equal("Nuit à l'hôtel \"ghost\"\n", second.GetString("name"));
        Assert.Equal(-1, second.GetInt("game.sound.state"));
        Assert.Equal(int.MaxValue, second.GetInt("big"));
        Assert.False(second.HasKey("gone"));
        Assert.Empty(log.ErrorLines);

        // Reads the raw JSON as well, because a store that wrote numbers as text could still read
        // its own files back.
        using var json = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        Assert.Equal(JsonValueKind.String, json.RootElement.GetProperty("saveKey").ValueKind);
        Assert.Equal(JsonValueKind.Number, json.RootElement.GetProperty("big").ValueKind);
    }

    /// <summary>
    /// The fallbacks differ from the stored 5, so a conversion between text and number would show.
    /// </summary>
    [Fact]
    public void A_text_key_does_not_read_as_an_integer_nor_the_other_way()
    {
        var store = Open();
        store.SetString("text", "5");
        store.SetInt("number", 5);
        store.Flush();

        var reloaded = Open();
        Assert.Equal(-7, reloaded.GetInt("text", -7));
        Assert.Equal("none", reloaded.GetString("number", "none"));
    }

    /// <summary>
    /// Each action leaves who = "me" and count = 3, which the test has stored before, exactly as
    /// they are.
    /// </summary>
    public static TheoryData<string, Action<JsonFileSettingsStore>> NoChanges => new()
    {
        { "nothing", _ => { } },
        { "same text", s => s.SetString("who", "me") },
        { "same integer", s => s.SetInt("count", 3) },
        { "delete of a missing key", s => s.DeleteKey("never") },
    };

    [Theory]
    [MemberData(nameof(NoChanges))]
    public void Nothing_is_written_when_nothing_changed(string _, Action<JsonFileSettingsStore> action)
    {
        var store = Open();
        store.SetString("who", "me");
        store.SetInt("count", 3);
        store.Flush();
        // Another valid file in its place shows whether the next flush writes.
        const string marker = "{\"marker\":1}";
        File.WriteAllText(SettingsPath, marker);

        action(store);
        store.Flush();

        Assert.Equal(marker, File.ReadAllText(SettingsPath));
    }

    /// <summary>
    /// Looks for any entry at all, so a temporary or backup file left behind would fail the test
    /// too.
    /// </summary>
    [Fact]
    public void A_fresh_store_with_no_changes_creates_no_file()
    {
        Open().Flush();

        Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void The_previous_file_is_kept_as_backup_when_replaced()
    {
        var store = Open();
        store.SetInt("count", 1);
        store.Flush();
        store.SetInt("count", 2);
        store.Flush();

        Assert.Equal(2, Open().GetInt("count"));
        // The backup is one version behind: after writing 1 and then 2 it holds 1. The cast
        // unboxes, so it also requires the parser to deliver an int.
        Assert.Equal(1, (int)SettingsJson.Parse(File.ReadAllBytes(SettingsPath + ".bak"))["count"]);
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    /// <summary>
    /// Each fault is set up after the first successful save, so the stopping point is counted from
    /// the bytes the writer has already done.
    /// </summary>
    public static TheoryData<string, Action<CutFileWriter, string>> WriteFaults => new()
    {
        {
            "the write fails part-way through the temporary file",
            (files, _) =>
            {
                files.StopAt = files.Done + 10;
                files.Failure = () => new IOException("No space left on device");
            }
        },
        {
            // Every byte written, and then the disk does not confirm them (fsync fails).
            "the flush to disk fails",
            (files, tempPath) =>
            {
                // The temporary file does not exist yet, so its size is taken from settings.json,
                // found by cutting ".tmp" off the path. That works because "old" and "new" are
                // equally long; texts of different lengths would move the stopping point.
                files.StopAt = files.Done + 1 + new FileInfo(tempPath[..^".tmp".Length]).Length + 1;
                files.Failure = () => new IOException("Input/output error");
            }
        },
    };

    [Theory]
    [MemberData(nameof(WriteFaults))]
    public void A_failed_write_keeps_the_old_file_readable_and_is_retried(string _, Action<CutFileWriter, string> fault)
    {
        var files = new CutFileWriter(new DiskFileWriter());
        var store = new JsonFileSettingsStore(dir.Path, log, files: files);
        store.SetString("who", "old");
        store.Flush();
        string tempPath = SettingsPath + ".tmp";

        fault(files, tempPath);
        store.SetString("who", "new");
        Assert.False(store.Flush());
        Assert.StartsWith("writing the new settings to settings.json.tmp failed (", store.WriteProblem);
        // A second failure shows that the change is still waiting, since a flush with nothing to
        // write would succeed.
        Assert.False(store.Flush());

        Assert.Equal("old", Open().GetString("who"));
        // Two flushes failed, but the problem is logged only once.
        Assert.Single(log.ErrorLines, line => line.Contains(SettingsPath));

        files.StopAt = null;
        if (Directory.Exists(tempPath)) Directory.Delete(tempPath);
        // The value is not set again, so this succeeds with "new" only if the store held on to it.
        Assert.True(store.Flush());

        Assert.Equal("new", Open().GetString("who"));
        Assert.False(File.Exists(tempPath));
    }

    /// <summary>
    /// The key passed as essentialKey. An unreadable value under it makes the whole file count as
    /// unreadable, while under another key it costs just that setting.
    /// </summary>
    private const string Essential = "save";

    // Values of no kind the store writes; the bytes FF FE are not UTF-8.
    private static readonly string[] UnreadableValues =
        ["{\"nested\": 1}", "[1]", "1.5", "1e3", "4294967296", "true", "null", "\"a\u00FF\u00FEb\""];

    public static TheoryData<string> UnreadableContents
    {
        get
        {
            var contents = new TheoryData<string>
            {
                "{\"who\": \"half-writ",
                "",
                "not json at all",
                "[\"who\", \"me\"]",
                "\"just text\"",
                "{\"who\": \"a\", \"who\": \"b\"}",
                "{\"a\u00FFb\": \"a key that is not text\"}",
            };
            // Puts each bad value under the essential key, for example {"save": 1.5}, so that
            // these otherwise well-formed files are rejected as a whole.
            foreach (string value in UnreadableValues) contents.Add($"{{\"{Essential}\": {value}}}");
            return contents;
        }
    }

    [Theory]
    [MemberData(nameof(UnreadableContents))]
    public void An_unreadable_file_falls_back_to_the_backup_and_is_kept_aside(string contents)
    {
        File.WriteAllBytes(SettingsPath, Encoding.Latin1.GetBytes(contents));
        File.WriteAllText(SettingsPath + ".bak", GoodBackup);

        var store = new JsonFileSettingsStore(dir.Path, log, essentialKey: Essential);

        Assert.Equal("from backup", store.GetString("who"));
        Assert.Equal(4, store.GetInt("count"));
        // The space after the path keeps a message about the .bak file from matching.
        Assert.Contains(log.ErrorLines, line => line.Contains(SettingsPath + " "));

        // Saving after the fallback must not destroy the kept file, whose bytes are compared
        // below.
        store.SetInt("count", 5);
        store.Flush();

        string aside = Assert.Single(AsideFiles("settings.json"));
        Assert.Equal(Encoding.Latin1.GetBytes(contents), File.ReadAllBytes(aside));
        Assert.Contains(log.InfoLines, line => line.Contains(aside));
        Assert.Equal(5, Open().GetInt("count"));
    }

    public static TheoryData<string> UnreadableValueCases => new(UnreadableValues);

    /// <summary>
    /// Uses the same bad values as above, but under "count" and with a readable essential key. The
    /// file stays in use, so nothing is moved aside and the backup is not needed.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableValueCases))]
    public void A_value_that_cannot_be_read_costs_its_own_setting_alone(string value)
    {
        File.WriteAllBytes(SettingsPath, Encoding.Latin1.GetBytes($"{{\"{Essential}\": \"kept\", \"count\": {value}}}"));

        var store = new JsonFileSettingsStore(dir.Path, log, essentialKey: Essential);

        Assert.Equal("kept", store.GetString(Essential));
        Assert.False(store.HasKey("count"));
        Assert.Contains(log.ErrorLines, line => line.Contains("\"count\""));
        Assert.Empty(AsideFiles("settings.json"));
    }

    [Theory]
    [InlineData(NonRegularFiles.Fifo, "it is a FIFO")]
    [InlineData(NonRegularFiles.DeviceLink, "it is a device")]
    [InlineData(NonRegularFiles.TooLarge, "it is larger than 4 MiB")]
    [InlineData(NonRegularFiles.Directory, "it is a directory")]
    public void Something_that_is_no_settings_file_is_renamed_aside_unopened_and_the_backup_read(string kind, string problem)
    {
        // Without a mkfifo program there is no FIFO to try.
        if (!NonRegularFiles.TryMake(kind, SettingsPath, JsonFileSettingsStore.MaxFileBytes)) return;
        // Gives the kind of a special file, or the length where no kind is reported, as for the
        // file that is only too large. Comparing it before and after shows that the same thing was
        // renamed.
        string Describe(string path) => BoundedFile.NonRegularKind(path) ?? $"{new FileInfo(path).Length} bytes";
        string before = Describe(SettingsPath);
        File.WriteAllText(SettingsPath + ".bak", GoodBackup);

        // Opening a FIFO for reading blocks until something writes to it, so a store that opened
        // it would hang the test run.
        var store = NonRegularFiles.WithoutHanging(() => Open());

        Assert.Equal("from backup", store.GetString("who"));
        Assert.Contains(log.ErrorLines, line => line.Contains($"{SettingsPath} cannot be read ({problem}"));
        // The kept entry can be a directory, which AsideFiles would miss.
        string aside = Assert.Single(Directory.GetFileSystemEntries(dir.Path, "settings.json.unreadable-*"));
        Assert.Equal(before, Describe(aside));

        store.SetInt("count", 5);
        Assert.True(store.Flush());
        Assert.Equal(5, Open().GetInt("count"));
    }

    [Fact]
    public void With_both_files_unreadable_the_store_starts_empty_and_keeps_both_aside()
    {
        File.WriteAllText(SettingsPath, "{broken");
        File.WriteAllText(SettingsPath + ".bak", "[]");

        var store = Open();

        Assert.False(store.HasKey("who"));
        // One error for each of the two files.
        Assert.Equal(2, log.ErrorLines.Count);

        // Two writes: the second would rotate a backup, and must not touch the kept files.
        store.SetInt("count", 1);
        store.Flush();
        store.SetInt("count", 2);
        store.Flush();

        Assert.Equal("{broken", File.ReadAllText(Assert.Single(AsideFiles("settings.json"))));
        Assert.Equal("[]", File.ReadAllText(Assert.Single(AsideFiles("settings.json.bak"))));
    }

    /// <summary>
    /// Opening a store is enough to move the bad file away, which frees the name for the second
    /// one. The fixed clock gives both the same time stamp, so the second gets the suffix -2.
    /// </summary>
    [Fact]
    public void Files_kept_aside_in_the_same_second_do_not_replace_each_other()
    {
        var clock = new FixedClock(new DateTimeOffset(2026, 12, 23, 4, 5, 6, TimeSpan.Zero));
        File.WriteAllText(SettingsPath, "first bad");
        Open(clock);
        File.WriteAllText(SettingsPath, "second bad");
        Open(clock);

        Assert.Equal("first bad", File.ReadAllText(SettingsPath + ".unreadable-20261223T040506Z"));
        Assert.Equal("second bad", File.ReadAllText(SettingsPath + ".unreadable-20261223T040506Z-2"));
    }

    /// <summary>
    /// A missing settings file is not an error as long as the backup can be read, so nothing is
    /// logged.
    /// </summary>
    [Fact]
    public void A_missing_file_with_a_backup_reads_the_backup()
    {
        File.WriteAllText(SettingsPath + ".bak", GoodBackup);

        Assert.Equal("from backup", Open().GetString("who"));
        Assert.Empty(log.ErrorLines);
    }
}
