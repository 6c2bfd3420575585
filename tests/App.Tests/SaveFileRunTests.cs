/*
 * Runs the game program as separate processes on temporary data directories and checks that a
 * stored game survives being exported, imported and restored from a backup. Each test first plays
 * a headless run through Play, so that a game is on disk, then starts the program again with the
 * command under test and compares what Stored reads back. In the refusal test Damage works between
 * export and import, so each bad file begins as a good export with one thing spoilt.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.App.Tests;

/// <summary>The stored game carried in a save file (--export, --import) and kept in the rolling backups (--list-backups, --restore-backup).</summary>
public sealed class SaveFileRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory case, so no two of them share this
    /// directory, and names such as "game" can be used again.
    /// </summary>
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("moonlight-carry-");

    public void Dispose() => root.Delete(recursive: true);

    private string Dir(string name) => Directory.CreateDirectory(Path.Combine(root.FullName, name)).FullName;

    private static void Ok(AppProcess.Result run) => Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Output} {run.Error}");

    /// <summary>
    /// The seed and the clock are fixed, so two runs that start from equal stored games can be
    /// compared for equality; report is added to the arguments only when a path is given.
    /// </summary>
    private static string[] Play(string dataDir, string clock, int seconds, string? report = null) =>
        ["--headless", "--autoplay", "--seed", "9", "--game-seconds", $"{seconds}", "--clock", clock, "--data-dir", dataDir,
            .. report is null ? Array.Empty<string>() : ["--report", report]];

    /// <summary>
    /// Opens a new store on each call, so the value comes from the file the finished process left
    /// and not from an earlier read.
    /// </summary>
    private static string Stored(string dataDir) => new JsonFileSettingsStore(dataDir, new RecordingLog()).GetString(PlayerDataInstaller.saveKey);

    [Fact]
    public void A_game_exported_and_imported_into_a_new_data_directory_is_the_same_game_and_plays_on_the_same()
    {
        string first = Dir("first"), second = Dir("second"), file = Path.Combine(root.FullName, "carried.json");
        Ok(AppProcess.Run(Play(first, "2027-01-04T10:00:00Z", 400)));

        Ok(AppProcess.Run(["--data-dir", first, "--export", file]));
        Ok(AppProcess.Run(["--data-dir", second, "--import", file]));

        Assert.Equal(Stored(first), Stored(second));
        // At least one night must have been played, or the equality above could hold for two games
        // with nothing in them.
        using (var saved = JsonDocument.Parse(File.ReadAllText(file)))
            Assert.True(saved.RootElement.GetProperty("statistics").GetProperty("nights").GetInt32() > 0);
        string[] reports = [Path.Combine(root.FullName, "first.json"), Path.Combine(root.FullName, "second.json")];
        // Equal stored text alone would not show that the import is playable, so both directories
        // play on with the same seed and clock, and must end equal again.
        Ok(AppProcess.Run(Play(first, "2027-01-04T11:00:00Z", 120, reports[0])));
        Ok(AppProcess.Run(Play(second, "2027-01-04T11:00:00Z", 120, reports[1])));
        Assert.Equal(RunFiles.Without(File.ReadAllText(reports[0]), RunFiles.RealTime), RunFiles.Without(File.ReadAllText(reports[1]), RunFiles.RealTime));
        Assert.Equal(Stored(first), Stored(second));
    }

    public static TheoryData<string, string> Refused => new()
    {
        { "damaged progress", "progress-damaged" },
        { "truncated", "truncated" },
        { "newer version", "newer" },
        { "hostile: a field of its own", "extra-field" },
        { "hostile: statistics not the progress's", "statistics" },
        { "hostile: money no play leaves", "money" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_save_file_that_is_damaged_truncated_newer_or_hostile_is_refused_and_the_stored_game_is_untouched(string what, string damage)
    {
        string game = Dir("game"), file = Path.Combine(root.FullName, "bad.json");
        Ok(AppProcess.Run(Play(game, "2027-01-04T10:00:00Z", 60)));
        Ok(AppProcess.Run(["--data-dir", game, "--export", file]));
        File.WriteAllText(file, Damage(File.ReadAllText(file), damage));
        // Taken after the export and just before the import, so a difference in the bytes can only
        // come from the refused import.
        var before = File.ReadAllBytes(Path.Combine(game, "settings.json"));

        var run = AppProcess.Run(["--data-dir", game, "--import", file]);

        Assert.True(run.ExitCode == 1, $"{what}: exit {run.ExitCode}");
        Assert.Contains("was not imported, and the stored game is as it was", run.Error);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(game, "settings.json")));
        // A refused import must stop before the stored game is set aside, so not even the folder
        // for it may appear.
        Assert.False(Directory.Exists(Path.Combine(game, RecordCommands.KeptAsideFolder)), what);
    }

    /// <summary>
    /// Takes the text of a good export and returns it spoilt in the way named by the second value
    /// of a Refused row; a new row needs a case here, since an unknown name returns the save with
    /// nothing changed in its content.
    /// </summary>
    private static string Damage(string text, string how)
    {
        var json = JsonNode.Parse(text)!.AsObject();
        switch (how)
        {
            case "truncated": return text[..(text.Length / 2)];
            case "newer": json["version"] = SaveFile.Version + 1; break;
            case "extra-field": json["settings.json"] = "{}"; break;
            case "statistics": json["statistics"]!["ghostsCaught"] = 1_000_000; break;
            // Cuts 7 bytes from the decoded progress and encodes it again, so the text is still
            // valid Base64 and the damage shows only in the bytes it holds.
            case "progress-damaged":
                var bytes = Convert.FromBase64String(json["progress"]!.GetValue<string>());
                Array.Resize(ref bytes, bytes.Length - 7);
                json["progress"] = Convert.ToBase64String(bytes);
                break;
            case "money":
                // The negative amount is written by the game's own save code into a store in
                // memory, so the progress is well formed and only its value is wrong.
                var player = Game.Framework.SaveFile.Read(text, AppComposition.LoadTuning()).Player;
                player.Money = -5;
                var store = new Engine.MemorySettingsStore();
                SaveExtension.Save(store, player, PlayerDataInstaller.saveKey);
                json["progress"] = store.GetString(PlayerDataInstaller.saveKey);
                break;
        }
        return json.ToJsonString();
    }

    [Fact]
    public void Each_new_day_keeps_the_last_save_of_the_day_before_as_a_backup_three_at_most_and_one_restores_over_a_game_kept_aside()
    {
        string game = Dir("game");
        string[] days = ["2027-01-01", "2027-01-02", "2027-01-03", "2027-01-04", "2027-01-05"];
        var saved = new List<string>();
        foreach (var day in days)
        {
            // Each run falls on a later day. The saves of 1 to 4 January become backups as the
            // next day starts, and the limit of three drops the 1st; the save of the 5th is still
            // the stored game.
            Ok(AppProcess.Run(Play(game, $"{day}T20:00:00Z", 30)));
            saved.Add(Stored(game));
        }

        // Sorted because GetFiles promises no order; names with the year first sort by date.
        var backups = Directory.GetFiles(Path.Combine(game, Backups.Folder)).Select(f => Path.GetFileName(f)!).Order().ToArray();
        Assert.Equal(["save-2027-01-02.json", "save-2027-01-03.json", "save-2027-01-04.json"], backups);
        var list = AppProcess.Run(["--data-dir", game, "--list-backups"]);
        Ok(list);
        var lines = list.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("1  2027-01-04  hotel 1, night", lines[0]);
        Assert.StartsWith("3  2027-01-02  hotel 1, night", lines[2]);

        Ok(AppProcess.Run(["--data-dir", game, "--restore-backup", "3", "--clock", "2027-01-06T09:00:00Z"]));

        // Backups are listed newest first, so number 3 is 2 January, index 1 in saved. Index 4,
        // the game of 5 January that the restore replaced, must be the one kept aside.
        Assert.Equal(saved[1], Stored(game));
        var keptAside = Directory.GetFiles(Path.Combine(game, RecordCommands.KeptAsideFolder)).Single();
        Assert.Equal(saved[4], SaveFile.Read(File.ReadAllText(keptAside), AppComposition.LoadTuning()).Progress);
        var none = AppProcess.Run(["--data-dir", game, "--restore-backup", "4"]);
        Assert.Equal(1, none.ExitCode);
        Assert.Contains("there is no backup 4", none.Error);
    }
}
