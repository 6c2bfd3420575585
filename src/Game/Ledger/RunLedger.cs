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

    private void NightStarted() => timeline.Add(new LedgerEntry(Now, HappeningKind.NightStarted) { Night = Player?.NightNumber });

    // Heard before the payout: the night's number is not raised yet and the rooms still hold their takings.
    private void NightFinished()
    {
        NightsPlayed++;
        int income = 0;
        foreach (var room in root?.GameData?.Rooms.Values ?? Enumerable.Empty<Room>()) income += room.NightIncome;
        timeline.Add(new LedgerEntry(Now, HappeningKind.NightEnded) { Night = Player?.NightNumber, Income = income });
    }

    private void GhostDestroyed(RoomView room) => GhostsCaught++;

    // Heard before the account: what it will credit, so that money at its ceiling earns nothing more.
    private void ResourcesChanged(int money, int ghosts)
    {
        if (money > 0 && Player is { } player) money = PlayLimits.Add(player.Money, money, PlayLimits.MaxMoney) - player.Money;
        if (money > 0) MoneyEarned += money;
        if (money < 0) MoneySpent -= money;
        if (ghosts < 0) GhostsSpent -= ghosts;
    }

    private void Happened(Happening happening)
    {
        // The books keep their lines as they were: a sale is in the money earned already.
        if (happening.Kind == HappeningKind.GhostSold) return;
        if (happening.Kind == HappeningKind.HelpersHired) HelpersHired++;
        if (happening.Kind == HappeningKind.MissionCompleted) MissionsCompleted++;
        AwayIncome += happening.Income ?? 0;
        timeline.Add(Entry(happening));
    }

    // The books' number column is whichever count the kind has.
    private LedgerEntry Entry(Happening h) => new(Now, h.Kind)
    {
        Room = h.Room,
        Level = h.Level,
        Kind = h.Name,
        Number = h.Hire ?? h.Step ?? h.Task ?? h.Hotel ?? h.Season,
        Price = h.Price,
        Currency = h.Price is null ? null : PaidIn(h),
        Income = h.Income,
    };

    private static Currency PaidIn(Happening h) => h.PaidInGhosts ? Currency.Ghosts : Currency.Money;
}
