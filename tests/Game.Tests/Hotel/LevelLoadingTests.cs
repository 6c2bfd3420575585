/*
 * Starts the game through HotelHarness, from nothing, from a stored hotel or from the settings of
 * an earlier run, and checks what stands in the level before play begins. The tests compare a
 * room's record in the player data, its view in the level and the pair the game keeps of the two.
 * Records and views are matched by index, so both lists have to stay in the same order. Three
 * helpers at the end reach into a view for its zone, collider and models.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class LevelLoadingTests
{
    [Fact]
    public void New_player_starts_at_night_one_with_a_closed_room_per_view_and_only_the_first_zone_shown()
    {
        var run = new HotelHarness();

        var player = run.Player;
        Assert.Equal((1, 0, 0, TutorStep.BUY_FIRST_ROOM), (player.NightNumber, player.Money, player.Ghosts, player.TutorStep));
        var views = run.Level.RoomViews;
        Assert.Equal(FirstHotel.RoomCount, views.Length);
        Assert.Equal(views.Length, player.Rooms!.Count);
        // Closed rooms already carry the first value of the income progression, so the income is
        // set before a room is bought.
        Assert.All(player.Rooms, r => Assert.Equal((RoomState.NOT_OPEN, run.Config.Hotels[0].RoomIncomeProgression[0], 0), (r.State, r.Income, r.GhostCount)));
        // Sequences are compared with their length, so this line also fixes the first hotel at
        // eight rooms.
        Assert.Equal([true, false, false, false, false, false, false, false], player.Rooms.Select(r => r.ZoneActive));
        Assert.Equal(player.Rooms.Select((_, i) => i == 0), views.Select(v => ZoneOf(v).SceneObject.ActiveSelf));
        // The registry pairs each view with the very record that is stored, in index order.
        Assert.Equal(views, run.Game.Rooms.Keys);
        Assert.All(views.Select((v, i) => (v, i)), p => Assert.Same(player.Rooms[p.i], run.Game.Rooms[p.v]));
    }

    [Fact]
    public void Level_loading_finds_the_scene_views_and_derives_damage_and_helper_values_from_the_levels()
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0)));

        var game = run.Game;
        Assert.Same(run.PlayerView, game.Player);
        Assert.Same(run.Level, game.Level);
        Assert.Same(run.Scene.CameraRig, game.CameraSwitcherView);
        var config = run.Config;
        // The stored progress is expected to stand at level 1 for each value, hence index 1. The
        // numbers come from the running config, so a change of tuning does not break the test.
        Assert.Equal(config.PlayerDamageProgression[1], game.PlayerDamage);
        Assert.Equal(config.HelperUps[UpType.DAMAGE][1], game.HelperDamage);
        Assert.Equal(config.HelperUps[UpType.TIME][1], game.HelperTime);
        Assert.Equal(config.HelperUps[UpType.COUNT][1], game.HelperCount);
    }

    [Fact]
    public void First_launch_is_reported_and_saved_once_and_the_next_start_sends_and_saves_nothing()
    {
        var savedAfter = new List<string>();
        // The handler has to be attached through configure, because the save happens while the
        // harness is being built. It notes the newest analytics event at each save, which shows
        // both how often the game saved and how far the start had got.
        var first = new HotelHarness(configure: s =>
            s.Root.SaveEvent += () => savedAfter.Add(((RecordingAnalytics)s.Root.Scene.Services.Analytics).Events[^1]));

        Assert.Equal(["first_game_launch", "progression_start:1", "tutorial_started"], first.Analytics);
        // Saved once the start-up has succeeded, with the launch and the tutorial's start, and the first mission, in it.
        Assert.Equal(["tutorial_started"], savedAfter);
        Assert.True(first.Settings.HasKey(PlayerDataInstaller.saveKey));
        var stored = first.StoredPlayer();
        Assert.True(stored.AnalyticsProgress!.logedFirstLaunched);
        Assert.Equal(FirstHotel.RoomCount, stored.Rooms!.Count);

        int secondSaves = 0;
        var second = new HotelHarness(storedSettings: first.Settings.Values, configure: s => s.Root.SaveEvent += () => secondSaves++);
        // Ten frames give a late save or event the chance to show itself before the counts are
        // checked.
        second.Step(10);

        Assert.DoesNotContain("first_game_launch", second.Analytics);
        Assert.Equal(0, secondSaves);
    }

    [Fact]
    public void Stored_rooms_keep_their_states_and_show_the_matching_model_collider_and_zone()
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL3, 0), (RoomState.LVL2, 0), (RoomState.LVL1, 0)));

        Assert.Equal([RoomState.LVL3, RoomState.LVL2, RoomState.LVL1, RoomState.NOT_OPEN], run.Player.Rooms!.Take(4).Select(r => r.State));
        var levelTwo = run.Room(1);
        // A level 2 room shows model 3 of its five and a closed one model 0, with the other models
        // switched off.
        Assert.Equal([false, false, false, true, false], ModelsOf(levelTwo).Select(m => m.SceneObject.ActiveSelf));
        Assert.Same(ModelsOf(levelTwo)[3], levelTwo.CurrentModel);
        // The room's spawn point is that of the model shown, so it changes when the room changes
        // its model.
        Assert.Same(ModelsOf(levelTwo)[3].GhostSpawnPoint1, levelTwo.GhostSpawnPoint1);
        Assert.True(ColliderOf(levelTwo).IsTrigger);
        Assert.Equal(ZoneType.UP_ROOM, ZoneOf(levelTwo).ZoneType);

        var closed = run.Room(3);
        Assert.Same(ModelsOf(closed)[0], closed.CurrentModel);
        Assert.False(ColliderOf(closed).IsTrigger);
        Assert.Equal(ZoneType.OPEN_ROOM, ZoneOf(closed).ZoneType);
    }

    [Fact]
    public void A_stored_ghost_is_put_back_at_its_point_and_the_room_earns_nothing_with_its_door_glowing()
    {
        // Room 1 holds the ghost. Room 0 has none and serves as the comparison for the unlit door.
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0), (RoomState.LVL2, 1)));

        var room = run.Room(1);
        var ghost = Assert.Single(run.Game.Ghosts);
        Assert.Same(room, ghost.Value);
        Assert.Equal(room.GhostSpawnPoint1.Position, ghost.Key.Transform.Position);
        Assert.Equal(room.GhostSpawnPoint1.Rotation, ghost.Key.Transform.Rotation);
        Assert.Contains(room, run.Game.NonIncomeRooms);
        // Both sets are checked, since a room left in the two at once would still pass the line
        // above.
        Assert.DoesNotContain(room, run.Game.IncomeRooms);
        var door = room.CurrentModel!.Door;
        Assert.True(door.IsOpen);
        Assert.True(door.Glow.ActiveSelf && door.Glow2.ActiveSelf);
        Assert.False(run.Room(0).CurrentModel!.Door.Glow.ActiveSelf);
    }

    // A count beyond the two places would stay behind once both ghosts are caught, a ghost nobody can catch.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    [InlineData(40, 2)]
    public void Stored_ghosts_are_put_back_on_the_rooms_two_places_and_the_count_is_the_ghosts_placed(int stored, int placed)
    {
        // With 3 stored, both places are filled, the record's count drops to 2 and one error line
        // says "has 3 ghosts". With 2 stored, the count stays and no such line is written.
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, stored)));

        var room = run.Room(0);
        Assert.Equal(placed, run.Game.Ghosts.Count(g => g.Value == room));
        Assert.Equal(
            new[] { room.GhostSpawnPoint1.Position, room.GhostSpawnPoint2.Position }.Take(placed),
            run.Game.Ghosts.Keys.Select(g => g.Transform.Position).OrderBy(p => p == room.GhostSpawnPoint1.Position ? 0 : 1));
        Assert.Equal(placed, run.Player.Rooms![0].GhostCount);
        Assert.Equal(stored == placed ? 0 : 1, run.Log.ErrorLines.Count(l => l.Contains($"has {stored} ghosts")));
    }

    internal static ZoneView ZoneOf(RoomView room) => room.zoneView;
    internal static Collider ColliderOf(RoomView room) => room.roomCollider;
    internal static RoomModelView[] ModelsOf(RoomView room) => room.models;
}
