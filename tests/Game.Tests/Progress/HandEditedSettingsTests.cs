/*
 * Checks how the settings file copes with being damaged on disk between two runs. A store writes
 * progress and a note, a named edit changes the raw bytes, and a second store over the same
 * directory feeds a hotel run. The outcome then depends on where the damage lies: elsewhere the
 * progress must still load, while inside the progress the file must be set aside.
 */
using System.Text;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class HandEditedSettingsTests
{
    private const string Note = "note";

    private static readonly Dictionary<string, Func<byte[], byte[]>> Edits = new()
    {
        ["a fraction in another setting"] = bytes => Replace(bytes, "{", "{\"window.width\": 1280.5,"),
        ["a byte that is not UTF-8 in another setting"] = bytes => Replace(bytes, "moonlit", "moon\u00FFlit"),
        ["a byte that is not UTF-8 in the progress"] = bytes => Replace(bytes, $"\"{PlayerDataInstaller.saveKey}\": \"", $"\"{PlayerDataInstaller.saveKey}\": \"\u00FF"),
    };

    public static TheoryData<string, bool> Cases => new()
    {
        { "a fraction in another setting", true },
        { "a byte that is not UTF-8 in another setting", true },
        { "a byte that is not UTF-8 in the progress", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_setting_that_cannot_be_read_costs_that_setting_alone_and_only_damaged_progress_sets_the_file_aside(string edit, bool progressKept)
    {
        using var data = new TempDirectory();
        var stored = StoredProgress.Hotel((RoomState.LVL2, 0), (RoomState.LVL1, 0));
        stored.NightNumber = 47;
        var writer = new JsonFileSettingsStore(data.Path, new RecordingLog());
        SaveExtension.Save(writer, stored, PlayerDataInstaller.saveKey);
        writer.SetString(Note, "moonlit");
        writer.Flush();
        string path = data.File(JsonFileSettingsStore.FileName);
        byte[] edited = Edits[edit](File.ReadAllBytes(path));
        File.WriteAllBytes(path, edited);

        // A new log, so the lines checked below come from reading the edited file and not from
        // writing it.
        var log = new RecordingLog();
        var run = new HotelHarness(settings: new JsonFileSettingsStore(data.Path, log, essentialKey: PlayerDataInstaller.saveKey));
        string[] aside = Directory.GetFiles(data.Path, JsonFileSettingsStore.FileName + ".unreadable-*");

        if (progressKept)
        {
            Assert.Equal(47, run.Player.NightNumber);
            Assert.Empty(aside);
            Assert.Contains(log.ErrorLines, line => line.Contains("window.width") || line.Contains(Note));
        }
        else
        {
            // Exactly one file is set aside, and it must match the edited bytes rather than a
            // re-encoded version of them.
            Assert.Equal(edited, File.ReadAllBytes(Assert.Single(aside)));
        }
    }

    private static byte[] Replace(byte[] bytes, string what, string with)
    {
        // Latin-1 keeps every byte as one char, so a lone 0xFF survives the round trip.
        string text = Encoding.Latin1.GetString(bytes);
        // Without this check, an edit whose text is absent would leave the file intact and prove
        // nothing.
        Assert.Contains(what, text);
        return Encoding.Latin1.GetBytes(text.Replace(what, with, StringComparison.Ordinal));
    }
}
