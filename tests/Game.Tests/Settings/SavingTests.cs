/*
 * Checks when progress is written and that the write is enough to start again from. The first test
 * raises a moment by name from the Moments table and counts the saves through SaveEvent; the
 * second plays a night on a JSON file store and starts a new harness on the same folder.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Tests;

public class SavingTests
{
    // A window is restored only after it was minimised: the minimising comes first and is not counted.
    private static readonly Dictionary<string, Action<HotelHarness>> Before = new()
    {
        ["the window is restored"] = run => run.Loop.NotifyPause(true),
    };

    /// <summary>
    /// The window's moments go through the harness's loop, while the night's end is dispatched as a
    /// global signal and so needs no harness of its own.
    /// </summary>
    private static readonly Dictionary<string, Action<HotelHarness>> Moments = new()
    {
        ["the window loses focus"] = run => run.Loop.NotifyFocus(false),
        ["the window gains focus"] = run => run.Loop.NotifyFocus(true),
        ["the window is minimised"] = run => run.Loop.NotifyPause(true),
        ["the window is restored"] = run => run.Loop.NotifyPause(false),
        ["the game quits"] = run => run.Loop.Quit(),
        ["a night ends"] = _ => GameSignals.Get<NightFinishedSignal>().Dispatch(),
    };

    public static TheoryData<string, TutorStep> MomentsAndSteps()
    {
        var rows = new TheoryData<string, TutorStep>();
        // Six moments with three tutorial steps each give 18 cases.
        foreach (var moment in Moments.Keys)
            foreach (var step in new[] { TutorStep.BUY_FIRST_ROOM, TutorStep.OPEN_SECOND_ROOM, TutorStep.COMPLETE })
                rows.Add(moment, step);
        return rows;
    }

    [Theory]
    [MemberData(nameof(MomentsAndSteps))]
    public void The_progress_is_saved_at_each_such_moment_in_the_tutorial_and_after_it(string moment, TutorStep step)
    {
        // Within the tutorial the first room is bought, and only it.
        var stored = step is > TutorStep.BUY_FIRST_ROOM and < TutorStep.COMPLETE ? StoredProgress.Hotel((RoomState.LVL1, 0)) : StoredProgress.Hotel();
        stored.TutorStep = step;
        int saves = 0;
        var run = new HotelHarness(stored: stored, configure: s => s.Root.SaveEvent += () => saves++);
        Before.GetValueOrDefault(moment)?.Invoke(run);
        // Starting up and minimising may have saved already, so the count starts again just before
        // the moment tested.
        saves = 0;
        // Changed after any earlier save, so a stored 77 can come only from the save this moment
        // sets off.
        run.Player.Ghosts = 77;

        Moments[moment](run);

        Assert.Equal(1, saves);
        Assert.Equal(77, run.StoredPlayer().Ghosts);
    }

    // Killed: nothing runs after the frame in which the night ended, neither the quit nor another frame.
    [Fact]
    public void A_process_killed_right_after_a_nights_end_keeps_that_nights_money_on_restart()
    {
        using var data = new TempDirectory();
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0));
        var run = new HotelHarness(stored: stored, settings: new JsonFileSettingsStore(data.Path, new RecordingLog()));
        NightSteps.OpenTheHotel(run);
        NightSteps.GuestArrives(run, run.Room(0));

        // Stops once the night number has risen, with a second beyond the night's length as the
        // limit. No step may follow, or a later save could hide a missing one.
        run.RunUntil(() => run.Player.NightNumber > stored.NightNumber, run.Config.NightTime + 1f);
        int moneyAtTheEnd = run.Player.Money;
        Assert.True(moneyAtTheEnd > stored.Money, "the room earned during the night");

        // Only the folder is shared with the first run, so what the restarted game knows was read
        // from the file.
        var restarted = new HotelHarness(settings: new JsonFileSettingsStore(data.Path, new RecordingLog()));

        Assert.Equal((moneyAtTheEnd, stored.NightNumber + 1), (restarted.Player.Money, restarted.Player.NightNumber));
    }
}
