/*
 * Checks what happens when stored progress cannot be used: a damaged record is set aside and
 * replaced by the backup's game or a new one, while a sound one resumes. Most tests write a
 * record, start a HotelHarness on it and read the player, the log and the settings afterwards. The
 * damages are small changes to one sound record, so that a refusal can be traced to its change.
 * Other tests work on the serialised bytes or on the settings file with its .bak copy, where the
 * order of saves decides which record is the backup.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

public class DamagedStoredProgressTests
{
    /// <summary>
    /// A fixed time for the direct call to Load, so that the result does not depend on the clock.
    /// </summary>
    private static readonly DateTime Now = DateTime.UnixEpoch;

    /// <summary>A sound record mid-game: room 0 at level 2 with a ghost, room 1 at level 1, night 6.</summary>
    private static PlayerData Sound() => StoredProgress.Hotel((RoomState.LVL2, 1), (RoomState.LVL1, 0));

    /// <summary>
    /// Each key is both the name of a case and the words the error line must contain; the action
    /// makes the sound record break that rule. UpCount 0 is refused because room 0 at level 2
    /// already holds one upgrade. Where a change touches related counters they are moved along:
    /// buying room 3 also sets BoughtCount and OpenCount to 3, so the gap at room 2 is what remains
    /// wrong.
    /// </summary>
    private static readonly Dictionary<string, Action<PlayerData>> Damage = new()
    {
        ["HelpersUpsLevels[DAMAGE] is -1"] = p => p.HelpersUpsLevels![UpType.DAMAGE] = -1,
        ["HelpersUpsLevels[DAMAGE] is 0, but the first 3 upgrades of the sequence make it 1"] = p => p.HelpersUpsLevels = new() { [UpType.DAMAGE] = 0, [UpType.TIME] = 0, [UpType.COUNT] = 3 },
        ["PlayerUpsLevels[DAMAGE] is 2147483647"] = p => p.PlayerUpsLevels![UpType.DAMAGE] = int.MaxValue,
        ["PlayerUpsLevels[DAMAGE] is 99"] = p => p.PlayerUpsLevels![UpType.DAMAGE] = 99,
        ["NightNumber is 2147483647"] = p => p.NightNumber = int.MaxValue,
        ["Rooms[0].Income is 2147483647"] = p => p.Rooms![0].Income = int.MaxValue,
        ["Rooms[1].Income is -100"] = p => p.Rooms![1].Income = -100,
        ["Money is -1"] = p => p.Money = -1,
        ["Money is 1000000001, outside 0 to 1000000000"] = p => p.Money = PlayLimits.MaxMoney + 1,
        ["HelperGroupSize is 1000"] = p => p.HelperGroupSize = 1000,
        ["BoughtCount is 100"] = p => p.BoughtCount = p.OpenCount = 100,
        ["BoughtCount is 999"] = p => p.BoughtCount = p.UpCount = 999,
        ["BoughtCount is -5"] = p => p.BoughtCount = p.UpCount = -5,
        ["UpCount is 0, but the rooms hold 1"] = p => p.UpCount = 0,
        ["Rooms[0].GhostCount is -1"] = p => p.Rooms![0].GhostCount = -1,
        ["Rooms[2].GhostCount is 1"] = p => p.Rooms![2].GhostCount = 1,
        ["the tutorial is at SELL_GHOST, but the hotel is not its first room alone"] = p => p.TutorStep = TutorStep.SELL_GHOST,
        ["CurrentMission.Name is not a text"] = p => p.CurrentMission = new Mission(MissionType.GHOST, "Catch \ud800 ghosts", 5, 0),
        ["Name is not a text the game writes"] = p => p.CurrentMission = new Mission(MissionType.GHOST, "Catch 5 \u202eghosts", 5, 0),
        ["is a MONEY task to 15, but that task is GHOST to 15"] = p => p.CurrentMission = new Mission(MissionType.MONEY, "Catch 15 ghosts", 15, 0),
        ["Rooms[0].Income is 9999, but a room at LVL2"] = p => p.Rooms![0].Income = 9999,
        ["Rooms[2].NightIncome is 100000, outside 0 to 0"] = p => p.Rooms![2].NightIncome = 100_000,
        ["Rooms[3] is bought, but room 2 before it is not"] = p => (p.Rooms![3].State, p.Rooms[3].Income, p.BoughtCount, p.OpenCount) = (RoomState.LVL1, 2, 3, 3),
        ["hotel 2 has 10 rooms, but the record holds 8"] = p => p.HotelNumber = 2,
        ["Season is 0, outside 1 to 1000000"] = p => p.Season = 0,
        // A season brings a star for each hotel of the line, three in the shipped tuning.
        ["Stars is 1, outside 0 to 0"] = p => p.Stars = 1,
        ["Stars is 7, outside 0 to 6"] = p => (p.Season, p.Stars) = (3, 7),
        ["Stars is -3, outside 0 to 3"] = p => (p.Season, p.Stars) = (2, -3),
        ["its room has no ghost to catch"] = p => InTutorial(p, TutorStep.KILL_GHOSTS, ghosts: 0),
        ["not that step's task"] = p => InTutorial(p, TutorStep.KILL_GHOSTS, ghosts: 1, task: "Stand on Room 2's ring to open it"),
    };

    // The record at a tutorial step, its first room alone bought.
    private static void InTutorial(PlayerData p, TutorStep step, int ghosts, string? task = null)
    {
        // The sound record has room 0 at level 2, so it is replaced by a level 1 room to agree
        // with an UpCount of 0.
        p.Rooms![0] = new Room { State = RoomState.LVL1, Income = 2, GhostCount = ghosts };
        // A new room without a state takes back the purchase of room 1, leaving room 0 as the only
        // one bought.
        p.Rooms[1] = new Room { Income = 2 };
        (p.BoughtCount, p.OpenCount, p.UpCount, p.TutorStep) = (1, 1, 0, step);
        // Without a task the mission is null, so the record is judged by its ghosts rather than by
        // the wording.
        p.CurrentMission = task is null ? null : new Mission(MissionType.TUTOR, task, 0, 0);
    }

    /// <summary>
    /// Only the names travel as test data; the test looks the action up again by name.
    /// </summary>
    public static TheoryData<string> Damages => new(Damage.Keys);

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_record_no_play_leaves_is_kept_aside_and_a_new_game_starts(string problem)
    {
        var stored = Sound();
        Damage[problem](stored);

        var run = new HotelHarness(stored: stored);

        // Night 1, no money and the first tutorial step are the marks of a new game; the sound
        // record would give night 6 and 420.
        Assert.Equal((1, 0, TutorStep.BUY_FIRST_ROOM), (run.Player.NightNumber, run.Player.Money, run.Player.TutorStep));
        // One line has to carry both the problem and the notice that the record is kept.
        Assert.Contains(run.Log.ErrorLines, line => line.Contains(problem) && line.Contains("it is kept under"));
        // The refused record is not thrown away: it stays in the settings under a key of its own.
        Assert.Contains(run.Settings.Values.Keys, key => key.StartsWith($"{PlayerDataInstaller.saveKey}.unreadable.", StringComparison.Ordinal));
        // A game that plays: the first task on the panel and the first room's price on its zone.
        Assert.Equal(run.Config.Missions[0].Name, run.Root.Scene.FindFirst<MissionsUIScreen>()!.text.Text);
        Assert.Equal(run.Config.Hotels[0].BuyRoomCostProgression[0], run.Room(0).zoneView.counter!.Value);
    }

    [Fact]
    public void The_sound_record_of_these_cases_starts_where_it_was_left()
    {
        // The control for the cases above: undamaged, the record loads without an error, so each
        // refusal comes from its damage.
        var run = new HotelHarness(stored: Sound());

        Assert.Equal((6, 420), (run.Player.NightNumber, run.Player.Money));
        Assert.Empty(run.Log.ErrorLines);
    }

    [Theory]
    [InlineData("Earn 1,000 coins")]
    [InlineData("Earn 1000 coins")] // the words of an earlier tuning
    public void A_money_task_in_todays_or_earlier_words_loads_with_its_progress(string words)
    {
        var stored = Sound();
        stored.CurrentMission = new Mission(MissionType.MONEY, words, 1000, 300);

        var run = new HotelHarness(stored: stored);

        // The stored wording is kept as written and not replaced by today's, and the 300 of 1000
        // survives.
        Assert.Equal((words, 300), (run.Player.CurrentMission!.Name, run.Player.CurrentMission.CurValue));
        Assert.Empty(run.Log.ErrorLines);
    }

    [Fact]
    public void A_record_missing_one_field_entry_is_refused_not_given_the_fields_default()
    {
        var bytes = StoredGraphWriter.Write(Sound(), StoredProgressTypes.Table);
        // The first room's State entry: 29, then the name "State" as width 1, count 5 and UTF-16.
        byte[] name = [29, 1, 5, 0, 0, 0, .. System.Text.Encoding.Unicode.GetBytes("State")];
        // The first match is taken. Were the name missing, the index of -1 would make the slice
        // below throw, so the test cannot pass by cutting nothing.
        int at = bytes.AsSpan().IndexOf(name);
        // Takes out the 16 bytes of the name entry and the 8 that follow, 24 in all, and joins the
        // rest so that the next entry comes straight after.
        byte[] cut = [.. bytes[..at], .. bytes[(at + name.Length + 8)..]];
        var services = TestServices.Create();
        services.Settings.SetString(PlayerDataInstaller.saveKey, Convert.ToBase64String(cut));
        var log = (RecordingLog)services.Log;

        // Load is called directly, without a harness, to see the object it returns and the single
        // error it logs.
        var loaded = SaveExtension.Load(services.Settings, log, PlayerDataInstaller.saveKey, new PlayerData(), Now);

        // Null rooms show that the empty fallback came back, not a record filled in halfway with a
        // default state.
        Assert.Null(loaded.Rooms);
        Assert.Contains("without its field State", Assert.Single(log.ErrorLines));
    }

    [Fact]
    public void An_unreadable_record_falls_back_to_the_backups_record_before_a_new_game()
    {
        var backup = StoredProgress.Hotel((RoomState.LVL1, 0));
        backup.NightNumber = 31;
        backup.Money = 1900;
        var settings = new MemorySettingsStore();
        SaveExtension.Save(settings, backup, PlayerDataInstaller.saveKey);
        // The copy must be made before the damaged record is saved under the same key, or the
        // backup would hold the damage too.
        settings.Backup[PlayerDataInstaller.saveKey] = settings.GetString(PlayerDataInstaller.saveKey);
        var damaged = Sound();
        // This record can still be decoded; it is the value that rules it out.
        damaged.NightNumber = int.MaxValue;
        SaveExtension.Save(settings, damaged, PlayerDataInstaller.saveKey);

        var run = new HotelHarness(settings: settings);

        Assert.Equal((31, 1900), (run.Player.NightNumber, run.Player.Money));
        Assert.Contains(run.Log.InfoLines, line => line.Contains("read from the settings backup"));
    }

    [Fact]
    public void A_bit_flipped_in_the_stored_record_resumes_the_backups_game_and_the_backup_is_not_rotated_out()
    {
        using var data = new TempDirectory();
        var good = StoredProgress.Hotel((RoomState.LVL1, 0));
        good.NightNumber = 31;
        good.Money = 1900;
        var writer = new JsonFileSettingsStore(data.Path, new RecordingLog());
        SaveExtension.Save(writer, good, PlayerDataInstaller.saveKey);
        // Each flush writes the file. The second one moves the good record into the .bak, so both
        // are needed to set up the case.
        writer.Flush();
        var damaged = StoredProgress.Hotel((RoomState.LVL1, 0));
        // The shift binds before the or, so bit 30 is added to 31: 1073741824 + 31 = 1073741855.
        damaged.NightNumber = 31 | 1 << 30;
        SaveExtension.Save(writer, damaged, PlayerDataInstaller.saveKey);
        writer.Flush();
        string backup = data.File(JsonFileSettingsStore.FileName + ".bak");

        // A new store on the same folder reads the files as a fresh start of the game would.
        var run = new HotelHarness(settings: new JsonFileSettingsStore(data.Path, new RecordingLog()));
        // Saving right after the recovery is the risky moment: if the damaged file were rotated
        // into the .bak here, the good record would be lost.
        run.Root.SaveGame();
        run.Step();

        Assert.Equal((31, 1900), (run.Player.NightNumber, run.Player.Money));
        Assert.Equal(31, run.StoredPlayer().NightNumber);
        // The backup still holds night 31, so the damaged file did not take its place.
        Assert.Equal(31, NightIn(backup));
    }

    /// <summary>
    /// Reads the night straight from a settings file: the JSON entry is base64 text, which is
    /// decoded and read as a stored graph. It does not go through Load, so no fallback can hide
    /// what the file holds.
    /// </summary>
    private static int NightIn(string settingsFile)
    {
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(settingsFile));
        var text = json.RootElement.GetProperty(PlayerDataInstaller.saveKey).GetString()!;
        return StoredGraphReader.Read<PlayerData>(Convert.FromBase64String(text), StoredProgressTypes.Table).NightNumber;
    }
}
