/*
 * Checks which room zone is offered, first through RoomZoneRule on bare arrays of state numbers
 * and then in a started hotel. ShownZones asks the rule about each index in turn and collects
 * those it shows. The hotel tests then confirm that the zone is active and carries the right price
 * from the config.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Systems.Hotel;

namespace MoonlightLodge.Game.Tests;

public class ToggleRoomZoneTests
{
    private static readonly int NotOpen = (int)RoomState.NOT_OPEN, Lvl1 = (int)RoomState.LVL1;

    private static int[] ShownZones(int[] states) =>
        Enumerable.Range(0, states.Length).Where(i => RoomZoneRule.IsShown(states, i)).ToArray();

    [Fact]
    public void Four_rooms_are_offered_one_zone_at_a_time_in_the_hotels_growing_order()
    {
        var states = new[] { Lvl1, Lvl1, NotOpen, NotOpen };
        var offered = new List<int>();
        // Runs as long as exactly one zone is shown. It would also stop at two, so the check for
        // an empty result after the loop is needed to prove that the hotel was finished.
        while (ShownZones(states) is [var only])
        {
            offered.Add(only);
            states[only] += states[only] == NotOpen ? 2 : 1; // buy, or upgrade
        }

        // Ten offers: two upgrades for each of rooms 0 and 1, which start open, and a purchase
        // with two upgrades for each of rooms 2 and 3.
        Assert.Equal(new[] { 0, 2, 1, 3, 2, 3, 0, 1, 2, 3 }, offered);
        Assert.Empty(ShownZones(states));
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, new[] { 0 })] // a new hotel offers its first room
    [InlineData(new[] { 2, 0, 0, 0, 0, 0, 0, 0 }, new int[0])] // after the first purchase the tutorial shows the second
    [InlineData(new[] { 4, 4, 4, 4, 4, 4, 4, 4 }, new int[0])] // a finished hotel offers nothing
    public void Zones_follow_from_the_rooms_states(int[] states, int[] shown) => Assert.Equal(shown, ShownZones(states));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_hotel_of_fewer_than_three_rooms_is_a_clear_error(int rooms)
    {
        // The array's length is the number of rooms, so one and two are the sizes just below the
        // smallest allowed.
        var error = Assert.Throws<ArgumentException>(() => RoomZoneRule.IsShown(new int[rooms], 0));
        Assert.Contains("at least three rooms", error.Message);
    }

    [Fact]
    public void A_new_hotel_shows_the_first_rooms_zone_with_its_price()
    {
        var hotel = new HotelHarness();

        var zone = hotel.Room(0).zoneView;
        Assert.True(zone.SceneObject.ActiveSelf);
        Assert.Equal(hotel.Config.Hotels[0].BuyRoomCostProgression[0], zone.counter!.Value);
        Assert.All(Enumerable.Range(1, hotel.Level.RoomViews.Length - 1), i => Assert.False(hotel.Room(i).zoneView.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_stored_upgrade_zone_shows_the_next_upgrade_price()
    {
        var stored = StoredProgress.Hotel((RoomState.LVL2, 0), (RoomState.LVL1, 0), (RoomState.LVL1, 0));
        stored.Rooms![1].ZoneActive = true;
        // One upgrade is already done, so the next price is entry 1 of the upgrade costs. It goes
        // by the upgrades made in the whole hotel, not by the room's own level.
        stored.UpCount = 1;

        var hotel = new HotelHarness(stored: stored);

        Assert.Equal(hotel.Config.Hotels[0].UpRoomCostProgression[1].ToString(), hotel.Room(1).zoneView.counter!.text.Text);
    }
}
