using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

public class NightTests
{
    private static NightCounterUIScreen Counter(HotelHarness run) => run.Root.Scene.FindFirst<NightCounterUIScreen>()!;

    private static string Shown(NightCounterUIScreen counter) =>
        counter.screen!.ActiveSelf ? counter.nightCounterText.Text : "(closed)";

    [Fact]
    public void The_open_hotel_zone_starts_a_timed_night_behind_open_doors_that_close_when_the_last_guest_has_left()
    {
        var run = new HotelHarness(stored: NightPlay.Bought(1), tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance) = (0, 0));
        var zone = run.Level.OpenHotelZone;
        var counter = Counter(run);
        Assert.Equal("Night 6", Shown(counter));

        NightSteps.OpenTheHotel(run);

        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        Assert.False(zone.SceneObject.ActiveSelf);
        Assert.Equal("Open", run.Level.Doors.CurrentState);
        Assert.Equal("Night 6", Shown(counter));
        Assert.Equal($"{run.Config.NightTime:0} s", counter.SecondsLeft);
        run.StepSeconds(run.Config.NightTime - 1f);
        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        Assert.Equal("1 s", counter.SecondsLeft);

        run.StepSeconds(1f);

        Assert.Equal(GameStateID.Game, run.Root.GetCurrentGamestateID());
        Assert.Equal("", counter.SecondsLeft);
        // The guests are still on their way out.
        Assert.False(zone.SceneObject.ActiveSelf);
        Assert.Equal("Open", run.Level.Doors.CurrentState);

        run.RunUntil(() => run.Game.Visitors.Count == 0, 30f);

        Assert.True(zone.SceneObject.ActiveSelf);
        Assert.Equal("Close", run.Level.Doors.CurrentState);
        Assert.Equal(0f, zone.fillImage!.FillAmount);
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(0f)]
    public void A_night_never_ends_while_it_starts_and_its_end_is_heard_in_the_night_state(float nightTime)
    {
        var run = new HotelHarness(stored: StoredProgress.NewHotelWithoutTutorial(), tune: c => c.NightTime = nightTime);
        var heard = new List<GameStateID>();
        bool endedDuringStart = false;
        GameSignals.Get<NightFinishedSignal>().AddListener(() => heard.Add(run.Root.GetCurrentGamestateID()), 0);
        // Last to hear the start, after the timer has begun.
        GameSignals.Get<NightStartedSignal>().AddListener(() => endedDuringStart = heard.Count > 0, 100);

        NightSteps.OpenTheHotel(run);
        run.StepSeconds(nightTime + 0.1f);

        Assert.False(endedDuringStart);
        Assert.Equal([GameStateID.Night], heard);
        Assert.Equal(GameStateID.Game, run.Root.GetCurrentGamestateID());
    }
}
