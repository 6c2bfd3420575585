/*
 * Pins the analytics name that a happening builds from its figures, one sample per row, with null
 * for those that have no name. The strings are compared exactly, so a change of wording in the
 * code fails here.
 */
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

public class HappeningNameTests
{
    // The analytics names as the reports' readers know them.
    public static TheoryData<Happening, string?> Names => new()
    {
        { Happening.RoomBought(3, 200), "open_room3" },
        { Happening.RoomUpgraded(2, 3, 900), "upgrade_room2_lvl3" },
        { Happening.HelpersHired(4, 150), "buy_helper4" },
        { Happening.HelpersUpgraded(UpType.TIME, 1, 1, 15), "upgrade_helper_lvl2" },
        { Happening.PlayerDamageUpgraded(1, 15), null },
        { Happening.TutorialStep(2, "catch_ghosts"), "tutorial_step2_catch_ghosts" },
        { Happening.TutorialCompleted(), "tutorial_completed" },
        { Happening.MissionCompleted(12), "task_12_completed" },
        { Happening.HotelOpened(2, 10_000), "open_hotel2" },
        { Happening.AwayIncome(2_520), "away_income" },
        { Happening.SeasonStarted(3), "season_3" },
        { Happening.GhostSold(5), null },
    };

    /// <summary>
    /// Levels are not treated alike: RoomUpgraded(2, 3, 900) names level 3 as given, while
    /// HelpersUpgraded(UpType.TIME, 1, 1, 15) names level 2, one above the figures passed.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_happening_reports_under_the_analytics_name_its_figures_make(Happening happening, string? name)
    {
        Assert.Equal(name, happening.AnalyticsName);
    }
}
