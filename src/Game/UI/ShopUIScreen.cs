using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// The shop panel: a card for each purchase and a close button. The on-screen shop button
/// opens it and is hidden while it is open.
/// </summary>
public sealed class ShopUIScreen : UIScreen
{
    public UpButton SellGhostButton = null!;
    public UpButton UpPlayerDamage = null!;
    public UpButton UpHelpers = null!;
    public UpButton OpenRoom = null!;
    internal UIButton closeButton = null!;
    internal UIButton openButton = null!;

    private UpType? helperUpShown;

    public override void Subscribe()
    {
        openButton.Clicked += Open;
        closeButton.Clicked += Close;
    }

    // Refreshed after every payment; the caption is made again only for another upgrade.
    public void UpdateHelperUpPics(UpType helpersUpType)
    {
        if (helperUpShown == helpersUpType) return;
        helperUpShown = helpersUpType;
        UpHelpers.SetText("Upgrade helper's " + helpersUpType);
    }
}
