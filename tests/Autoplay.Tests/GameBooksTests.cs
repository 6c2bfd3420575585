/*
 * Shows that GameBooks notices each kind of broken state it is tried on. Breaks maps a description
 * to an action that damages a fresh hotel, and Cases pairs the same description with a piece of
 * the message expected back. The test joins the two: it checks that the books start clean, applies
 * the damage and reads the report. A new case needs an entry in both tables under the same text,
 * since one found only in Breaks is never run.
 */
using System.Numerics;
using MoonlightLodge.Books;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Autoplay.Tests;

/// <summary>Each of the books' invariants, broken by hand in a fresh hotel, is what the books report.</summary>
public class GameBooksTests
{
    private static readonly Dictionary<string, Action<HotelHarness>> Breaks = new()
    {
        ["a counted ghost nobody registered"] = run => First(run).GhostCount = 1,
        ["a ghost registered in no room"] = run => run.Game.Ghosts.Add(NewGhost(run), null!),
        ["a haunted room without ghosts"] = run => run.Game.NonIncomeRooms.Add(run.Room(0)),
        ["a room with ghosts that is not haunted"] = run => Haunt(run, listed: false),
        ["a haunted room that earns"] = run =>
        {
            // The ghost is counted, registered and listed first, so the room is a consistent
            // haunted one and only its place among the earning rooms is wrong.
            Haunt(run, listed: true);
            run.Game.IncomeRooms.Add(run.Room(0));
        },
        ["an unbought room that earns"] = run => run.Game.IncomeRooms.Add(run.Room(0)),
        ["an attack from a room its damager has left"] = run =>
        {
            Haunt(run, listed: true);
            // Haunt has registered exactly one ghost in a hotel that had none, which is what
            // Single relies on.
            var ghost = run.Game.Ghosts.Keys.Single();
            run.Game.DamagersAttacks.Add(run.PlayerView.DamagerView, new Attack(1f, run.Room(0), ghost));
        },
        ["a negative balance"] = run => run.Player.Money = -1,
        ["ghosts left behind piling up in the scene"] = run =>
        {
            // These ghosts are put in the scene but never registered or counted, so the room
            // records still agree and only the number of scene objects grows.
            for (int i = 0; i < 100; i++) NewGhost(run);
        },
    };

    /// <summary>
    /// The expected texts are fragments, so the room's name or other details around them may vary.
    /// Counts in them follow from the damage: GhostCount set to 1 with nothing registered gives
    /// "counts 1 ghosts, 0 are registered".
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "a counted ghost nobody registered", "counts 1 ghosts, 0 are registered" },
        { "a ghost registered in no room", "1 ghosts are registered in no room" },
        { "a haunted room without ghosts", "has 0 ghosts but is haunted" },
        { "a room with ghosts that is not haunted", "has 1 ghosts but is not haunted" },
        { "a haunted room that earns", "both earns and is haunted" },
        { "an unbought room that earns", "but earns" },
        { "an attack from a room its damager has left", "but stands in no room" },
        { "a negative balance", "money -1" },
        { "ghosts left behind piling up in the scene", "scene objects" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_books_name_what_is_wrong(string broken, string reported)
    {
        var run = new HotelHarness();
        var books = new GameBooks(run.Loop.Scene);
        // Without this check, a problem already present in a new hotel could be mistaken for the
        // result of the damage.
        Assert.Null(books.Problem());

        Breaks[broken](run);

        Assert.Contains(reported, books.Problem());
    }

    /// <summary>
    /// Game.Rooms is keyed by the room's view, and this returns the record behind the first one.
    /// </summary>
    private static Room First(HotelHarness run) => run.Game.Rooms[run.Room(0)];

    private static GhostView NewGhost(HotelHarness run) =>
        run.Loop.Scene.Instantiate(run.Config.GhostPrefabs[0], Vector3.Zero, Quaternion.Identity).GetComponent<GhostView>()!;

    // A bought room with one registered ghost, listed among the haunted rooms or not.
    private static void Haunt(HotelHarness run, bool listed)
    {
        // The room is raised to LVL1 so that it counts as bought, and the count of 1 matches the
        // single ghost registered below. With listed false, the missing haunted entry is then the
        // only disagreement.
        First(run).State = RoomState.LVL1;
        First(run).GhostCount = 1;
        run.Game.Ghosts.Add(NewGhost(run), run.Room(0));
        if (listed) run.Game.NonIncomeRooms.Add(run.Room(0));
    }
}
