/*
 * Checks that a vibrate signal becomes a haptic pulse only while the player's haptics setting is
 * on. Pulses are counted by the harness's haptics service, and a listener placed further back
 * shows whether the signal was consumed on the way.
 */
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

public class VibrationTests
{
    [Theory]
    [InlineData(true, 3, 0)]
    [InlineData(false, 0, 3)]
    public void Each_vibrate_signal_gives_one_pulse_and_ends_there_while_haptics_are_on_and_passes_by_untouched_while_off(
        bool vibroOn, int pulses, int heardAfter)
    {
        var stored = StoredProgress.Hotel();
        stored.VibroOn = vibroOn;
        var run = new HotelHarness(stored: stored);
        int heard = 0;
        // Order 5 puts this listener behind the one that gives the pulse. With haptics on, that
        // one consumes the signal and nothing is heard here; with haptics off, all three
        // dispatches get through.
        GameSignals.Get<VibrateSignal>().AddListener(() => heard++, 5);

        for (int i = 0; i < 3; i++) GameSignals.Get<VibrateSignal>().Dispatch();

        Assert.Equal((pulses, heardAfter), (run.Services.Haptics.PulseCount, heard));
    }

    [Fact]
    public void A_new_game_starts_with_haptics_off_so_its_first_purchase_gives_no_pulse()
    {
        var run = new HotelHarness();
        Assert.Equal(GameIcons.HapticOff, run.Root.Scene.FindFirst<SettingsUIScreen>()!.hapticImage.Sprite);

        run.PutPlayerInZone(run.Room(0).zoneView);
        run.StepSeconds(run.Config.ZoneActivationTime + 0.1f);

        // Proves that the purchase went through, so the missing pulse is due to the setting.
        Assert.Equal(1, run.Player.BoughtCount);
        Assert.Equal(0, run.Services.Haptics.PulseCount);
    }
}
