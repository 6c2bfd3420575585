using MoonlightLodge.Game.Data;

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

    [Theory]
    [MemberData(nameof(StepsReached))]
    public void A_tutorial_game_left_at_a_step_comes_back_with_its_step_money_ghosts_rooms_and_night_and_reports_nothing_twice(
        TutorStep step, bool quits)
    {
        var first = new HotelHarness();
        new NewcomerPlay(first).PlayUntil(() => first.Player.TutorStep == step, TutorialTimeout, $"the tutorial reaches {step}");
        if (quits) first.StepSeconds(1f);
        var left = first.Player;
        var expected = (left.TutorStep, left.Money, left.Ghosts, left.NightNumber, string.Join(",", left.Rooms!.Select(r => $"{r.State}/{r.GhostCount}")));
        if (quits) first.Loop.Quit();

        var run = new HotelHarness(storedSettings: first.Settings.Values);
        var back = run.Player;

        Assert.Equal(expected, (back.TutorStep, back.Money, back.Ghosts, back.NightNumber, string.Join(",", back.Rooms!.Select(r => $"{r.State}/{r.GhostCount}"))));
        Assert.Equal(back.Rooms!.Sum(r => r.GhostCount), run.Game.Ghosts.Count);
        new NewcomerPlay(run).PlayUntil(() => run.Player.TutorStep == TutorStep.COMPLETE, TutorialTimeout, "the resumed tutorial is complete");
        Assert.Empty(run.Analytics.Intersect(first.Analytics));
    }
}
