/*
 * Follows the player from a full hotel to the next one: when the way on is offered, what the
 * question and the fade say, what is kept and what begins anew, and how stored hotel numbers load.
 * InHotel builds the record to start from, and StandIn holds the player in a zone until it acts. A
 * move goes from the zone through the confirmation and a timed fade to a newly built level, and
 * the record stays in the old hotel while the fade runs. Where a move is refused or cancelled, the
 * test still waits out that time to show that nothing followed.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Systems.Hotel;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class NextHotelTests
{
    /// <summary>
    /// Has to equal the second hotel's price in the tuning the harness loads, because the tests set
    /// the money just under or over it.
    /// </summary>
    private const int SecondHotelPrice = 10000;

    // A hotel of the line with the given room states, the rest closed, and a player who has played a while.
    private static PlayerData InHotel(int hotel, int money, params RoomState[] states)
    {
        var player = StoredProgress.Hotel();
        player.HotelNumber = hotel;
        player.Money = money;
        player.Ghosts = 37;
        player.NightNumber = 30;
        player.HelperNightsLeft = 2;
        player.HelperGroupSize = 2;
        player.PlayerUpsLevels = new() { [UpType.DAMAGE] = 2 };
        player.HelpersUpsLevels = HelperLevels.After(7);
        player.CurrentMission = new Mission(MissionType.GHOST, "Catch 15 ghosts", 15, 4);
        // Holds just the states passed in, each with the income that fits its level and hotel. A
        // caller that needs more rooms adds them itself, as the test of the second hotel does.
        player.Rooms = states.Select(s => new Room { State = s, Income = FirstHotel.Income(s, hotel) }).ToList();
        // A room counts as bought and open from level 1 on, so the counts agree with the room
        // list.
        player.BoughtCount = player.OpenCount = states.Count(s => s >= RoomState.LVL1);
        // Counts the upgrades beyond level 1: a level 3 room adds 2, a level 2 room 1 and a closed
        // room 0, so eight full rooms make 16.
        player.UpCount = states.Sum(s => s >= RoomState.LVL1 ? s - RoomState.LVL1 : 0);
        return player;
    }

    private static RoomState[] Full(int rooms) => Enumerable.Repeat(RoomState.LVL3, rooms).ToArray();

    private static RoomState[] FullBut(int rooms, RoomState last) => [.. Full(rooms - 1), last];

    private static void StandIn(HotelHarness run, ZoneView zone)
    {
        run.PutPlayerInZone(zone);
        // Goes just past the activation time, after which the zone sells, asks or refuses.
        run.StepSeconds(run.Config.ZoneActivationTime + 0.1f);
    }

    // Lines of two and four hotels of eight rooms each.
    public static TheoryData<string, int, int, RoomState[], bool> Hotels => new()
    {
        { "every room at level 3", 2, 1, Full(8), true },
        { "one room at level 2", 4, 1, FullBut(8, RoomState.LVL2), false },
        { "one room still closed", 2, 1, FullBut(8, RoomState.NOT_OPEN), false },
        { "the second of four full", 4, 2, Full(8), true },
        { "the third of four full", 4, 3, Full(8), true },
        { "the last of two full", 2, 2, Full(8), false },
        { "the last of four full", 4, 4, Full(8), false },
    };

    [Theory]
    [MemberData(nameof(Hotels))]
    public void The_way_on_is_offered_only_in_a_full_hotel_that_has_a_next_one(string hotel, int line, int number, RoomState[] rooms, bool offered)
    {
        var stored = InHotel(1, 0, rooms);
        // Every hotel of the test line earns as the first.
        stored.HotelNumber = number;
        var run = new HotelHarness(stored: stored, tune: TestTuning.Line(line));

        // Compared inside Assert.True so that a failure can name the row.
        Assert.True(offered == run.Level.NextHotelZone.SceneObject.ActiveSelf, hotel);
        // The mission changes together with the zone, so the player is not sent to a ring that is
        // hidden.
        Assert.Equal(offered, run.Player.CurrentMission!.MissionType == MissionType.NEXT_HOTEL);
    }

    // A full hotel starts with the player just above the Next hotel ring, where the ring's label is pinned;
    // standing in the ring, its label says what is missing.
    [Fact]
    public void The_Next_hotel_label_gives_way_to_the_player_standing_under_it_and_shows_to_the_player_in_its_ring()
    {
        // With 4,000 of the 10,000 coins the ring must say that 6,000 are missing.
        var run = new HotelHarness(stored: InHotel(1, 4000, Full(FirstHotel.RoomCount)));
        run.Step();
        Assert.False(NextHotelLabelShows(run));

        StandIn(run, run.Level.NextHotelZone);
        Assert.Equal("6,000 more coins needed", run.Level.NextHotelZone.RefusalLine);
        Assert.True(NextHotelLabelShows(run));
    }

    // Whether the pinned labels' layout, as the window draws it, places the Next hotel ring's label.
    private static bool NextHotelLabelShows(HotelHarness run)
    {
        var scene = run.Root.Scene;
        var camera = Camera.FindMain(scene)!;
        var covers = new PinnedPanelCovers();
        // The covers, screen canvases first and then the shields, must be gathered before Place,
        // which uses them to decide where a panel can go.
        covers.Collect(scene.FindAll<Canvas>(), Canvas.RectFor(new Vector2(camera.ScreenWidth, camera.ScreenHeight), 1f));
        covers.Shield(scene.FindAll<PinnedPanelShield>(), camera);
        var layout = new PinnedPanelLayout();
        layout.Place(scene.FindAll<WorldPanel>().Where(p => p.PinnedToScreen && p.SceneObject.ActiveInHierarchy).ToList(), camera, covers);
        // Single also demands that the ring has exactly one label pinned to the screen.
        var label = run.Level.NextHotelZone.SceneObject.GetComponentsInChildren<WorldPanel>().Single(p => p.PinnedToScreen);
        // The label counts as shown only if it is among the panels the layout placed.
        return Enumerable.Range(0, layout.Count).Any(i => layout[i].Panel == label);
    }

    [Fact]
    public void The_last_upgrade_brings_the_zone_with_its_price_the_task_and_with_the_money_the_arrow()
    {
        int upgrade = 4000;
        // After the upgrade is paid, 9,999 coins are left, one short of the second hotel. The zone
        // can then appear while the arrow is still held back.
        var stored = InHotel(1, upgrade + SecondHotelPrice - 1, FullBut(8, RoomState.LVL2));
        // The last room's zone has to be marked active in the record, so that the player can buy
        // the upgrade there.
        stored.Rooms![7].ZoneActive = true;
        var run = new HotelHarness(stored: stored);
        var zone = run.Level.NextHotelZone;
        Assert.False(zone.SceneObject.ActiveSelf);

        StandIn(run, run.Room(7).zoneView);

        Assert.Equal(RoomState.LVL3, run.Player.Rooms![7].State);
        Assert.True(zone.SceneObject.ActiveSelf);
        Assert.Equal("10,000", zone.counter!.text.Text);
        Assert.Equal(MissionType.NEXT_HOTEL, run.Player.CurrentMission!.MissionType);
        var arrow = run.PlayerView.TutorArrow;
        Assert.Same(zone.Transform, arrow.Target);
        // The arrow already has its target but stays hidden, since the price cannot be paid yet.
        Assert.False(arrow.SceneObject.ActiveSelf);

        // Brings the missing coin, 9,999 + 1 = 10,000, through the signal, so that whatever
        // listens to it can react.
        GameSignals.Get<ResourcesChangedSignal>().Dispatch(1, 0);

        Assert.True(arrow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_money_the_zone_refuses_and_nothing_moves()
    {
        var run = new HotelHarness(stored: InHotel(1, SecondHotelPrice - 1, Full(8)));

        StandIn(run, run.Level.NextHotelZone);
        Assert.Equal("1 more coin needed", run.Level.NextHotelZone.RefusalLine);
        run.StepSeconds(NextHotelSystem.TransitionTime + 1f);

        Assert.Equal((1, SecondHotelPrice - 1), (run.Player.HotelNumber, run.Player.Money));
        // The way on goes through the scene loader, so an empty list of requests shows that no
        // move was begun.
        Assert.Empty(((RecordingSceneLoader)run.Services.SceneLoader).Requests);
        Assert.DoesNotContain("open_hotel2", run.Analytics);
        Assert.Equal(MissionType.NEXT_HOTEL, run.Player.CurrentMission!.MissionType);
    }

    [Fact]
    public void Paying_asks_first_saying_what_stays_behind_and_cancel_leaves_everything_as_it_was()
    {
        // Holds 500 coins more than the price, the amount the question must name as left behind.
        var run = new HotelHarness(stored: InHotel(1, SecondHotelPrice + 500, Full(8)), followsRestarts: true);

        StandIn(run, run.Level.NextHotelZone);

        var question = run.Confirmation;
        Assert.True(question.IsUp);
        Assert.Equal($"Move on to {run.Config.Hotels[1].Name}?", question.title.Text);
        Assert.Equal($"Left behind in {run.Config.Hotels[0].Name}: 500 coins, the rooms and 2 helpers owed 2 nights", question.Behind);
        // The game stands still while it asks.
        Assert.True(run.Root.Scene.IsPaused);
        question.ShownCancel!.Click();
        // Waits longer than a whole transition, so a move that went on in spite of the cancel
        // would show.
        run.StepSeconds(NextHotelSystem.TransitionTime + 1f);

        Assert.False(question.IsUp);
        // The full 10,500 coins are still there: standing in the ring and being asked costs
        // nothing.
        Assert.Equal((1, SecondHotelPrice + 500), (run.Player.HotelNumber, run.Player.Money));
        Assert.False(run.Root.Scene.FindFirst<HotelTransitionUIScreen>()!.screen!.ActiveSelf);
        Assert.DoesNotContain("open_hotel2", run.Analytics);
    }

    [Fact]
    public void The_entrance_sign_hides_neither_the_ring_nor_the_player_standing_on_it()
    {
        // Without money the zone only refuses, so no question comes up and the player stays on the
        // ring.
        var run = new HotelHarness(stored: InHotel(1, 0, Full(8)));
        var zone = run.Level.NextHotelZone;
        StandIn(run, zone);
        run.StepSeconds(2f);
        var camera = run.Scene.MainCamera;
        // The sign is found by its exact text, so new wording on the board has to be repeated
        // here.
        var sign = run.Level.SceneObject.GetComponentsInChildren<TextLabel>().Single(l => l.Text == "MOONLIGHT LODGE");

        // Screen y grows downwards: the ring's near edge and the player's feet lie above the board's top.
        Assert.True(camera.TryProject(sign.Transform.Position + new Vector3(0f, 0.3f, 0f), out var boardTop));
        // Half the zone's size taken off z gives the ring's near edge, the part closest to the
        // board on the screen.
        Assert.True(camera.TryProject(zone.Transform.Position - new Vector3(0f, 0f, HotelLayout.ZoneSize / 2f), out var ringEdge));
        Assert.True(camera.TryProject(run.PlayerView.Transform.Position, out var feet));
        Assert.True(ringEdge.Y < boardTop.Y && feet.Y < boardTop.Y, $"board top {boardTop.Y}, ring edge {ringEdge.Y}, feet {feet.Y}");
    }

    [Fact]
    public void The_fade_names_the_next_hotel_as_it_begins_and_its_frames_allocate_nothing()
    {
        var run = new HotelHarness(stored: InHotel(1, SecondHotelPrice + 500, Full(8)), followsRestarts: true);
        // A move can begin only from the ring, so the question is brought up there and confirmed
        // at once.
        StandIn(run, run.Level.NextHotelZone);
        run.Confirm();
        var fade = run.Root.Scene.FindFirst<HotelTransitionUIScreen>()!;
        // The first ten frames may allocate while the fade sets itself up; only the thirty after
        // them are measured.
        run.Step(10);

        long before = ThreadAllocations.Mark();
        run.Step(30);

        Assert.Equal(0, ThreadAllocations.Since(before));
        // Checked after the measured frames, to make sure that they really belonged to the fade.
        Assert.True(fade.screen!.ActiveSelf);
        Assert.Equal((run.Config.Hotels[1].Name, "Your second hotel"), (fade.title.Text, fade.subtitle.Text));
        Assert.Equal($"500 coins stay behind in {run.Config.Hotels[0].Name}, with its rooms and helpers", fade.behind.Text);
    }

    [Fact]
    public void Paying_fades_the_hotel_out_and_opens_the_next_as_a_new_game_keeping_what_is_the_players()
    {
        var run = new HotelHarness(stored: InHotel(1, SecondHotelPrice + 500, Full(8)), followsRestarts: true);
        // Kept to recognise the change, since run.Level gives the new level once the restart has
        // been followed.
        var oldLevel = run.Level;

        StandIn(run, run.Level.NextHotelZone);
        run.Confirm();

        // The fade: the old hotel still stands, the stick is gone and the record is as it was.
        var fade = run.Root.Scene.FindFirst<HotelTransitionUIScreen>()!;
        Assert.True(fade.screen!.ActiveSelf);
        Assert.False(run.Scene.Joystick.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, run.Player.HotelNumber);
        // The line stays on the way on while the old hotel fades.
        string line = run.Root.Scene.FindFirst<MissionsUIScreen>()!.text.Text;
        // Halfway through the transition the old hotel must still be there, with mission and text
        // unchanged.
        run.StepSeconds(NextHotelSystem.TransitionTime / 2f);
        Assert.Equal((MissionType.NEXT_HOTEL, line), (run.Player.CurrentMission!.MissionType, run.Root.Scene.FindFirst<MissionsUIScreen>()!.text.Text));

        run.RunUntil(() => run.Level != oldLevel && run.Level.IsAlive, NextHotelSystem.TransitionTime + 1f);
        // One more frame for the new level before its state is read.
        run.Step();

        Assert.Contains("open_hotel2", run.Analytics);
        // The second hotel has ten rooms, so the list of room records must have been built anew
        // and not carried over from the first hotel's eight.
        Assert.Equal((2, 10), (run.Level.HotelNumber, run.Level.RoomViews.Length));
        var player = run.Player;
        Assert.NotEqual(MissionType.NEXT_HOTEL, player.CurrentMission!.MissionType);
        // Kept.
        Assert.Equal((37, 30, TutorStep.COMPLETE), (player.Ghosts, player.NightNumber, player.TutorStep));
        Assert.Equal(2, player.PlayerUpsLevels![UpType.DAMAGE]);
        // The seven helper upgrades are spread as 3, 2 and 2. They are sorted by type because a
        // dictionary promises no order.
        Assert.Equal([(UpType.DAMAGE, 3), (UpType.TIME, 2), (UpType.COUNT, 2)], player.HelpersUpsLevels!.OrderBy(p => p.Key).Select(p => (p.Key, p.Value)));
        // Anew.
        Assert.Equal((2, 0, 0, 0, 0), (player.HotelNumber, player.Money, player.OpenCount, player.BoughtCount, player.UpCount));
        Assert.Equal((0, 0), (player.HelperNightsLeft, player.HelperGroupSize));
        Assert.True(run.Root.Scene.FindFirst<ResourcesUIScreen>()!.MoneyCounter.SceneObject.ActiveSelf);
        Assert.Empty(run.Game.Helpers);
        Assert.Equal(10, player.Rooms!.Count);
        // A closed room starts with an income of 4 here, the second hotel's own first value.
        Assert.All(player.Rooms, r => Assert.Equal((RoomState.NOT_OPEN, 4, 0), (r.State, r.Income, r.GhostCount)));
        Assert.Equal([true, false], player.Rooms.Take(2).Select(r => r.ZoneActive));
        Assert.Empty(run.Game.Ghosts);
        Assert.False(run.Level.NextHotelZone.SceneObject.ActiveSelf);
        Assert.True(run.Scene.Joystick.SceneObject.ActiveInHierarchy);
        // Read back from the settings, which shows that the move has already been saved and would
        // survive a restart.
        Assert.Equal(2, run.StoredPlayer().HotelNumber);
        Assert.Empty(run.Log.ErrorLines);

        // The first room is free; the second is offered after it, as the tutorial does in a new game.
        StandIn(run, run.Room(0).zoneView);
        Assert.Equal(RoomState.LVL1, player.Rooms[0].State);
        Assert.True(run.Room(1).zoneView.SceneObject.ActiveSelf);
        // The expected text is made from the tuning by the game's own formatter, so a new price
        // does not break the test.
        Assert.Equal(NumberText.Of(run.Config.Hotels[1].BuyRoomCostProgression[1], full: false), run.Room(1).zoneView.counter!.text.Text);
    }

    [Fact]
    public void A_stored_game_in_the_second_hotel_is_restored_exactly()
    {
        // Four rooms are given here and six closed ones are added below, which makes the ten of
        // the second hotel.
        var stored = InHotel(2, 777, RoomState.LVL3, RoomState.LVL2, RoomState.LVL1, RoomState.NOT_OPEN);
        stored.Rooms![1].GhostCount = 2;
        stored.Rooms.AddRange(Enumerable.Range(0, 6).Select(_ => new Room { Income = 4 }));
        // As play leaves it: the zone the rooms offer shown.
        RoomZoneRule.Apply(stored.Rooms);
        stored.AnalyticsProgress!.CurrentMissionId = 9;
        // The test compares the whole saved text, so the statistics and the mission number above
        // have to come through loading and saving unchanged too.
        stored.Statistics = new Statistics { CountedFrom = "2027-01-04", Earned = "" };
        var run = new HotelHarness(stored: stored);
        string before = run.Settings.GetString(PlayerDataInstaller.saveKey);

        // Saves what was just loaded. Any field that is lost, rounded or filled in on the way
        // would change the text and fail the comparison below.
        run.Root.SaveGame();

        Assert.Equal(before, run.Settings.GetString(PlayerDataInstaller.saveKey));
        Assert.Equal((2, 10), (run.Level.HotelNumber, run.Level.RoomViews.Length));
        Assert.Equal(2, run.Game.Ghosts.Count);
        // Both stored ghosts must be back in the second room, whose record holds a count of 2.
        Assert.All(run.Game.Ghosts.Values, room => Assert.Same(run.Room(1), room));
        Assert.Empty(run.Log.ErrorLines);
    }

    [Fact]
    public void A_record_stored_before_there_were_more_hotels_loads_as_the_first()
    {
        // With hotel set to null the sample is made without a hotel number, and the game has to
        // take that as hotel 1.
        var run = new HotelHarness(storedSettings: new Dictionary<string, object>
        {
            [PlayerDataInstaller.saveKey] = Convert.ToBase64String(SampleProgress.PlayerBytes(hotel: null)),
        });

        // The 120 coins are the sample's own; a new game would start with 0.
        Assert.Equal((1, 120, 8), (run.Player.HotelNumber, run.Player.Money, run.Level.RoomViews.Length));
        Assert.DoesNotContain(run.Log.ErrorLines, l => l.Contains("could not be read"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_stored_hotel_number_the_tuning_does_not_have_is_kept_aside_and_a_new_game_begins(int hotel)
    {
        string text = Convert.ToBase64String(SampleProgress.PlayerBytes(hotel: hotel));
        // The line is cut to two hotels, so 3 lies just above the range, while 0 and -2 lie below
        // it.
        var run = new HotelHarness(storedSettings: new Dictionary<string, object> { [PlayerDataInstaller.saveKey] = text }, tune: TestTuning.Line(2));

        Assert.Equal((1, 0, TutorStep.BUY_FIRST_ROOM), (run.Player.HotelNumber, run.Player.Money, run.Player.TutorStep));
        Assert.Equal(8, run.Level.RoomViews.Length);
        // The rest of the key is left open, so it is found by its start. Single makes sure that
        // exactly one copy was put aside.
        var aside = Assert.Single(run.Settings.Values.Keys, k => k.StartsWith(PlayerDataInstaller.saveKey + ".unreadable.", StringComparison.Ordinal));
        // The copy must equal the stored text character for character, so that no progress is lost
        // when the new game saves under the usual key.
        Assert.Equal(text, run.Settings.GetString(aside));
        Assert.Contains(run.Log.ErrorLines, l => l.Contains($"HotelNumber is {hotel}, outside 1 to 2"));
    }
}
