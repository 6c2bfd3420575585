/*
 * Plays the change of season at the end of a line of two hotels, and checks how stars and seasons
 * then alter room income and ghost health. InTheLastHotel gives the record to start from and Line
 * the tuning. A change runs from AskForANewSeason, which holds the player in the zone, through the
 * answer to the question, to Started, which steps until a new level has replaced the old one.
 * Tests that go this way pass followsRestarts and hold on to the old level, to tell the two apart.
 * Further tests load records of late seasons and of none.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Systems.Hotel;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class NewSeasonTests
{
    private static readonly System.Numerics.Vector2 Screen = new(1280f, 720f);

    // A line of two hotels; each star adds half the income, each season two fifths of the ghosts' health.
    private static Action<GameConfig> Line(params SeasonKeep[] keeps) => config =>
    {
        TestTuning.Line(2)(config);
        // The whole season tuning is replaced after the line is set up, so the keeps passed in are
        // the full list. With none passed, ghosts, laser and helper upgrades are all lost.
        config.Seasons = new SeasonTuning { StarIncomePercent = 50, CompoundingStars = 2, GhostHealthPercentPerSeason = 40, Keeps = keeps };
    };

    private static readonly Action<GameConfig> KeepingAll = Line(SeasonKeep.GHOSTS, SeasonKeep.LASER, SeasonKeep.HELPER_UPGRADES);

    // The last hotel of the line with every room at level 3, and a player who has played a while.
    private static PlayerData InTheLastHotel(int money = 900)
    {
        // The first hotel's room count also fits hotel 2 here, because the test line gives its
        // hotels eight rooms each.
        var player = StoredProgress.Hotel(Enumerable.Repeat((RoomState.LVL3, 0), FirstHotel.RoomCount).ToArray());
        (player.HotelNumber, player.Money, player.Ghosts, player.NightNumber) = (2, money, 37, 30);
        (player.HelperNightsLeft, player.HelperGroupSize) = (2, 2);
        player.PlayerUpsLevels = new() { [UpType.DAMAGE] = 2 };
        // Seven helper upgrades in total, the sum a new season must show when it keeps them.
        player.HelpersUpsLevels = HelperLevels.After(7);
        player.CurrentMission = new Mission(MissionType.GHOST, "Catch 15 ghosts", 15, 4);
        return player;
    }

    private static void AskForANewSeason(HotelHarness run)
    {
        run.PutPlayerInZone(run.Level.NewSeasonZone);
        // A zone acts only once the player has stood in it for the activation time; the extra
        // tenth of a second takes the wait past that limit.
        run.StepSeconds(run.Config.ZoneActivationTime + 0.1f);
    }

    private static void Started(HotelHarness run, LevelView oldLevel)
    {
        // A different level object that is alive marks the finished change. The second added to
        // the transition time is the limit for waiting, and the step after it gives the new level
        // a frame before anything is read.
        run.RunUntil(() => run.Level != oldLevel && run.Level.IsAlive, NextHotelSystem.TransitionTime + 1f);
        run.Step();
    }

    private static string StarsShown(HotelHarness run) => run.Root.Scene.FindFirst<ResourcesUIScreen>()!.StarsLine;

    public static TheoryData<string, SeasonKeep[]> Keeps => new()
    {
        { "everything", [SeasonKeep.GHOSTS, SeasonKeep.LASER, SeasonKeep.HELPER_UPGRADES] },
        { "the laser alone", [SeasonKeep.LASER] },
        { "nothing", [] },
    };

    [Theory]
    [MemberData(nameof(Keeps))]
    public void A_new_season_starts_again_at_the_first_hotel_with_its_stars_keeping_what_the_tuning_keeps(string kept, SeasonKeep[] keeps)
    {
        var run = new HotelHarness(stored: InTheLastHotel(), tune: Line(keeps), followsRestarts: true);
        var oldLevel = run.Level;
        // The last hotel has no next one, so the new season's zone takes the place of the way on,
        // and the arrow points to it.
        Assert.False(run.Level.NextHotelZone.SceneObject.ActiveSelf);
        Assert.True(run.Level.NewSeasonZone.SceneObject.ActiveSelf, kept);
        Assert.Same(run.Level.NewSeasonZone.Transform, run.PlayerView.TutorArrow.Target);
        Assert.Equal("", StarsShown(run));

        AskForANewSeason(run);
        Assert.Equal("Start a new season?", run.Confirmation.title.Text);
        // Two stars at 50 percent compound: 1.5 x 1.5 = 2.25 times the income, shown as +125%.
        Assert.Contains("2 stars: +125% income for good", run.Confirmation.Kept);
        string behind = run.Confirmation.Behind;
        Assert.StartsWith("Left behind in Hotel 2: 900 coins, the rooms", behind);
        Assert.Contains("2 helpers owed 2 nights", behind);
        // The ghosts are named among the losses just when the tuning does not keep them, so the
        // question and the outcome checked below agree.
        Assert.Equal(!keeps.Contains(SeasonKeep.GHOSTS), behind.Contains("37 ghosts"));
        run.Confirm();
        Started(run, oldLevel);

        var player = run.Player;
        // The 900 coins are gone whatever the tuning keeps.
        Assert.Equal((1, 2, 2, 0), (player.HotelNumber, player.Season, player.Stars, player.Money));
        Assert.Equal(keeps.Contains(SeasonKeep.GHOSTS) ? 37 : 0, player.Ghosts);
        Assert.Equal(keeps.Contains(SeasonKeep.LASER) ? 2 : 0, player.PlayerUpsLevels![UpType.DAMAGE]);
        Assert.Equal(keeps.Contains(SeasonKeep.HELPER_UPGRADES) ? 7 : 0, player.HelpersUpsLevels!.Values.Sum());
        // Always kept: the nights and the finished tutorial; always anew: the hotel and its helpers.
        Assert.Equal((30, TutorStep.COMPLETE, 0, 0), (player.NightNumber, player.TutorStep, player.HelperNightsLeft, player.BoughtCount));
        Assert.All(player.Rooms!, r => Assert.Equal(RoomState.NOT_OPEN, r.State));
        Assert.Contains("season_2", run.Analytics);
        Assert.Equal(1, player.Statistics!.SeasonsStarted);
        Assert.False(run.Level.NewSeasonZone.SceneObject.ActiveSelf);
        Assert.Equal("2  +125%", StarsShown(run));
        Assert.Empty(run.Log.ErrorLines);

        // The next start restores the season from its record.
        var after = new HotelHarness(settings: run.Settings, tune: Line(keeps));
        Assert.Equal((1, 2, 2, 1), (after.Player.HotelNumber, after.Player.Season, after.Player.Stars, after.Player.Statistics!.SeasonsStarted));
        Assert.Equal("2  +125%", StarsShown(after));
    }

    public static TheoryData<string, UICommand[], bool> Answers => new()
    {
        { "Enter, Space or the south button at once cancel", [UICommand.Press], false },
        { "Escape or start cancel", [UICommand.Back], false },
        { "an arrow key or the d-pad, then a press, confirm", [UICommand.Right, UICommand.Press], true },
        { "Tab or RB, then a press, confirm", [UICommand.Next, UICommand.Press], true },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Cancel_has_the_focus_and_the_keys_or_the_pad_reach_confirm(string answer, UICommand[] commands, bool starts)
    {
        var run = new HotelHarness(stored: InTheLastHotel(), tune: KeepingAll, followsRestarts: true);
        var oldLevel = run.Level;
        AskForANewSeason(run);
        var focus = new UIFocus();
        var scene = run.Root.Scene;
        // The focus is driven by hand here. It has to be refreshed once to find the question's
        // buttons, and again after each command, which may have moved the focus or closed the
        // question.
        focus.Refresh(scene, Screen);
        Assert.Same(run.Confirmation.cancelButton, focus.Focused);

        foreach (var command in commands)
        {
            focus.Handle(scene, command, Screen);
            focus.Refresh(scene, Screen);
        }
        // Either answer closes the question, so only the level and the season checked below tell
        // confirm from cancel.
        Assert.False(run.Confirmation.IsUp, answer);
        // Waited out after a cancel too, so that a change begun by mistake would have happened by
        // now.
        run.StepSeconds(NextHotelSystem.TransitionTime + 1f);

        Assert.Equal(starts, run.Level != oldLevel);
        Assert.Equal(starts ? 2 : 1, run.Player.Season);
    }

    // Two hotels bring two stars a season; the first two compound at half each, later ones add half of the 2 a second each.
    [Theory]
    [InlineData(2, 2, 5, "2  +125%")] // 1.5 x 1.5: 4.5, paid as 5
    [InlineData(3, 4, 7, "4  +225%")] // 2.25 + 2 x 0.5: 6.5, paid as 7
    [InlineData(6, 10, 13, "10  +525%")] // 2.25 + 8 x 0.5: 12.5, paid as 13
    public void Stars_raise_what_a_room_earns_each_second_and_past_the_compounding_ones_by_a_share_of_the_income_alone(
        int season, int stars, int perSecond, string shown)
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0));
        (stored.Season, stored.Stars) = (season, stars);
        var run = new HotelHarness(stored: stored, tune: KeepingAll);
        var room = run.Room(0);
        // The rows' figures rest on a base income of 2; this fails first if the tuning changes it.
        Assert.Equal(2, run.Config.Hotels[0].RoomIncomeProgression[0]);

        NightSteps.OpenTheHotel(run);
        NightSteps.GuestArrives(run, room);
        // Long enough for two payments and too short for a third. The extra 0.05 keeps rounding in
        // the summed frame times from losing the second one.
        run.StepSeconds(2.05f);

        Assert.Equal(2 * perSecond, run.Player.Rooms![0].NightIncome);
        // The percentage is the factor less one: 4 stars give 2.25 + 2 x 0.5 = 3.25, so +225%, and
        // 10 stars give 6.25, so +525%.
        Assert.Equal(shown, StarsShown(run));
    }

    [Fact]
    public void Each_season_after_the_first_makes_the_ghosts_stronger()
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 2));
        (stored.Season, stored.Stars) = (3, 4);
        var run = new HotelHarness(stored: stored, tune: KeepingAll);

        // Two seasons on at two fifths each.
        Assert.All(run.Game.Ghosts.Keys, g => Assert.Equal(TestTuning.GhostHealth * 1.8f, g.MaxHP, 3));
    }

    [Fact]
    public void A_late_season_record_with_a_full_nights_takings_and_the_most_money_loads_as_stored()
    {
        // The takings must be worked out before the harness exists, so the tuning is loaded
        // separately and changed in the same way as the one the run gets.
        var config = GameConfigLoader.Parse(File.ReadAllText(GameConfigLoader.DefaultPath), GameConfigLoader.DefaultPath);
        KeepingAll(config);
        var stored = InTheLastHotel(money: PlayLimits.MaxMoney);
        (stored.Season, stored.Stars) = (40, 78);
        // Every second of the night and the one begun before it, at the income of 78 stars.
        int perSecond = SeasonReward.Income(config.Hotels[^1].RoomIncomeProgression[^1], stored.Stars, config.Seasons);
        // A night of 30.5 seconds, for example, would count 31 + 1 = 32 payments.
        foreach (var room in stored.Rooms!) room.NightIncome = perSecond * ((int)Math.Ceiling(config.NightTime) + 1);

        var run = new HotelHarness(stored: stored, tune: KeepingAll);

        Assert.Equal((40, 78, PlayLimits.MaxMoney), (run.Player.Season, run.Player.Stars, run.Player.Money));
        // All rooms were given the same takings, so the first stands for the rest.
        Assert.All(run.Player.Rooms!, room => Assert.Equal(stored.Rooms![0].NightIncome, room.NightIncome));
        Assert.DoesNotContain(run.Log.ErrorLines, l => l.Contains("could not be read"));
    }

    [Fact]
    public void A_record_stored_before_there_were_seasons_loads_as_the_first_season_without_stars()
    {
        // The bytes go straight into the settings, so the game has to decode an old record that
        // knows nothing of seasons.
        var run = new HotelHarness(storedSettings: new Dictionary<string, object>
        {
            [PlayerDataInstaller.saveKey] = Convert.ToBase64String(SampleProgress.PlayerBytes()),
        });

        // The 120 coins come from the sample, which shows that the record was loaded and no new
        // game was begun in its place.
        Assert.Equal((1, 0, 120), (run.Player.Season, run.Player.Stars, run.Player.Money));
        Assert.DoesNotContain(run.Log.ErrorLines, l => l.Contains("could not be read"));
    }

    [Fact]
    public void The_stars_pill_follows_the_full_numbers_setting_at_once()
    {
        var stored = NightPlay.Bought(1);
        (stored.Season, stored.Stars) = (2, 3);
        // At 1000 percent a star makes the income 11 times as large. Three of them compound to
        // 1331 times, which is +133,000%, large enough for the short and the full form to differ.
        var run = new HotelHarness(stored: stored, tune: c => c.Seasons.StarIncomePercent = 1000);
        run.Step();
        Assert.Equal("3  +133.0K%", StarsShown(run));

        // Written while the game runs; a single step later the pill must already have changed.
        FullNumbers.Setting.Write(run.Services.Settings, 1);
        run.Step();
        Assert.Equal("3  +133,000%", StarsShown(run));
    }
}
