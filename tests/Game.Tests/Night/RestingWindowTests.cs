using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

/// <summary>
/// A window the person is not looking at draws ten frames a second, or none when minimised, and
/// steps the game in the whole fixed steps of the real time passed (the host's resting clock).
/// The night must come out as it does in a watched game.
/// </summary>
public class RestingWindowTests
{
    // Four open rooms, so that guests, ghosts and takings all happen; the same seed for both runs.
    private static HotelHarness Hotel() => new(seed: 7, stored: StoredProgress.Hotel(
        (RoomState.LVL1, 0), (RoomState.LVL2, 0), (RoomState.LVL1, 0), (RoomState.LVL3, 0)));

    private static bool Day(HotelHarness run) => run.Root.GetCurrentGamestateID() == GameStateID.Game;

    [Theory]
    [InlineData("unfocused: ten frames a second, as real frames come, a little early or late", new[] { 0.1003, 0.0996, 0.1001, 0.0999 })]
    [InlineData("minimised: woken now and then, as seldom as a stalled machine", new[] { 0.1, 0.35, 0.02, 0.5 })]
    public void A_night_played_in_the_background_earns_what_it_earns_watched_in_the_same_game_time(string how, double[] frames)
    {
        var watched = Hotel();
        NightSteps.OpenTheHotel(watched);
        watched.RunUntil(() => Day(watched), watched.Config.NightTime + 5f);

        var resting = Hotel();
        NightSteps.OpenTheHotel(resting);
        var clock = new FixedStepClock();
        for (int i = 0; !Day(resting) && resting.Root.Scene.Time < watched.Root.Scene.Time + 5f; i++)
            clock.Run(resting.Loop, frames[i % frames.Length]);

        Assert.True(watched.Player.Money > StoredProgress.Hotel().Money, "the watched night earned nothing to compare");
        Assert.True(watched.Player.Money == resting.Player.Money, $"{how}: {watched.Player.Money} watched, {resting.Player.Money} resting");
        Assert.Equal(watched.Player.NightNumber, resting.Player.NightNumber);
        // Up to the last step of the call that ended the night.
        Assert.InRange(resting.Root.Scene.Time - watched.Root.Scene.Time, 0f, 0.5f);
    }
}
