/*
 * Lets the autoplayer move from a full first hotel to the second, then checks that it plays on
 * there and that the first hotel's scene can be collected. MoveOn does the part that touches the
 * old scene and hands back only the player and a weak reference, which does not keep the scene
 * alive.
 */
using System.Runtime.CompilerServices;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Autoplay.Tests;

public class NextHotelTests
{
    // A full first hotel with the money for the next and the ghosts for the laser's first level.
    private static PlayerData FullHotel()
    {
        var stored = new PlayerData
        {
            Money = 12000,
            Ghosts = 20,
            TutorStep = TutorStep.COMPLETE,
            CurrentMission = new Mission(MissionType.GHOST, "Catch 5 ghosts", 5, 0),
            AnalyticsProgress = new AnalyticsProgress { logedFirstLaunched = true },
            Rooms = Enumerable.Range(0, FirstHotel.RoomCount).Select(_ => new Room { State = RoomState.LVL3, Income = 7 }).ToList(),
        };
        stored.OpenCount = stored.BoughtCount = FirstHotel.RoomCount;
        // Two upgrades a room, from level 1 to level 3, to match the room list above.
        stored.UpCount = 2 * FirstHotel.RoomCount;
        return stored;
    }

    // Kept out of line, so that no local of the test holds the first scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (AutoplayedHotel Play, WeakReference FirstScene) MoveOn()
    {
        var play = new AutoplayedHotel(new HotelHarness(stored: FullHotel(), followsRestarts: true));
        // Taken before any play, since Loop.Scene is another scene once the bot has moved on.
        var first = new WeakReference(play.Hotel.Loop.Scene);
        Assert.True(play.PlayUntil(() => play.Hotel.Level.HotelNumber == 2, 20f), "the bot did not open the next hotel");
        return (play, first);
    }

    [Fact]
    public void The_bot_takes_the_way_on_plays_on_in_the_next_hotel_and_lets_go_of_the_old_one()
    {
        var (play, first) = MoveOn();

        Assert.True(play.PlayUntil(() => play.Hotel.Root.PlayerData?.Rooms?[0].State >= RoomState.LVL1, 20f), "the bot bought no room in the new hotel");
        Assert.Equal(1, play.Hotel.Player.PlayerUpsLevels![UpType.DAMAGE]);
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second collection frees what they had kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(first.IsAlive, "something still holds the first hotel's scene");
    }
}
