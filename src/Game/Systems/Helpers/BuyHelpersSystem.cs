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
/// comes in one helper a second, and the zone stays hidden until every helper has left.
/// </summary>
public sealed class BuyHelpersSystem : GameSystem
{
    private static readonly WaitSeconds OneSecond = new(1f);

    private HelperSpawnedSignal helperSpawned = null!;
    private ResourcesChangedSignal resourcesChanged = null!;
    private VibrateSignal vibrate = null!;
    private HappenedSignal happened = null!;

    public override void OnInit()
    {
        helperSpawned = GameSignals.Get<HelperSpawnedSignal>();
        resourcesChanged = GameSignals.Get<ResourcesChangedSignal>();
        vibrate = GameSignals.Get<VibrateSignal>();
        happened = GameSignals.Get<HappenedSignal>();
        GameSignals.Get<ZoneActivatedSignal>().AddListener(Activate, ListenerOrder.ZoneActivated.HireHelpers);
        GameSignals.Get<HelpersLeftSignal>().AddListener(SetActiveZone, ListenerOrder.HelpersLeft.HireZone);
        game.Level!.BuyHelpersZone.SetValue(HelperShop.HiringPrice(config, game));
    }

    // The first helper is already in the hotel when the purchase is paid for.
    private void Activate(ZoneType zoneType)
    {
        if (zoneType != ZoneType.BUY_HELPERS) return;
        int price = HelperShop.HiringPrice(config, game);
        if (player.Money < price) return;

        game.TriggeredZone!.SceneObject.SetActive(false);
        StartRoutine(WaitSpawn());
        player.HelperNightsLeft = game.HelperTime;
        LogBuyHelper(price);
        resourcesChanged.Dispatch(-price, 0);
        vibrate.Dispatch();
    }

    private void SetActiveZone() => game.Level!.BuyHelpersZone.SceneObject.SetActive(true);

    // The group's size is read again before every helper, so a size upgrade reaches a group still coming in.
    private IEnumerator WaitSpawn()
    {
        for (int i = 0; i < game.HelperCount; i++)
        {
            var helper = Scene.Instantiate(config.HelperPrefab!, game.Level!.HelpersSpawnPoint.Position, Quaternion.Identity);
            helper.Name = "helper " + i.ToString(CultureInfo.InvariantCulture);
            game.Helpers.Add(helper.GetComponent<HelperView>()!);
            helperSpawned.Dispatch();
            yield return OneSecond;
        }
    }

    private void LogBuyHelper(int price)
    {
        var progress = player.AnalyticsProgress!;
        progress.HelpersBoughtCount++;
        Scene.Services.Analytics.CustomEvent(string.Format(CultureInfo.InvariantCulture, "buy_helper{0}", progress.HelpersBoughtCount));
        happened.Dispatch(Happening.HelpersHired(progress.HelpersBoughtCount, price));
    }
}
