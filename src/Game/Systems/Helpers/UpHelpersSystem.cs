using System.Globalization;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Helpers;

/// <summary>
/// The upgrade zone sells the helpers' upgrades for ghosts, one at a time in the designers'
/// sequence, and shows the next one with its price; the hiring zone's price follows the group
/// size. The shop panel's damage card sells the player's own next damage level.
/// </summary>
public sealed class UpHelpersSystem : GameSystemWithScreen<ShopUIScreen>
{
    private ResourcesChangedSignal resourcesChanged = null!;
    private VibrateSignal vibrate = null!;
    private HappenedSignal happened = null!;

    public override void OnInit()
    {
        resourcesChanged = GameSignals.Get<ResourcesChangedSignal>();
        vibrate = GameSignals.Get<VibrateSignal>();
        happened = GameSignals.Get<HappenedSignal>();
        GameSignals.Get<ZoneActivatedSignal>().AddListener(Activate, ListenerOrder.ZoneActivated.UpgradeHelpers);
        screen.UpPlayerDamage.Button!.Clicked += BuyPlayerDamage;
        screen.UpPlayerDamage.Button!.Refused += RefusePlayerDamage;
        UpdateHelpersUI();
    }

    private void Activate(ZoneType zoneType)
    {
        if (zoneType == ZoneType.UP_HELPERS) UpHelpers();
    }

    private void UpHelpers()
    {
        int index = HelperShop.UpgradeIndex(player);
        if (HelperShop.NextHelperUpgrade(config, player) is not { } next) return;
        if (player.Ghosts < next.Price)
        {
            game.TriggeredZone!.Refuse(next.Price - player.Ghosts, ShortOf.Ghosts);
            return;
        }

        switch (next.Type)
        {
            case UpType.COUNT: game.HelperCount = next.Value; break;
            case UpType.TIME: game.HelperTime = next.Value; break;
            case UpType.DAMAGE: game.HelperDamage = next.Value; break;
        }
        player.HelpersUpsLevels![next.Type] = next.Level;
        LogUpHelper(index + 1);
        happened.Dispatch(Happening.HelpersUpgraded(next.Type, next.Level, next.Price));
        UpdateHelpersUI();
        game.TriggeredZone!.Celebrate();
        resourcesChanged.Dispatch(0, -next.Price);
        vibrate.Dispatch();
    }

    private void UpdateHelpersUI()
    {
        var level = game.Level!;
        if (HelperShop.NextHelperUpgrade(config, player) is { } next)
        {
            level.UpHelpersZone.SetValue(next.Price);
            level.UpHelpersZone.SetText("UP HELPER'S " + next.Type);
        }
        else
        {
            level.UpHelpersZone.SceneObject.SetActive(false);
        }
        level.BuyHelpersZone.SetValue(HelperShop.HiringPrice(config, game));
    }

    // The first upgrade reports 2.
    private void LogUpHelper(int upgradesBought) =>
        Scene.Services.Analytics.CustomEvent(string.Format(CultureInfo.InvariantCulture, "upgrade_helper_lvl{0}", upgradesBought + 1));

    // The card is clickable only when this holds too; a click is checked again all the same.
    private void BuyPlayerDamage()
    {
        if (HelperShop.NextPlayerDamage(config, player) is { } next && player.Ghosts >= next.Price) UpPlayerDamage(next);
    }

    private void RefusePlayerDamage()
    {
        if (HelperShop.NextPlayerDamage(config, player) is { } next && player.Ghosts < next.Price)
            screen.UpPlayerDamage.Refuse(next.Price - player.Ghosts, ShortOf.Ghosts);
    }

    // A running attack keeps the damage it started with; the next one drains faster.
    private void UpPlayerDamage(HelperUpgrade next)
    {
        game.PlayerDamage = next.Value;
        player.PlayerUpsLevels![UpType.DAMAGE] = next.Level;
        happened.Dispatch(Happening.PlayerDamageUpgraded(next.Level, next.Price));
        resourcesChanged.Dispatch(0, -next.Price);
        vibrate.Dispatch();
    }
}
