/*
 * Buys and upgrades rooms by walking the player into their zones, then checks the rooms, money,
 * signals, analytics and the zone offered next. Fire does the walking, ShownRoomZones reads which
 * zones are active, and RecordResourceChanges listens to the global resource signal. The tests
 * differ in the stored progress they start from: a new hotel, one grown to its end, one with
 * misleading zone flags, and one where the player is a coin short.
 */
using System.Globalization;
using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class RoomPurchaseTests
{
    private static ZoneView ZoneOf(RoomView room) => room.zoneView;

    /// <summary>
    /// Gives the indexes of the rooms whose zone object is active, in rising order, so callers can
    /// compare it with a plain list or match it against a single entry.
    /// </summary>
    private static int[] ShownRoomZones(HotelHarness run) =>
        Enumerable.Range(0, run.Level.RoomViews.Length).Where(i => ZoneOf(run.Room(i)).SceneObject.ActiveSelf).ToArray();

    // Stands in the zone until it has fired, then steps out of it to the corridor's middle.
    private static void Fire(HotelHarness run, ZoneView zone)
    {
        run.PutPlayerInZone(zone);
        // The extra tenth of a second carries the stay past the activation time, so that rounding
        // in the steps cannot leave the zone just short of firing.
        run.StepSeconds(run.Config.ZoneActivationTime + 0.1f);
        run.PutPlayerAt(new Vector3(0f, 0f, HotelLayout.LobbyDepth - 1f));
        run.Step();
    }

    /// <summary>
    /// The list goes on filling after it is returned, because the listener holds on to it. Call
    /// this once the harness exists and before the action under test, so that the list starts with
    /// that action's changes.
    /// </summary>
    private static List<(int Money, int Ghosts)> RecordResourceChanges()
    {
        var changes = new List<(int, int)>();
        GameSignals.Get<ResourcesChangedSignal>().AddListener((money, ghosts) => changes.Add((money, ghosts)), 0);
        return changes;
    }

    [Fact]
    public void Buying_the_first_room_of_a_new_hotel_opens_it_at_level_one_and_turns_its_zone_into_an_upgrade_zone()
    {
        var run = new HotelHarness();
        var room = run.Room(0);
        var changes = RecordResourceChanges();
        int progressions = 0;
        GameSignals.Get<RoomProgressionSignal>().AddListener(() => progressions++, 0);

        Fire(run, ZoneOf(room));

        var player = run.Player;
        Assert.Equal(RoomState.LVL1, player.Rooms![0].State);
        Assert.Equal((1, 1), (player.OpenCount, player.BoughtCount));
        Assert.Same(ModelOf(room, RoomState.LVL1), room.CurrentModel);
        Assert.True(room.roomCollider.IsTrigger);
        Assert.Equal(ZoneType.UP_ROOM, ZoneOf(room).ZoneType);
        Assert.Equal(GameIcons.Up, ZoneOf(room).iconImage!.Sprite);
        Assert.True(room.effect.SceneObject.ActiveSelf);
        // The signal carries differences and not balances: the price as a negative number, and
        // zero for the ghosts.
        Assert.Equal([(-run.Config.Hotels[0].BuyRoomCostProgression[0], 0)], changes);
        Assert.Equal(1, progressions);
        // Tutorial, task and progression events are filtered out; what remains must match exactly,
        // so an extra or repeated purchase event fails here.
        Assert.Equal(["first_game_launch", "open_room1"], run.Analytics.Where(e => !e.StartsWith("tutorial_") && !e.StartsWith("task_") && !e.StartsWith("progression_")));
        // No zone follows at once in a new hotel, since the second room's zone is left to the
        // tutorial.
        Assert.Empty(ShownRoomZones(run));
    }

    [Fact]
    public void A_whole_hotel_grows_one_shown_zone_at_a_time_each_charging_the_price_it_shows()
    {
        // Where the tutorial leaves a new hotel: the first room bought, the second's zone shown.
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0));
        stored.Rooms![1].ZoneActive = true;
        // Enough money for the whole run, so that a purchase is never refused for want of it and
        // the loop can reach the full hotel.
        stored.Money = 1_000_000;
        var run = new HotelHarness(stored: stored);
        var changes = RecordResourceChanges();
        var offered = new List<int>();
        // Copies the events the start has already sent; the loop appends what each purchase should
        // add, and the whole sequence is compared at the end.
        var expectedEvents = new List<string>(run.Analytics);
        var moneyCounter = run.Root.Scene.FindFirst<ResourcesUIScreen>()!.moneyCounterUI;

        // The pattern matches exactly one shown zone. The loop therefore ends when none is shown,
        // but also if two are shown together, which the list of offers below would then reveal by
        // being too short.
        while (ShownRoomZones(run) is [var index])
        {
            offered.Add(index);
            var room = run.Player.Rooms![index];
            var before = room.State;
            // Every price of the first hotel is written in full, its thousands separated.
            int shownPrice = int.Parse(ZoneOf(run.Room(index)).counter!.text.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
            // Price, state and money are all read before the zone fires, because the purchase
            // changes them.
            int money = run.Player.Money;

            Fire(run, ZoneOf(run.Room(index)));

            Assert.Equal((-shownPrice, 0), changes[^1]);
            Assert.Equal(money - shownPrice, run.Player.Money);
            Assert.Equal(run.Player.Money, moneyCounter.Value);
            if (before == RoomState.NOT_OPEN)
            {
                Assert.Equal(RoomState.LVL1, room.State);
                expectedEvents.Add($"open_room{run.Player.OpenCount}");
            }
            else
            {
                Assert.Equal(before + 1, room.State);
                // The income is looked up by the state before the upgrade, less one. LVL1 has the
                // number 2, so the upgrade to LVL2 reads entry 1 and the one to LVL3 reads entry
                // 2.
                Assert.Equal(run.Config.Hotels[0].RoomIncomeProgression[(int)before - 1], room.Income);
                expectedEvents.Add($"upgrade_room{index + 1}_lvl{(int)room.State - 1}");
            }
            Assert.Same(ModelOf(run.Room(index), room.State), run.Room(index).CurrentModel);
        }

        // There are 23 offers: seven purchases, as room 0 is already open, and two upgrades for
        // each of the eight rooms. Purchases alternate with the first upgrades of earlier rooms,
        // and the second upgrades come last, from room 0 to room 7.
        Assert.Equal([1, 0, 2, 1, 3, 2, 4, 3, 5, 4, 6, 5, 7, 6, 7, 0, 1, 2, 3, 4, 5, 6, 7], offered);
        Assert.Equal(offered.Count, changes.Count);
        Assert.All(run.Player.Rooms!, r => Assert.Equal(RoomState.LVL3, r.State));
        Assert.Equal((FirstHotel.RoomCount, 2 * FirstHotel.RoomCount), (run.Player.BoughtCount, run.Player.UpCount));
        // The full hotel turns the mission line to the way on.
        expectedEvents.AddRange(["task_1_completed", "progression_complete:1", "progression_start:2"]);
        Assert.Equal(expectedEvents, run.Analytics);
    }

    /// <summary>
    /// Each case stores a flag that contradicts the rooms: hidden where a zone is due, or shown on
    /// every room where one or none is due. The last value lists the zones that must be active
    /// after the start.
    /// </summary>
    public static TheoryData<string, RoomState[], bool, int[]> StoredFlags => new()
    {
        { "a new hotel with its first zone stored hidden", [], false, [0] },
        { "a full hotel with every zone stored shown", Enumerable.Repeat(RoomState.LVL3, FirstHotel.RoomCount).ToArray(), true, [] },
        { "a hotel growing, every zone stored shown", [RoomState.LVL2, RoomState.LVL1, RoomState.LVL1], true, [1] },
    };

    [Theory]
    [MemberData(nameof(StoredFlags))]
    public void The_zone_shown_follows_from_the_rooms_whatever_flag_was_stored(string hotel, RoomState[] states, bool flag, int[] shown)
    {
        var stored = StoredProgress.Hotel(states.Select(s => (s, 0)).ToArray());
        // An empty list of states means a new hotel, which has to be at the tutorial's first step;
        // a hotel with rooms has the tutorial behind it.
        stored.TutorStep = states.Length == 0 ? TutorStep.BUY_FIRST_ROOM : TutorStep.COMPLETE;
        foreach (var room in stored.Rooms!) room.ZoneActive = flag;

        var run = new HotelHarness(stored: stored);

        Assert.True(shown.SequenceEqual(ShownRoomZones(run)), hotel);
    }

    [Theory]
    [InlineData(RoomState.NOT_OPEN)]
    [InlineData(RoomState.LVL1)]
    public void Too_little_money_for_the_shown_zone_changes_and_sends_nothing(RoomState state)
    {
        // Hotels where the zone offered is room 1's: its purchase after the first room, its upgrade after the first room's.
        var stored = state == RoomState.NOT_OPEN
            ? StoredProgress.Hotel((RoomState.LVL1, 0), (state, 0))
            : StoredProgress.Hotel((RoomState.LVL2, 0), (state, 0), (RoomState.LVL1, 0));
        var run = new HotelHarness(stored: stored);
        var zone = ZoneOf(run.Room(1));
        // This parse takes plain digits only, so the price on these zones must be shown without
        // separators or a suffix.
        int price = int.Parse(zone.counter!.text.Text);
        // One short of the price is the largest sum that must still be refused.
        run.Player.Money = price - 1;
        var changes = RecordResourceChanges();
        // One counter serves both signals, since neither may be sent.
        int signals = 0;
        GameSignals.Get<RoomProgressionSignal>().AddListener(() => signals++, 0);
        GameSignals.Get<VibrateSignal>().AddListener(() => signals++, 0);
        var events = run.Analytics.Count;
        var counts = (run.Player.BoughtCount, run.Player.UpCount);

        Fire(run, zone);

        Assert.Equal(state, run.Player.Rooms![1].State);
        Assert.Equal(price - 1, run.Player.Money);
        Assert.Equal(counts, (run.Player.BoughtCount, run.Player.UpCount));
        Assert.Empty(changes);
        Assert.Equal(0, signals);
        Assert.Equal(events, run.Analytics.Count);
        Assert.True(zone.SceneObject.ActiveSelf);
        Assert.Equal(NumberText.Of(price, full: false), zone.counter.text.Text);
    }

    /// <summary>
    /// The models are indexed by the number of the state, so their order must follow RoomState.
    /// </summary>
    private static RoomModelView ModelOf(RoomView room, RoomState state) => room.models[(int)state];
}
