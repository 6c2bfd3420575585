/*
 * Checks the helper upgrades sold for ghosts: what the zone and the shop screen show, what a
 * purchase changes, and when the offer disappears. WithSequence builds a hotel with a chosen
 * upgrade order, ghost balance and number of upgrades already bought. The tests then fire the
 * upgrade zone through HelperPlay and compare player data, game values, captions and recorded
 * signals with the config tables. Those tables are indexed by upgrade type and then level, with
 * level 0 as the starting value.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class HelperUpgradeTests
{
    /// <summary>
    /// The same sequence goes into the stored levels and the tuning; if they differed, the levels
    /// would not match a position in the order on sale.
    /// </summary>
    private static HotelHarness WithSequence(UpType[] sequence, int ghosts, int bought = 0)
    {
        var stored = HelperPlay.Hotel(1, HelperLevels.After(bought, sequence));
        stored.Ghosts = ghosts;
        return new HotelHarness(stored: stored, tune: c => c.HelperUpSequence = sequence);
    }

    private static (string Price, string Caption) Shown(ZoneView zone) => (zone.counter!.text.Text, zone.text!.Text);

    private static ShopUIScreen Shop(HotelHarness run) => run.Root.Scene.FindFirst<ShopUIScreen>()!;

    /// <summary>
    /// Returns the list the listener goes on filling, so call it before the purchase and read it
    /// afterwards.
    /// </summary>
    private static List<(int Money, int Ghosts)> RecordResourceChanges()
    {
        var changes = new List<(int, int)>();
        GameSignals.Get<ResourcesChangedSignal>().AddListener((money, ghosts) => changes.Add((money, ghosts)), -1);
        return changes;
    }

    [Fact]
    public void The_zone_offers_the_sequence_in_order_at_each_next_levels_price_and_disappears_after_the_last()
    {
        var run = WithSequence([UpType.DAMAGE, UpType.COUNT, UpType.DAMAGE], ghosts: 500);
        var zone = run.Level.UpHelpersZone;
        var changes = RecordResourceChanges();
        int vibrations = 0;
        GameSignals.Get<VibrateSignal>().AddListener(() => vibrations++, -1);
        var cost = run.Config.HelperUpsCost;
        var value = run.Config.HelperUps;

        // Levels count per type, not per purchase: the second DAMAGE entry is level 2, although
        // COUNT was bought in between. The offer is read before firing, since a purchase moves it
        // on to the next entry.
        foreach (var (type, level) in new[] { (UpType.DAMAGE, 1), (UpType.COUNT, 1), (UpType.DAMAGE, 2) })
        {
            Assert.Equal((cost[type][level].ToString(), $"UP HELPER'S {type}"), Shown(zone));
            Assert.Equal($"Upgrade helper's {type}", Shop(run).UpHelpers.text.Text);
            Assert.Equal(cost[type][level].ToString(), Shop(run).UpHelpers.costCounter.text.Text);
            Assert.Equal(value[type][level].ToString(), Shop(run).UpHelpers.valueCounter.text.Text);
            HelperPlay.Fire(run, zone);
            Assert.Equal(level, run.Player.HelpersUpsLevels![type]);
        }

        Assert.False(zone.SceneObject.ActiveSelf);
        Assert.False(Shop(run).UpHelpers.SceneObject.ActiveSelf);
        // TIME isn't in the sequence, so it stays at its level 0 value.
        Assert.Equal((value[UpType.DAMAGE][2], value[UpType.COUNT][1], value[UpType.TIME][0]),
            (run.Game.HelperDamage, run.Game.HelperCount, run.Game.HelperTime));
        int[] prices = [cost[UpType.DAMAGE][1], cost[UpType.COUNT][1], cost[UpType.DAMAGE][2]];
        Assert.Equal(prices.Select(p => (0, -p)), changes);
        Assert.Equal(500 - prices.Sum(), run.Player.Ghosts);
        Assert.Equal(3, vibrations);
        // The number in the event counts purchases of all types together and begins at 2, so three
        // purchases give 2, 3 and 4.
        Assert.Equal(["upgrade_helper_lvl2", "upgrade_helper_lvl3", "upgrade_helper_lvl4"], run.Analytics.Where(e => e.StartsWith("upgrade_helper")));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Ghosts_exactly_at_the_price_buy_the_upgrade_and_one_less_is_refused(int ghostsOverPrice, bool buys)
    {
        // The price is needed before the balance can be set, so it is read from a separate
        // harness. WithSequence changes only the order of upgrades, not their costs.
        int price = new HotelHarness().Config.HelperUpsCost[UpType.TIME][1];
        var run = WithSequence([UpType.TIME, UpType.DAMAGE], ghosts: price + ghostsOverPrice);
        var zone = run.Level.UpHelpersZone;
        var changes = RecordResourceChanges();

        HelperPlay.Fire(run, zone);

        Assert.Equal(buys ? 1 : 0, run.Player.HelpersUpsLevels![UpType.TIME]);
        Assert.Equal(run.Config.HelperUps[UpType.TIME][buys ? 1 : 0], run.Game.HelperTime);
        // A purchase at the exact price leaves 0. A refusal leaves the balance at price - 1 and
        // sends no resource change.
        Assert.Equal(buys ? 0 : price - 1, run.Player.Ghosts);
        Assert.Equal(buys ? [(0, -price)] : [], changes);
        Assert.Equal(buys ? ["upgrade_helper_lvl2"] : [], run.Analytics.Where(e => e.StartsWith("upgrade_helper")));
        // After a purchase the zone moves on to DAMAGE level 1; after a refusal it still offers
        // TIME at the same price.
        var next = buys ? (UpType.DAMAGE, run.Config.HelperUpsCost[UpType.DAMAGE][1]) : (UpType.TIME, price);
        Assert.Equal((next.Item2.ToString(), $"UP HELPER'S {next.Item1}"), Shown(zone));
    }

    [Fact]
    public void A_group_size_upgrade_changes_the_hiring_price_at_once_and_the_next_group_is_larger()
    {
        var run = WithSequence([UpType.COUNT], ghosts: 500);
        var hiring = run.Level.BuyHelpersZone;
        // Read before the upgrade, because HiringPrice follows the current group size.
        int oldPrice = HelperPlay.HiringPrice(run);
        Assert.Equal(oldPrice.ToString(), hiring.counter!.text.Text);

        HelperPlay.Fire(run, run.Level.UpHelpersZone);

        int count = run.Config.HelperUps[UpType.COUNT][1];
        int newPrice = run.Config.BuyHelpersCostProgression[count - 1];
        // Without a real difference in price, the counter check below would pass even if the text
        // were never refreshed.
        Assert.NotEqual(oldPrice, newPrice);
        Assert.Equal(newPrice.ToString(), hiring.counter!.text.Text);
        // Exactly the new price, so the final balance of 0 shows that the larger group's price was
        // charged.
        run.Player.Money = newPrice;
        HelperPlay.Hire(run);
        // Helpers come one after another, so the wait allows a second for each.
        run.StepSeconds(count);
        Assert.Equal(count, run.Game.Helpers.Count);
        Assert.Equal(0, run.Player.Money);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    public void A_stored_game_offers_its_next_upgrade_or_starts_with_the_zone_hidden_when_none_is_left(int bought, bool offered)
    {
        var run = WithSequence([UpType.DAMAGE, UpType.TIME], ghosts: 500, bought);

        // With two upgrades in the sequence, two bought leaves nothing to offer, while one bought
        // still leaves TIME.
        Assert.Equal(offered, run.Level.UpHelpersZone.SceneObject.ActiveSelf);
        Assert.Equal(offered, Shop(run).UpHelpers.SceneObject.ActiveSelf);
        Assert.Empty(run.Log.ErrorLines);
    }
}
