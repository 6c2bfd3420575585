/*
 * Checks that time away is paid for once. StoreGame writes a save dated an hour before the fixed
 * clock, two App runs then start from the same directory one after the other, and Story takes the
 * paid sum and the number of payouts from the report of each.
 */
using System.Text.Json;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.App.Tests;

public class AwayRunTests
{
    // A game past its tutorial with two level-1 rooms, 4 coins a second between them, last saved at 11:00.
    private static void StoreGame(string dataDir)
    {
        var rooms = AppComposition.LoadTuning().Hotels[0].Rooms.Length;
        var player = new PlayerData
        {
            TutorStep = TutorStep.COMPLETE,
            CurrentMission = new Mission(MissionType.GHOST, "Catch 5 ghosts", 5, 0),
            AnalyticsProgress = new AnalyticsProgress { logedFirstLaunched = true },
            Rooms = Enumerable.Range(0, rooms).Select(i => new Room { State = i < 2 ? RoomState.LVL1 : RoomState.NOT_OPEN, Income = 2 }).ToList(),
            BoughtCount = 2,
            OpenCount = 2,
        };
        var settings = new JsonFileSettingsStore(dataDir, new RecordingLog());
        SaveExtension.Save(settings, player, PlayerDataInstaller.saveKey);
        settings.SetString(PlayerDataInstaller.LastSavedKey, "2027-01-03T11:00:00Z");
        // The App is another process and sees only what is on disk, so the save must have been
        // written before it starts.
        Assert.True(settings.Flush());
    }

    /// <summary>
    /// The count stands beside the sum so that one full payout can be told from two smaller ones.
    /// </summary>
    private static (long Away, int Payouts) Story(string report)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var story = json.RootElement.GetProperty("story");
        int payouts = story.GetProperty("timeline").EnumerateArray().Count(e => e.GetProperty("event").GetString() == "away income");
        return (story.GetProperty("awayIncome").GetInt64(), payouts);
    }

    [Fact]
    public void A_run_at_a_fixed_clock_pays_the_hour_away_once_and_the_next_run_at_the_same_clock_pays_nothing()
    {
        var data = Directory.CreateTempSubdirectory("moonlight-away-");
        try
        {
            StoreGame(data.FullName);
            var report = Path.Combine(data.FullName, "report.json");
            string[] run = ["--headless", "--autoplay", "--frames", "60", "--clock", "2027-01-03T12:00:00Z", "--data-dir", data.FullName, "--report", report];
            // Coins per second times the share times 3600 seconds, rounded down: a share of 0.1
            // would give 1440. The cast to decimal drops the binary error of the share, which
            // Floor could otherwise turn into a coin less.
            int share = (int)Math.Floor(4 * (decimal)AppComposition.LoadTuning().AwayIncomeShare * 3600);

            var first = AppProcess.Run(run);
            Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}: {first.Error}");
            Assert.Equal((share, 1), Story(report));

            var second = AppProcess.Run(run);
            Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}: {second.Error}");
            // The clock has not moved, so the hour would be paid again unless the first run had
            // stored its own time as the last save. The second report replaces the first at the
            // same path.
            Assert.Equal((0, 0), Story(report));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
