/*
 * Makes the memory store refuse its writes with a given reason and checks the banner that tells
 * the player. The reason is set and cleared through FailWrites, and the harness is stepped so that
 * the game tries to write and the banner follows.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class SaveNoticeTests
{
    [Fact]
    public void A_save_that_fails_is_shown_on_screen_with_its_reason_until_a_write_works_again()
    {
        var settings = new MemorySettingsStore();
        var run = new HotelHarness(settings: settings);
        var notice = run.Root.Scene.FindFirst<SaveNoticeView>()!;
        Assert.False(notice.IsShown);

        settings.FailWrites = "No space left on device";
        run.Step(2);

        Assert.True(notice.IsShown);
        Assert.Equal("Progress could not be saved: No space left on device", notice.Message);

        settings.FailWrites = null;
        run.Step(2);
        Assert.False(notice.IsShown);
    }

    [Fact]
    public void A_banner_already_on_show_costs_nothing_in_the_frames_the_write_keeps_failing()
    {
        var settings = new MemorySettingsStore();
        var run = new HotelHarness(settings: settings);
        settings.FailWrites = "No space left on device";
        // The first 60 frames let the banner appear and its message be built, so that the 120
        // measured frames cover only the steady state, in which nothing may be allocated.
        run.Step(60);

        long before = ThreadAllocations.Mark();
        run.Step(120);

        Assert.Equal(0, ThreadAllocations.Since(before));
        Assert.Equal("Progress could not be saved: No space left on device", run.Root.Scene.FindFirst<SaveNoticeView>()!.Message);
    }
}
