/*
 * Starts the autoplayer from a stored player whose last hotel is complete and checks that it
 * begins season 2 and buys a room there. The harness loads the stored player with a tuning of two
 * hotels, and each PlayUntil goes on from where the one before stopped.
 */
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Autoplay.Tests;

public class NewSeasonTests
{
    // The last hotel of a line of two, every room at level 3.
    private static PlayerData FullLastHotel()
    {
        var stored = new PlayerData
        {
            Money = 500,
            TutorStep = TutorStep.COMPLETE,
            HotelNumber = 2,
            CurrentMission = new Mission(MissionType.GHOST, "Catch 5 ghosts", 5, 0),
            AnalyticsProgress = new AnalyticsProgress { logedFirstLaunched = true },
            Rooms = Enumerable.Range(0, FirstHotel.RoomCount).Select(_ => new Room { State = RoomState.LVL3, Income = 7 }).ToList(),
        };
        // The counters have to agree with the room list: every room bought, and two upgrades each
        // from level 1 to level 3.
        stored.OpenCount = stored.BoughtCount = FirstHotel.RoomCount;
        stored.UpCount = 2 * FirstHotel.RoomCount;
        return stored;
    }

    [Fact]
    public void The_bot_stands_on_the_new_season_ring_confirms_and_plays_on_in_the_first_hotel()
    {
        var play = new AutoplayedHotel(new HotelHarness(stored: FullLastHotel(), tune: TestTuning.Line(2), followsRestarts: true));

        // The null-conditional reads make the condition false, not an exception, while there is no
        // player data.
        Assert.True(play.PlayUntil(() => play.Hotel.Root.PlayerData?.Season == 2, 20f), "the bot started no new season");
        Assert.True(play.PlayUntil(() => play.Hotel.Root.PlayerData?.Rooms?[0].State >= RoomState.LVL1, 20f), "the bot bought no room in the new season");
        Assert.Equal((1, 2), (play.Hotel.Player.HotelNumber, play.Hotel.Player.Stars));
    }
}
