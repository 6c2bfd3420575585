/*
 * Plays whole nights in a simulated hotel and checks when a night starts and ends and how its
 * screen points to a haunted room. Each test builds a HotelHarness from a stored record, lets
 * NightSteps.OpenTheHotel fire the zone, then steps frames and reads the outcome from the game
 * state, the doors and the counter screen. The end has two stages: the timer returns the state to
 * Game, but the zone and doors change back only once the last visitor is gone. The badge tests
 * move the player or cover the room, then compare the marker's rectangle with the canvas.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Engine;
using System.Numerics;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

public class NightTests
{
    private static NightCounterUIScreen Counter(HotelHarness run) => run.Root.Scene.FindFirst<NightCounterUIScreen>()!;

    /// <summary>
    /// Reads the text only while the screen is active, since a hidden screen can still hold its
    /// last text; "(closed)" then makes a comparison with "Night 6" fail.
    /// </summary>
    private static string Shown(NightCounterUIScreen counter) =>
        counter.screen!.ActiveSelf ? counter.nightCounterText.Text : "(closed)";

    [Fact]
    public void The_open_hotel_zone_starts_a_timed_night_behind_open_doors_that_close_when_the_last_guest_has_left()
    {
        // With both spawn chances at 0 the outcome does not hang on random ghosts.
        var run = new HotelHarness(stored: NightPlay.Bought(1), tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance) = (0, 0));
        var zone = run.Level.OpenHotelZone;
        var counter = Counter(run);
        Assert.Equal("Night 6", Shown(counter));

        NightSteps.OpenTheHotel(run);

        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        Assert.False(zone.SceneObject.ActiveSelf);
        Assert.Equal("Open", run.Level.Doors.CurrentState);
        Assert.Equal("Night 6", Shown(counter));
        Assert.Equal($"{run.Config.NightTime:0} s", counter.SecondsLeft);
        // OpenTheHotel steps about 0.05 s beyond the zone's activation, so that much of the night
        // is already gone. After NightTime - 1 more seconds a little under one second is left,
        // shown as "1 s", and the next full second passes the end by the same small margin.
        run.StepSeconds(run.Config.NightTime - 1f);
        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        Assert.Equal("1 s", counter.SecondsLeft);

        run.StepSeconds(1f);

        Assert.Equal(GameStateID.Game, run.Root.GetCurrentGamestateID());
        Assert.Equal("", counter.SecondsLeft);
        // The guests are still on their way out.
        Assert.False(zone.SceneObject.ActiveSelf);
        Assert.Equal("Open", run.Level.Doors.CurrentState);

        // The wait is for the visitor count and not for a fixed time, because the way out depends
        // on walking; 30 s is only the limit.
        run.RunUntil(() => run.Game.Visitors.Count == 0, 30f);

        Assert.True(zone.SceneObject.ActiveSelf);
        Assert.Equal("Close", run.Level.Doors.CurrentState);
        // The zone must come back empty, or the next night would need less than the full
        // activation time.
        Assert.Equal(0f, zone.fillImage!.FillAmount);
    }

    /// <summary>
    /// The 0 s case is the edge: the timer is due the moment it begins, so an end dispatched within
    /// the start itself would show up here. The 50 s case is an ordinary night.
    /// </summary>
    [Theory]
    [InlineData(50f)]
    [InlineData(0f)]
    public void A_night_never_ends_while_it_starts_and_its_end_is_heard_in_the_night_state(float nightTime)
    {
        var run = new HotelHarness(stored: StoredProgress.NewHotelWithoutTutorial(), tune: c => c.NightTime = nightTime);
        var heard = new List<GameStateID>();
        bool endedDuringStart = false;
        // The state is read inside the listener, at the moment of the signal. A list of exactly
        // one Night therefore proves both that the end was announced once and that it came before
        // the switch to Game.
        GameSignals.Get<NightFinishedSignal>().AddListener(() => heard.Add(run.Root.GetCurrentGamestateID()), 0);
        // Last to hear the start, after the timer has begun.
        GameSignals.Get<NightStartedSignal>().AddListener(() => endedDuringStart = heard.Count > 0, 100);

        NightSteps.OpenTheHotel(run);
        run.StepSeconds(nightTime + 0.1f);

        Assert.False(endedDuringStart);
        Assert.Equal([GameStateID.Night], heard);
        Assert.Equal(GameStateID.Game, run.Root.GetCurrentGamestateID());
    }

    [Fact]
    public void At_night_a_badge_at_the_screens_edge_shows_the_way_to_a_haunted_room_out_of_sight()
    {
        // Eight rooms at LVL1, of which only index 7 holds a ghost. The spawn chances are 0 on the
        // next line, so the marker has a single room to point to.
        var states = Enumerable.Range(0, 8).Select(i => (RoomState.LVL1, i == 7 ? 1 : 0)).ToArray();
        var run = new HotelHarness(stored: StoredProgress.Hotel(states), tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance) = (0, 0));
        var marker = run.Root.Scene.FindFirst<NightCounterUIScreen>()!.ghostMarker;
        var room = run.Room(7);
        // Guards the set-up: the marker checks below mean nothing unless room 7 really starts out
        // as haunted.
        Assert.Contains(room, run.Game.NonIncomeRooms);

        NightSteps.OpenTheHotel(run);
        run.PutPlayerAt(new Vector3(0f, 0f, 2f));
        run.StepSeconds(1f);

        // The canvas rectangle is built at scale 1 from the camera's screen size, and all four
        // edges of the badge are held against it, so a badge hanging half off the screen fails
        // too.
        var canvas = Canvas.RectFor(new Vector2(run.Scene.MainCamera.ScreenWidth, run.Scene.MainCamera.ScreenHeight), 1f);
        var badge = Assert.NotNull(marker.Shown);
        Assert.True(badge.X >= canvas.X && badge.Right <= canvas.Right && badge.Y >= canvas.Y && badge.Bottom <= canvas.Bottom, $"{badge} off the screen");

        // Standing at the room brings it into view, and the badge must go. Y is set to 0 to keep
        // the player on the floor whatever the target's height.
        run.PutPlayerAt(room.HelperTarget.Position with { Y = 0f });
        run.StepSeconds(1f);
        Assert.Null(marker.Shown);
    }

    [Fact]
    public void A_haunted_room_under_the_screens_own_panel_gets_its_badge_at_that_panels_edge()
    {
        var states = Enumerable.Range(0, 8).Select(i => (RoomState.LVL1, i == 7 ? 1 : 0)).ToArray();
        var run = new HotelHarness(stored: StoredProgress.Hotel(states), tune: c => (c.OneGhostSpawnChance, c.TwoGhostSpawnChance) = (0, 0));
        var marker = Counter(run).ghostMarker;
        NightSteps.OpenTheHotel(run);
        run.PutPlayerAt(run.Room(7).HelperTarget.Position with { Y = 0f });
        run.StepSeconds(1f);
        // Without a badge before the banner is laid, the one found afterwards can only come from
        // the banner.
        Assert.Null(marker.Shown);

        // A banner laid over the room's middle, as the mission banner lies over a top-row room.
        var camera = run.Scene.MainCamera;
        var screen = new Vector2(camera.ScreenWidth, camera.ScreenHeight);
        Assert.True(camera.TryProject(run.Room(7).Transform.Position, out var point));
        var at = Canvas.ToCanvas(point, screen, 1f);
        // Centres a 400 by 60 banner on the room's projected point: a room at (500, 300) gets a
        // cover from 300 to 700 across and from 270 to 330 down.
        var cover = new UIRect(at.X - 200f, at.Y - 30f, 400f, 60f);
        run.Root.Scene.CreateObject("Banner", run.Root.Scene.FindFirst<Canvas>()!.SceneObject).AddComponent<UIImage>(i =>
        {
            i.Anchor = UIAnchor.TopLeft;
            i.Offset = new Vector2(cover.X, cover.Y);
            i.Size = new Vector2(cover.Width, cover.Height);
            i.CoversPinnedPanels = true;
        });
        run.StepSeconds(0.2f);

        var badge = Assert.NotNull(marker.Shown);
        Assert.False(badge.Overlaps(cover), $"{badge} under the banner {cover}");
        // The banner's upper and lower edges lie 30 from the room's point and its sides 200, so a
        // limit of 120 accepts a badge just above or below the banner but not one pushed out to
        // its left or right end.
        Assert.True(Vector2.Distance(badge.Center, at) < 120f, $"{badge} far from the room at {at}");
    }
}
