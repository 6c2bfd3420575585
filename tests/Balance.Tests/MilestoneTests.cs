/*
 * Checks the milestones worked out from a hand-written ledger of two seasons in a line of one
 * hotel. Milestone.For lists them for the tuning and the games played, and ReachedAt gives each
 * one's figure for a game. Some figures are times since the game began, others are lengths.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Ledger;

namespace MoonlightLodge.Balance.Tests;

public class MilestoneTests
{
    // A line of one hotel of two rooms: each season buys both and takes them to level 3.
    private static readonly GameConfig OneHotel = new() { Hotels = [new HotelTuning { Name = "Inn", Rooms = new RoomPlace[2] }] };

    /// <summary>
    /// Six purchases in order of time, the last one 50 seconds after the season's start.
    /// </summary>
    private static IEnumerable<LedgerEntry> Season(double from) =>
    [
        new(from + 10, HappeningKind.RoomBought) { Room = 1 },
        new(from + 20, HappeningKind.RoomBought) { Room = 2 },
        new(from + 30, HappeningKind.RoomUpgraded) { Room = 1, Level = 2 },
        new(from + 40, HappeningKind.RoomUpgraded) { Room = 1, Level = 3 },
        new(from + 45, HappeningKind.RoomUpgraded) { Room = 2, Level = 2 },
        new(from + 50, HappeningKind.RoomUpgraded) { Room = 2, Level = 3 },
    ];

    [Fact]
    public void Each_season_is_read_from_its_own_start_and_the_longest_wait_runs_to_the_games_end()
    {
        // Purchases run from 10 to 50 and from 110 to 150, so the longest gap between two of them
        // is 60.
        LedgerEntry[] story = [.. Season(0), new(100, HappeningKind.SeasonStarted) { Number = 2 }, .. Season(100)];
        // The sample at 400 seconds is what sets the game's end.
        var game = new PlayedGame(null!, 1, [new GameSample(400, 0, 2, 4)], story);

        var reached = Milestone.For(OneHotel, [game]).ToDictionary(m => m.Name, m => m.ReachedAt(game));

        Assert.Equal(50, reached["season 1: its 1 hotels took"]);
        Assert.Equal(100, reached["season 2 begun"]);
        // Counted from the start of the game, while the next figure is a length: 150 less the
        // season's start at 100.
        Assert.Equal(150, reached["season 2, hotel 1 (Inn): all at level 3"]);
        Assert.Equal(50, reached["season 2: its 1 hotels took"]);
        // The last upgrade at 150, the game's end at 400.
        Assert.Equal(250, reached["longest wait between purchases, the whole game"]);
        Assert.DoesNotContain(reached.Keys, name => name.StartsWith("season 3", StringComparison.Ordinal));
    }
}
