/*
 * Checks that progress lasts from one App process to the next, and what a failed start, a normal
 * end or a signal leaves on disk. Tests make their own temporary directory, run the App through
 * AppProcess, read the files it left and delete the directory in a finally block. Where earlier
 * progress is needed, the test writes settings.json itself before the run, with the record encoded
 * under PlayerDataInstaller.saveKey. ReadStoredPlayer undoes that encoding, so writing and reading
 * must use the same StoredProgressTypes.Table.
 */
using System.Text.Json;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.App.Tests;

public class AppStorageTests
{
    /// <summary>
    /// Taken from the loaded tuning rather than written as a number, so the expected room counts
    /// follow a change to the first hotel.
    /// </summary>
    private static readonly int FirstHotelRooms = AppComposition.LoadTuning().Hotels[0].Rooms.Length;

    [Fact]
    public void A_headless_run_stores_the_new_game_in_the_data_directory_and_the_next_run_continues_it()
    {
        var data = Directory.CreateTempSubdirectory("moonlight-store-");
        try
        {
            var report = Path.Combine(data.FullName, "report.json");
            var first = AppProcess.Run(["--headless", "--frames", "30", "--seed", "3", "--data-dir", data.FullName, "--report", report]);
            Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.Error}");
            using (var figures = JsonDocument.Parse(File.ReadAllText(report)))
            {
                var root = figures.RootElement;
                Assert.Equal((1, 0, "BUY_FIRST_ROOM", 1), (root.GetProperty("nightNumber").GetInt32(), root.GetProperty("money").GetInt32(),
                    root.GetProperty("tutorialStep").GetString(), root.GetProperty("season").GetInt32()));
                Assert.Equal(Enumerable.Repeat("NOT_OPEN", FirstHotelRooms), root.GetProperty("rooms").EnumerateArray().Select(r => r.GetString()));
            }

            var stored = ReadStoredPlayer(Path.Combine(data.FullName, "settings.json"));
            Assert.Equal(1, stored.NightNumber);
            Assert.Equal(FirstHotelRooms, stored.Rooms!.Count);
            // This flag has to be in the save, since the next process can know of the reported
            // launch only from what is stored.
            Assert.True(stored.AnalyticsProgress!.logedFirstLaunched);

            var second = AppProcess.Run(["--headless", "--frames", "30", "--seed", "4", "--data-dir", data.FullName]);
            Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.Error}");
            // Counted after both runs on one directory. Two would mean that the second run took
            // itself for a new game, and none that the first run's line was lost.
            var launches = File.ReadAllLines(Path.Combine(data.FullName, "analytics.jsonl")).Count(l => l.Contains("\"first_game_launch\""));
            Assert.Equal(1, launches);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_broken_tuning_file_stops_the_start_with_its_message_and_exit_1()
    {
        var copy = Directory.CreateTempSubdirectory("moonlight-app-");
        try
        {
            var built = Path.GetDirectoryName(typeof(MoonlightLodge.App.Program).Assembly.Location)!;
            // The whole build output is copied so that the tuning can be broken in the copy.
            // Breaking it in place would reach the other tests that run the same build.
            foreach (var file in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(copy.FullName, Path.GetRelativePath(built, file));
                // Files from subfolders need their folder first; for a folder that exists already
                // the call does nothing.
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
            var tuning = Path.Combine(copy.FullName, "Assets", "game-config.json");
            // The text looked for must match the file exactly, spaces included. Replace changes
            // nothing when it finds no match; the App would then start with valid tuning and the
            // exit code check would fail. The 0 put in lies just below the limit of 1 named in the
            // message.
            File.WriteAllText(tuning, File.ReadAllText(tuning).Replace("\"PlayerSpeed\": 6.0", "\"PlayerSpeed\": 0"));

            var run = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", Path.Combine(copy.FullName, "data")],
                app: Path.Combine(copy.FullName, "MoonlightLodge.dll"));

            Assert.Equal(1, run.ExitCode);
            Assert.Contains("PlayerSpeed: must be at least 1", run.Error);
            // The user should get the message alone, without an exception name or stack trace.
            Assert.DoesNotContain("Exception", run.Error);
            Assert.False(Directory.Exists(Path.Combine(copy.FullName, "data")), "nothing is stored when the game cannot start");
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    // A record whose rooms the level lays out anew at start without a save: only the quit can store them.
    [Theory]
    [InlineData(TutorStep.COMPLETE)]
    [InlineData(TutorStep.OPEN_SECOND_ROOM)]
    public void The_end_of_a_headless_run_saves_the_progress_in_the_tutorial_and_after_it(TutorStep step)
    {
        var data = Directory.CreateTempSubdirectory("moonlight-quit-");
        try
        {
            // Its start already reported: the tutorial's start save would store the record too.
            var record = new PlayerData
            {
                TutorStep = step,
                Money = 250,
                AnalyticsProgress = new AnalyticsProgress { logedFirstLaunched = true, logedTutorialStarted = true },
            };
            var settings = Path.Combine(data.FullName, "settings.json");
            // Puts the record in its stored form: the object graph becomes bytes, the bytes become
            // Base64 text, and the text becomes the value of one key in a JSON object.
            var text = Base64Text.Encode(StoredGraphWriter.Write(record, StoredProgressTypes.Table));
            File.WriteAllText(settings, JsonSerializer.Serialize(new Dictionary<string, string> { [PlayerDataInstaller.saveKey] = text }));

            var run = AppProcess.Run(["--headless", "--frames", "5", "--data-dir", data.FullName]);

            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            var stored = ReadStoredPlayer(settings);
            // Money and step must come back as they were put in. The record set no rooms, so
            // finding the first hotel's number of them shows that the run itself saved.
            Assert.Equal((250, step, FirstHotelRooms), (stored.Money, stored.TutorStep, stored.Rooms?.Count));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_run_asked_to_stop_by_a_signal_ends_as_a_closed_window_does_and_saves(string signal)
    {
        var data = Directory.CreateTempSubdirectory("moonlight-signal-");
        try
        {
            // No rooms are set here either, so their number in the file afterwards tells whether
            // the stopped run saved.
            var record = new PlayerData { TutorStep = TutorStep.COMPLETE, Money = 250, AnalyticsProgress = new AnalyticsProgress { logedFirstLaunched = true } };
            var settings = Path.Combine(data.FullName, "settings.json");
            var text = Base64Text.Encode(StoredGraphWriter.Write(record, StoredProgressTypes.Table));
            File.WriteAllText(settings, JsonSerializer.Serialize(new Dictionary<string, string> { [PlayerDataInstaller.saveKey] = text }));
            var report = Path.Combine(data.FullName, "report.json");

            // The game time is this long so that the signal ends the run, not the clock.
            // RunAndSignal sends it once the scene has started and throws if the App has not ended
            // 120 s later.
            var run = AppProcess.RunAndSignal(["--headless", "--game-seconds", "100000", "--data-dir", data.FullName, "--report", report], signal);

            // A process that died of the signal would show 128 plus its number, 143 for TERM and
            // 130 for INT. Exit code 0 means the App caught it and closed down in order.
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
            Assert.True(File.Exists(report), "no report was written at the end");
            Assert.Equal(FirstHotelRooms, ReadStoredPlayer(settings).Rooms?.Count);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // Decoded by the stored layout, the way the next start reads it.
    private static PlayerData ReadStoredPlayer(string settingsFile)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(settingsFile));
        // GetProperty throws when the key is missing, so a file without a saved game fails the
        // test instead of passing as an empty record.
        var text = json.RootElement.GetProperty(PlayerDataInstaller.saveKey).GetString()!;
        // Damaged text fails here, before the reader is given any bytes.
        Assert.True(Base64Text.TryDecode(text, out var bytes));
        return StoredGraphReader.Read<PlayerData>(bytes, StoredProgressTypes.Table);
    }
}
