/*
 * Checks the tutorial step by step: what completes each one, where the arrow points, which line is
 * shown and what is stored and reported. Most tests put the game at a step with a
 * TutorialProgress.AtStep record, then move the player with HotelWalker and read the arrow, the
 * zones and the analytics log. GameSignals is reached statically, outside any one harness, which
 * is why listeners can be counted across two games. Several tests depend on exact frames, so an
 * added or dropped Step can change their result.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class TutorialStepTests
{
    public enum Trigger { RoomZone, HotelZone, ShopZone, LastGhostOfARoom }

    private static TutorialPointerComponent Arrow(HotelHarness run) => run.PlayerView.TutorArrow;

    /// <summary>
    /// Reads the object's own flag, while NewcomerPlay asks ActiveInHierarchy before it walks to a
    /// zone.
    /// </summary>
    private static bool Shown(Component component) => component.SceneObject.ActiveSelf;

    private static string MissionText(HotelHarness run) => run.Root.Scene.FindFirst<MissionsUIScreen>()!.text.Text;

    [Fact]
    public void A_new_game_starts_the_tutorial_with_the_arrow_on_the_first_rooms_zone_and_the_lobby_zones_hidden()
    {
        var run = new HotelHarness();

        // The log is compared whole, so any further event at the start of a new game fails the
        // test.
        Assert.Equal(["first_game_launch", "progression_start:1", "tutorial_started"], run.Analytics);
        Assert.True(Shown(Arrow(run)));
        Assert.Same(LevelLoadingTests.ZoneOf(run.Room(0)).Transform, Arrow(run).Target);
        Assert.False(Shown(run.Level.OpenHotelZone));
        Assert.False(Shown(run.Level.ShopZone));
        Assert.Equal(TutorialProgress.MissionOf(TutorStep.BUY_FIRST_ROOM).Name, MissionText(run));
    }

    [Fact]
    public void Opening_the_first_room_presents_it_with_two_ghosts_while_the_stick_is_hidden_and_catching_them_leads_on_to_the_hotel_zone()
    {
        var run = new HotelHarness();
        var walker = new HotelWalker(run);
        var room = run.Room(0);
        var announced = new List<GhostView>();
        // Records each ghost announced by signal, to be compared later with the ghosts that
        // actually stand in the room.
        GameSignals.Get<GhostSpawnedSignal>().AddListener((_, ghost) => announced.Add(ghost), -1);
        var center = run.Scene.CameraRig.Center;

        // The stick is set anew on each frame and the run ends on the frame the step changes, so
        // the checks below see the presentation at its very start.
        run.RunUntil(() =>
        {
            walker.Towards(LevelLoadingTests.ZoneOf(room).Transform.Position);
            return run.Player.TutorStep != TutorStep.BUY_FIRST_ROOM;
        }, 10f);

        Assert.Equal(TutorStep.KILL_GHOSTS, run.Player.TutorStep);
        // The step's event must directly follow the room's, with nothing reported in between.
        Assert.Equal("tutorial_step1_buy_first_room", run.Analytics[run.Analytics.IndexOf("open_room1") + 1]);
        Assert.Equal(TutorialProgress.MissionOf(TutorStep.KILL_GHOSTS).Name, run.Player.CurrentMission!.Name);
        var ghosts = NightPlay.GhostsIn(run, 0);
        Assert.Equal(2, ghosts.Count);
        Assert.Equal(2, run.Game.Rooms[room].GhostCount);
        // Two ghosts stand in the room, but only the first is announced, and only once.
        Assert.Equal([ghosts[0]], announced);
        Assert.Same(ghosts[0].Transform, Arrow(run).Target);
        // The arrow already has its target but stays hidden, and the camera has let go of the
        // player, until the presentation is over.
        Assert.False(Shown(Arrow(run)));
        Assert.Null(center.Follow);

        int hiddenFrames = 0;
        // Keeps pushing the stick while it is hidden and counts the frames until it returns. The
        // range below accepts 150 frames with one to spare on either side.
        while (!walker.StickShown)
        {
            walker.Towards(room.HelperTarget.Position);
            run.Step();
            hiddenFrames++;
        }
        Assert.InRange(hiddenFrames, 149, 151);
        Assert.True(Shown(Arrow(run)));
        Assert.Same(run.PlayerView.Transform, center.Follow);

        walker.WalkTo(room.HelperTarget.Position);
        // One ghost of two is not enough: the step stays and the arrow moves on to the one left.
        run.RunUntil(() => !run.Game.Ghosts.ContainsKey(ghosts[0]), 10f);
        Assert.Equal(TutorStep.KILL_GHOSTS, run.Player.TutorStep);
        Assert.Same(ghosts[1].Transform, Arrow(run).Target);

        // Emptying the room completes the step, and that also brings up the hotel zone, hidden
        // since the start.
        run.RunUntil(() => run.Game.Ghosts.Count == 0, 10f);
        Assert.Equal(TutorStep.OPEN_HOTEL, run.Player.TutorStep);
        Assert.True(Shown(run.Level.OpenHotelZone));
        Assert.Same(run.Level.OpenHotelZone.Transform, Arrow(run).Target);
        Assert.True(Shown(Arrow(run)));
    }

    // Each step by its own event only: a zone fires whatever its own system makes of it, a room
    // emptied of its last ghost completes any step before the second room.
    [Theory]
    [InlineData(TutorStep.BUY_FIRST_ROOM, Trigger.RoomZone, true)]
    [InlineData(TutorStep.BUY_FIRST_ROOM, Trigger.HotelZone, false)]
    [InlineData(TutorStep.BUY_FIRST_ROOM, Trigger.ShopZone, false)]
    [InlineData(TutorStep.KILL_GHOSTS, Trigger.RoomZone, false)]
    [InlineData(TutorStep.KILL_GHOSTS, Trigger.HotelZone, false)]
    [InlineData(TutorStep.KILL_GHOSTS, Trigger.ShopZone, false)]
    [InlineData(TutorStep.KILL_GHOSTS, Trigger.LastGhostOfARoom, true)]
    [InlineData(TutorStep.OPEN_HOTEL, Trigger.RoomZone, false)]
    [InlineData(TutorStep.OPEN_HOTEL, Trigger.HotelZone, true)]
    [InlineData(TutorStep.OPEN_HOTEL, Trigger.ShopZone, false)]
    [InlineData(TutorStep.OPEN_HOTEL, Trigger.LastGhostOfARoom, true)]
    [InlineData(TutorStep.KILL_NIGHT_GHOST, Trigger.RoomZone, false)]
    [InlineData(TutorStep.KILL_NIGHT_GHOST, Trigger.HotelZone, false)]
    [InlineData(TutorStep.KILL_NIGHT_GHOST, Trigger.ShopZone, false)]
    [InlineData(TutorStep.KILL_NIGHT_GHOST, Trigger.LastGhostOfARoom, true)]
    [InlineData(TutorStep.SELL_GHOST, Trigger.RoomZone, false)]
    [InlineData(TutorStep.SELL_GHOST, Trigger.HotelZone, false)]
    [InlineData(TutorStep.SELL_GHOST, Trigger.ShopZone, true)]
    [InlineData(TutorStep.SELL_GHOST, Trigger.LastGhostOfARoom, true)]
    [InlineData(TutorStep.OPEN_SECOND_ROOM, Trigger.RoomZone, true)]
    [InlineData(TutorStep.OPEN_SECOND_ROOM, Trigger.HotelZone, false)]
    [InlineData(TutorStep.OPEN_SECOND_ROOM, Trigger.ShopZone, false)]
    [InlineData(TutorStep.OPEN_SECOND_ROOM, Trigger.LastGhostOfARoom, false)]
    public void Each_step_is_completed_by_its_own_event_and_not_by_the_others(TutorStep step, Trigger trigger, bool completes)
    {
        // 500 coins make the room purchases affordable and the one ghost gives the shop something
        // to sell, so a step that stays put does so because of the step and not for lack of means.
        var stored = TutorialProgress.AtStep(step, money: 500, ghostsInStock: 1);
        // One ghost, so that a single catch empties the room; this also replaces the two that
        // AtStep puts there for KILL_GHOSTS.
        if (trigger == Trigger.LastGhostOfARoom) stored.Rooms![0].GhostCount = 1;
        var run = new HotelHarness(stored: stored);
        var walker = new HotelWalker(run);
        run.Step();

        switch (trigger)
        {
            case Trigger.RoomZone:
                // Records after the first step already have room 0 bought, so the zone to buy from
                // is then room 1's.
                var zone = LevelLoadingTests.ZoneOf(run.Room(step == TutorStep.BUY_FIRST_ROOM ? 0 : 1));
                // Switched on by hand, because a step may keep the zone hidden and the case is
                // about the event, not about whether the player could get there.
                zone.SceneObject.SetActive(true);
                walker.StandIn(zone);
                break;
            case Trigger.HotelZone:
            case Trigger.ShopZone:
                var lobbyZone = trigger == Trigger.HotelZone ? run.Level.OpenHotelZone : run.Level.ShopZone;
                lobbyZone.SceneObject.SetActive(true);
                walker.StandIn(lobbyZone);
                break;
            case Trigger.LastGhostOfARoom:
                walker.WalkTo(run.Room(0).HelperTarget.Position);
                run.RunUntil(() => run.Game.Ghosts.Count == 0, 10f);
                break;
        }
        // Gives a completion that should not happen time to show up as well.
        run.StepSeconds(0.5f);

        // SELL_GHOST with the last ghost caught expects OPEN_SECOND_ROOM and the event
        // "tutorial_step5_sell_ghost".
        var expected = !completes ? step : step == TutorStep.OPEN_SECOND_ROOM ? TutorStep.COMPLETE : step + 1;
        Assert.Equal(expected, run.Player.TutorStep);
        Assert.Equal(completes, run.Analytics.Contains($"tutorial_step{(int)step + 1}_{step.ToString().ToLowerInvariant()}"));
    }

    [Fact]
    public void During_the_second_room_step_the_arrow_shows_the_sale_until_the_money_reaches_the_price_then_the_rooms_zone_from_the_next_frame()
    {
        // 95 coins are 5 short of the price of 100, so the single ghost in stock has to make up
        // the difference.
        var run = new HotelHarness(stored: TutorialProgress.AtStep(TutorStep.OPEN_SECOND_ROOM, money: 95, ghostsInStock: 1));
        var walker = new HotelWalker(run);
        run.Step();
        Assert.True(Shown(Arrow(run)));
        Assert.Same(run.Level.ShopZone.Transform, Arrow(run).Target);
        // Both marks hold -1 until their event is first seen, so later frames cannot overwrite
        // them.
        int frame = 0, paidAt = -1, shownAt = -1;
        var roomZone = LevelLoadingTests.ZoneOf(run.Room(1)).Transform;
        run.RunUntil(() =>
        {
            frame++;
            // Index 1 is the second room's price.
            if (paidAt < 0 && run.Player.Money >= run.Config.Hotels[0].BuyRoomCostProgression[1]) paidAt = frame;
            if (shownAt < 0 && Arrow(run).Target == roomZone) shownAt = frame;
            walker.Towards(run.Level.ShopZone.Transform.Position);
            return shownAt >= 0;
        }, 10f);

        // Exactly one frame apart: an arrow that turned in the same frame, or two frames later,
        // would fail.
        Assert.Equal(paidAt + 1, shownAt);
        Assert.True(Shown(Arrow(run)));
    }

    [Fact]
    public void While_the_money_is_short_at_night_the_second_room_step_shows_no_arrow()
    {
        var run = new HotelHarness(stored: TutorialProgress.AtStep(TutorStep.OPEN_SECOND_ROOM, money: 40));
        new HotelWalker(run).StandIn(run.Level.OpenHotelZone);
        run.Step();

        // Confirms that standing in the zone did open the hotel; by day the same money would have
        // the arrow point at that zone.
        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        Assert.False(Shown(Arrow(run)));
    }

    [Fact]
    public void The_arrow_hovers_over_the_player_towards_a_far_target_and_over_the_target_once_near()
    {
        var run = new HotelHarness();
        var walker = new HotelWalker(run);
        var zone = LevelLoadingTests.ZoneOf(run.Room(0)).Transform;
        var arrow = Arrow(run).Transform;
        // The arrow belongs to a point in the character, above its feet.
        var anchor = run.PlayerView.Transform.Position + Vector3.UnitY * HotelLayout.ArrowAnchorHeight;
        // The direction is taken from the anchor and not from the feet, so it also slopes down to
        // the zone.
        var towards = Vector3.Normalize(zone.Position - anchor);
        float bound = TutorialPointerComponent.GetBound(zone.SceneObject);

        run.Step();
        // Far from the target, the arrow floats one unit above the anchor and half a unit towards
        // the zone.
        ViewAssert.Near(anchor + Vector3.UnitY + towards * 0.5f, arrow.Position, 0.05f);

        // Towards both steers and tells when to stop, so the run ends once the walker has come
        // near enough.
        run.RunUntil(() => walker.Towards(zone.Position, 0.2f), 10f);
        run.Step();
        // Near the target, the player's place no longer counts: the arrow is above the zone by one
        // unit plus the zone's bound.
        ViewAssert.Near(zone.Position + Vector3.UnitY * (1f + bound), arrow.Position, 0.01f);
    }

    [Fact]
    public void Completing_the_tutorial_saves_at_once_and_a_later_start_reports_nothing_and_subscribes_nothing()
    {
        var run = new HotelHarness(stored: TutorialProgress.AtStep(TutorStep.OPEN_SECOND_ROOM, money: 500));
        // Counted while the tutorial is still running, so its own listeners are included.
        var counted = Listeners();
        var walker = new HotelWalker(run);

        run.RunUntil(() =>
        {
            walker.Towards(LevelLoadingTests.ZoneOf(run.Room(1)).Transform.Position);
            return run.Player.TutorStep == TutorStep.COMPLETE;
        }, 10f);

        // Read right after the frame of completion, with no save asked for by the test, so the
        // completion must have stored the player itself.
        Assert.Equal(TutorStep.COMPLETE, run.StoredPlayer().TutorStep);
        Assert.True(run.StoredPlayer().AnalyticsProgress!.logedTutorialComplted);
        // Only the last five events are compared, which leaves out the room's own open_room2 just
        // before them.
        Assert.Equal(["tutorial_step6_open_second_room", "task_6_completed", "progression_complete:6", "progression_start:7", "tutorial_completed"],
            run.Analytics[^5..]);
        Assert.False(Shown(Arrow(run)));

        var later = new HotelHarness(storedSettings: run.Settings.Values);
        later.StepSeconds(1f);
        Assert.Empty(later.Analytics);
        Assert.False(Shown(Arrow(later)));
        Assert.True(Shown(later.Level.OpenHotelZone) && Shown(later.Level.ShopZone));
        // Each count must be exactly one lower although another game was built: the first game's
        // listeners are gone, and the later start adds the same ones except the tutorial's.
        Assert.Equal(counted.Select(c => c - 1), Listeners());
    }

    // What the tutorial listens to, each heard by it and by others.
    private static int[] Listeners() =>
    [
        GameSignals.Get<ZoneActivatedSignal>().ListenerCount,
        GameSignals.Get<GhostDestroyedSignal>().ListenerCount,
        GameSignals.Get<GhostSpawnedSignal>().ListenerCount,
        GameSignals.Get<RoomEnterSignal>().ListenerCount,
    ];

    public enum Pointed { SecondRoom, Sale, Night }

    /// <summary>
    /// The room costs 100. From 66 coins 34 are missing, which seven ghosts cover and six do not; 5
    /// coins a ghost is the only whole price that fits both rows (35 and 30). With 40 coins and no
    /// ghosts only another night can help.
    /// </summary>
    [Theory]
    [InlineData(100, 0, Pointed.SecondRoom)]
    [InlineData(66, 7, Pointed.Sale)]
    [InlineData(66, 6, Pointed.Night)]
    [InlineData(40, 0, Pointed.Night)]
    public void The_last_step_offers_the_second_room_with_its_sign_and_short_of_coins_points_where_they_come_from(int money, int ghosts, Pointed pointed)
    {
        var run = new HotelHarness(stored: TutorialProgress.AtStep(TutorStep.OPEN_SECOND_ROOM, money, ghosts));
        // The line changes with the panel's clip.
        run.StepSeconds(2f);

        var room = run.Room(1);
        // The sign must be up in every row, even when the room cannot be paid for yet.
        Assert.True(room.saleSign!.ActiveSelf);
        var (target, line) = pointed switch
        {
            Pointed.SecondRoom => (room.zoneView.Transform, run.Player.CurrentMission!.Name),
            Pointed.Sale => (run.Level.ShopZone.Transform, "Sell your ghosts at Sell ghosts: they make up the 100 coins for Room 2"),
            _ => (run.Level.OpenHotelZone.Transform, "Open the hotel again: its guests pay the 100 coins for Room 2"),
        };
        Assert.Same(target, Arrow(run).Target);
        Assert.True(Shown(Arrow(run)));
        Assert.Equal(line, MissionText(run));
    }

    [Fact]
    public void From_inside_a_room_the_arrow_points_along_the_way_out_at_the_rooms_doorway_not_through_its_wall()
    {
        // At this step the arrow's target is the hotel zone, which lies outside the room the
        // player is put into.
        var run = new HotelHarness(stored: TutorialProgress.AtStep(TutorStep.OPEN_HOTEL));
        var room = run.Room(0);
        run.PutPlayerAt(room.HelperTarget.Position with { Y = 0f });
        run.StepSeconds(0.5f);

        Assert.Same(run.Level.OpenHotelZone.Transform, Arrow(run).Target);
        var door = room.CurrentModel!.Door.Transform.Position;
        // Target and Heading differ here: the target stays the hotel zone, while the heading is
        // the point on the way that the arrow shows first.
        var heading = Arrow(run).Heading;
        // Compared on the floor plane only, as the height of the door's origin does not matter;
        // within one doorway's width counts as heading for the door.
        Assert.True(Vector2.Distance(new(heading.X, heading.Z), new(door.X, door.Z)) < HotelLayout.DoorwayWidth,
            $"the arrow heads for {heading}, the doorway is at {door}");
    }
}
