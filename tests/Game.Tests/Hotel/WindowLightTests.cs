/*
 * Follows the windows' glow through one night: dark before the hotel opens, lit two seconds into
 * the night, and dark again once play is back in the day state.
 */
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class WindowLightTests
{
    // Every room's window is unlit by day, lit once the night has faded in, and unlit again after it.
    [Fact]
    public void The_windows_light_up_with_the_night_and_go_dark_with_the_day()
    {
        // With both spawn chances at 0, no ghosts need hunting before the night can end.
        var run = new HotelHarness(stored: NightPlay.Bought(1), tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance) = (0, 0));
        var windows = run.Root.Scene.FindAll<WindowGlow>();
        // Guards the checks below, since Assert.All passes on an empty list.
        Assert.Equal(run.Level.RoomViews.Length, windows.Count);
        Assert.All(windows, w => Assert.Equal(0, w.pane.Color.A));

        NightSteps.OpenTheHotel(run);
        run.StepSeconds(2f);

        Assert.All(windows, w => Assert.Equal(HotelPalette.WindowGlow, w.pane.Color));

        run.StepSeconds(run.Config.NightTime + 2f);

        Assert.Equal(GameStateID.Game, run.Root.GetCurrentGamestateID());
        Assert.All(windows, w => Assert.Equal(0, w.pane.Color.A));
    }
}
