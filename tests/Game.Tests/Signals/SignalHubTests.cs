/*
 * Checks that SignalHub hands out one shared instance per signal type and that clearing it removes
 * handlers without replacing the signals. Each test uses a hub of its own, so nothing leaks in
 * from the game's shared signals.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Tests;

public class SignalHubTests
{
    [Fact]
    public void Each_signal_type_has_one_instance()
    {
        var hub = new SignalHub();

        Assert.Same(hub.Get<ZoneActivatedSignal>(), hub.Get<ZoneActivatedSignal>());
        Assert.NotSame((SignalBase)hub.Get<NightStartedSignal>(), hub.Get<NightFinishedSignal>());
    }

    [Fact]
    public void Removing_all_listeners_keeps_the_signals_and_drops_every_handler()
    {
        var hub = new SignalHub();
        var zone = hub.Get<ZoneActivatedSignal>();
        var calls = 0;
        zone.AddListener(_ => calls++, 0);
        hub.Get<ResourcesChangedSignal>().AddListener((_, _) => calls++, 10);

        hub.RemoveAllListeners();
        zone.Dispatch(ZoneType.OPEN_HOTEL);
        hub.Get<ResourcesChangedSignal>().Dispatch(1, 1);

        // The same instance must survive the clearing, so a reference taken earlier still reaches
        // listeners added later.
        Assert.Same(zone, hub.Get<ZoneActivatedSignal>());
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Removing_all_listeners_during_a_dispatch_ends_it()
    {
        var hub = new SignalHub();
        var signal = hub.Get<VibrateSignal>();
        var calls = 0;
        signal.AddListener(() => calls++, 1);
        // Order 0 runs before the counter at order 1, so the list is emptied while the dispatch
        // stands on its first entry. The counter must not be reached.
        signal.AddListener(hub.RemoveAllListeners, 0);

        signal.Dispatch();

        Assert.Equal(0, calls);
    }
}
