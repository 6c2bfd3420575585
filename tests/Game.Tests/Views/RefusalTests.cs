/*
 * Plays purchases that cannot be paid for in a running hotel, and checks both the message shown
 * and that the balance is left alone. Each test starts from stored progress with exact money and
 * ghost counts, triggers one purchase, reads the message, then lets two seconds pass and checks
 * that it has gone. A zone fires from the player standing in it, a shop card from a click.
 */
using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

public class RefusalTests
{
    public enum Offer { SecondRoom, Helpers, HelperUpgrade }

    private static HotelHarness Hotel(int money, int ghosts)
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0));
        stored.Rooms![1].ZoneActive = true;
        (stored.Money, stored.Ghosts) = (money, ghosts);
        return new HotelHarness(stored: stored);
    }

    /// <summary>
    /// The 99 coin row expects the singular "coin", so it holds only while the second room costs
    /// 100: 100 - 99 = 1.
    /// </summary>
    [Theory]
    [InlineData(Offer.SecondRoom, 58, 0, "{0} more coins needed")]
    [InlineData(Offer.SecondRoom, 99, 0, "{0} more coin needed")]
    [InlineData(Offer.Helpers, 58, 0, "{0} more coins needed")]
    [InlineData(Offer.HelperUpgrade, 0, 5, "{0} more ghosts needed")]
    public void A_zone_fired_without_the_price_says_how_much_is_missing_and_changes_nothing(Offer offer, int money, int ghosts, string line)
    {
        var run = Hotel(money, ghosts);
        var zone = offer switch
        {
            Offer.SecondRoom => run.Room(1).zoneView,
            Offer.Helpers => run.Level.BuyHelpersZone,
            _ => run.Level.UpHelpersZone,
        };
        Assert.Equal("", zone.RefusalLine);

        run.PutPlayerInZone(zone);
        run.RunUntil(() => zone.RefusalLine.Length > 0, run.Config.ZoneActivationTime + 0.5f);

        // Missing: the price the zone shows less what the counters show.
        Assert.Equal(string.Format(line, zone.counter!.Value - (offer == Offer.HelperUpgrade ? ghosts : money)), zone.RefusalLine);
        Assert.Equal((money, ghosts), (run.Player.Money, run.Player.Ghosts));
        // The player leaves the zone first, so the two seconds are not spent standing on the
        // offer.
        run.PutPlayerAt(new Vector3(0f, 0f, HotelLayout.LobbyDepth - 1f));
        run.StepSeconds(2f);
        Assert.Equal("", zone.RefusalLine);
    }

    [Fact]
    public void A_shop_card_pressed_without_the_ghosts_says_how_many_are_missing_then_how_to_buy_again()
    {
        var run = Hotel(money: 0, ghosts: 4);
        var shop = run.Root.Scene.FindFirst<ShopUIScreen>()!;
        var card = shop.UpPlayerDamage;
        shop.openButton.Click();
        run.Step();
        // Read before the press, because the refusal takes the place of this same hint.
        string howToBuy = card.Hint;

        card.Button!.Click();
        run.Step();

        Assert.Equal($"{card.Cost.Value - 4} more ghosts needed", card.Hint);
        Assert.Equal(4, run.Player.Ghosts);
        run.StepSeconds(2f);
        Assert.Equal(howToBuy, card.Hint);
    }
}
