/*
 * Checks when a zone under the player's feet fires. Standing in it fills a ring over the
 * activation time, a full ring dispatches the zone signal, and leaving empties the ring. The tests
 * collect the signals in a list while they move the player in and out, either by placing them
 * directly or by walking. The later ones cover zones that appear under a player who is already
 * standing there, which must wait until the player has left and come back.
 */
using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class ZoneTriggerTests
{
    private static readonly Vector2 Left = new(-1f, 0f), Right = new(1f, 0f);

    // The hire zone turned into a zone no system acts on, so only the trigger's own rules show.
    private static HotelHarness WithPlainZone(bool continuous, out ZoneView zone, out List<ZoneType> fired)
    {
        var run = new HotelHarness(configure: s =>
        {
            s.Level.BuyHelpersZone.ZoneType = ZoneType.BUY_ROOM;
            s.Level.BuyHelpersZone.IsContinious = continuous;
        });
        zone = run.Level.BuyHelpersZone;
        // The listener and the out parameter share this list, so the caller sees later firings; it
        // records signals from other zones too.
        var signals = new List<ZoneType>();
        GameSignals.Get<ZoneActivatedSignal>().AddListener(signals.Add, 0);
        fired = signals;
        return run;
    }

    private static float Fill(ZoneView zone) => zone.fillImage!.FillAmount;

    [Theory]
    [InlineData(false, 0.5f, 0, 0.5f)] // left half-filled: nothing fires
    [InlineData(false, 2f, 1, 1f)] // a zone that fires once keeps its full ring until the player leaves
    [InlineData(true, 3.5f, 3, 0.5f)] // a continuous zone fires after each full time, its ring starting again from empty
    public void Standing_in_a_zone_fills_its_ring_and_fires_once_per_full_activation_time(bool continuous, float times, int signals, float fill)
    {
        var run = WithPlainZone(continuous, out var zone, out var fired);

        run.PutPlayerInZone(zone);
        // With a continuous zone, 3.5 times the activation time gives firings at 1, 2 and 3 and
        // leaves the ring half full.
        run.StepSeconds(times * run.Config.ZoneActivationTime);

        Assert.Equal(Enumerable.Repeat(ZoneType.BUY_ROOM, signals), fired);
        Assert.Equal(fill, Fill(zone), 0.05f);
        // The zone stays the triggered one after it has fired, for as long as the player stands in
        // it.
        Assert.Same(zone, run.Game.TriggeredZone);

        run.PutPlayerAt(zone.Transform.Position + new Vector3(3f, 0f, 0f));
        // A single frame outside must be enough to empty the ring and forget the zone.
        run.Step();

        Assert.Equal(0f, Fill(zone));
        Assert.Null(run.Game.TriggeredZone);
        run.StepSeconds(2f * run.Config.ZoneActivationTime);
        // Two more full times away from the zone must add no firing.
        Assert.Equal(signals, fired.Count);
    }

    [Fact]
    public void Walking_back_into_a_zone_starts_its_ring_from_empty()
    {
        var run = WithPlainZone(continuous: false, out var zone, out var fired);
        float half = run.Config.ZoneActivationTime / 2f;
        run.PutPlayerInZone(zone);
        run.StepSeconds(half);

        // Right and left for equal times, to bring the player back to about where they stood.
        run.SetJoystick(Right);
        run.StepSeconds(0.5f);
        run.SetJoystick(Left);
        run.StepSeconds(0.5f);
        run.SetJoystick(Vector2.Zero);
        run.StepSeconds(half);

        // Half a time standing plus the steps back in: short of a full ring, which the first visit would have reached.
        Assert.Empty(fired);
        // Had the ring kept its first half, 0.5 + 0.5 would have filled it and fired. The upper
        // bound leaves room for the steps taken inside the zone on the way back.
        Assert.InRange(Fill(zone), 0.5f, 0.9f);
        run.StepSeconds(half);
        Assert.Single(fired);
    }

    /// <summary>
    /// Functions rather than zones, because a zone exists only once a test has built its hotel.
    /// </summary>
    private static readonly Dictionary<string, Func<HotelHarness, ZoneView>> Zones = new()
    {
        ["open hotel"] = run => run.Level.OpenHotelZone,
        ["hire helpers"] = run => run.Level.BuyHelpersZone,
        ["upgrade helpers"] = run => run.Level.UpHelpersZone,
        ["sell ghosts"] = run => run.Level.ShopZone,
        ["a room's ring"] = run => LevelLoadingTests.ZoneOf(run.Room(1)),
    };

    /// <summary>
    /// Passes on just the names, which label the cases readably; the test looks up the function
    /// itself.
    /// </summary>
    public static TheoryData<string> ZoneNames => new(Zones.Keys);

    [Theory]
    [MemberData(nameof(ZoneNames))]
    public void A_zone_shown_under_a_standing_player_fires_only_once_they_have_stepped_off_and_on_again(string name)
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0)));
        var zone = Zones[name](run);
        var type = zone.ZoneType;
        var fired = new List<ZoneType>();
        GameSignals.Get<ZoneActivatedSignal>().AddListener(fired.Add, -1);
        // The zone is hidden before the player is placed, so that it appears under someone already
        // standing there.
        zone.SceneObject.SetActive(false);
        run.PutPlayerInZone(zone);
        run.Step(2);

        zone.SceneObject.SetActive(true);
        // Twice the activation time, enough for an ordinary visit to have fired.
        run.StepSeconds(2 * run.Config.ZoneActivationTime);
        Assert.Empty(fired);

        run.PutPlayerAt(new Vector3(0f, 0f, 6f));
        run.Step(2);
        run.PutPlayerInZone(zone);
        run.StepSeconds(run.Config.ZoneActivationTime + 0.1f);
        // Checks the first firing alone, as others may follow; an empty list still fails.
        Assert.Equal([type], fired.Take(1));
    }

    [Fact]
    public void Standing_on_the_hire_ring_while_the_group_leaves_and_the_ring_comes_back_hires_once()
    {
        var stored = HelperPlay.Hotel(1, HelperLevels.After(0));
        stored.Money = 1000;
        var run = new HotelHarness(stored: stored);
        // The player stays on this spot for the rest of the test, so a second hire could only come
        // from the ring's return.
        run.PutPlayerInZone(run.Level.BuyHelpersZone);
        run.RunUntil(() => run.Game.Helpers.Count > 0, run.Config.ZoneActivationTime + 1f);

        // Dispatched by hand to make the group leave without playing a night.
        GameSignals.Get<NightFinishedSignal>().Dispatch();
        run.RunUntil(() => run.Level.BuyHelpersZone.SceneObject.ActiveSelf, 30f);
        run.StepSeconds(2 * run.Config.ZoneActivationTime);

        // One analytics event proves one hire, and the empty group below shows that nobody was
        // hired again.
        Assert.Equal(["buy_helper1"], run.Analytics.Where(e => e.StartsWith("buy_helper")));
        Assert.Empty(run.Game.Helpers);
    }
}
