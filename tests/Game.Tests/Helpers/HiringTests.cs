/*
 * Buys a group of helpers in a simulated hotel and checks who arrives, when, and what the purchase
 * costs. Each test prepares a stored hotel, builds a HotelHarness from it and attaches signal
 * listeners before HelperPlay.Hire, because the listeners only record what is dispatched after
 * that point. Simulated time is then stepped, and the outcome is read from the helpers list, the
 * player's record and the analytics.
 */
using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Tests;

public class HiringTests
{
    [Fact]
    public void A_purchase_brings_its_group_a_second_apart_from_the_staff_door_and_with_no_ghost_about_they_wait_idle_at_their_zone()
    {
        var stored = HelperPlay.Hotel(1, HelperLevels.After(5));
        stored.Money = 1000;
        var run = new HotelHarness(stored: stored);
        int price = HelperPlay.HiringPrice(run);
        var spawns = new List<(double Time, string[] Names, float FromDoor)>();
        // The names and the distance are captured inside the signal, while the newest helper is
        // still at the door; read after the stepping, they would describe helpers that had already
        // walked off.
        GameSignals.Get<HelperSpawnedSignal>().AddListener(() => spawns.Add((run.Root.Scene.Time, run.Game.Helpers.Select(h => h.Name).ToArray(),
            Vector3.Distance(run.Game.Helpers.Last().Transform.Position, run.Level.HelpersSpawnPoint.Position))), -1);
        double firedAt = -1;
        GameSignals.Get<ZoneActivatedSignal>().AddListener(_ => firedAt = run.Root.Scene.Time, -1);
        var helpersAtPayment = new List<int>();
        GameSignals.Get<ResourcesChangedSignal>().AddListener((_, _) => helpersAtPayment.Add(run.Game.Helpers.Count), -1);
        int vibrations = 0;
        GameSignals.Get<VibrateSignal>().AddListener(() => vibrations++, -1);

        HelperPlay.Hire(run);
        run.StepSeconds(3f);

        Assert.Equal(3, run.Game.HelperCount);
        Assert.Equal([["helper 0"], ["helper 0", "helper 1"], ["helper 0", "helper 1", "helper 2"]], spawns.Select(s => s.Names));
        // Helper i is due i seconds after the zone fires, with one and a half frames of slack: the
        // third (i = 2) must come between 2 s and 2 s plus 1.5 frames.
        for (int i = 0; i < spawns.Count; i++) Assert.InRange(spawns[i].Time - firedAt, i, i + 1.5 * HotelHarness.Frame);
        Assert.All(spawns, s => Assert.True(s.FromDoor < 0.01f, $"{s.Names.Last()} appeared {s.FromDoor} from the door"));
        // A single entry of 1 means the money changed once, with the first helper already in the
        // list.
        Assert.Equal([1], helpersAtPayment);
        Assert.Empty(run.Log.ErrorLines);
        Assert.Equal(1, vibrations);
        Assert.Equal(1000 - price, run.Player.Money);
        Assert.Equal(run.Game.HelperTime, run.Player.HelperNightsLeft);
        Assert.Equal(["buy_helper1"], run.Analytics.Where(e => e.StartsWith("buy_helper")));
        Assert.False(run.Level.BuyHelpersZone.SceneObject.ActiveSelf);

        run.RunUntil(() => run.Game.Helpers.All(h => !h.IsMoving), 15f);
        Assert.All(HelperPlay.Helpers(run), h =>
        {
            Assert.Equal(DestType.BUY_ZONE, h.DestType);
            Assert.Null(h.RoomView);
            Assert.Equal("Idle", h.ActiveController.CurrentState);
        });
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Money_exactly_at_the_price_hires_the_group_and_one_coin_less_does_nothing(int moneyOverPrice, bool hires)
    {
        var stored = HelperPlay.Hotel(1, HelperLevels.After(1));
        // Four earlier purchases make this one the fifth, so the event is buy_helper5: its number
        // is the count after the purchase.
        stored.AnalyticsProgress!.HelpersBoughtCount = 4;
        var run = new HotelHarness(stored: stored);
        int price = HelperPlay.HiringPrice(run);
        // The price is read from the running game, so the money can only be set once the harness
        // exists.
        run.Player.Money = price + moneyOverPrice;
        int spawned = 0;
        GameSignals.Get<HelperSpawnedSignal>().AddListener(() => spawned++, -1);

        HelperPlay.Hire(run);
        run.StepSeconds(2f);

        Assert.Equal(hires ? 2 : 0, spawned);
        Assert.Equal(spawned, run.Game.Helpers.Count);
        Assert.Equal(hires ? 0 : price - 1, run.Player.Money);
        Assert.Equal(hires ? run.Game.HelperTime : 0, run.Player.HelperNightsLeft);
        Assert.Equal(hires ? ["buy_helper5"] : [], run.Analytics.Where(e => e.StartsWith("buy_helper")));
        Assert.Equal(hires ? 5 : 4, run.Player.AnalyticsProgress!.HelpersBoughtCount);
        Assert.Equal(!hires, run.Level.BuyHelpersZone.SceneObject.ActiveSelf);
    }
}
