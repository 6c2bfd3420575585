/*
 * Checks how the settings store, the console log and the analytics writer behave when a link, FIFO
 * or directory already stands at a path they use, along with related rules on logging, flushing
 * and the data directory. Plant first writes a victim file in a second temporary directory and
 * then makes the obstacle; the code under test runs through NonRegularFiles.WithoutHanging, so a
 * blocked open fails the test instead of stalling the run. xUnit builds a new instance for each
 * test case, so the directories and the log are not shared between cases.
 */
using System.Runtime.Versioning;

namespace MoonlightLodge.Engine.Tests;

/// <summary>Links, FIFOs and folders planted at the names of the files the game writes.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class PlantedFileTests : IDisposable
{
    /// <summary>
    /// Plant handles this kind itself, since NonRegularFiles.TryMake does not know it and would
    /// throw.
    /// </summary>
    private const string Link = "link to a file elsewhere";
    private readonly TempDirectory dir = new();
    private readonly TempDirectory elsewhere = new();
    private readonly RecordingLog log = new();

    public void Dispose()
    {
        dir.Dispose();
        elsewhere.Dispose();
    }

    private string Victim => elsewhere.File("victim.txt");

    /// <summary>Plants the thing; false when this machine cannot make it.</summary>
    private bool Plant(string kind, string name)
    {
        // Written for each kind, not just for links, because the theory over Writers reads the
        // victim back whatever was planted.
        File.WriteAllText(Victim, "keep me");
        string path = dir.File(name);
        // A name may include a folder: "logs/last-run.log" needs "logs" to exist before anything
        // can be planted in it. For a bare file name this is the temporary directory itself and
        // nothing changes.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The size limit of 0 matters only to the "too large" kind, which is not planted here.
        if (kind != Link) return NonRegularFiles.TryMake(kind, path, 0);
        File.CreateSymbolicLink(path, Victim);
        return true;
    }

    /// <summary>
    /// Maps each planted path, relative to the data directory, to an action that makes the game
    /// write there. The action receives the directory, not the planted path, so the writer has to
    /// arrive at the file name by itself.
    /// </summary>
    private static readonly Dictionary<string, Action<string, RecordingLog>> Writers = new()
    {
        [JsonFileSettingsStore.FileName + ".tmp"] = SaveTwice,
        [JsonFileSettingsStore.FileName + ".bak"] = SaveTwice,
        ["logs/last-run.log"] = (path, _) =>
        {
            var log = new ConsoleFileLog(path, TextWriter.Null, TextWriter.Null);
            log.Info("a line");
        },
        [JsonlAnalytics.FileName] = (path, log) => new JsonlAnalytics(path, log).CustomEvent("played"),
    };

    public static TheoryData<string, string> Plantings()
    {
        // Four names with three kinds each give twelve rows.
        var rows = new TheoryData<string, string>();
        foreach (var name in Writers.Keys)
            foreach (var kind in new[] { Link, NonRegularFiles.Fifo, NonRegularFiles.Directory })
                rows.Add(name, kind);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Plantings))]
    public void A_file_the_game_writes_is_never_written_through_a_link_nor_waits_on_a_FIFO(string name, string kind)
    {
        // Without a mkfifo program the FIFO rows end here and count as passed.
        if (!Plant(kind, name)) return;

        // The returned true only satisfies Func<T>. An exception from the writer surfaces through
        // the task's Wait, so a writer that throws on the obstacle fails the test as well.
        NonRegularFiles.WithoutHanging(() =>
        {
            Writers[name](dir.Path, log);
            return true;
        });

        Assert.Equal("keep me", File.ReadAllText(Victim));
    }

    [Theory]
    [InlineData(JsonFileSettingsStore.FileName + ".tmp", Link)]
    [InlineData(JsonFileSettingsStore.FileName + ".tmp", NonRegularFiles.Fifo)]
    [InlineData(JsonFileSettingsStore.FileName + ".tmp", NonRegularFiles.Directory)]
    [InlineData(JsonFileSettingsStore.FileName + ".bak", NonRegularFiles.Directory)]
    [InlineData(JsonFileSettingsStore.FileName + ".bak", NonRegularFiles.Fifo)]
    public void Something_blocking_the_settings_temporary_or_backup_is_moved_aside_and_the_save_succeeds(string name, string kind)
    {
        // The link is planted only at the temporary name in these rows, while FIFOs and
        // directories are tried at both names.
        if (!Plant(kind, name)) return;

        // Two saves are needed: the first creates the settings file, and the second has an earlier
        // version to keep as the backup. Each Flush must report true, and the logged errors become
        // the failure message if it does not.
        var store = new JsonFileSettingsStore(dir.Path, log);
        store.SetString("who", "first");
        Assert.True(NonRegularFiles.WithoutHanging(store.Flush), string.Join("\n", log.ErrorLines));
        store.SetString("who", "second");
        Assert.True(NonRegularFiles.WithoutHanging(store.Flush), string.Join("\n", log.ErrorLines));

        // A fresh store has to load from disk, so "second" cannot come from the memory of the
        // store that wrote it.
        Assert.Equal("second", new JsonFileSettingsStore(dir.Path, new RecordingLog()).GetString("who"));
        Assert.Contains("\"who\": \"first\"", File.ReadAllText(dir.File(JsonFileSettingsStore.FileName + ".bak")));
    }

    [Fact]
    public void A_log_line_with_a_lone_surrogate_is_written_and_never_throws()
    {
        // A lone surrogate has no valid UTF-8 form, so the file is expected to hold U+FFFD in its
        // place, and the log must still accept the next line.
        var log = new ConsoleFileLog(dir.Path, TextWriter.Null, TextWriter.Null);

        log.Error("name \"\ud800\" refused");
        log.Info("after");

        // Cuts each line after its first space, so the comparison ignores the leading field. What
        // remains shows that errors carry an "ERROR" tag and information lines carry none.
        Assert.Equal(["ERROR name \"\ufffd\" refused", "after"],
            File.ReadAllLines(log.FilePath).Select(line => line[(line.IndexOf(' ') + 1)..]));
    }

    [Fact]
    public void A_console_that_has_gone_away_stops_the_console_lines_not_the_log()
    {
        // Writing to a disposed StreamWriter throws ObjectDisposedException, which stands for a
        // closed console here.
        var gone = new StreamWriter(new MemoryStream());
        gone.Dispose();
        var log = new ConsoleFileLog(dir.Path, gone, gone);

        log.Info("still logged");

        // Single also fails if the line was written twice or not at all.
        Assert.EndsWith("still logged", File.ReadAllLines(log.FilePath).Single());
    }

    [Fact]
    public void A_flush_to_disk_the_system_refuses_is_reported_not_passed_over()
    {
        // The null device takes every byte and cannot be flushed: the system says EINVAL, which the runtime's own flush ignores.
        using var device = new FileStream("/dev/null", FileMode.Open, FileAccess.Write);
        device.WriteByte(1);

        var refused = Assert.Throws<IOException>(() => SafeFile.FlushToDisk(device, "/dev/null"));
        Assert.StartsWith("/dev/null: ", refused.Message);
    }

    [Fact]
    public void A_torn_last_analytics_line_is_dropped_at_the_start()
    {
        string path = dir.File(JsonlAnalytics.FileName);
        // The third entry breaks off without a newline, as when a process dies in the middle of a
        // write.
        File.WriteAllText(path, "{\"event\":\"a\"}\n{\"event\":\"b\"}\n{\"eve");

        new JsonlAnalytics(dir.Path, log).CustomEvent("c");

        var lines = File.ReadAllLines(path);
        // The two whole entries stay and the new one takes the third place; the dropped fragment
        // is reported in the log.
        Assert.Equal(3, lines.Length);
        Assert.Contains("\"event\":\"c\"", lines[2]);
        Assert.Contains(log.ErrorLines, line => line.Contains("torn line"));
    }

    [Fact]
    public void A_second_hold_on_the_data_directory_is_refused_until_the_first_ends()
    {
        // The second Take happens in the same process, so the hold must also exclude a second
        // holder there, not only another running game.
        var first = DataDirectoryLock.Take(dir.Path);

        var refused = Assert.Throws<DataDirectoryException>(() => DataDirectoryLock.Take(dir.Path));
        Assert.Contains("already running", refused.Message);

        first.Dispose();
        DataDirectoryLock.Take(dir.Path).Dispose();
    }

    [Fact]
    public void A_data_directory_that_is_a_dangling_link_says_so()
    {
        // Nothing is created at the target, so the link exists while the directory it names does
        // not.
        string path = dir.File("data");
        File.CreateSymbolicLink(path, elsewhere.File("gone"));

        var error = Assert.Throws<DataDirectoryException>(() => DataDirectory.Create(path));

        Assert.Contains("is a link to", error.Message);
        Assert.Contains("does not exist", error.Message);
    }

    /// <summary>
    /// Saves two different values because the backup comes into play only when a save replaces an
    /// earlier one; a single Flush would leave the ".bak" row without a test.
    /// </summary>
    private static void SaveTwice(string path, RecordingLog log)
    {
        var store = new JsonFileSettingsStore(path, log);
        store.SetString("who", "first");
        store.Flush();
        store.SetString("who", "second");
        store.Flush();
    }
}
