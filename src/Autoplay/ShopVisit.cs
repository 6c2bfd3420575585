using MoonlightLodge.Engine;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Autoplay;

/// <summary>
/// Buying the player's damage in the shop, with clicks: the shop button opens the panel, the
/// damage card is clicked for as long as it is not greyed out, and the close button shuts the
/// panel again. The price read on the card is remembered, so the shop is looked into again only
/// once there are ghosts enough; a card taken away means every level is bought.
/// </summary>
internal sealed class ShopVisit
{
    private const string OpenLabel = "Shop";

    private readonly List<UIButton> buttons = new();
    private readonly List<UIText> labels = new();
    private bool opened;
    private int? damagePrice;
    private bool damageDone;
    private int lookedWithStock = -1;

    /// <summary>Ghosts are still wanted for the player's damage.</summary>
    public bool DamageWanted(Sight sight) => !damageDone && sight.Shop is not null;

    /// <summary>True while the visit goes on: the character then stands still.</summary>
    public bool Go(Scene scene, Sight sight, Clicker clicker)
    {
        var shop = sight.Shop;
        if (shop is null)
        {
            opened = false;
            return false;
        }
        if (!opened)
        {
            if (!WantsToLook(sight) || OpenButton(scene, shop) is not { } open) return false;
            lookedWithStock = sight.GhostsInStock;
            opened = clicker.Click(scene, open);
            return opened;
        }
        opened = false;
        if (Panel(shop) is not { ActiveInHierarchy: true }) return false;
        var card = shop.UpPlayerDamage;
        if (!card.SceneObject.ActiveInHierarchy) damageDone = true;
        else damagePrice = Number(card.Cost);
        if (!damageDone && card.Button is { Interactable: true } buy && clicker.Click(scene, buy))
        {
            // Perhaps the next level is within reach too: look again next frame.
            opened = true;
            return true;
        }
        if (CloseButton(shop) is { } close) clicker.Click(scene, close);
        return true;
    }

    private bool WantsToLook(Sight sight) =>
        !damageDone && sight.GhostsInStock > 0 && sight.GhostsInStock != lookedWithStock
        && (damagePrice is not { } price || sight.GhostsInStock >= price);

    // The button a player reads "Shop" on, outside the panel.
    private UIButton? OpenButton(Scene scene, ShopUIScreen shop)
    {
        scene.FindAll(buttons);
        foreach (var button in buttons)
        {
            if (Panel(shop) is { } panel && IsBelow(button.Transform, panel.Transform)) continue;
            button.SceneObject.GetComponentsInChildren(labels);
            foreach (var label in labels)
                if (string.Equals(label.Text, OpenLabel, StringComparison.OrdinalIgnoreCase)) return button;
        }
        return null;
    }

    // The cards lie on the panel.
    private static SceneObject? Panel(ShopUIScreen shop) => shop.UpPlayerDamage.Transform.Parent?.SceneObject;

    private static bool IsBelow(Transform item, Transform root)
    {
        for (var t = item; t is not null; t = t.Parent)
            if (t == root) return true;
        return false;
    }

    // The panel's one button that is not a card's.
    private UIButton? CloseButton(ShopUIScreen shop)
    {
        if (Panel(shop) is not { } panel) return null;
        panel.GetComponentsInChildren(buttons);
        foreach (var button in buttons)
        {
            if (button != shop.UpPlayerDamage.Button && button != shop.UpHelpers.Button
                && button != shop.SellGhostButton.Button && button != shop.OpenRoom.Button) return button;
        }
        return null;
    }

    // The price the card settles on, as the zones' (a short form such as "12.4K" is only a rounding of it).
    private static int Number(CounterUIView counter) => counter.Value;
}
