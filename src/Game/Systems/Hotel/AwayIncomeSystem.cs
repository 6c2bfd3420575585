using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// While the game was closed the bought rooms went on earning a share of their income, for at
/// most the tuning's cap. At the start of a game past its tutorial the time since the last save
/// is paid for: a welcome-back panel, holding the game still, shows the time and the sum, and
/// closing it (Collect, or Escape) pays it and saves at once, so a crash after it does not pay again.
/// A game quit before that keeps the time of its last save, and the next start offers the time
/// away again, from that time. A clock set back, or a stored time that does not parse, pays nothing and is logged.
/// </summary>
public sealed class AwayIncomeSystem : GameSystemWithScreen<WelcomeBackUIScreen>
{
    /// <summary>Less time away than this shows nothing.</summary>
    public static readonly TimeSpan LeastAway = TimeSpan.FromMinutes(1);

    private ResourcesChangedSignal resourcesChanged = null!;
    private HappenedSignal happened = null!;
    private int owed;

    public override void OnInit()
    {
        resourcesChanged = GameSignals.Get<ResourcesChangedSignal>();
        happened = GameSignals.Get<HappenedSignal>();
        screen.collectButton.Clicked += screen.Close;
        screen.Closed += Collect;
        if (AwayFor() is not { } away) return;
        // An absence that earned nothing says why, rather than passing in silence.
        if (player.TutorStep != TutorStep.COMPLETE)
        {
            screen.ShowNothingEarned(away, InTheTutorial);
            return;
        }
        owed = Earned(away);
        if (owed > 0)
        {
            game.AwayUncollected = true;
            screen.Show(away, owed);
        }
        else if (NoneEarns() is { } why) screen.ShowNothingEarned(away, why);
    }

    private const string InTheTutorial = "the hotel earns once the tutorial is done.";
    private const string NoRoomOpen = "no room is open yet.";
    private const string AllHaunted = "every room was left haunted: ghosts stop earning.";

    // Why no room earned away, or null when some did (a sum too small to pay, a full purse).
    private string? NoneEarns()
    {
        bool anyBought = false;
        foreach (var room in player.Rooms!)
        {
            if (EarnsAway(room)) return null;
            anyBought |= room.State >= RoomState.LVL1;
        }
        return anyBought ? AllHaunted : NoRoomOpen;
    }

    private TimeSpan? AwayFor()
    {
        if (game.LastSaved is not { } stored) return null;
        var log = Scene.Services.Log;
        if (!AwayTime.TryParse(stored, out var saved))
        {
            log.Error($"The time of the last save, \"{Printable(stored)}\", is not a UTC time of the form 2027-01-03T12:00:00Z; nothing is paid for the time away.");
            return null;
        }
        var away = Scene.Services.Clock.GetUtcNow() - saved;
        if (away < TimeSpan.Zero)
        {
            log.Error($"The last save is dated {AwayTime.Format(saved)}, after the clock's {AwayTime.Format(Scene.Services.Clock.GetUtcNow())}: the clock was set back, and nothing is paid for the time away.");
            return null;
        }
        if (away < LeastAway) return null;
        var cap = TimeSpan.FromHours(config.AwayHoursCap);
        return away > cap ? cap : away;
    }

    /// <summary>Whether a room earns while the game is closed: bought, and not haunted.</summary>
    public static bool EarnsAway(Room room) => room.State >= RoomState.LVL1 && room.GhostCount == 0;

    // The bought rooms' income per second, for the time away, at the tuning's share; haunted rooms earn nothing.
    private int Earned(TimeSpan away)
    {
        long perSecond = 0;
        foreach (var room in player.Rooms!)
        {
            if (EarnsAway(room)) perSecond += SeasonReward.Income(room.Income, player.Stars, config.Seasons);
        }
        // In decimals: the share as written (0.02), not its nearest float, so an hour pays what it says.
        decimal sum = Math.Floor(perSecond * (decimal)config.AwayIncomeShare * (decimal)away.TotalSeconds);
        return (int)Math.Min(sum, PlayLimits.MaxMoney - player.Money);
    }

    private void Collect()
    {
        if (owed <= 0) return;
        int paid = owed;
        owed = 0;
        game.AwayUncollected = false;
        happened.Dispatch(Happening.AwayIncome(paid));
        resourcesChanged.Dispatch(paid, 0);
        run.Save();
    }

    private static string Printable(string text) =>
        string.Concat(text.Take(40).Select(c => char.IsControl(c) ? '?' : c)) + (text.Length > 40 ? "..." : "");
}
