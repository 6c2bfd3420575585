/*
 * Drives the upgrade shop both by clicking its buttons directly and by pointer presses at screen
 * positions. WithDamageLevel builds a hotel with a chosen damage level and ghost stock, Open
 * brings up the panel, and the tests then compare the cards, the player's record and the announced
 * resource changes. Ghosts are the currency for damage, and the config's cost and damage tables
 * are indexed by the level being bought.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

public class ShopPanelTests
{
    /// <summary>
    /// The pointer is given this size with each press and move, so it has to match the positions
    /// below.
    /// </summary>
    private static readonly Vector2 Screen = new(1280f, 720f);
    // Where the widgets are on a 1280x720 screen.
    private static readonly Vector2 ShopButton = new(1212f, 360f);
    private static readonly Vector2 CloseButton = new(910f, 190f);
    private static readonly Vector2 DamageCard = new(500f, 278f);
    private static readonly Vector2 HelpersCard = new(500f, 388f);
    private static readonly Vector2 SellCard = new(500f, 498f);
    private static readonly Vector2 RoomCard = new(500f, 608f);
    /// <summary>
    /// Lies on the panel but on none of the cards, so a tap here must neither sell nor reach the
    /// joystick.
    /// </summary>
    private static readonly Vector2 PanelBelowCards = new(640f, 678f);

    private static HotelHarness WithDamageLevel(int level, int ghosts, params (int Room, int Ghosts)[] haunted)
    {
        // Level and ghosts go into the record before the harness loads it, so the game starts with
        // them in effect.
        var stored = NightPlay.Bought(1, haunted);
        stored.PlayerUpsLevels = new() { [UpType.DAMAGE] = level };
        stored.Ghosts = ghosts;
        return new HotelHarness(stored: stored);
    }

    private static ShopUIScreen Shop(HotelHarness run) => run.Root.Scene.FindFirst<ShopUIScreen>()!;

    private static UpButton DamageCardOf(HotelHarness run) => Shop(run).UpPlayerDamage;

    private static void Open(HotelHarness run)
    {
        // The assertion stops a test at once if the panel did not open, so a later "nothing was
        // sold" can't pass merely because the shop was closed.
        Shop(run).openButton.Click();
        Assert.True(Shop(run).screen!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void The_damage_card_shows_the_next_price_and_damage_and_sells_them_only_for_enough_ghosts(int ghostsOverPrice, bool buys)
    {
        // A throwaway harness supplies the price, because the ghost stock must be known before the
        // real one is built. Index 1 is the step from level 0 to level 1.
        int price = new HotelHarness().Config.PlayerDamageCostProgression[1];
        var run = WithDamageLevel(0, price + ghostsOverPrice);
        var card = DamageCardOf(run);
        var changes = new List<(int, int)>();
        // The signal carries differences, not totals: a purchase for ghosts is recorded as (0,
        // -price).
        GameSignals.Get<ResourcesChangedSignal>().AddListener((m, g) => changes.Add((m, g)), -1);
        Open(run);

        Assert.Equal((price.ToString(), run.Config.PlayerDamageProgression[1].ToString()), (card.costCounter.text.Text, card.valueCounter.text.Text));
        Assert.Equal(buys, card.Button!.Interactable);
        Assert.Equal((buys, !buys), (card.okCost.ActiveSelf, card.notOkCost.ActiveSelf));

        // Clicked in both cases: one ghost short, the click must leave level, ghosts and damage as
        // they were.
        card.Button.Click();

        Assert.Equal(buys ? 1 : 0, run.Player.PlayerUpsLevels![UpType.DAMAGE]);
        Assert.Equal(run.Config.PlayerDamageProgression[buys ? 1 : 0], run.Game.PlayerDamage);
        Assert.Equal(buys ? [(0, -price)] : [], changes);
        Assert.Equal(buys ? 0 : price - 1, run.Player.Ghosts);
        // After a purchase the player is at level 1 and the card offers index 2; without one it
        // still offers index 1.
        int shownLevel = buys ? 2 : 1;
        Assert.Equal(run.Config.PlayerDamageCostProgression[shownLevel].ToString(), card.costCounter.text.Text);
        // False both ways: the purchase used up every ghost, and without it the stock is still one
        // short.
        Assert.False(card.Button.Interactable);
    }

    // The first room is free: its purchase moves no money, yet the room card moves on to the second room's price.
    [Fact]
    public void Once_the_free_first_room_is_bought_the_room_card_offers_the_second_at_its_price()
    {
        var run = new HotelHarness();
        var card = Shop(run).OpenRoom;
        Assert.Equal(0, card.Cost.Value);

        // Standing in the room's zone is what buys it; five seconds is only the limit for the
        // wait.
        run.PutPlayerInZone(run.Room(0).zoneView);
        run.RunUntil(() => run.Player.OpenCount == 1, 5f);

        Assert.Equal(run.Config.Hotels[0].BuyRoomCostProgression[1], card.Cost.Value);
    }

    [Fact]
    public void At_the_last_damage_level_the_card_is_taken_away_and_nothing_is_sold()
    {
        // The last index of the damage table is the highest level, so there is no next entry to
        // sell.
        int last = new HotelHarness().Config.PlayerDamageProgression.Length - 1;
        var run = WithDamageLevel(last, 1000);
        Open(run);

        // The button is clicked although its card is hidden, to show that the level stays at the
        // last index and the 1000 ghosts stay untouched.
        DamageCardOf(run).Button!.Click();

        Assert.False(DamageCardOf(run).SceneObject.ActiveSelf);
        Assert.Equal((last, 1000), (run.Player.PlayerUpsLevels![UpType.DAMAGE], run.Player.Ghosts));
    }

    [Fact]
    public void A_bought_damage_level_makes_the_next_attack_drain_faster()
    {
        var run = WithDamageLevel(0, 100, (0, 1));
        float before = run.Game.PlayerDamage;
        Open(run);
        DamageCardOf(run).Button!.Click();
        // Confirms that the purchase took effect; the drain check below uses the current damage
        // and would also hold at the old level.
        Assert.True(run.Game.PlayerDamage > before);

        NightPlay.WalkIntoRoom(run, 0);
        var ghost = NightPlay.GhostsIn(run, 0).Single();
        float hp = ghost.HP;
        run.Step(30);

        // Damage is health per second, so 30 frames take 30 times the frame length times the
        // damage.
        Assert.Equal(hp - 30 * HotelHarness.Frame * run.Game.PlayerDamage, ghost.HP, 0.01f);
    }

    [Fact]
    public void Presses_and_drags_on_the_shop_never_move_the_player_and_only_the_damage_card_sells_anything()
    {
        var run = WithDamageLevel(0, 500);
        // Money is given as well, so that a card selling for money would have something to take
        // and would show up in the changes.
        run.Player.Money = 5000;
        var scene = run.Root.Scene;
        var pointer = new UIPointer();
        var start = run.PlayerView.Transform.Position;
        var changes = new List<(int, int)>();
        GameSignals.Get<ResourcesChangedSignal>().AddListener((m, g) => changes.Add((m, g)), -1);

        // Presses, wavers by 4 pixels, drags 120 pixels left for 20 frames, then returns and
        // releases where it began, so it still counts as a click. The joystick is checked at the
        // far end of the drag, where a stick that had caught the press would be held.
        void Tap(Vector2 at)
        {
            pointer.Press(scene, at, Screen);
            pointer.Move(scene, at + new Vector2(0f, 4f), Screen);
            run.Step(3);
            pointer.Move(scene, at + new Vector2(-120f, 0f), Screen);
            run.Step(20);
            Assert.False(run.Scene.Joystick.Held);
            pointer.Move(scene, at, Screen);
            pointer.Release(scene, at, Screen);
            run.Step();
        }

        // The order matters: the cards can be pressed only once the panel is open, and the damage
        // card comes after the empty check so that the one recorded change can only be its own.
        Tap(ShopButton);
        Assert.True(Shop(run).screen!.ActiveSelf);
        Assert.False(Shop(run).openButton.SceneObject.ActiveSelf);
        foreach (var card in new[] { PanelBelowCards, HelpersCard, SellCard, RoomCard }) Tap(card);
        Assert.Empty(changes);
        Tap(DamageCard);
        Tap(CloseButton);

        Assert.Equal([(0, -run.Config.PlayerDamageCostProgression[1])], changes);
        Assert.False(Shop(run).screen!.ActiveSelf);
        Assert.True(Shop(run).openButton.SceneObject.ActiveSelf);
        Assert.Equal(start, run.PlayerView.Transform.Position);
        Assert.Equal((5000, 1), (run.Player.Money, run.Player.PlayerUpsLevels![UpType.DAMAGE]));
    }
}
