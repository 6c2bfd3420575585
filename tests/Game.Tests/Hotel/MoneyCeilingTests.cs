/*
 * Checks money at PlayLimits.MaxMoney, by earning past the ceiling and by loading a record that
 * already stands on it. In the first test a RunLedger watches the scene while a night or a sale
 * overfills the account; in the second the counter and a room's price are read in short and in
 * full notation.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Ledger;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class MoneyCeilingTests
{
    /// <summary>
    /// Seven digits, so that the short form, 3.1M, differs from the full 3,140,000.
    /// </summary>
    private const int Room = 3_140_000;

    [Theory]
    [InlineData("a night's takings")]
    [InlineData("a ghost sold")]
    public void Money_stops_at_its_ceiling_and_the_books_earn_only_what_the_account_took(string how)
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0));
        // Leaves room for three coins. Whatever a sale or a night brings beyond that is cut off,
        // so the ledger must book 3 and not the full pay.
        stored.Money = PlayLimits.MaxMoney - 3;
        var run = new HotelHarness(stored: stored, tune: c => c.NightTime = 10f);
        var ledger = new RunLedger();
        // The ledger has to be watching before anything is earned, or its sum would miss the pay.
        ledger.Watch(run.Loop.Scene);

        if (how == "a ghost sold")
        {
            run.PutPlayerInZone(run.Level.ShopZone);
            run.RunUntil(() => run.Player.Money != stored.Money, 5f);
        }
        else
        {
            NightSteps.OpenTheHotel(run);
            run.RunUntil(() => ledger.NightsPlayed == 1, 30f);
            // A night worth 3 or less would never be cut by the ceiling and would prove nothing.
            Assert.True(ledger.Timeline.Last(e => e.What == HappeningKind.NightEnded).Income > 3, "the night paid less than the room left");
        }

        Assert.Equal(PlayLimits.MaxMoney, run.Player.Money);
        Assert.Equal((3L, 0L), (ledger.MoneyEarned, ledger.MoneySpent));
        run.StepSeconds(2f);
        Assert.Equal("1.0B", run.Root.Scene.FindFirst<ResourcesUIScreen>()!.moneyCounterUI.text.Text);
    }

    [Theory]
    [InlineData(false, "1.0B", "3.1M")]
    [InlineData(true, "1,000,000,000", "3,140,000")]
    public void A_record_at_the_ceiling_loads_and_the_counter_and_a_ring_write_their_numbers_alike(bool full, string money, string price)
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0), (RoomState.NOT_OPEN, 0));
        stored.Money = PlayLimits.MaxMoney;
        stored.Rooms![1].ZoneActive = true;
        var run = new HotelHarness(stored: stored, storedSettings: new Dictionary<string, object> { [FullNumbers.Setting.Key] = full ? 1 : 0 },
            tune: c => c.Hotels[0].BuyRoomCostProgression[1] = Room);

        Assert.Empty(run.Log.ErrorLines);
        Assert.Equal(PlayLimits.MaxMoney, run.Player.Money);
        var counter = run.Root.Scene.FindFirst<ResourcesUIScreen>()!.moneyCounterUI;
        Assert.Equal((money, price), (counter.text.Text, run.Room(1).zoneView.counter!.text.Text));
    }
}
