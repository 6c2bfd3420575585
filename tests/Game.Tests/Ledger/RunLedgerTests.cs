/*
 * Checks that the ledger books purchases, nights and hotel openings with the right figures. A test
 * points the ledger at the running scene with Watch before anything happens, plays through zones
 * and nights, then reads the timeline and the totals. Where play moves on to another hotel the
 * scene is replaced, so Watch has to be called again as the game runs.
 */
using MoonlightLodge.Game.Systems.Hotel;
using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Ledger;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class RunLedgerTests
{
    /// <summary>
    /// Stands in the zone just long enough for one firing, then steps out to the lobby for a frame.
    /// Without that frame outside, a second visit to the same zone would not start afresh.
    /// </summary>
    private static void Fire(HotelHarness run, ZoneView zone)
    {
        run.PutPlayerInZone(zone);
        run.StepSeconds(run.Config.ZoneActivationTime + 0.1f);
        run.PutPlayerAt(new Vector3(0f, 0f, HotelLayout.LobbyDepth - 1f));
        run.Step();
    }

    [Fact]
    public void The_books_keep_each_purchase_with_the_price_it_charged_and_not_one_it_refused()
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0), (RoomState.NOT_OPEN, 0));
        // Makes both rooms' zones active from the start, so they can be used at once.
        stored.Rooms![0].ZoneActive = stored.Rooms[1].ZoneActive = true;
        var run = new HotelHarness(stored: stored);
        var ledger = new RunLedger();
        ledger.Watch(run.Loop.Scene);
        int purchase = run.Config.Hotels[0].BuyRoomCostProgression[1], upgrade = run.Config.Hotels[0].UpRoomCostProgression[0];

        Fire(run, run.Room(1).zoneView);
        Fire(run, run.Room(0).zoneView);
        // With no money left the next upgrade must be refused, and so leave no entry.
        run.Player.Money = 0;
        Fire(run, run.Room(0).zoneView);

        var purchases = ledger.Timeline.Where(e => e.What is HappeningKind.RoomUpgraded or HappeningKind.RoomBought)
            .Select(e => (e.What, e.Room, e.Level, e.Price, e.Currency));
        // The books number rooms from 1, so Room(1) appears as 2 and Room(0) as 1. An upgrade from
        // LVL1 is booked as level 2, a purchase with no level.
        Assert.Equal([(HappeningKind.RoomBought, 2, null, purchase, Currency.Money), (HappeningKind.RoomUpgraded, 1, 2, upgrade, Currency.Money)], purchases);
        Assert.Equal(upgrade + purchase, ledger.MoneySpent);
    }

    [Fact]
    public void A_night_is_booked_with_its_number_and_takings_as_they_were_before_the_payout()
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0)), tune: c => c.NightTime = 10f);
        var ledger = new RunLedger();
        ledger.Watch(run.Loop.Scene);

        NightSteps.OpenTheHotel(run);
        run.RunUntil(() => ledger.NightsPlayed == 1, 30f);

        var night = ledger.Timeline.Where(e => e.What is HappeningKind.NightStarted or HappeningKind.NightEnded).ToList();
        // Both entries carry 6, the stored night number, so the end is booked under the night just
        // played and not the next one.
        Assert.Equal([(HappeningKind.NightStarted, 6), (HappeningKind.NightEnded, 6)], night.Select(e => (e.What, e.Night!.Value)));
        Assert.True(night[1].Income > 0, "the guest's room earned nothing");
        // The night's income is the only earning here, so the total must equal it once cut to a
        // whole number.
        Assert.Equal((long)night[1].Income!.Value, ledger.MoneyEarned);
    }

    [Fact]
    public void The_next_hotels_opening_is_booked_with_its_price_and_the_books_clock_runs_on_in_the_new_hotel()
    {
        var stored = StoredProgress.Hotel([.. Enumerable.Repeat((RoomState.LVL3, 0), FirstHotel.RoomCount)]);
        // Enough for the next hotel's price and for a first room there.
        stored.Money = 12000;
        var run = new HotelHarness(stored: stored, followsRestarts: true);
        var ledger = new RunLedger();
        var firstLevel = run.Level;
        void Play(float seconds)
        {
            for (float t = 0f; t < seconds; t += HotelHarness.Frame)
            {
                // Watches before each step because the restart swaps the scene during play.
                // Watching the same scene again must not book things twice, which the
                // Assert.Single checks below would catch.
                ledger.Watch(run.Loop.Scene);
                run.Step();
            }
        }

        run.PutPlayerInZone(run.Level.NextHotelZone);
        Play(run.Config.ZoneActivationTime + 0.1f);
        // Standing in the zone only asks; the hotel opens after the confirmation.
        run.Confirm();
        Play(NextHotelSystem.TransitionTime + 0.5f);
        Assert.NotSame(firstLevel, run.Level);
        run.PutPlayerInZone(run.Room(0).zoneView);
        Play(run.Config.ZoneActivationTime + 0.2f);

        var opened = Assert.Single(ledger.Timeline, e => e.What == HappeningKind.HotelOpened);
        // Hotels count from 1 in the books but from 0 in the config, so number 2 has the price at
        // index 1.
        Assert.Equal((2, run.Config.Hotels[1].Price, Currency.Money), (opened.Number, opened.Price, opened.Currency));
        // The new hotel's scene starts its clock at 0; the books' clock runs on.
        var bought = Assert.Single(ledger.Timeline, e => e.What == HappeningKind.RoomBought);
        Assert.True(bought.Time > opened.Time + run.Config.ZoneActivationTime, $"the room bought at {bought.Time}, the hotel opened at {opened.Time}");
    }
}
