using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Autoplay.Tests;

public class WalkingTests
{
    [Theory]
    // The lobby's corners by the desk and the ghost counter, right behind the open-hotel zone, and the corridor's far end.
    [InlineData(-8.3f, 0.7f)]
    [InlineData(-3.6f, 0.6f)]
    [InlineData(-8.3f, 4.6f)]
    [InlineData(8.3f, 0.7f)]
    [InlineData(0f, 27f)]
    public void From_anywhere_on_the_floor_the_bot_walks_round_walls_to_the_first_room_and_buys_it(float x, float z)
    {
        var play = new AutoplayedHotel(new HotelHarness(seed: 2));
        play.Hotel.PutPlayerAt(new Vector3(x, 0f, z));

        Assert.True(play.PlayUntil(() => play.Hotel.Player.Rooms![0].State == RoomState.LVL1, 20f),
            $"room 0 not bought; the character stands at {play.Hotel.PlayerView.Transform.Position}");

        // Zones crossed on the way are left before they fill: the hotel is still closed.
        Assert.Equal(GameStateID.Game, play.Hotel.Root.GetCurrentGamestateID());
    }
}
