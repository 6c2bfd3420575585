/*
 * Covers saving and loading progress through a settings store, in memory and on disk. Save puts
 * the encoded player under a key as base64 text, and Load returns either the decoded player or the
 * default it was given. When the stored value cannot be read, Load logs an error and copies the
 * value to a second key named after the time passed in, so that a new game does not destroy it.
 * The last test repeats this with a file that cannot be written in the usual way.
 */
using System.Runtime.Versioning;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class SaveExtensionTests
{
    private const string Key = "saveKey";
    /// <summary>
    /// A fixed time makes the aside key predictable: 3:04:05 UTC on 2 January 2025 becomes
    /// 20250102T030405Z in AsideKey.
    /// </summary>
    private static readonly DateTime Now = new(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc);
    private const string AsideKey = "saveKey.unreadable.20250102T030405Z";

    /// <summary>
    /// xUnit creates a new instance for each test case, so the store and the log start out empty
    /// every time.
    /// </summary>
    private readonly MemorySettingsStore settings = new();
    private readonly RecordingLog log = new();

    [Fact]
    public void Saved_player_loads_back_as_an_equal_graph()
    {
        SaveExtension.Save(settings, SampleProgress.Player(), Key);

        var loaded = SaveExtension.Load(settings, log, Key, new PlayerData(), Now);

        Assert.Equal(SampleProgress.Describe(SampleProgress.Player()), SampleProgress.Describe(loaded));
        Assert.Empty(log.ErrorLines);
    }

    [Fact]
    public void Stored_text_is_the_base64_of_the_encoding()
    {
        SaveExtension.Save(settings, SampleProgress.Player(), Key);

        // The season has to be passed because the writer stores season, stars and statistics for
        // the sample player, while PlayerBytes leaves them out by default.
        Assert.Equal(Convert.ToBase64String(SampleProgress.PlayerBytes(season: (1, 0))), settings.GetString(Key));
    }

    [Fact]
    public void No_stored_key_gives_the_default()
    {
        var fresh = new PlayerData();

        // The very instance passed in must come back, and its first night shows that it is still a
        // new game.
        Assert.Same(fresh, SaveExtension.Load(settings, log, Key, fresh, Now));
        Assert.Equal(1, fresh.NightNumber);
        Assert.Empty(log.ErrorLines);
    }

    /// <summary>
    /// Each text fails at a later stage than the one before: the exclamation mark is invalid
    /// base64, "hello" decodes but is no record, 100 bytes begin a record without finishing it, and
    /// the room is a complete record of the wrong type.
    /// </summary>
    public static TheoryData<string, string> UnreadableTexts => new()
    {
        { "not base64", "this is not base64!" },
        { "base64 of other bytes", Convert.ToBase64String("hello"u8.ToArray()) },
        { "truncated progress", Convert.ToBase64String(SampleProgress.PlayerBytes()[..100]) },
        { "a room instead of a player", Convert.ToBase64String(StoredGraphWriter.Write(new Room(), StoredProgressTypes.Table)) },
    };

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void Unreadable_text_is_logged_once_kept_aside_and_the_default_returned(string fault, string text)
    {
        settings.SetString(Key, text);
        var fresh = new PlayerData();

        var loaded = SaveExtension.Load(settings, log, Key, fresh, Now);

        Assert.Same(fresh, loaded);
        var line = Assert.Single(log.ErrorLines);
        Assert.True(line.Contains("could not be read") && line.Contains(AsideKey), $"{fault}: {line}");
        Assert.Equal(text, settings.GetString(AsideKey));
        // The value is copied aside, not moved, so the original key still holds it until something
        // saves over it.
        Assert.Equal(text, settings.GetString(Key));
    }

    [Fact]
    public void Text_kept_aside_earlier_is_never_overwritten()
    {
        // With the plain key and its ".2" variant taken, the next free name is ".3". The
        // exclamation mark in "newer!" keeps it from decoding as base64.
        settings.SetString(AsideKey, "older");
        settings.SetString($"{AsideKey}.2", "old");
        settings.SetString(Key, "newer!");

        SaveExtension.Load(settings, log, Key, new PlayerData(), Now);

        Assert.Equal("older", settings.GetString(AsideKey));
        Assert.Equal("old", settings.GetString($"{AsideKey}.2"));
        Assert.Equal("newer!", settings.GetString($"{AsideKey}.3"));
    }

    [Fact]
    public void A_number_under_the_key_is_kept_aside_as_that_number()
    {
        settings.SetInt(Key, 5);
        var fresh = new PlayerData();

        var loaded = SaveExtension.Load(settings, log, Key, fresh, Now);

        Assert.Same(fresh, loaded);
        Assert.Contains("number 5", Assert.Single(log.ErrorLines));
        // The value keeps its kind: it is read back as a number, not as the text "5".
        Assert.Equal(5, settings.GetInt(AsideKey));
    }

    private const string ReadOnlyDirectory = "read-only data directory";
    private const string BlockedTemporary = "a directory where the new file is written, which is moved out of the way";

    [Theory]
    [InlineData(ReadOnlyDirectory)]
    [InlineData(BlockedTemporary)]
    [UnsupportedOSPlatform("windows")]
    public void An_unreadable_save_that_cannot_be_kept_aside_says_so_and_the_file_is_left_untouched(string unwritable)
    {
        var dir = Directory.CreateTempSubdirectory("moonlight-save-");
        var path = Path.Combine(dir.FullName, JsonFileSettingsStore.FileName);
        File.WriteAllText(path, "{\"saveKey\": \"not base64!\"}");
        var original = File.ReadAllBytes(path);
        // Remembered because the finally block must restore write permission before the directory
        // can be deleted.
        var mode = File.GetUnixFileMode(dir.FullName);
        if (unwritable == ReadOnlyDirectory) File.SetUnixFileMode(dir.FullName, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        else Directory.CreateDirectory(path + ".tmp");
        try
        {
            var store = new JsonFileSettingsStore(dir.FullName, log);

            SaveExtension.Load(store, log, Key, new PlayerData(), Now);
            // Saving the new game is the dangerous step, as it would replace the unreadable text
            // if the store wrote the file without a copy set aside.
            store.SetString(Key, "the new game");
            store.Flush();

            if (unwritable == BlockedTemporary)
            {
                // Here the store clears the blocking directory, so the write succeeds and the old
                // text must be found under the aside key.
                Assert.False(Directory.Exists(path + ".tmp"));
                Assert.Equal("not base64!", new JsonFileSettingsStore(dir.FullName, new RecordingLog()).GetString(AsideKey));
            }
            // Root writes into a read-only directory all the same: there only the stored value is checked.
            else if (!CanCreateFileIn(dir.FullName))
            {
                Assert.Contains(log.ErrorLines, line => line.Contains("could not be kept aside") && line.Contains("left untouched"));
                Assert.Equal(original, File.ReadAllBytes(path));
            }
            // A fresh store reads what is really on disk, not what the first one holds in memory.
            // The old text is under its own key if nothing could be written, or under the aside
            // key if the write went through.
            var stored = new JsonFileSettingsStore(dir.FullName, new RecordingLog());
            Assert.Contains("not base64!", new[] { stored.GetString(Key), stored.GetString(AsideKey) });
        }
        finally
        {
            File.SetUnixFileMode(dir.FullName, mode);
            dir.Delete(recursive: true);
        }
    }

    private static bool CanCreateFileIn(string directory)
    {
        // Trying a real write gives the effective permission, which the mode bits alone do not
        // show for root.
        var probe = Path.Combine(directory, "probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
