using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems;

/// <summary>
/// What every shop does around its own goods: a zone fired without the price says what is missing;
/// a purchase is told (its happening), paid (to the account), the rooms' zones hear of a room bought
/// or raised, and the pad rumbles, in that order.
/// </summary>
internal sealed class Purchase
{
    private readonly HappenedSignal happened = GameSignals.Get<HappenedSignal>();
    private readonly ResourcesChangedSignal resourcesChanged = GameSignals.Get<ResourcesChangedSignal>();
    private readonly RoomProgressionSignal roomProgression = GameSignals.Get<RoomProgressionSignal>();
    private readonly VibrateSignal vibrate = GameSignals.Get<VibrateSignal>();

    /// <summary>Whether <paramref name="held"/> covers the price; if not, the zone shows how much is missing.</summary>
    public static bool Affords(ZoneView zone, int held, int price, string unit)
    {
        if (held >= price) return true;
        zone.Refuse(price - held, unit);
        return false;
    }

    public void Pay(Happening bought, bool roomChanged = false)
    {
        happened.Dispatch(bought);
        int price = bought.Price ?? 0;
        resourcesChanged.Dispatch(bought.PaidInGhosts ? 0 : -price, bought.PaidInGhosts ? -price : 0);
        if (roomChanged) roomProgression.Dispatch();
        vibrate.Dispatch();
    }
}
