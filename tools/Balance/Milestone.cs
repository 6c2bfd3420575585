/*
 * Lists the milestones, each a name with a function that searches a game's story for a time. The
 * function either counts events of one kind or replays purchases and upgrades to rebuild the room
 * levels. The order of the list matters, because MilestoneTable matches summary rows to it by
 * index.
 */
using MoonlightLodge.App;
using MoonlightLodge.Game.Scenes.Layout;

namespace MoonlightLodge.Balance;

/// <summary>A moment of a game's progress, read from its story: the game time it was first reached, or null.</summary>
internal sealed record Milestone(string Name, Func<IReadOnlyList<StoryEvent>, double?> ReachedAt)
{
    private const int TopLevel = 3;

    public static readonly IReadOnlyList<Milestone> All =
    [
        new("first night", story => Nth(story, "night started", 1)),
        new("second room", story => Nth(story, "room bought", 2)),
        new("all rooms bought", story => Nth(story, "room bought", HotelLayout.RoomCount)),
        new("all rooms at level 3", AllRoomsAtTopLevel),
        new("first helper hire", story => Nth(story, "helpers hired", 1)),
        new("tutorial's end", story => Nth(story, "tutorial completed", 1)),
    ];

    /// <summary>
    /// The cast to a nullable makes a missing event null instead of 0 seconds. With count 2, one
    /// match is skipped and the second one's time returned.
    /// </summary>
    private static double? Nth(IReadOnlyList<StoryEvent> story, string what, int count) =>
        story.Where(e => e.What == what).Skip(count - 1).Select(e => (double?)e.Time).FirstOrDefault();

    private static double? AllRoomsAtTopLevel(IReadOnlyList<StoryEvent> story)
    {
        var levels = new Dictionary<int, int>();
        foreach (var e in story)
        {
            if (e.Room is not { } room) continue;
            if (e.What == "room bought") levels[room] = 1;
            else if (e.What == "room upgraded" && e.Level is { } level) levels[room] = level;
            else continue;
            // Both tests are needed: a few rooms at the top level are not enough while others are
            // still unbought.
            if (levels.Count == HotelLayout.RoomCount && levels.Values.All(l => l >= TopLevel)) return e.Time;
        }
        return null;
    }
}
