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
    private Purchase purchase = null!;

    public override void OnInit()
    {
        purchase = new Purchase();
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
        if (!Purchase.Affords(game.TriggeredZone!, player.Ghosts, next.Price, ShortOf.Ghosts)) return;

        switch (next.Type)
        {
            case UpType.COUNT: game.HelperCount = next.Value; break;
            case UpType.TIME: game.HelperTime = next.Value; break;
            case UpType.DAMAGE: game.HelperDamage = next.Value; break;
        }
        player.HelpersUpsLevels![next.Type] = next.Level;
        // The zones show the next upgrade before the payment is told; nothing that hears it reads them.
        UpdateHelpersUI();
        game.TriggeredZone!.Celebrate();
        purchase.Pay(Happening.HelpersUpgraded(next.Type, index + 1, next.Level, next.Price));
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
        purchase.Pay(Happening.PlayerDamageUpgraded(next.Level, next.Price));
    }
}
