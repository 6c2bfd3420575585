using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Systems.Hotel;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Helpers;

/// <summary>
/// Keeps the shop panel's cards on what is offered now. Only the player's damage is bought on
/// the panel; selling, room purchases and helper upgrades are shown with their prices but are
/// bought at their zones, so the panel never skips a zone's rules.
/// </summary>
public sealed class ShopUISystem : GameSystemWithScreen<ShopUIScreen>
{
    private const int GhostsPerSale = 1;

    public override void OnInit()
    {
        game.Shown.Money.Bind(UpdateUI);
        game.Shown.Ghosts.Bind(UpdateUI);
        game.Shown.RoomsOpened.Bind(UpdateUI);
    }

    // What the cards offer changes only with a payment or with a room bought (the first is free),
    // and every upgrade is paid for once its level is raised, so the cards never show a stale offer.
    private void UpdateUI(int changed)
    {
        if (HelperShop.NextPlayerDamage(config, player) is { } damage) screen.UpPlayerDamage.UpdateUI(player.Ghosts, damage.Price, damage.Value);
        else screen.UpPlayerDamage.SetMax();

        if (HelperShop.NextHelperUpgrade(config, player) is { } upgrade)
        {
            screen.UpdateHelperUpPics(upgrade.Type);
            screen.UpHelpers.UpdateUI(player.Ghosts, upgrade.Price, upgrade.Value);
        }
        else
        {
            screen.UpHelpers.SetMax();
        }

        screen.SellGhostButton.UpdateUI(player.Ghosts, GhostsPerSale, config.GhostCost);

        if (AnyRoomClosed())
        {
            screen.OpenRoom.UpdateUI(player.Money, RoomShop.PurchasePrice(config, player), HotelLine.Current(config, player).RoomIncomeProgression[0]);
        }
        else
        {
            screen.OpenRoom.SetMax();
        }
    }

    private bool AnyRoomClosed()
    {
        foreach (var room in game.Rooms.Values)
        {
            if (room.State == RoomState.NOT_OPEN) return true;
        }
        return false;
    }
}
