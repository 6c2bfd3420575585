using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Autoplay.Tests;

/// <summary>The hotel harness with the bot at the stick: each frame the bot looks and steers, then the frame is stepped.</summary>
internal sealed class AutoplayedHotel
{
    public AutoplayedHotel(HotelHarness hotel) => Hotel = hotel;

    public HotelHarness Hotel { get; }
    public AutoplayBot Bot { get; } = new();

    /// <param name="afterEachFrame">Checks run after every frame.</param>
    public void Play(float seconds, Action? afterEachFrame = null)
    {
        for (int frame = TestLoop.FramesIn(seconds); frame > 0; frame--)
        {
            Bot.Play(Hotel.Loop.Scene);
            Hotel.Step();
            afterEachFrame?.Invoke();
        }
    }

    /// <summary>Plays until <paramref name="condition"/> holds; false when it did not within the time.</summary>
    /// <param name="afterEachFrame">Checks run after every frame.</param>
    public bool PlayUntil(Func<bool> condition, float seconds, Action? afterEachFrame = null)
    {
        for (int frame = TestLoop.FramesIn(seconds); frame > 0 && !condition(); frame--)
        {
            Bot.Play(Hotel.Loop.Scene);
            Hotel.Step();
            afterEachFrame?.Invoke();
        }
        return condition();
    }

    public int OpenRooms => Hotel.Player.Rooms!.Count(r => r.State >= RoomState.LVL1);
}
