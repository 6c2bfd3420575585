/*
 * Follows missions from the tutorial's fixed tasks to the drawn line after it, through the game's
 * signals, the purchase zones and the mission panel. Most tests store a hotel past the tutorial
 * with a chosen mission running, replace the configured line with a short one, and start a harness
 * from both. They then dispatch a resource change or walk the player into a zone, and read the
 * current mission, the available list or the reported analytics. Since a draw never takes the last
 * entry, the short lines end in a filler so that the outcome is known.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

public class MissionTests
{
    private static readonly int Rooms = FirstHotel.RoomCount;

    /// <summary>
    /// Looked up in the scene of the given run, so it has to be called after the harness is built.
    /// </summary>
    private static MissionsUIScreen Panel(HotelHarness run) => run.Root.Scene.FindFirst<MissionsUIScreen>()!;

    /// <summary>The tuning's six tutorial missions followed by <paramref name="line"/>.</summary>
    private static Action<GameConfig> MissionLine(params Mission[] line) =>
        config => config.Missions = [.. config.Missions.Take((int)TutorStep.COMPLETE), .. line];

    /// <summary>A hotel past the tutorial with <paramref name="current"/> running.</summary>
    private static PlayerData AfterTheTutorial(Mission current, params (RoomState State, int Ghosts)[] rooms)
    {
        var stored = StoredProgress.Hotel(rooms);
        stored.CurrentMission = current;
        return stored;
    }

    /// <summary>
    /// Reports caught ghosts through the signal alone, which moves a ghost mission on without any
    /// walking or catching.
    /// </summary>
    private static void Capture(int ghosts = 1) => GameSignals.Get<ResourcesChangedSignal>().Dispatch(0, ghosts);

    [Fact]
    public void A_new_games_first_mission_is_the_first_tutorial_task_shown_on_the_panel_and_reported_as_level_one()
    {
        var run = new HotelHarness();

        var first = run.Config.Missions[0];
        Assert.Equal((first.MissionType, first.Name), (run.Player.CurrentMission!.MissionType, run.Player.CurrentMission.Name));
        // The running mission must be a copy, or its progress would be counted in the shared
        // configuration.
        Assert.NotSame(first, run.Player.CurrentMission);
        Assert.Equal(first.Name, Panel(run).text.Text);
        Assert.True(Panel(run).mission.SceneObject.ActiveInHierarchy);
        Assert.Equal(["first_game_launch", "progression_start:1", "tutorial_started"], run.Analytics);
        // Stored task ids count from 0 while reported levels count from 1, so id 0 goes with
        // "progression_start:1".
        Assert.Equal(0, run.Player.AnalyticsProgress!.logedTaskStartedID);
        // The tutorial's tasks in step order, then the line after it; the way to the next hotel is not drawn.
        Assert.Equal(run.Config.Missions.Where(m => m.MissionType != MissionType.NEXT_HOTEL).Select(m => m.Name),
            run.Game.AvailableMissions.Select(m => m.Name));
    }

    [Fact]
    public void The_second_room_step_says_to_open_the_hotel_while_the_money_is_short_and_names_the_ring_once_it_is_there()
    {
        var run = new HotelHarness(stored: TutorialProgress.AtStep(TutorStep.OPEN_SECOND_ROOM, money: 95));
        // Index 1 is the price of the second room. The test needs it to be above the 95 coins the
        // player starts with.
        int price = run.Config.Hotels[0].BuyRoomCostProgression[1];
        run.StepSeconds(1f);
        string saving = Panel(run).text.Text;
        Assert.Contains("Open the hotel", saving);
        Assert.Contains(price.ToString(System.Globalization.CultureInfo.InvariantCulture), saving);

        // Brings the money to exactly the price: 95 + (price - 95). Having just enough must
        // already change the text.
        GameSignals.Get<ResourcesChangedSignal>().Dispatch(price - 95, 0);
        run.StepSeconds(1f);

        Assert.Equal(run.Config.Missions[(int)TutorStep.OPEN_SECOND_ROOM].Name, Panel(run).text.Text);
        // Having the money does not finish the step, as the room has not been bought yet.
        Assert.Equal(TutorStep.OPEN_SECOND_ROOM, run.Player.TutorStep);
    }

    /// <summary>
    /// The last value is the expected progress out of 100, or -1 when the mission completes. From
    /// 90, income of 10 reaches 100 and completes it, while a loss of 50 leaves 90, because losses
    /// are not subtracted.
    /// </summary>
    [Theory]
    [InlineData(MissionType.MONEY, 90, 10, 0, -1)] // night income reaching the target completes it
    [InlineData(MissionType.MONEY, 90, -50, 0, 90)] // a purchase is no income
    [InlineData(MissionType.MONEY, 0, 5, 0, 5)] // a ghost sold
    [InlineData(MissionType.MONEY, 0, 0, 1, 0)]
    [InlineData(MissionType.GHOST, 0, 0, 1, 1)] // a ghost caught
    [InlineData(MissionType.GHOST, 0, 5, 0, 0)]
    [InlineData(MissionType.GHOST, 3, 0, -3, 3)] // an upgrade paid in ghosts
    [InlineData(MissionType.UP_ROOM, 0, 100, 1, 0)]
    public void Money_and_ghosts_coming_in_move_their_missions_on_and_complete_them_at_the_target(
        MissionType type, int progress, int money, int ghosts, int expected)
    {
        // "last" is never drawn as the final entry, which leaves "next" as the sole possible
        // successor.
        var run = new HotelHarness(stored: AfterTheTutorial(new Mission(type, "current", 100, progress)),
            tune: MissionLine(new Mission(MissionType.GHOST, "next", 5, 0), new Mission(MissionType.GHOST, "last", 5, 0)));

        GameSignals.Get<ResourcesChangedSignal>().Dispatch(money, ghosts);

        if (expected < 0)
        {
            Assert.Equal(("next", 0), (run.Player.CurrentMission!.Name, run.Player.CurrentMission.CurValue));
            // Finishing the first task reports its completion as task and level 1, then the start
            // of level 2, in that order.
            Assert.Equal(["task_1_completed", "progression_complete:1", "progression_start:2"], run.Analytics);
            return;
        }
        Assert.Equal(("current", expected), (run.Player.CurrentMission!.Name, run.Player.CurrentMission.CurValue));
        Assert.Empty(run.Analytics);
    }

    public enum Zone { RoomPurchase, RoomUpgrade, HireHelpers, OpenHotel }

    // A buying task is done by the purchase, not by the zone firing: a purchase refused for lack of
    // money leaves it running. During the tutorial no zone does a task.
    [Theory]
    [InlineData(Zone.RoomPurchase, MissionType.OPEN_ROOM, TutorStep.COMPLETE, true, true)]
    [InlineData(Zone.RoomUpgrade, MissionType.UP_ROOM, TutorStep.COMPLETE, true, true)]
    [InlineData(Zone.HireHelpers, MissionType.BUY_HELPER, TutorStep.COMPLETE, true, true)]
    [InlineData(Zone.RoomPurchase, MissionType.OPEN_ROOM, TutorStep.COMPLETE, false, false)]
    [InlineData(Zone.RoomUpgrade, MissionType.UP_ROOM, TutorStep.COMPLETE, false, false)]
    [InlineData(Zone.HireHelpers, MissionType.BUY_HELPER, TutorStep.COMPLETE, false, false)]
    [InlineData(Zone.RoomUpgrade, MissionType.OPEN_ROOM, TutorStep.COMPLETE, true, false)]
    [InlineData(Zone.OpenHotel, MissionType.BUY_HELPER, TutorStep.COMPLETE, true, false)]
    [InlineData(Zone.HireHelpers, MissionType.BUY_HELPER, TutorStep.SELL_GHOST, true, false)]
    [InlineData(Zone.RoomUpgrade, MissionType.UP_ROOM, TutorStep.OPEN_SECOND_ROOM, true, false)]
    public void A_buying_mission_is_completed_by_its_purchase_once_the_tutorial_is_over(Zone zone, MissionType type, TutorStep step, bool canPay,
        bool completes)
    {
        var stored = AfterTheTutorial(new Mission(type, "current", 0, 0), (RoomState.LVL1, 0));
        // 1000 coins cover the purchases tried here and 10 cover none of them. The 10 is checked
        // again at the end to show that a refused purchase takes nothing.
        stored.Money = canPay ? 1000 : 10;
        stored.TutorStep = step;
        // Room 0 is the open one, so the room for sale is at index 1, and its zone has to be
        // active in the stored hotel.
        stored.Rooms![1].ZoneActive = true;
        var run = new HotelHarness(stored: stored,
            tune: MissionLine(new Mission(MissionType.GHOST, "next", 5, 0), new Mission(MissionType.GHOST, "last", 5, 0)));
        var zoneView = zone switch
        {
            Zone.RoomPurchase => LevelLoadingTests.ZoneOf(run.Room(1)),
            Zone.RoomUpgrade => LevelLoadingTests.ZoneOf(run.Room(0)),
            Zone.HireHelpers => run.Level.BuyHelpersZone,
            _ => run.Level.OpenHotelZone,
        };
        // The zone under test may be hidden at this point of the game, so it is switched on and
        // given two frames before the player walks in.
        zoneView.SceneObject.SetActive(true);
        run.Step(2);

        new HotelWalker(run).StandIn(zoneView);

        Assert.Equal(completes ? "next" : "current", run.Player.CurrentMission!.Name);
        // Refused: nothing was bought.
        if (!canPay) Assert.Equal(10, run.Player.Money);
    }

    [Fact]
    public void A_mission_drawn_after_the_tutorial_is_never_the_last_on_the_list()
    {
        // With a target of 1, each single capture completes the running mission and forces a new
        // draw, so the loop makes 40 draws.
        var run = new HotelHarness(stored: AfterTheTutorial(new Mission(MissionType.GHOST, "A", 1, 0)),
            tune: MissionLine(new Mission(MissionType.GHOST, "A", 1, 0), new Mission(MissionType.GHOST, "B", 1, 0),
                new Mission(MissionType.GHOST, "C", 1, 0)));
        var drawn = new List<string>();

        for (int i = 0; i < 40; i++)
        {
            Capture();
            drawn.Add(run.Player.CurrentMission!.Name!);
        }

        Assert.Equal(["A", "B"], drawn.Distinct().Order());
        // Drawing does not use entries up: all three are still listed, including C, which was
        // never drawn.
        Assert.Equal(["A", "B", "C"], run.Game.AvailableMissions.Select(m => m.Name));
    }

    /// <summary>
    /// With all 8 rooms open, the opening tasks drop out. Upgrade tasks drop out only at 16
    /// upgrades, two for each of the 8 rooms. In the middle case both open rooms are fully upgraded
    /// by 4 upgrades, yet "up" stays, because rooms still to be opened can be upgraded later.
    /// </summary>
    [Theory]
    [InlineData(8, 0, new[] { "catch", "up", "catch again" })]
    [InlineData(2, 4, new[] { "open", "catch", "up", "open again", "catch again" })]
    [InlineData(8, 16, new[] { "catch", "catch again" })]
    public void Missions_that_can_no_longer_be_done_are_left_out_of_the_line_at_the_start(int opened, int upgrades, string[] line)
    {
        // The upgrades go to the first rooms, two each, as far as they reach.
        var rooms = Enumerable.Range(0, opened).Select(i => (RoomState.LVL1 + Math.Clamp(upgrades - 2 * i, 0, 2), 0)).ToArray();
        // For 2 rooms and 4 upgrades the clamp gives 2 and 2, so both start at LVL3. With 0
        // upgrades it gives 0 throughout, and the rooms stay at LVL1.
        var stored = AfterTheTutorial(new Mission(MissionType.GHOST, "catch", 5, 0), rooms);
        var run = new HotelHarness(stored: stored, tune: MissionLine(
            new Mission(MissionType.OPEN_ROOM, "open", 0, 0), new Mission(MissionType.GHOST, "catch", 5, 0),
            new Mission(MissionType.UP_ROOM, "up", 0, 0), new Mission(MissionType.OPEN_ROOM, "open again", 0, 0),
            new Mission(MissionType.GHOST, "catch again", 5, 0)));

        Assert.Equal(line, run.Game.AvailableMissions.Select(m => m.Name));
    }

    // The mission line replaces a task completed by a purchase only once the purchase has counted:
    // drawn before, the task just made impossible would be drawn, and the line would stop for good.
    [Theory]
    [InlineData(MissionType.OPEN_ROOM)]
    [InlineData(MissionType.UP_ROOM)]
    public void The_last_room_purchase_or_upgrade_completing_a_mission_is_followed_by_one_that_can_still_be_done(MissionType type)
    {
        int last = Rooms - 1;
        // Leaves exactly one purchase of the tested kind. With 8 rooms, the opening case has six
        // at LVL2, one at LVL1 and the last still closed; the upgrade case has seven at LVL3 and
        // the last at LVL2.
        var rooms = type == MissionType.OPEN_ROOM
            ? [.. Enumerable.Repeat((RoomState.LVL2, 0), Rooms - 2), (RoomState.LVL1, 0)]
            : Enumerable.Repeat((RoomState.LVL3, 0), last).Append((RoomState.LVL2, 0)).ToArray();
        var stored = AfterTheTutorial(new Mission(type, "the last one", 0, 0), rooms);
        stored.Money = 10_000;
        // Must agree with the room levels above. With 8 rooms, six at LVL2 make 6 upgrades, while
        // seven at LVL3 and one at LVL2 make 7 * 2 + 1 = 15.
        stored.UpCount = type == MissionType.OPEN_ROOM ? Rooms - 2 : 2 * Rooms - 1;
        stored.Rooms![last].ZoneActive = true;
        // The draw never takes the last entry: with the task still on the list, it would take it.
        var run = new HotelHarness(stored: stored,
            tune: MissionLine(new Mission(type, "the last one", 0, 0), new Mission(MissionType.GHOST, "catch", 3, 0)));

        new HotelWalker(run).StandIn(LevelLoadingTests.ZoneOf(run.Room(last)));

        // Confirms that the purchase itself went through before the mission that followed it is
        // judged.
        Assert.Equal(type == MissionType.OPEN_ROOM ? RoomState.LVL1 : RoomState.LVL3, run.Player.Rooms![last].State);
        Assert.Equal(MissionType.GHOST, run.Player.CurrentMission!.MissionType);
        Assert.DoesNotContain(run.Game.AvailableMissions, m => m.MissionType == type);
        // Three ghosts meet the new mission's target, and the report for task 2 shows that the
        // line goes on after the last purchase.
        Capture(3);
        Assert.Equal("task_2_completed", run.Analytics.Single(e => e.StartsWith("task_2")));
    }

    [Fact]
    public void A_new_mission_is_swapped_in_by_the_panels_change_clip_while_the_panel_is_out_of_sight()
    {
        var run = new HotelHarness(stored: AfterTheTutorial(new Mission(MissionType.GHOST, "first", 1, 0)),
            tune: MissionLine(new Mission(MissionType.GHOST, "second", 5, 0), new Mission(MissionType.GHOST, "last", 5, 0)));
        var panel = Panel(run);
        var pill = panel.mission.GetComponent<Engine.UIImage>()!;
        var rest = pill.Offset;
        // Records a state only when it differs from the one before, so 60 frames shrink to the
        // sequence of distinct states.
        var seen = new List<(string Text, bool Away)>();

        Capture();
        for (int frame = 0; frame < 60; frame++)
        {
            // The panel counts as out of sight once its offset is more than its own height below
            // the resting Y value.
            var shown = (panel.text.Text, pill.Offset.Y < rest.Y - pill.Size.Y);
            if (seen.Count == 0 || seen[^1] != shown) seen.Add(shown);
            run.Step();
        }

        // The text may change only between two states that are both away. A swap in plain view
        // would add a different pair to the list and fail.
        Assert.Equal([("first", false), ("first", true), ("second", true), ("second", false)], seen);
        // The clip must end exactly where it began, or the panel would drift with each new
        // mission.
        Assert.Equal(rest, pill.Offset);
    }

    [Fact]
    public void A_mission_without_a_text_hides_the_panel()
    {
        var run = new HotelHarness(stored: AfterTheTutorial(new Mission(MissionType.GHOST, "", 5, 0)));

        Assert.False(Panel(run).mission.SceneObject.ActiveInHierarchy);
        // Only the mission part is hidden. The screen holding it stays active.
        Assert.True(Panel(run).screen!.ActiveSelf);
    }
}
