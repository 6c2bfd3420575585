/*
 * Checks selling captured ghosts in the shop zone: a firing releases a ghost at once, and the
 * money and ghost count change a moment later. A test builds a hotel with a chosen number of
 * ghosts, puts the player in the zone and steps the game, listening to the signals to see when
 * things happen. The signals are reached through a static class, not the harness, so a test adds
 * its listeners only after its harness is built.
 */
using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class SellGhostTests
{
    /// <summary>
    /// Overrides the 3 ghosts of the stored record but keeps its 420 money, the base the money
    /// assertions count from.
    /// </summary>
    private static HotelHarness WithGhosts(int ghosts)
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0));
        stored.Ghosts = ghosts;
        return new HotelHarness(stored: stored);
    }

    private static List<(int Money, int Ghosts)> RecordResourceChanges()
    {
        var changes = new List<(int, int)>();
        GameSignals.Get<ResourcesChangedSignal>().AddListener((money, ghosts) => changes.Add((money, ghosts)), 0);
        return changes;
    }

    /// <summary>
    /// Only the signal ends this loop, so the player must already stand in a zone that will fire. A
    /// firing of another zone would end it too.
    /// </summary>
    private static void StepUntilFired(HotelHarness run)
    {
        bool fired = false;
        GameSignals.Get<ZoneActivatedSignal>().AddListener(_ => fired = true, 0);
        while (!fired) run.Step();
    }

    private static bool FloatingPriceShown(HotelHarness run) =>
        run.Root.Scene.FindAll<CounterView>().Any(c => c.text.Text == "+" + run.Config.GhostCost);

    [Fact]
    public void A_sale_releases_a_ghost_at_once_and_pays_for_it_a_moment_later_even_if_the_player_walks_away()
    {
        var run = WithGhosts(3);
        var screen = run.Root.Scene.FindFirst<ResourcesUIScreen>()!;
        var releaser = run.PlayerView.GhostReleaser;
        var shownWithThePayment = new List<(string, string)>();
        // Reads the counters inside the signal, at the order number next to Account's, to prove
        // that both already show the new totals at that point.
        GameSignals.Get<ResourcesChangedSignal>().AddListener(
            (_, _) => shownWithThePayment.Add((screen.moneyCounterUI.Value.ToString(), screen.ghostCounterUI.Value.ToString())),
            ListenerOrder.ResourcesChanged.Account + 1);
        run.PutPlayerInZone(run.Level.ShopZone);

        StepUntilFired(run);
        // Leaving straight after the firing shows that the payment needs no presence, and prevents
        // a second sale.
        run.PutPlayerAt(new Vector3(0f, 0f, 6f));

        Assert.Equal(GhostReleaser.ReleaseState, releaser.animator.CurrentState);
        Assert.Contains(releaser.ghostModels.SkipLast(1), g => g.ActiveSelf);
        run.StepSeconds(0.3f);
        // At 0.3 seconds the price already floats but nothing is booked; by 0.45 seconds the
        // totals have changed.
        Assert.Equal((420, 3), (run.Player.Money, run.Player.Ghosts));
        Assert.True(FloatingPriceShown(run));

        run.StepSeconds(0.15f);

        Assert.Equal((420 + run.Config.GhostCost, 2), (run.Player.Money, run.Player.Ghosts));
        Assert.Equal([((420 + run.Config.GhostCost).ToString(), "2")], shownWithThePayment);
        run.StepSeconds(1f);
        Assert.False(FloatingPriceShown(run));
        Assert.Equal(2, run.Player.Ghosts);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void Standing_in_the_sell_zone_sells_one_ghost_per_firing_until_none_is_left(int ghosts, int sales)
    {
        var run = WithGhosts(ghosts);
        var changes = RecordResourceChanges();
        var releaser = run.PlayerView.GhostReleaser;
        int releases = 0;
        releaser.animator.StateChanged += state => releases += state == GhostReleaser.ReleaseState ? 1 : 0;

        run.PutPlayerInZone(run.Level.ShopZone);
        run.StepSeconds(5f * run.Config.ZoneActivationTime);

        // The signal carries the change in money, not the total, and 0 for ghosts even though the
        // count falls with a sale.
        Assert.Equal(Enumerable.Repeat((run.Config.GhostCost, 0), sales), changes);
        Assert.Equal(sales, releases);
        Assert.Equal((420 + sales * run.Config.GhostCost, 0), (run.Player.Money, run.Player.Ghosts));
    }
}
