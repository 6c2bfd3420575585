using System.Collections;
using System.Globalization;
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Helpers;

/// <summary>
/// The hiring zone sells a whole group of helpers for the nights a purchase lasts; the group
/// comes in one helper a second, and the zone stays hidden until every helper has left. A group
/// still owed nights when the game was closed comes back at the zone at the next start.
/// </summary>
public sealed class BuyHelpersSystem : GameSystem
{
    private static readonly WaitSeconds OneSecond = new(1f);

    private HelperSpawnedSignal helperSpawned = null!;
    private Purchase purchase = null!;

    public override void OnInit()
    {
        helperSpawned = GameSignals.Get<HelperSpawnedSignal>();
        purchase = new Purchase();
        GameSignals.Get<ZoneActivatedSignal>().AddListener(Activate, ListenerOrder.ZoneActivated.HireHelpers);
        GameSignals.Get<HelpersLeftSignal>().AddListener(SetActiveZone, ListenerOrder.HelpersLeft.HireZone);
        game.Level!.BuyHelpersZone.SetValue(HelperShop.HiringPrice(config, game));
        if (player.HelperNightsLeft > 0) BringBackGroup();
    }

    // The group was paid for; only the helpers are new. A record from before groups were stored
    // has no size, and gets a group of today's size.
    private void BringBackGroup()
    {
        var zone = game.Level!.BuyHelpersZone;
        zone.SceneObject.SetActive(false);
        int size = player.HelperGroupSize > 0 ? Math.Min(player.HelperGroupSize, HelperShop.LargestGroup(config)) : game.HelperCount;
        StartRoutine(BringBack(size, zone.Transform.Position));
    }

    // The first helper is already in the hotel when the purchase is paid for.
    private void Activate(ZoneType zoneType)
    {
        if (zoneType != ZoneType.BUY_HELPERS) return;
        int price = HelperShop.HiringPrice(config, game);
        if (!Purchase.Affords(game.TriggeredZone!, player.Money, price, ShortOf.Coins)) return;

        game.TriggeredZone!.SceneObject.SetActive(false);
        player.HelperNightsLeft = game.HelperTime;
        StartRoutine(WaitSpawn());
        var progress = player.AnalyticsProgress!;
        progress.HelpersBoughtCount++;
        purchase.Pay(Happening.HelpersHired(progress.HelpersBoughtCount, price));
    }

    private void SetActiveZone() => game.Level!.BuyHelpersZone.SceneObject.SetActive(true);

    // The group's size is read again before every helper, so a size upgrade reaches a group still
    // coming in. A helper due after the group's last night has ended does not come: it would serve
    // a night nobody paid for, and keep the zone hidden all that while.
    private IEnumerator WaitSpawn()
    {
        for (int i = 0; i < game.HelperCount && (i == 0 || player.HelperNightsLeft > 0); i++)
        {
            player.HelperGroupSize = game.HelperCount;
            Spawn(i, game.Level!.HelpersSpawnPoint.Position);
            yield return OneSecond;
        }
    }

    // From the next frame on, once every system has subscribed to the helpers' arrival.
    private IEnumerator BringBack(int size, Vector3 at)
    {
        for (int i = 0; i < size; i++)
        {
            yield return i == 0 ? null : OneSecond;
            if (player.HelperNightsLeft <= 0) yield break;
            Spawn(i, at);
        }
    }

    private void Spawn(int index, Vector3 at)
    {
        var helper = Scene.Instantiate(config.HelperPrefab!, at, Quaternion.Identity);
        helper.Name = "helper " + index.ToString(CultureInfo.InvariantCulture);
        game.Helpers.Add(helper.GetComponent<HelperView>()!);
        helperSpawned.Dispatch();
    }
}
