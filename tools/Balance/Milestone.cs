using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Ledger;

namespace MoonlightLodge.Balance;

/// <summary>
/// A moment of a game's progress, read from its story: the game time it was first reached, or
/// null. A few are lengths of time, not moments: how long a season's hotels took, and the longest
/// wait between two purchases.
/// </summary>
internal sealed record Milestone(string Name, Func<PlayedGame, double?> ReachedAt)
{
    private const int TopLevel = 3;

    // What a player buys: rooms and their upgrades, helpers and their upgrades, the laser, the next hotel, a new season.
    private static readonly HashSet<HappeningKind> Purchases =
    [
        HappeningKind.RoomBought, HappeningKind.RoomUpgraded, HappeningKind.HelpersHired, HappeningKind.HelpersUpgraded,
        HappeningKind.PlayerDamageUpgraded, HappeningKind.HotelOpened, HappeningKind.SeasonStarted,
    ];

    /// <summary>
    /// The milestones of games played with <paramref name="config"/>: the first steps, then each
    /// season's hotels (up to the latest season <paramref name="games"/> reached) and how long they took.
    /// </summary>
    public static IReadOnlyList<Milestone> For(GameConfig config, IReadOnlyList<PlayedGame> games)
    {
        var all = new List<Milestone>
        {
            new("first night", game => Nth(game.Timeline, HappeningKind.NightStarted, 1)),
            new("second room", game => Nth(game.Timeline, HappeningKind.RoomBought, 2)),
            new("first helper hire", game => Nth(game.Timeline, HappeningKind.HelpersHired, 1)),
            new("tutorial's end", game => Nth(game.Timeline, HappeningKind.TutorialCompleted, 1)),
        };
        int seasons = games.Count == 0 ? 1 : games.Max(g => 1 + g.Timeline.Count(e => e.What == HappeningKind.SeasonStarted));
        int last = config.Hotels.Length;
        for (int season = 1; season <= seasons; season++)
        {
            int s = season;
            string of = s == 1 ? "" : $"season {s}, ";
            if (s > 1) all.Add(new($"season {s} begun", game => SeasonBegun(game.Timeline, s)));
            for (int i = 0; i < config.Hotels.Length; i++)
            {
                int number = i + 1, rooms = config.Hotels[i].Rooms.Length;
                string name = $"{of}hotel {number} ({config.Hotels[i].Name})";
                if (number > 1) all.Add(new($"{name} opened", game => OpenedAt(InSeason(game.Timeline, s), number)));
                all.Add(new($"{name}: all {rooms} rooms bought",
                    game => InHotel(InSeason(game.Timeline, s), number, stay => Nth(stay, HappeningKind.RoomBought, rooms))));
                all.Add(new($"{name}: all at level 3", game => InHotel(InSeason(game.Timeline, s), number, stay => AllAtTopLevel(stay, rooms))));
            }
            int lastRooms = config.Hotels[last - 1].Rooms.Length;
            all.Add(new($"season {s}: its {last} hotels took", game => SeasonBegun(game.Timeline, s) is { } begun
                && InHotel(InSeason(game.Timeline, s), last, stay => AllAtTopLevel(stay, lastRooms)) is { } done ? done - begun : null));
        }
        all.Add(new("longest wait between purchases, the whole game", LongestWait));
        return all;
    }

    private static double? Nth(IEnumerable<LedgerEntry> story, HappeningKind what, int count) =>
        story.Where(e => e.What == what).Skip(count - 1).Select(e => (double?)e.Time).FirstOrDefault();

    // The first season begins with the game.
    private static double? SeasonBegun(IReadOnlyList<LedgerEntry> story, int season) =>
        season == 1 ? 0 : story.FirstOrDefault(e => e.What == HappeningKind.SeasonStarted && e.Number == season)?.Time;

    // The part of the story told in one season: from its start to the next one's, the first hotel open from its start.
    private static IReadOnlyList<LedgerEntry> InSeason(IReadOnlyList<LedgerEntry> story, int season)
    {
        if (SeasonBegun(story, season) is not { } from) return [];
        double until = SeasonBegun(story, season + 1) ?? double.PositiveInfinity;
        return [new LedgerEntry(from, HappeningKind.HotelOpened) { Number = 1 }, .. story.Where(e => e.Time >= from && e.Time < until && e.What != HappeningKind.SeasonStarted)];
    }

    private static double? OpenedAt(IReadOnlyList<LedgerEntry> story, int number) =>
        story.FirstOrDefault(e => e.What == HappeningKind.HotelOpened && e.Number == number)?.Time;

    // The part of the story told in one hotel: from its opening to the next one's.
    private static double? InHotel(IReadOnlyList<LedgerEntry> story, int number, Func<IEnumerable<LedgerEntry>, double?> reached)
    {
        if (OpenedAt(story, number) is not { } from) return null;
        double until = OpenedAt(story, number + 1) ?? double.PositiveInfinity;
        return reached(story.Where(e => e.Time >= from && e.Time < until && e.What != HappeningKind.HotelOpened));
    }

    private static double? AllAtTopLevel(IEnumerable<LedgerEntry> story, int rooms)
    {
        var levels = new Dictionary<int, int>();
        foreach (var e in story)
        {
            if (e.Room is not { } room) continue;
            if (e.What == HappeningKind.RoomBought) levels[room] = 1;
            else if (e.What == HappeningKind.RoomUpgraded && e.Level is { } level) levels[room] = level;
            else continue;
            if (levels.Count == rooms && levels.Values.All(l => l >= TopLevel)) return e.Time;
        }
        return null;
    }

    // From the start of the game to its end, the stretch after the last purchase included.
    private static double? LongestWait(PlayedGame game)
    {
        double longest = 0, since = 0;
        foreach (var e in game.Timeline)
        {
            if (!Purchases.Contains(e.What)) continue;
            longest = Math.Max(longest, e.Time - since);
            since = e.Time;
        }
        double end = game.Samples.Count > 0 ? game.Samples[^1].Seconds : since;
        return Math.Max(longest, end - since);
    }
}
