/*
 * Plays the tutorial through NewcomerPlay and compares the analytics log, the live player and the
 * stored player with what the steps should leave behind. TutorialEventsFrom builds the expected
 * log from any step on, so one table of names serves the new game, each stored step and the
 * refused purchase. A resumed game is a second HotelHarness built from the first one's
 * Settings.Values, so the first must have saved before the second is made. Night events are
 * filtered out of the comparisons because their place among the steps depends on the play.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

/// <summary>The tutorial played through the joystick alone, from a new game, from stored steps, and past a refused purchase.</summary>
public class TutorialPlayTests
{
    /// <summary>
    /// Counted in seconds of game time, 1200 in all, as PlayUntil measures its limit.
    /// </summary>
    private const float TutorialTimeout = 20 * 60f;

    /// <summary>
    /// The index is the TutorStep's number, because callers pass (int)step to TutorialEventsFrom.
    /// The order must therefore follow the enum: index 5 gives "tutorial_step6_open_second_room".
    /// </summary>
    private static readonly string[] StepNames =
        ["buy_first_room", "kill_ghosts", "open_hotel", "kill_night_ghost", "sell_ghost", "open_second_room"];

    /// <summary>What the tutorial reports from step <paramref name="first"/> on: each step with its task, then the tutorial's end.</summary>
    private static List<string> TutorialEventsFrom(int first)
    {
        var events = new List<string>();
        // From step 5 this yields open_room2, tutorial_step6_open_second_room, task_6_completed,
        // progression_complete:6 and progression_start:7, and then the closing tutorial_completed.
        for (int step = first; step < StepNames.Length; step++)
        {
            // Only steps 0 and 5 are purchases, and the room's own event comes before the step it
            // completes.
            if (step == 0) events.Add("open_room1");
            if (step == 5) events.Add("open_room2");
            events.AddRange([$"tutorial_step{step + 1}_{StepNames[step]}", $"task_{step + 1}_completed",
                $"progression_complete:{step + 1}", $"progression_start:{step + 2}"]);
        }
        events.Add("tutorial_completed");
        return events;
    }

    private static bool Completed(HotelHarness run) => run.Player.TutorStep == TutorStep.COMPLETE;

    private static void AssertLeftTheTutorialForTheMissionLine(HotelHarness run)
    {
        // Missions are compared by name, since MissionOf builds a new Mission on each call.
        Assert.Equal(TutorialProgress.MissionOf(TutorStep.COMPLETE).Name, run.Player.CurrentMission!.Name);
        Assert.DoesNotContain(run.Game.AvailableMissions, m => m.MissionType == MissionType.TUTOR);
        Assert.Equal((RoomState.LVL1, RoomState.LVL1), (run.Player.Rooms![0].State, run.Player.Rooms[1].State));
        // The hotel grows on: the first room's upgrade is offered.
        Assert.True(LevelLoadingTests.ZoneOf(run.Room(0)).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_new_game_steered_by_the_stick_alone_goes_through_the_tutorial_and_two_more_nights_reporting_each_event_once_in_order()
    {
        var run = new HotelHarness();
        var play = new NewcomerPlay(run);

        play.PlayUntil(() => Completed(run), TutorialTimeout, "the tutorial is complete");
        AssertLeftTheTutorialForTheMissionLine(run);
        // Read only now, as the number of nights the tutorial took depends on how the play went.
        int nights = run.Player.NightNumber;
        play.PlayUntil(() => run.Player.NightNumber == nights + 2, 10 * 60f, "two more nights have ended");

        var events = run.Analytics;
        // Steps, tasks and nights carry their number in the event's text, so a repeated text means
        // the same thing was reported twice.
        Assert.Equal(events.Count, events.Distinct().Count());
        int end = events.IndexOf("tutorial_completed");
        Assert.Equal(["first_game_launch", "progression_start:1", "tutorial_started", .. TutorialEventsFrom(0)],
            events.Take(end + 1).Where(e => !e.StartsWith("night_")));
        // A night is reported when it ends, so the current one is not in the log: at NightNumber 3
        // it holds night_1 and night_2.
        Assert.Equal(Enumerable.Range(1, run.Player.NightNumber - 1).Select(n => $"night_{n}"), events.Where(e => e.StartsWith("night_")));
        // After the tutorial only the nights and the mission line report.
        Assert.All(events.Skip(end + 1), e => Assert.Matches("^(night_|task_|progression_)", e));

        var stored = run.StoredPlayer();
        Assert.Equal(TutorStep.COMPLETE, stored.TutorStep);
        Assert.Equal((RoomState.LVL1, RoomState.LVL1, 2), (stored.Rooms![0].State, stored.Rooms[1].State, stored.BoughtCount));
        Assert.All(stored.Rooms.Skip(2), r => Assert.Equal(RoomState.NOT_OPEN, r.State));
        Assert.NotEqual(MissionType.TUTOR, stored.CurrentMission!.MissionType);
        var progress = stored.AnalyticsProgress!;
        // The last completed step is stored by its index from zero, so 5 stands for the sixth
        // step.
        Assert.True(progress is { logedFirstLaunched: true, logedTutorialStarted: true, logedTutorialComplted: true, logedTutorialStepCompleted: 5 });
        Assert.True(progress.CurrentMissionId >= 6, $"{progress.CurrentMissionId} missions completed");
        // The started task is the running mission, and the completed one is one behind it: with
        // CurrentMissionId 7 the pair is 7 and 6.
        Assert.Equal((progress.CurrentMissionId, progress.CurrentMissionId - 1), (progress.logedTaskStartedID, progress.logedTaskCompltedID));
    }

    /// <summary>
    /// The first step is missing because a new game starts there, which the test above plays.
    /// </summary>
    public static TheoryData<TutorStep> StoredSteps => new(TutorStep.KILL_GHOSTS, TutorStep.OPEN_HOTEL, TutorStep.KILL_NIGHT_GHOST,
        TutorStep.SELL_GHOST, TutorStep.OPEN_SECOND_ROOM);

    [Theory]
    [MemberData(nameof(StoredSteps))]
    public void A_tutorial_stored_at_any_step_resumes_there_and_is_played_to_its_end_by_the_stick(TutorStep step)
    {
        // The step is reached by play instead of TutorialProgress.AtStep, so the record resumed
        // below is one the game itself wrote.
        var first = new HotelHarness();
        new NewcomerPlay(first).PlayUntil(() => first.Player.TutorStep == step, TutorialTimeout, $"the tutorial reaches {step}");
        // What the haptics switch does at any step.
        first.Root.SaveGame();
        first.Step();

        // Only the stored settings pass over; the new harness has its own log, which lets the
        // events below start at the resumed step.
        var run = new HotelHarness(storedSettings: first.Settings.Values);
        var missions = run.Root.Scene.FindFirst<MissionsUIScreen>()!;
        Assert.Equal((step, TutorialProgress.MissionOf(step).Name), (run.Player.TutorStep, missions.text.Text));
        new NewcomerPlay(run).PlayUntil(() => Completed(run), TutorialTimeout, "the resumed tutorial is complete");

        AssertLeftTheTutorialForTheMissionLine(run);
        Assert.Equal(TutorialEventsFrom((int)step), run.Analytics.Where(e => !e.StartsWith("night_")));
        Assert.Equal(TutorStep.COMPLETE, run.StoredPlayer().TutorStep);
    }

    [Fact]
    public void The_second_room_refused_for_lack_of_money_stays_on_offer_and_is_bought_once_the_nights_have_paid_for_it()
    {
        // 40 coins do not cover the second room, and with no ghost in stock there is nothing to
        // sell, so the arrow points at opening the hotel.
        var run = new HotelHarness(stored: TutorialProgress.AtStep(TutorStep.OPEN_SECOND_ROOM, money: 40));
        var zone = LevelLoadingTests.ZoneOf(run.Room(1));
        var play = new NewcomerPlay(run);
        run.Step();
        Assert.True(zone.SceneObject.ActiveSelf);
        Assert.Same(run.Level.OpenHotelZone.Transform, run.PlayerView.TutorArrow.Target);

        // Standing in the zone tries the purchase; the checks after it require that money, room,
        // step, stored step and log stay as they were.
        play.Walker.StandIn(zone);

        Assert.Equal((RoomState.NOT_OPEN, 40), (run.Player.Rooms![1].State, run.Player.Money));
        Assert.Equal(TutorStep.OPEN_SECOND_ROOM, run.Player.TutorStep);
        Assert.Equal(TutorStep.OPEN_SECOND_ROOM, run.StoredPlayer().TutorStep);
        Assert.True(zone.SceneObject.ActiveSelf);
        Assert.DoesNotContain(run.Analytics, e => e.StartsWith("tutorial_"));

        play.PlayUntil(() => Completed(run), TutorialTimeout, "the second room is bought");

        // Guards the test's premise: the missing coins must have come from at least one night
        // played.
        Assert.True(run.Player.NightNumber > 1, "no night paid for the room");
        AssertLeftTheTutorialForTheMissionLine(run);
        Assert.Equal(TutorialEventsFrom(5), run.Analytics.Where(e => !e.StartsWith("night_")));
        // The next start, from what was stored, still offers the hotel's next step.
        var next = new HotelHarness(storedSettings: run.Settings.Values);
        Assert.True(LevelLoadingTests.ZoneOf(next.Room(0)).SceneObject.ActiveSelf);
    }
}
