/*
 * Checks how rooms earn during a night, how ghosts suspend that, and how the screen counters
 * follow. A room earns in whole-second steps once its guest has arrived, gathers the sum in
 * NightIncome and is paid when the night ends. Game.IncomeRooms and Game.NonIncomeRooms hold the
 * earning and the suspended rooms, and the ghost signals move rooms between them. Several tests
 * dispatch those signals by hand, so they first set GhostCount themselves, as the game would have
 * done.
 */
using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class IncomeTests
{
    /// <summary>
    /// Tells a hidden counter from one showing "0", a difference the tests depend on.
    /// </summary>
    private static string Counter(RoomView room) =>
        room.moneyCounterView.SceneObject.ActiveSelf ? room.moneyCounterView.text.Text : "(hidden)";

    // The total the counter holds; the number on screen counts its way there.
    private static string Shown(CounterUIView counter) => counter.SceneObject.ActiveSelf ? counter.Value.ToString() : "(hidden)";

    [Fact]
    public void A_sleeping_guests_room_earns_its_income_each_second_and_the_night_end_pays_it_with_the_counters_already_updated()
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0), (RoomState.LVL1, 0), (RoomState.LVL1, 0));
        foreach (var r in stored.Rooms!) r.Income = 5;
        // A night of 3.5 seconds holds three whole seconds, so a room earning 5 ends at 15; the
        // spare half second keeps the third payment clear of the night's end.
        var run = new HotelHarness(stored: stored, tune: c => (c.NightTime, c.Hotels[0].RoomIncomeProgression[0]) = (3.5f, 5));
        var room = run.Room(0);
        var resources = run.Root.Scene.FindFirst<ResourcesUIScreen>()!;
        var nights = run.Root.Scene.FindFirst<NightCounterUIScreen>()!;
        var paid = new List<int>();
        GameSignals.Get<ResourcesChangedSignal>().AddListener((money, _) => paid.Add(money), 0);
        var shownAtTheEnd = new List<string>();
        // Last to hear the night's end: what the screen shows once the night is counted.
        GameSignals.Get<NightFinishedSignal>().AddListener(() =>
            shownAtTheEnd.AddRange([Shown(resources.moneyCounterUI), nights.nightCounterText.Text]), 100);

        NightSteps.OpenTheHotel(run);
        NightSteps.GuestArrives(run, room);
        var seen = new List<string> { Counter(room) };
        // Four seconds of frames, enough to pass the end of the 3.5-second night and see the
        // counter hide. Only changes are kept, so the list reads as the sequence a player would
        // see.
        for (int frame = 0; frame < 4 * 60; frame++)
        {
            run.Step();
            if (Counter(room) != seen[^1]) seen.Add(Counter(room));
        }

        Assert.Equal(["0", "5", "10", "15", "(hidden)"], seen);
        // The payment is announced once per room view, in order: 15 for the first room and 0 for
        // each of the others.
        Assert.Equal(Enumerable.Repeat(0, run.Level.RoomViews.Length).Select((_, i) => i == 0 ? 15 : 0), paid);
        Assert.Equal(420 + 15, run.Player.Money);
        // The stored 420 plus 15 gives 435, and both texts are already right when the last
        // listener hears the signal.
        Assert.Equal(["435", "Night 7"], shownAtTheEnd);
        Assert.Equal(7, run.Player.NightNumber);
        Assert.Equal("night_6", run.Analytics[^1]);
        Assert.Empty(run.Game.IncomeRooms);
        Assert.All(run.Player.Rooms!, r => Assert.Equal(0, r.NightIncome));
        Assert.False(room.sleepVFX.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_new_players_night_counter_moves_from_night_one_to_night_two()
    {
        var run = new HotelHarness(stored: StoredProgress.NewHotelWithoutTutorial());
        var nights = run.Root.Scene.FindFirst<NightCounterUIScreen>()!;
        Assert.Equal("Night 1", nights.nightCounterText.Text);

        NightSteps.OpenTheHotel(run);
        // Just past the night's length, so exactly one night is counted.
        run.StepSeconds(run.Config.NightTime + 0.1f);

        Assert.Equal("Night 2", nights.nightCounterText.Text);
        Assert.Equal(["first_game_launch", "night_1"], run.Analytics);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Ghosts_suspend_a_rooms_earning_until_the_last_is_caught_and_only_a_night_resumes_it(bool atNight)
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 2)));
        var room = run.Room(0);
        var record = run.Player.Rooms![0];
        var door = room.CurrentModel!.Door;
        // At night the guest is brought in first: the counter appears at "0", yet the ghosts keep
        // it from rising.
        if (atNight)
        {
            NightSteps.OpenTheHotel(run);
            NightSteps.GuestArrives(run, room);
            Assert.Equal("0", Counter(room));
        }
        Assert.Contains(room, run.Game.NonIncomeRooms);

        // What a capture leaves: the count lowered, then the announcement.
        record.GhostCount = 1;
        // The count is 1, so this announcement must not release the room; the listeners have to
        // look at the remaining count and not just at the signal.
        GameSignals.Get<GhostDestroyedSignal>().Dispatch(room);
        Assert.Contains(room, run.Game.NonIncomeRooms);
        Assert.True(door.Glow.ActiveSelf);

        record.GhostCount = 0;
        GameSignals.Get<GhostDestroyedSignal>().Dispatch(room);
        // One and a half seconds contain one whole earning second, hence a counter of "2" at
        // night.
        run.StepSeconds(1.5f);

        Assert.DoesNotContain(room, run.Game.NonIncomeRooms);
        Assert.False(door.Glow.ActiveSelf);
        // By day the room leaves the suspended ones without joining the earning ones, because
        // there is no guest to earn from.
        Assert.Equal(atNight, run.Game.IncomeRooms.Contains(room));
        Assert.Equal(atNight ? "2" : "(hidden)", Counter(room));
    }

    [Fact]
    public void A_room_cleared_at_night_before_its_guest_has_come_earns_only_from_the_guests_arrival()
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 1)));
        var room = run.Room(0);
        var record = run.Player.Rooms![0];
        NightSteps.OpenTheHotel(run);
        run.RunUntil(() => run.Game.Visitors.Count == 1, 5f);
        var guest = run.Game.Visitors[0];

        // The room is cleared while its guest is still walking, so the capture alone could wrongly
        // start the earning.
        record.GhostCount = 0;
        GameSignals.Get<GhostDestroyedSignal>().Dispatch(room);
        Assert.True(guest.IsMoving, "the guest is still on its way");
        // Long enough for two payments, had the earning begun without the guest.
        run.StepSeconds(2.5f);
        Assert.DoesNotContain(room, run.Game.IncomeRooms);
        Assert.Equal(0, record.NightIncome);

        run.RunUntil(() => !guest.IsMoving, 30f);
        run.StepSeconds(2.5f);
        Assert.Contains(room, run.Game.IncomeRooms);
        Assert.True(record.NightIncome > 0, "the room earns once its guest is in bed");
    }

    [Fact]
    public void A_ghost_appearing_in_an_earning_room_stops_its_earning_and_keeps_it_suspended_into_the_next_night()
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0)));
        var room = run.Room(0);
        NightSteps.OpenTheHotel(run);
        NightSteps.GuestArrives(run, room);
        // Past the first whole second but short of the next, so the room has earned exactly once,
        // 2.
        run.StepSeconds(1.2f);
        string earned = Counter(room);

        // The ghost is placed and announced by hand, so the moment it appears doesn't depend on
        // spawn delays or chance.
        var ghost = run.Root.Scene.Instantiate(run.Config.GhostPrefabs[0], room.GhostSpawnPoint1.Position, Quaternion.Identity)
            .GetComponent<GhostView>()!;
        GameSignals.Get<GhostSpawnedSignal>().Dispatch(room, ghost);
        run.StepSeconds(2f);

        Assert.Equal("2", earned);
        // Two more seconds have passed: what was earned stays on the counter, but nothing is
        // added.
        Assert.Equal(earned, Counter(room));
        // A further full night's length is sure to carry the run past this night's end, and the
        // ghost must still hold the room back.
        run.StepSeconds(run.Config.NightTime);
        Assert.Contains(room, run.Game.NonIncomeRooms);
        Assert.DoesNotContain(room, run.Game.IncomeRooms);
    }

    [Theory]
    [InlineData(0, 7)]
    [InlineData(7, 0)]
    public void The_money_counter_is_shown_at_zero_too_and_the_ghost_counter_hides_at_zero(int money, int ghosts)
    {
        var stored = StoredProgress.Hotel();
        (stored.Money, stored.Ghosts) = (money, ghosts);

        var run = new HotelHarness(stored: stored);

        var screen = run.Root.Scene.FindFirst<ResourcesUIScreen>()!;
        // Zero money shows as "0", while zero ghosts hide their counter altogether.
        Assert.Equal((money.ToString(), ghosts > 0 ? ghosts.ToString() : "(hidden)"), (Shown(screen.moneyCounterUI), Shown(screen.ghostCounterUI)));
    }
}
