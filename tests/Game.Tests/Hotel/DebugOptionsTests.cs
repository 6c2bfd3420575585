/*
 * Checks the debug settings of LevelLoading, which are set through the harness's configure
 * callback. One test has the game start new data with cheats over an advanced record; the other
 * calls SetCheatRooms itself on a running game and reads the rooms afterwards.
 */
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

public class DebugOptionsTests
{
    [Fact]
    public void Starting_new_data_with_cheats_resets_the_record_then_gives_the_designer_money_and_ghosts()
    {
        // Haunted, upgraded rooms and a half-done mission are progress that the reset must clear.
        var stored = StoredProgress.Hotel((RoomState.LVL3, 2), (RoomState.LVL2, 0));
        // The vibration setting and the remaining helper nights are given values a new record
        // would not show by chance, because both must survive the reset.
        stored.VibroOn = true;
        stored.HelperNightsLeft = 2;
        stored.CurrentMission = new Mission(MissionType.GHOST, "Catch 5 ghosts", 5, 3);

        var run = new HotelHarness(stored: stored, configure: s =>
        {
            s.LevelLoading.startNewData = true;
            s.LevelLoading.useCheats = true;
            s.LevelLoading.money = 5000;
            s.LevelLoading.ghosts = 40;
        });

        var player = run.Player;
        // Exactly the designer's amounts: the cheats are applied after the reset, which would
        // otherwise wipe them.
        Assert.Equal((5000, 40), (player.Money, player.Ghosts));
        Assert.Equal((1, TutorStep.BUY_FIRST_ROOM, 0, 0, 0), (player.NightNumber, player.TutorStep, player.UpCount, player.OpenCount, player.BoughtCount));
        // The stored mission went with the reset: the new game's first task is the tutorial's first.
        Assert.Equal((MissionType.TUTOR, run.Config.Missions[0].Name, 0), (player.CurrentMission!.MissionType, player.CurrentMission.Name, player.CurrentMission.CurValue));
        Assert.All(player.Rooms!, r => Assert.Equal((RoomState.NOT_OPEN, 0), (r.State, r.GhostCount)));
        Assert.Empty(run.Game.Ghosts);
        Assert.Equal(0, player.PlayerUpsLevels![UpType.DAMAGE]);
        Assert.True(player.VibroOn);
        Assert.Equal(2, player.HelperNightsLeft);
        // A reset record is a first launch again, and its tutorial starts again.
        Assert.Equal(["first_game_launch", "progression_start:1", "tutorial_started"], run.Analytics);
    }

    [Fact]
    public void Cheat_rooms_set_the_first_states_and_two_ghosts_in_the_first_rooms()
    {
        var run = new HotelHarness(configure: s =>
        {
            s.LevelLoading.rooms = [RoomState.LVL2, RoomState.LVL1];
            s.LevelLoading.ghostRooms = 1;
        });

        run.Scene.LevelLoading.SetCheatRooms();

        var rooms = run.Player.Rooms!;
        // Two states are listed, so the third room stays as it was, not open.
        Assert.Equal([RoomState.LVL2, RoomState.LVL1, RoomState.NOT_OPEN], rooms.Take(3).Select(r => r.State));
        // With ghostRooms at 1 only the first room gets its two ghosts, hence 2 and then 0.
        Assert.Equal([2, 0], rooms.Take(2).Select(r => r.GhostCount));
    }
}
