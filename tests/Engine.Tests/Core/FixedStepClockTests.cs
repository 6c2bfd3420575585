/*
 * Checks that FixedStepClock turns slices of real time into whole fixed steps, carries the
 * remainder over to the next call and limits the steps after a stall.
 */
namespace MoonlightLodge.Engine.Tests;

public class FixedStepClockTests
{
    [Theory]
    [InlineData("ten a second", 0.1, 60)]
    [InlineData("ten a second, a little early each time", 0.0996, 59)]
    [InlineData("sixty a second", 1.0 / 60.0, 60)]
    [InlineData("more often than the step", 0.004, 60)]
    [InlineData("seven a second", 1.0 / 7.0, 60)]
    public void Real_time_in_any_slices_comes_out_as_the_whole_fixed_steps_it_holds(string how, double slice, int expectedInASecond)
    {
        var clock = new FixedStepClock(1f / 60f);
        int steps = 0;
        // As many slices as come closest to one second: 0.0996 gives 10 calls, 0.996 seconds in
        // all, which hold 59 whole steps of a sixtieth.
        int calls = (int)Math.Round(1.0 / slice);
        for (int i = 0; i < calls; i++) steps += clock.Advance(slice);
        Assert.True(expectedInASecond == steps, $"{how}: {steps}");
    }

    [Fact]
    public void A_long_stall_is_made_up_for_only_up_to_the_catch_up_limit_and_then_forgotten()
    {
        var clock = new FixedStepClock(1f / 60f);
        Assert.Equal(FixedStepClock.MaxCatchUp, clock.Advance(5.0));
        // Nothing of the five seconds is left over: 0.01 is short of a step, and only the second
        // 0.01 makes one up.
        Assert.Equal(0, clock.Advance(0.01));
        Assert.Equal(1, clock.Advance(0.01));
    }
}
