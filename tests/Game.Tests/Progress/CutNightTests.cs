using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class CutNightTests
{
    // Quit in the middle of a night, a room keeps its takings by day, and the next night adds to them:
    // a few short sessions leave more than one night brings, and that game must still load.
    [Fact]
    public void A_room_holding_the_takings_of_several_nights_cut_short_by_quitting_loads_as_it_was_stored()
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0), (RoomState.LVL2, 0));
        var tuning = ShippedTuning();
        stored.Rooms![0].NightIncome = 5 * stored.Rooms[0].Income * (int)tuning.NightTime;

        var hotel = new HotelHarness(stored: stored);

        Assert.Equal(stored.Rooms[0].NightIncome, hotel.Player.Rooms![0].NightIncome);
        Assert.DoesNotContain(hotel.Settings.Values.Keys, key => key.StartsWith(PlayerDataInstaller.saveKey + ".unreadable", StringComparison.Ordinal));
    }

    private static GameConfig ShippedTuning() => GameConfigLoader.Load(GameConfigLoader.DefaultPath, (path, _) => File.ReadAllText(path));
}
