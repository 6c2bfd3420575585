/*
 * Leaves a tutorial game at some step, starts another harness from what it stored, and checks that
 * the state returns and no event is reported again. The remaining tests start from
 * TutorialProgress.AtStep records at the night ghost's step, with spawn chances and delay tuned
 * where the outcome must not depend on luck. They read the arrow and the mission line together,
 * because both have to send the player to the same place.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Systems.Progression;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

/// <summary>A game quit or killed in the middle of the tutorial: the next start goes on from where it stood.</summary>
public class TutorialResumeTests
{
    private const float TutorialTimeout = 20 * 60f;

    // Killed: nothing runs after the frame in which the step was done, neither the quit nor another frame.
    public static TheoryData<TutorStep, bool> StepsReached => new()
    {
        { TutorStep.KILL_GHOSTS, false },
        { TutorStep.KILL_NIGHT_GHOST, true },
        { TutorStep.SELL_GHOST, false },
        { TutorStep.OPEN_SECOND_ROOM, true },
    };

    /// <summary>
    /// With quits false no frame runs once the step is reached, so the second start has only what
    /// the game stored by itself up to then. With quits true another second is played and the loop
    /// is told to quit.
    /// </summary>
    [Theory]
    [MemberData(nameof(StepsReached))]
    public void A_tutorial_game_left_at_a_step_comes_back_with_its_step_money_ghosts_rooms_and_night_and_reports_nothing_twice(
        TutorStep step, bool quits)
    {
        var first = new HotelHarness();
        new NewcomerPlay(first).PlayUntil(() => first.Player.TutorStep == step, TutorialTimeout, $"the tutorial reaches {step}");
        if (quits) first.StepSeconds(1f);
        var left = first.Player;
        // Taken before the quit, so the comparison is with the game as the player last saw it. The
        // rooms are joined into one text, such as "LVL1/2,NOT_OPEN/0", because lists inside a
        // tuple would compare by reference.
        var expected = (left.TutorStep, left.Money, left.Ghosts, left.NightNumber, string.Join(",", left.Rooms!.Select(r => $"{r.State}/{r.GhostCount}")));
        if (quits) first.Loop.Quit();

        var run = new HotelHarness(storedSettings: first.Settings.Values);
        var back = run.Player;

        Assert.Equal(expected, (back.TutorStep, back.Money, back.Ghosts, back.NightNumber, string.Join(",", back.Rooms!.Select(r => $"{r.State}/{r.GhostCount}"))));
        // The stored counts alone are not enough: each counted ghost must also stand in the scene
        // again, or the room could not be emptied.
        Assert.Equal(back.Rooms!.Sum(r => r.GhostCount), run.Game.Ghosts.Count);
        new NewcomerPlay(run).PlayUntil(() => run.Player.TutorStep == TutorStep.COMPLETE, TutorialTimeout, "the resumed tutorial is complete");
        // Covers the whole resumed run up to the tutorial's end, so an event sent by both games
        // fails here even if it comes late.
        Assert.Empty(run.Analytics.Intersect(first.Analytics));
    }

    private static string Line(HotelHarness run) => run.Root.Scene.FindFirst<MissionsUIScreen>()!.text.Text;

    private static string TaskOf(TutorStep step) => TutorialProgress.MissionOf(step).Name!;

    [Fact]
    public void Resumed_by_day_at_the_nights_ghost_with_none_about_the_arrow_and_line_send_the_player_to_open_the_hotel()
    {
        // With both chances at zero the night is certain to bring no ghost, and the record itself
        // has none in its rooms.
        var run = new HotelHarness(stored: TutorialProgress.AtStep(TutorStep.KILL_NIGHT_GHOST),
            tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance) = (0, 0));
        var tutor = run.Root.GetSystem<TutorSystem>()!;
        var arrow = run.PlayerView.TutorArrow;
        run.StepSeconds(1f);
        Assert.Equal((true, run.Level.OpenHotelZone.Transform, tutor.openHotelHint),
            (arrow.SceneObject.ActiveSelf, arrow.Target, Line(run)));

        // While the night runs there is nowhere to send the player, so the arrow goes off and the
        // line returns to the task.
        NightSteps.OpenTheHotel(run);
        run.StepSeconds(1f);
        Assert.Equal((false, TaskOf(TutorStep.KILL_NIGHT_GHOST)), (arrow.SceneObject.ActiveSelf, Line(run)));

        // A night with no ghost: once its guests have gone, one will come on a later night.
        run.RunUntil(() => run.Player.NightNumber == 2, run.Config.NightTime + 1f);
        // The night number rises before the doors have closed behind the guests, and the
        // later-night hint is only due after that.
        run.RunUntil(() => run.Level.Doors.CurrentState == "Close", 30f);
        run.StepSeconds(1f);
        Assert.Equal((true, run.Level.OpenHotelZone.Transform, tutor.laterNightHint),
            (arrow.SceneObject.ActiveSelf, arrow.Target, Line(run)));
        // A night without a ghost must not complete the step.
        Assert.Equal(TutorStep.KILL_NIGHT_GHOST, run.Player.TutorStep);
    }

    [Fact]
    public void Resumed_by_day_at_the_nights_ghost_with_a_ghost_about_the_arrow_shows_the_room_and_the_line_the_task()
    {
        var stored = TutorialProgress.AtStep(TutorStep.KILL_NIGHT_GHOST);
        stored.Rooms![0].GhostCount = 1;
        var run = new HotelHarness(stored: stored);
        var arrow = run.PlayerView.TutorArrow;
        run.StepSeconds(1f);

        // The arrow targets the room here, not the ghost inside it.
        Assert.Equal((true, run.Room(0).Transform, TaskOf(TutorStep.KILL_NIGHT_GHOST)), (arrow.SceneObject.ActiveSelf, arrow.Target, Line(run)));
    }

    [Fact]
    public void The_line_never_says_no_ghost_came_while_the_leaving_guests_ghost_is_still_to_come()
    {
        // One ghost is certain and two are ruled out, while the raised delay keeps a gap between
        // the night's end and the ghost's arrival.
        var run = new HotelHarness(stored: TutorialProgress.AtStep(TutorStep.KILL_NIGHT_GHOST),
            tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance, c.GhostSpawnDelay) = (100, 0, 1000f));
        var tutor = run.Root.GetSystem<TutorSystem>()!;
        NightSteps.OpenTheHotel(run);
        run.RunUntil(() => run.Player.NightNumber == 2, run.Config.NightTime + 1f);
        // Makes sure the gap exists; with a ghost already present the loop below would check
        // nothing.
        Assert.Empty(run.Game.Ghosts);

        // Looks at the line on each frame, since a hint shown for a single frame would also be
        // wrong. It gives up after 1800 frames, and the check after it then fails.
        for (int frame = 0; frame < 30 * 60 && run.Game.Ghosts.Count == 0; frame++)
        {
            run.Step();
            Assert.NotEqual(tutor.laterNightHint, Line(run));
        }
        Assert.NotEmpty(run.Game.Ghosts);
        run.StepSeconds(1f);
        Assert.Equal(TaskOf(TutorStep.KILL_NIGHT_GHOST), Line(run));
    }
}
