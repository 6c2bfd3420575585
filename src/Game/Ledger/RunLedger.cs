using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Ledger;

/// <summary>
/// The books of a run: its tallies and a timeline of nights, purchases with their prices, tutorial
/// steps and completed tasks. It only listens, to the game's signals before any system hears them,
/// so that the records still show the moment before; it changes nothing. One ledger follows a run
/// through restarts.
/// </summary>
public sealed class RunLedger
{
    private readonly List<LedgerEntry> timeline = new();
    private Scene? scene;
    private Bootstrap? root;
    // Each hotel is a scene of its own whose clock starts at 0: the books' clock runs on across them.
    private double earlierScenes;

    public int GhostsCaught { get; private set; }
    public long MoneyEarned { get; private set; }
    public long MoneySpent { get; private set; }
    public long GhostsSpent { get; private set; }
    public int MissionsCompleted { get; private set; }
    public int HelpersHired { get; private set; }
    public int NightsPlayed { get; private set; }

    /// <summary>Money the rooms earned while the game was closed, collected at the start.</summary>
    public long AwayIncome { get; private set; }
    public IReadOnlyList<LedgerEntry> Timeline => timeline;

    /// <summary>The player record of the run being watched, while there is one.</summary>
    public PlayerData? Player => root is { IsAlive: true } r ? r.PlayerData : null;

    public int PlayerDamageLevel => Player?.PlayerUpsLevels?.GetValueOrDefault(UpType.DAMAGE) ?? 0;

    private double Now => Math.Round(earlierScenes + (scene?.Time ?? 0f), 3);

    /// <summary>Called before every frame: a new run (a restart brings a new root) is listened to afresh.</summary>
    public void Watch(Scene current)
    {
        if (scene is not null && scene != current) earlierScenes += scene.Time;
        scene = current;
        var found = current.FindFirst<Bootstrap>();
        if (found == root) return;
        root = found;
        if (found is not null) Subscribe();
    }

    private void Subscribe()
    {
        GameSignals.Get<NightStartedSignal>().AddListener(NightStarted, ListenerOrder.NightStarted.Ledger);
        GameSignals.Get<NightFinishedSignal>().AddListener(NightFinished, ListenerOrder.NightFinished.Ledger);
        GameSignals.Get<ResourcesChangedSignal>().AddListener(ResourcesChanged, ListenerOrder.ResourcesChanged.Ledger);
        GameSignals.Get<GhostDestroyedSignal>().AddListener(GhostDestroyed, ListenerOrder.GhostDestroyed.Ledger);
        GameSignals.Get<HappenedSignal>().AddListener(Happened, ListenerOrder.Happened.Ledger);
    }

    private void NightStarted() => timeline.Add(new LedgerEntry(Now, LedgerEvent.NightStarted) { Night = Player?.NightNumber });

    // Heard before the payout: the night's number is not raised yet and the rooms still hold their takings.
    private void NightFinished()
    {
        NightsPlayed++;
        int income = 0;
        foreach (var room in root?.GameData?.Rooms.Values ?? Enumerable.Empty<Room>()) income += room.NightIncome;
        timeline.Add(new LedgerEntry(Now, LedgerEvent.NightEnded) { Night = Player?.NightNumber, Income = income });
    }

    private void GhostDestroyed(RoomView room) => GhostsCaught++;

    private void ResourcesChanged(int money, int ghosts)
    {
        if (money > 0) MoneyEarned += money;
        if (money < 0) MoneySpent -= money;
        if (ghosts < 0) GhostsSpent -= ghosts;
    }

    private void Happened(Happening happening)
    {
        if (happening.Kind == HappeningKind.HelpersHired) HelpersHired++;
        if (happening.Kind == HappeningKind.MissionCompleted) MissionsCompleted++;
        if (happening.Kind == HappeningKind.AwayIncome) AwayIncome += happening.Number;
        timeline.Add(Entry(happening));
    }

    private LedgerEntry Entry(Happening h) => h.Kind switch
    {
        HappeningKind.RoomBought => new(Now, LedgerEvent.RoomBought) { Room = h.Number, Price = h.Price, Currency = PaidIn(h) },
        HappeningKind.RoomUpgraded => new(Now, LedgerEvent.RoomUpgraded) { Room = h.Number, Level = h.Level, Price = h.Price, Currency = PaidIn(h) },
        HappeningKind.HelpersHired => new(Now, LedgerEvent.HelpersHired) { Number = h.Number, Price = h.Price, Currency = PaidIn(h) },
        HappeningKind.HelpersUpgraded => new(Now, LedgerEvent.HelpersUpgraded) { Kind = h.Name, Level = h.Level, Price = h.Price, Currency = PaidIn(h) },
        HappeningKind.PlayerDamageUpgraded => new(Now, LedgerEvent.PlayerDamageUpgraded) { Level = h.Level, Price = h.Price, Currency = PaidIn(h) },
        HappeningKind.TutorialStep => new(Now, LedgerEvent.TutorialStep) { Number = h.Number, Kind = h.Name },
        HappeningKind.TutorialCompleted => new(Now, LedgerEvent.TutorialCompleted),
        HappeningKind.MissionCompleted => new(Now, LedgerEvent.MissionCompleted) { Number = h.Number },
        HappeningKind.AwayIncome => new(Now, LedgerEvent.AwayIncome) { Income = h.Number },
        HappeningKind.HotelOpened => new(Now, LedgerEvent.HotelOpened) { Number = h.Number, Price = h.Price, Currency = PaidIn(h) },
        _ => throw new ArgumentOutOfRangeException(nameof(h), h.Kind, "a happening the books do not know"),
    };

    private static Currency PaidIn(Happening h) => h.PaidInGhosts ? Currency.Ghosts : Currency.Money;
}
