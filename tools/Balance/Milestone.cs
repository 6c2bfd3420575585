using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Ledger;

namespace MoonlightLodge.Balance;

/// <summary>
/// A moment of a game's progress, read from its story: the game time it was first reached, or
/// null. The last one is a length of time, not a moment: the longest wait between two purchases.
/// </summary>
internal sealed record Milestone(string Name, Func<IReadOnlyList<LedgerEntry>, double?> ReachedAt)
{
    private const int TopLevel = 3;

    // What a player buys: rooms and their upgrades, helpers and their upgrades, the laser, the next hotel.
    private static readonly HashSet<HappeningKind> Purchases =
    [
        HappeningKind.RoomBought, HappeningKind.RoomUpgraded, HappeningKind.HelpersHired, HappeningKind.HelpersUpgraded,
        HappeningKind.PlayerDamageUpgraded, HappeningKind.HotelOpened,
    ];

    /// <summary>The milestones of a game played with <paramref name="config"/>: the first steps, then each hotel's own.</summary>
    public static IReadOnlyList<Milestone> For(GameConfig config)
    {
        var all = new List<Milestone>
        {
            new("first night", story => Nth(story, HappeningKind.NightStarted, 1)),
            new("second room", story => Nth(story, HappeningKind.RoomBought, 2)),
            new("first helper hire", story => Nth(story, HappeningKind.HelpersHired, 1)),
            new("tutorial's end", story => Nth(story, HappeningKind.TutorialCompleted, 1)),
        };
        for (int i = 0; i < config.Hotels.Length; i++)
        {
            int number = i + 1, rooms = config.Hotels[i].Rooms.Length;
            string name = $"hotel {number} ({config.Hotels[i].Name})";
            if (number > 1) all.Add(new($"{name} opened", story => OpenedAt(story, number)));
            all.Add(new($"{name}: all {rooms} rooms bought", story => InHotel(story, number, stay => Nth(stay, HappeningKind.RoomBought, rooms))));
            all.Add(new($"{name}: all at level 3", story => InHotel(story, number, stay => AllAtTopLevel(stay, rooms))));
        }
        int last = config.Hotels.Length;
        all.Add(new($"longest wait between purchases, to hotel {last}", story => LongestWait(story, last)));
        return all;
    }

    private static double? Nth(IEnumerable<LedgerEntry> story, HappeningKind what, int count) =>
        story.Where(e => e.What == what).Skip(count - 1).Select(e => (double?)e.Time).FirstOrDefault();

    // The first hotel is open from the start.
    private static double? OpenedAt(IReadOnlyList<LedgerEntry> story, int number) =>
        number == 1 ? 0 : story.FirstOrDefault(e => e.What == HappeningKind.HotelOpened && e.Number == number)?.Time;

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

    // From the start of the game to the last hotel's opening; a game that never gets there has no figure.
    private static double? LongestWait(IReadOnlyList<LedgerEntry> story, int lastHotel)
    {
        if (OpenedAt(story, lastHotel) is not { } end) return null;
        double longest = 0, since = 0;
        foreach (var e in story)
        {
            if (e.Time > end) break;
            if (!Purchases.Contains(e.What)) continue;
            longest = Math.Max(longest, e.Time - since);
            since = e.Time;
        }
        return longest;
    }
}
