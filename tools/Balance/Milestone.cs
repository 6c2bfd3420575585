using MoonlightLodge.Game.Ledger;
using MoonlightLodge.Game.Scenes.Layout;

namespace MoonlightLodge.Balance;

/// <summary>A moment of a game's progress, read from its story: the game time it was first reached, or null.</summary>
internal sealed record Milestone(string Name, Func<IReadOnlyList<LedgerEntry>, double?> ReachedAt)
{
    private const int TopLevel = 3;

    public static readonly IReadOnlyList<Milestone> All =
    [
        new("first night", story => Nth(story, LedgerEvent.NightStarted, 1)),
        new("second room", story => Nth(story, LedgerEvent.RoomBought, 2)),
        new("all rooms bought", story => Nth(story, LedgerEvent.RoomBought, HotelLayout.RoomCount)),
        new("all rooms at level 3", AllRoomsAtTopLevel),
        new("first helper hire", story => Nth(story, LedgerEvent.HelpersHired, 1)),
        new("tutorial's end", story => Nth(story, LedgerEvent.TutorialCompleted, 1)),
    ];

    private static double? Nth(IReadOnlyList<LedgerEntry> story, LedgerEvent what, int count) =>
        story.Where(e => e.What == what).Skip(count - 1).Select(e => (double?)e.Time).FirstOrDefault();

    private static double? AllRoomsAtTopLevel(IReadOnlyList<LedgerEntry> story)
    {
        var levels = new Dictionary<int, int>();
        foreach (var e in story)
        {
            if (e.Room is not { } room) continue;
            if (e.What == LedgerEvent.RoomBought) levels[room] = 1;
            else if (e.What == LedgerEvent.RoomUpgraded && e.Level is { } level) levels[room] = level;
            else continue;
            if (levels.Count == HotelLayout.RoomCount && levels.Values.All(l => l >= TopLevel)) return e.Time;
        }
        return null;
    }
}
