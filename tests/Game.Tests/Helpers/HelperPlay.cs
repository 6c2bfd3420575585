using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

/// <summary>How the helpers' tests play: firing the helpers' zones, the hotels they start from, what they record.</summary>
internal static class HelperPlay
{
    /// <summary>A hotel whose first <paramref name="bought"/> rooms are open, with the helpers' upgrade levels given.</summary>
    public static PlayerData Hotel(int bought, Dictionary<UpType, int> levels, params (int Room, int Ghosts)[] haunted)
    {
        var stored = NightPlay.Bought(bought, haunted);
        stored.HelpersUpsLevels = levels;
        return stored;
    }

    /// <summary>Walks into the zone from the lobby, stays until it has fired once, and steps back out.</summary>
    public static void Fire(HotelHarness run, ZoneView zone)
    {
        var lobby = new Vector3(0f, 0f, 6f);
        run.PutPlayerAt(lobby);
        run.Step(2);
        bool fired = false;
        Action<ZoneType> record = type => fired |= type == zone.ZoneType;
        var signal = GameSignals.Get<ZoneActivatedSignal>();
        signal.AddListener(record, -1);
        run.PutPlayerInZone(zone);
        run.RunUntil(() => fired, run.Config.ZoneActivationTime + 0.5f);
        signal.RemoveListener(record);
        run.PutPlayerAt(lobby);
        run.Step(2);
    }

    public static void Hire(HotelHarness run) => Fire(run, run.Level.BuyHelpersZone);

    public static int HiringPrice(HotelHarness run) => run.Config.BuyHelpersCostProgression[run.Game.HelperCount - 1];

    public static List<HelperView> Helpers(HotelHarness run) => run.Game.Helpers.Cast<HelperView>().ToList();

    public static DamagerView Damager(PersonView helper) => helper.GetComponent<DamagerView>()!;
}
