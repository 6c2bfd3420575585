/*
 * Follows the money counter on screen while coins are earned or spent. The player's money changes
 * at once, while the shown text catches up over the following frames, so each test compares the
 * two at the start and at the end. ShownUntilSettled steps the game and collects the numbers in
 * between, and must be called right after the change, before the count has moved on.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

public class ShownCounterTests
{
    /// <summary>
    /// Returns the numbers in the order they were shown, dropping repeats in a row: 420, 420, 425
    /// gives 420, 425. The current text is recorded before the end condition is tested, so the
    /// final number is included. The text must be a plain whole number, as int.Parse throws on a
    /// grouped one such as "12,500".
    /// </summary>
    private static List<int> ShownUntilSettled(HotelHarness run, ResourcesUIScreen screen)
    {
        var shown = new List<int> { int.Parse(screen.MoneyCounter.Text) };
        run.RunUntil(() =>
        {
            int now = int.Parse(screen.MoneyCounter.Text);
            if (now != shown[^1]) shown.Add(now);
            return !screen.MoneyCounter.IsCounting && !screen.coins.IsFlying;
        }, 5f);
        return shown;
    }

    [Fact]
    public void The_nights_takings_fly_in_as_coins_and_the_money_counter_counts_up_to_the_true_total()
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0));
        foreach (var r in stored.Rooms!) r.Income = 20;
        // The short night lets the morning come within the five second wait below.
        var run = new HotelHarness(stored: stored, tune: c => (c.NightTime, c.Hotels[0].RoomIncomeProgression[0]) = (3.5f, 20));
        var screen = run.Root.Scene.FindFirst<ResourcesUIScreen>()!;
        NightSteps.OpenTheHotel(run);
        NightSteps.GuestArrives(run, run.Room(0));
        run.RunUntil(() => run.Player.NightNumber == stored.NightNumber + 1, 5f);

        // Value already holds the new total of 480 here, while the text still reads 420, as the
        // first recorded number shows.
        Assert.Equal(run.Player.Money, screen.MoneyCounter.Value);
        Assert.True(screen.coins.IsFlying);
        Assert.Equal("+60", screen.gain.text.Text);
        // The sum is already written but stays hidden while the coins are in the air.
        Assert.False(screen.gain.IsShowing);
        var shown = ShownUntilSettled(run, screen);
        Assert.True(screen.gain.IsShowing, "the sum floats up as the coins land");

        Assert.Equal(420, shown[0]);
        Assert.Equal(420 + 60, shown[^1]);
        Assert.True(shown.Count > 2, "the counter counts through the numbers between");
        // Equal to its own sorted copy, so the count never steps back on the way up.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(420 + 60, run.Player.Money);
    }

    [Fact]
    public void A_purchase_counts_the_money_counter_down_to_what_is_left()
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0));
        stored.Rooms![1].ZoneActive = true;
        var run = new HotelHarness(stored: stored);
        var screen = run.Root.Scene.FindFirst<ResourcesUIScreen>()!;
        int before = run.Player.Money;

        run.PutPlayerInZone(run.Room(1).zoneView);
        run.RunUntil(() => run.Player.Money < before, run.Config.ZoneActivationTime + 1f);
        // Buying turns the room's zone into the upgrade zone, so the player steps off it to keep a
        // second payment out of the count.
        run.PutPlayerAt(new Vector3(0f, 0f, HotelLayout.LobbyDepth - 1f));
        var shown = ShownUntilSettled(run, screen);

        Assert.Equal(before, shown[0]);
        Assert.Equal(run.Player.Money, shown[^1]);
        Assert.True(shown.Count > 2, "the counter counts through the numbers between");
        Assert.Equal(shown.OrderDescending(), shown);
    }

    [Fact]
    public void Collecting_the_time_away_flies_its_coins_in_and_counts_the_money_counter_up_to_the_true_total()
    {
        var now = new DateTimeOffset(2027, 1, 3, 12, 0, 0, TimeSpan.Zero);
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0), (RoomState.LVL1, 0));
        // The clock is pinned to now and the last save is put one hour before it, so the time away
        // does not depend on when the test runs.
        var run = new HotelHarness(stored: stored, clock: new FixedClock(now),
            storedSettings: new Dictionary<string, object> { [PlayerDataInstaller.LastSavedKey] = AwayTime.Format(now - TimeSpan.FromHours(1)) });
        var screen = run.Root.Scene.FindFirst<ResourcesUIScreen>()!;
        int before = run.Player.Money;

        run.Root.Scene.FindFirst<WelcomeBackUIScreen>()!.collectButton.Click();
        // Measured, not written as a fixed sum, so the test does not depend on the income
        // settings. No frame is stepped after the click, so the click itself has to pay.
        int paid = run.Player.Money - before;

        Assert.True(paid > 0);
        Assert.Equal(run.Player.Money, screen.MoneyCounter.Value);
        Assert.True(screen.coins.IsFlying);
        Assert.Equal($"+{paid}", screen.gain.text.Text);
        var shown = ShownUntilSettled(run, screen);
        Assert.True(screen.gain.IsShowing, "the sum floats up as the coins land");

        Assert.Equal(before, shown[0]);
        Assert.Equal(run.Player.Money, shown[^1]);
        Assert.True(shown.Count > 2, "the counter counts through the numbers between");
        Assert.Equal(shown.Order(), shown);
    }
}
