using MoonlightLodge.Engine;

namespace MoonlightLodge.Autoplay.Tests;

/// <summary>
/// The game's invariants, checked after a frame: each room's ghost count is the number of ghosts
/// registered in it, no room both earns and is haunted, money and ghosts never go below 0, and the
/// scene does not grow without bound (whatever dies is destroyed).
/// </summary>
internal sealed class Books(HotelHarness hotel)
{
    // What comes and goes on top of the hotel as built: a full night's guests, two ghosts a room
    // with their bars, the helpers, and room to spare; what is left behind piles up past it.
    private const int MostComingAndGoing = 1000;

    private readonly int built = Count(hotel.Loop.Scene);
    private int frame;

    public void Check()
    {
        frame++;
        var game = hotel.Game;
        var player = hotel.Player;
        foreach (var (view, room) in game.Rooms)
        {
            int registered = game.Ghosts.Values.Count(r => r == view);
            Assert.True(room.GhostCount == registered, $"frame {frame}: {view.Name} counts {room.GhostCount} ghosts, {registered} are registered");
        }
        Assert.True(!game.IncomeRooms.Overlaps(game.NonIncomeRooms), $"frame {frame}: a room both earns and is haunted");
        Assert.True(player.Money >= 0 && player.Ghosts >= 0, $"frame {frame}: money {player.Money}, ghosts {player.Ghosts}");
        int objects = Count(hotel.Loop.Scene);
        Assert.True(objects <= built + MostComingAndGoing, $"frame {frame}: {objects} scene objects, {built} at the start");
    }

    private static int Count(Scene scene)
    {
        int count = 0;
        foreach (var root in scene.Roots) count += Count(root.Transform);
        return count;
    }

    private static int Count(Transform t)
    {
        int count = 1;
        foreach (var child in t.Children) count += Count(child);
        return count;
    }
}
