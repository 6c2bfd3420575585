/*
 * Starts the hotel from stored records that are old, incomplete or of the wrong length and checks
 * how the start fills the gaps. Each test takes a valid record from StoredProgress.Hotel, damages
 * one part of it and only then builds the HotelHarness, because the repair happens during the
 * start. The checks cover the repaired record in run.Player, the values derived from it in
 * run.Game and, for a missing level or a wrong room count, the logged error.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Tests;

public class RecordRepairTests
{
    /// <summary>
    /// True stands for maps that are null, false for maps that exist without entries; both must end
    /// up with the same zero levels.
    /// </summary>
    public static TheoryData<bool> MissingOrEmptyMaps => new() { true, false };

    [Theory]
    [MemberData(nameof(MissingOrEmptyMaps))]
    public void An_old_record_gets_analytics_progress_and_zero_upgrade_levels_and_keeps_everything_else(bool mapsMissing)
    {
        var stored = StoredProgress.Hotel((RoomState.LVL2, 0), (RoomState.LVL1, 0));
        stored.AnalyticsProgress = null;
        stored.PlayerUpsLevels = mapsMissing ? null : new();
        stored.HelpersUpsLevels = mapsMissing ? null : new();

        var run = new HotelHarness(stored: stored);

        var player = run.Player;
        Assert.NotNull(player.AnalyticsProgress);
        Assert.Equal([new(UpType.DAMAGE, 0), new(UpType.TIME, 0), new KeyValuePair<UpType, int>(UpType.COUNT, 0)], player.HelpersUpsLevels!);
        Assert.Equal([new KeyValuePair<UpType, int>(UpType.DAMAGE, 0)], player.PlayerUpsLevels!);
        // Guards against a repair that starts a fresh record: money, ghosts, night number and
        // bought rooms must survive. The 2 matches the two rooms passed in above.
        Assert.Equal((420, 3, 6, 2), (player.Money, player.Ghosts, player.NightNumber, player.BoughtCount));
        Assert.Equal([RoomState.LVL2, RoomState.LVL1, RoomState.NOT_OPEN], player.Rooms!.Take(3).Select(r => r.State));
        // Level 0 picks the first entry of each progression, so the repaired levels must already
        // be in place when the game works out its values.
        Assert.Equal(run.Config.PlayerDamageProgression[0], run.Game.PlayerDamage);
        Assert.Equal(run.Config.HelperUps[UpType.COUNT][0], run.Game.HelperCount);
    }

    [Fact]
    public void A_missing_upgrade_level_uses_level_0_and_is_logged()
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0));
        // Only one key goes missing. Helper time falls back to index 0, while the player's damage
        // still reads index 1, its stored level, which shows that the fallback touches nothing
        // else.
        stored.HelpersUpsLevels!.Remove(UpType.TIME);

        var run = new HotelHarness(stored: stored);

        Assert.Equal(run.Config.HelperUps[UpType.TIME][0], run.Game.HelperTime);
        Assert.Equal(run.Config.PlayerDamageProgression[1], run.Game.PlayerDamage);
        Assert.Contains(run.Log.ErrorLines, l => l.Contains("no helper time level"));
        Assert.True(run.Room(0).CurrentModel is not null, "the hotel is still laid out");
    }

    [Fact]
    public void A_record_with_more_rooms_than_the_level_lays_out_the_rooms_there_are_and_keeps_the_rest()
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0));
        stored.Rooms!.Add(new Room { State = RoomState.NOT_OPEN, Income = FirstHotel.Income(RoomState.NOT_OPEN) });
        // Clearing this flag makes the start send first_game_launch, which the last check uses as
        // a sign that the start was not cut short by the extra room.
        stored.AnalyticsProgress!.logedFirstLaunched = false;

        var run = new HotelHarness(stored: stored);

        Assert.Equal(FirstHotel.RoomCount, run.Game.Rooms.Count);
        // The extra room stays in the record though the level has no place for it, so the two
        // counts differ by one on purpose.
        Assert.Equal(FirstHotel.RoomCount + 1, run.Player.Rooms!.Count);
        Assert.Contains(run.Log.ErrorLines, l => l.Contains($"{FirstHotel.RoomCount + 1} rooms"));
        Assert.Equal(["first_game_launch", "progression_start:1"], run.Analytics); // the start went on past the rooms, to the first mission
    }

    [Fact]
    public void A_record_with_fewer_rooms_than_the_level_gets_the_missing_rooms_closed()
    {
        var stored = StoredProgress.Hotel((RoomState.LVL2, 0), (RoomState.LVL1, 0));
        // Cuts the list down to its first two rooms, so everything from index 2 on has to be
        // created by the start.
        stored.Rooms!.RemoveRange(2, stored.Rooms.Count - 2);

        var run = new HotelHarness(stored: stored);
        GameSignals.Get<RoomProgressionSignal>().Dispatch(); // the zone rule reads every room

        Assert.Equal(FirstHotel.RoomCount, run.Game.Rooms.Count);
        Assert.Equal([RoomState.LVL2, RoomState.LVL1, RoomState.NOT_OPEN], run.Player.Rooms!.Take(3).Select(r => r.State));
        // Created rooms need the income of a closed room, index 0 of the progression, and not just
        // the right state.
        Assert.All(run.Player.Rooms!.Skip(2), r => Assert.Equal(run.Config.Hotels[0].RoomIncomeProgression[0], r.Income));
        Assert.Contains(run.Log.ErrorLines, l => l.Contains("2 rooms"));
    }
}
