/*
 * Runs a hotel with two configured achievements and checks when one is earned and when its toast
 * shows. The tests either set a statistic and step the game, or start it from stored progress,
 * then read the earned names and the toast. A restart is played by a second harness built on the
 * settings the first one saved.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class AchievementTests
{
    /// <summary>
    /// The 500 ghosts stay out of reach in these tests, so a list holding just "Night owl" also
    /// shows that an unmet goal is not given.
    /// </summary>
    private static void TwoGoals(GameConfig config) => config.Achievements =
    [
        new() { Name = "Night owl", Text = "Play a night", Statistic = Statistic.Nights, Threshold = 1 },
        new() { Name = "Ghostbuster", Text = "Catch 500 ghosts", Statistic = Statistic.GhostsCaught, Threshold = 500 },
    ];

    private static Toast AchievementToast(HotelHarness hotel) =>
        hotel.Loop.Scene.FindAll<Toast>().Single(t => t.SceneObject.Name == "Achievement toast");

    [Fact]
    public void An_achievement_is_earned_once_its_statistic_reaches_the_threshold_and_never_again_after_a_restart()
    {
        var first = new HotelHarness(tune: TwoGoals);
        var toast = AchievementToast(first);
        Assert.False(toast.IsShown);
        var statistics = first.Player.Statistics!;

        statistics.Nights = 1;
        first.Step();
        Assert.Equal(["Night owl"], statistics.EarnedNames);
        Assert.True(toast.IsShown);
        Assert.Equal("Night owl", toast.ShownName);
        statistics.Nights = 2;
        // Half a second beyond the toast's own showing time, so it must have gone unless two
        // nights earned it again.
        first.StepSeconds(toast.ShowSeconds + 0.5f);
        Assert.Equal(["Night owl"], statistics.EarnedNames);
        Assert.False(toast.IsShown);
        first.Root.SaveGame();

        var second = new HotelHarness(tune: TwoGoals, storedSettings: first.Settings.Values);
        second.Step(10);
        Assert.Equal(["Night owl"], second.Player.Statistics!.EarnedNames);
        Assert.False(AchievementToast(second).IsShown);
    }

    [Fact]
    public void A_stored_game_that_has_met_an_achievement_it_has_not_earned_earns_it_at_the_start()
    {
        var stored = new PlayerData { Statistics = new() { Nights = 3, CountedFrom = "2027-01-04", Earned = "" } };

        // The test takes no step of its own after this, so the achievement has to be earned during
        // the start.
        var hotel = new HotelHarness(tune: TwoGoals, stored: stored);

        Assert.Equal(["Night owl"], hotel.Player.Statistics!.EarnedNames);
        Assert.Equal("Night owl", AchievementToast(hotel).ShownName);
    }
}
