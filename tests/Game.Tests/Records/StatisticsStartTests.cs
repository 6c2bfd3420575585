/*
 * Starts a hotel under a fixed clock, once new and once from stored progress, and checks the
 * statistics it begins with. The fixed day makes the CountedFrom date exact.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

public class StatisticsStartTests
{
    private static readonly FixedClock Day = new(new DateTimeOffset(2027, 1, 4, 21, 0, 0, TimeSpan.Zero));

    [Theory]
    [InlineData("a new game", false, true)]
    [InlineData("a game stored before there were statistics", true, false)]
    public void The_statistics_start_at_zero_from_the_day_and_say_whether_they_count_the_whole_game(string what, bool older, bool sinceNewGame)
    {
        var hotel = new HotelHarness(stored: older ? StoredProgress.Hotel((RoomState.LVL2, 0), (RoomState.LVL1, 0)) : null, clock: Day);

        var statistics = hotel.Player.Statistics!;
        // SecondsPlayed alone is exempt, as it may already have moved on by the time the harness
        // is ready.
        Assert.True(Enum.GetValues<Statistic>().All(s => statistics[s] == 0 || s == Statistic.SecondsPlayed), what);
        Assert.Equal("2027-01-04", statistics.CountedFrom);
        Assert.Equal(sinceNewGame, statistics.SinceNewGame);
    }
}
