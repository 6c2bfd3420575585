/*
 * Loads a hotel whose rooms are all stored at one level, once per level, and checks that it starts
 * without errors and keeps each room's state.
 */
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

public class BoughtHotelTests
{
    private static readonly GameConfig Tuning = GameConfigLoader.Parse(File.ReadAllText(GameConfigLoader.DefaultPath), GameConfigLoader.DefaultPath);

    [Theory]
    [InlineData(RoomState.LVL1)]
    [InlineData(RoomState.LVL2)]
    [InlineData(RoomState.LVL3)]
    public void A_hotel_bought_to_every_level_loads_as_stored(RoomState level)
    {
        // The lambda gives 2 for even room indices and 0 for odd.
        var run = new HotelHarness(stored: BoughtHotel.AllRoomsAt(Tuning, level, i => i % 2 == 0 ? 2 : 0));

        Assert.Empty(run.Log.ErrorLines);
        Assert.All(run.Player.Rooms!, room => Assert.Equal(level, room.State));
        Assert.Equal(FirstHotel.RoomCount, run.Player.BoughtCount);
    }
}
