/*
 * Checks that the badge over a haunted room shows until its last ghost is caught, with a clean
 * room beside it for comparison.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

public class HauntedBadgeTests
{
    // The badge tells a haunted room by a picture, not by the door's glow alone.
    [Fact]
    public void A_ghost_badge_stands_over_a_haunted_rooms_doorway_on_the_screen_until_its_last_ghost_is_caught()
    {
        // Both spawn chances are zero, so no new ghost can raise the count while the two stored
        // ones are being caught.
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 2), (RoomState.LVL1, 0)),
            tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance) = (0, 0));
        var haunted = run.Room(0).hauntedBadge!;
        run.Step();

        Assert.True(haunted.ActiveInHierarchy);
        Assert.True(haunted.GetComponent<WorldPanel>()!.TryPlaceOnScreen(run.Scene.MainCamera, out _));
        Assert.False(run.Room(1).hauntedBadge!.ActiveInHierarchy);

        // Standing in the room is enough to catch its ghosts one by one; the badge must outlast
        // the first capture.
        run.PutPlayerAt(run.Room(0).HelperTarget.Position);
        run.RunUntil(() => run.Game.Rooms[run.Room(0)].GhostCount == 1, 20f);
        Assert.True(haunted.ActiveInHierarchy);
        run.RunUntil(() => run.Game.Rooms[run.Room(0)].GhostCount == 0, 20f);
        Assert.False(haunted.ActiveInHierarchy);
    }
}
