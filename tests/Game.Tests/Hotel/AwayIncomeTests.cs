/*
 * Checks what a returning player is paid for the time between the last save and the next start.
 * Returning builds a harness with a clock fixed at Now and a stored last-saved text; the welcome
 * panel then offers a sum, and only its collect button or Escape pays it. Restarts are played by
 * handing one run's settings to a new harness, so whatever the first run saved decides what the
 * second one offers.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

public class AwayIncomeTests
{
    /// <summary>
    /// A fixed moment makes each absence exact to the second, with no dependence on when the tests
    /// run.
    /// </summary>
    private static readonly DateTimeOffset Now = new(2027, 1, 3, 12, 0, 0, TimeSpan.Zero);
    private static readonly Vector2 Screen = new(1280f, 720f);

    // Two level-1 rooms earning 2 a second each, and a level-3 room that was left haunted.
    private static PlayerData Hotel()
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0), (RoomState.LVL1, 0), (RoomState.LVL3, 1));
        // The haunted room has the largest income on purpose: counting it by mistake would give 11
        // a second in place of 4.
        stored.Rooms![2].Income = 7;
        stored.UpCount = 2;
        return stored;
    }

    // The tutorial's last step: its first room earning.
    private static PlayerData InTheTutorial()
    {
        var stored = StoredProgress.Hotel((RoomState.LVL1, 0));
        stored.TutorStep = TutorStep.OPEN_SECOND_ROOM;
        return stored;
    }

    private static HotelHarness Returning(string lastSaved, PlayerData? stored = null, ISettingsStore? settings = null) =>
        new(stored: stored ?? Hotel(), settings: settings, clock: new FixedClock(Now),
            storedSettings: new Dictionary<string, object> { [PlayerDataInstaller.LastSavedKey] = lastSaved });

    /// <summary>
    /// A negative span gives a time after Now, which is how a clock set back is played.
    /// </summary>
    private static string Before(TimeSpan away) => AwayTime.Format(Now - away);

    private static WelcomeBackUIScreen Panel(HotelHarness run) => run.Root.Scene.FindFirst<WelcomeBackUIScreen>()!;

    private static bool Shown(HotelHarness run) => Panel(run).screen!.ActiveSelf;

    // 4 a second at the tuning's share.
    private static int Owed(HotelHarness run, double seconds) => (int)Math.Floor(4 * (decimal)run.Config.AwayIncomeShare * (decimal)seconds);

    [Fact]
    public void An_hour_away_pays_the_share_of_an_hours_income_of_the_rooms_that_earn_and_collecting_saves_it_at_once()
    {
        var run = Returning(Before(TimeSpan.FromHours(1)));
        // Owed multiplies in decimal and rounds down to whole coins, so binary rounding can't cost
        // a coin: with a share of 0.1, for instance, an hour would give 4 * 0.1 * 3600 = 1440
        // exactly.
        int money = run.Player.Money, owed = Owed(run, 3600);

        Assert.True(Shown(run));
        Assert.True(run.Loop.Scene.IsPaused, "the game runs on under the panel");
        Assert.Equal(("You were away 1 hour.", owed.ToString("N0")), (Panel(run).awayText.Text, Panel(run).sumText.Text));
        // The panel only offers the sum; the balance must not move before the click.
        Assert.Equal(money, run.Player.Money);

        Panel(run).collectButton.Click();

        Assert.False(Shown(run));
        Assert.Equal(money + owed, run.Player.Money);
        Assert.Single(run.Analytics, e => e == "away_income");
        // Saved at once, with the time of this save: a crash now loses nothing and pays nothing again.
        Assert.Equal(money + owed, run.StoredPlayer().Money);
        Assert.Equal(AwayTime.Format(Now), run.Settings.GetString(PlayerDataInstaller.LastSavedKey));
        // A restart at the same moment on the saved settings: no time has passed since the save,
        // so nothing is offered a second time.
        var again = new HotelHarness(settings: run.Settings, clock: new FixedClock(Now));
        Assert.False(Shown(again));
        Assert.Equal(money + owed, again.Player.Money);
    }

    [Fact]
    public void A_sum_offered_and_not_collected_is_still_owed_at_the_next_start_and_paid_once()
    {
        var run = Returning(Before(TimeSpan.FromHours(3)));
        int money = run.Player.Money, owed = Owed(run, 3 * 3600);
        Assert.True(Shown(run));

        // Quit with the panel up: the quit saves.
        run.Root.SaveGame();
        var later = new FixedClock(Now + TimeSpan.FromMinutes(10));
        // Ten minutes later, on the same settings. If the quit had moved the last-saved time
        // forward, only those ten minutes would be owed here.
        var next = new HotelHarness(settings: run.Settings, clock: later);

        Assert.True(Shown(next));
        Assert.Equal(money, next.Player.Money);
        // The time away runs from the save before the panel, so the sum has grown by the ten minutes.
        Assert.Equal(Owed(next, 3 * 3600 + 600), int.Parse(Panel(next).sumText.Text.Replace(",", "")));
        Panel(next).collectButton.Click();
        // The payment covers 11400 seconds and not just the first offer's 10800, hence strictly
        // more than the earlier sum.
        Assert.True(next.Player.Money > money + owed);
        // The same clock again: collecting moved the last-saved time up to it, so this start finds
        // no absence.
        var after = new HotelHarness(settings: next.Settings, clock: later);
        Assert.False(Shown(after));
        Assert.Equal(next.Player.Money, after.Player.Money);
    }

    [Fact]
    public void The_panel_has_the_focus_as_it_opens_so_the_first_press_collects()
    {
        var run = Returning(Before(TimeSpan.FromHours(2)));
        var focus = new UIFocus();

        // Refresh is what gives the button the focus; the press that follows goes to whatever is
        // focused.
        focus.Refresh(run.Loop.Scene, Screen);
        Assert.Same(Panel(run).collectButton, focus.Focused);
        focus.Handle(run.Loop.Scene, UICommand.Press, Screen);

        Assert.False(Shown(run));
        // The starting balance comes from a freshly built Hotel(), because by now the player's own
        // money includes the payment.
        Assert.Equal(Owed(run, 7200), run.Player.Money - Hotel().Money);
    }

    /// <summary>
    /// Each row holds the case's name, the last-saved text, the stored record (null for the usual
    /// Hotel()) and a fragment of the expected error line (null when nothing may be logged).
    /// </summary>
    public static TheoryData<string, string, PlayerData?, string?> NothingPaid => new()
    {
        { "under a minute away", Before(TimeSpan.FromSeconds(59)), null, null },
        { "a clock set back (the last save an hour ahead)", Before(TimeSpan.FromHours(-1)), null, "the clock was set back" },
        { "a stored time that does not parse", "yesterday at noon", null, "\"yesterday at noon\", is not a UTC time" },
        { "a stored time in another form", "2027-01-03 11:00:00", null, "is not a UTC time" },
    };

    [Theory]
    [MemberData(nameof(NothingPaid))]
    public void Nothing_is_paid_and_no_panel_shows(string when, string lastSaved, PlayerData? stored, string? logged)
    {
        var run = Returning(lastSaved, stored);

        Assert.False(Shown(run), when);
        Assert.Equal((stored ?? Hotel()).Money, run.Player.Money);
        Assert.DoesNotContain("away_income", run.Analytics);
        // Being away too briefly is normal and must leave the log empty, while an unusable time
        // must be reported.
        if (logged is null) Assert.Empty(run.Log.ErrorLines);
        else Assert.Contains(run.Log.ErrorLines, l => l.Contains(logged));
    }

    /// <summary>
    /// Puts one ghost in each room of level 1 or above; the comparison relies on RoomState rising
    /// with the level. No room is left to earn, so the absence yields nothing.
    /// </summary>
    private static PlayerData AllHaunted()
    {
        var stored = Hotel();
        foreach (var room in stored.Rooms!.Where(r => r.State >= RoomState.LVL1)) room.GhostCount = 1;
        return stored;
    }

    /// <summary>
    /// Unlike the cases above, the panel does open here: the absence is long enough, and the row's
    /// last value is the reason it must show.
    /// </summary>
    public static TheoryData<string, PlayerData, string> EarnedNothing => new()
    {
        { "a game still in the tutorial", InTheTutorial(), "the hotel earns once the tutorial is done." },
        { "every room left haunted", AllHaunted(), "every room was left haunted: ghosts stop earning." },
    };

    [Theory]
    [MemberData(nameof(EarnedNothing))]
    public void An_absence_that_earned_nothing_says_why_and_pays_nothing(string when, PlayerData stored, string reason)
    {
        // Read before the start, since the harness is then handed this same record.
        int money = stored.Money;
        var run = Returning(Before(TimeSpan.FromHours(3)), stored);

        Assert.True(Shown(run), when);
        Assert.Equal(("You were away 3 hours.", reason, "OK"), (Panel(run).awayText.Text, Panel(run).reasonText.Text, Panel(run).buttonLabel.Text));
        // The part that shows a sum is hidden; the reason and an OK button take its place.
        Assert.False(Panel(run).earned.ActiveSelf);
        Panel(run).collectButton.Click();

        Assert.False(Shown(run));
        Assert.Equal(money, run.Player.Money);
        Assert.DoesNotContain("away_income", run.Analytics);
        Assert.Empty(run.Log.ErrorLines);
    }

    [Fact]
    public void A_long_absence_is_paid_up_to_the_cap()
    {
        // Three days are 72 hours, but both the sum and the text stop at AwayHoursCap.
        var run = Returning(Before(TimeSpan.FromDays(3)));

        // The sum is shown with thousands separators, so the commas come out before parsing:
        // "1,440" becomes 1440.
        Assert.Equal(Owed(run, run.Config.AwayHoursCap * 3600), int.Parse(Panel(run).sumText.Text.Replace(",", "")));
        Assert.Equal($"You were away {run.Config.AwayHoursCap:0} hours.", Panel(run).awayText.Text);
    }

    [Fact]
    public void Escape_collects_too()
    {
        var run = Returning(Before(TimeSpan.FromMinutes(90)));

        // Sent without a Refresh first, so Back has to collect even when nothing has been given
        // the focus.
        new UIFocus().Handle(run.Loop.Scene, UICommand.Back, Screen);

        Assert.False(Shown(run));
        Assert.Equal(Owed(run, 5400), run.Player.Money - Hotel().Money);
    }
}
