using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Tests;

/// <summary>A group serves the nights it was paid for, no more and no fewer, across a restart too.</summary>
public class HelperGroupServiceTests
{
    // A group of 3 hired before a size upgrade keeps its size; a record stored before groups were has today's size, 4.
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 4)]
    public void A_group_still_owed_nights_when_the_game_closes_comes_back_at_its_zone_and_the_hire_zone_stays_hidden(int storedSize, int size)
    {
        var stored = HelperPlay.Hotel(1, HelperLevels.After(8));
        stored.Money = 1000;
        var first = new HotelHarness(stored: stored);
        HelperPlay.Hire(first);
        first.StepSeconds(3f);
        first.Player.HelperGroupSize = storedSize;
        first.Loop.Quit();

        var run = new HotelHarness(storedSettings: first.Settings.Values);
        Assert.False(run.Level.BuyHelpersZone.SceneObject.ActiveSelf);
        run.StepSeconds(4f);

        Assert.Equal(size, run.Game.Helpers.Count);
        Assert.All(run.Game.Helpers, h => Assert.True(
            Vector3.Distance(h.Transform.Position, run.Level.BuyHelpersZone.Transform.Position) < 3f, $"{h.Name} is at {h.Transform.Position}"));
        Assert.Equal(1000 - HelperPlay.HiringPrice(first), run.Player.Money);
        Assert.False(run.Level.BuyHelpersZone.SceneObject.ActiveSelf);

        // It serves its nights out, then leaves and the zone is offered again.
        int owed = run.Player.HelperNightsLeft;
        for (int night = 0; night < owed; night++) GameSignals.Get<NightFinishedSignal>().Dispatch();
        run.RunUntil(() => run.Level.BuyHelpersZone.SceneObject.ActiveSelf, 30f);
        Assert.Empty(run.Game.Helpers);
    }

    [Fact]
    public void A_helper_due_after_its_groups_last_night_has_ended_does_not_come_and_the_zone_comes_back_once_the_others_are_out()
    {
        UpType[] sizeFirst = [UpType.COUNT, UpType.COUNT, UpType.COUNT];
        var stored = HelperPlay.Hotel(2, HelperLevels.After(3, sizeFirst), (1, 1));
        stored.Money = 1000;
        var run = new HotelHarness(stored: stored, tune: c => c.HelperUpSequence = sizeFirst);
        int spawned = 0;
        GameSignals.Get<HelperSpawnedSignal>().AddListener(() => spawned++, -1);

        HelperPlay.Hire(run);
        GameSignals.Get<NightFinishedSignal>().Dispatch();
        run.RunUntil(() => run.Level.BuyHelpersZone.SceneObject.ActiveSelf, 30f);

        Assert.True(spawned < run.Game.HelperCount, $"{spawned} of {run.Game.HelperCount} came");
        Assert.Empty(run.Game.Helpers);
        run.StepSeconds(5f);
        Assert.Empty(run.Game.Helpers);
    }
}
