using System.Globalization;
using System.Text.RegularExpressions;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.App;

/// <summary>
/// The game's story for the run report, told by watching what the game announces: its
/// analytics events (purchases, upgrades, hires, tutorial steps, missions) and its signals
/// (nights, payments, caught ghosts), heard before any system so that the records still show the
/// moment before. It only reads the records.
/// </summary>
internal sealed partial class RunStory
{
    // Before every listener of the game.
    private const int HeardFirst = -100;

    private readonly List<StoryEvent> timeline = new();
    private Scene? scene;
    // Each hotel is a scene of its own, whose clock starts at 0: the story's clock runs on across them.
    private double earlierScenes;
    private Bootstrap? root;
    private StoryEvent? awaitingPayment;
    private Dictionary<UpType, int> helperLevels = new();
    private int playerDamageLevel = -1;

    public int GhostsCaught { get; private set; }
    public long MoneyEarned { get; private set; }
    public long MoneySpent { get; private set; }
    public long GhostsSpent { get; private set; }
    public int MissionsCompleted { get; private set; }
    public int HelpersHired { get; private set; }
    public int NightsPlayed { get; private set; }
    public IReadOnlyList<StoryEvent> Timeline => timeline;

    /// <summary>The same services, with the analytics passing through the story on their way.</summary>
    public EngineServices Listening(EngineServices services) => new(
        services.Settings, new StoryAnalytics(services.Analytics, this), services.Haptics, services.Log, services.Random,
        services.SceneLoader, services.Clock, services.ScreenCapture, services.Sound);

    /// <summary>Called before every frame: a new run (a restart brings a new root) is listened to afresh.</summary>
    public void Watch(Scene current)
    {
        if (scene is not null && scene != current) earlierScenes += scene.Time;
        scene = current;
        awaitingPayment = null;
        var found = current.FindFirst<Bootstrap>();
        if (found != root)
        {
            root = found;
            playerDamageLevel = -1;
            if (found is not null) Subscribe();
        }
        if (playerDamageLevel < 0 && Player is { } player)
        {
            helperLevels = new Dictionary<UpType, int>(player.HelpersUpsLevels ?? []);
            playerDamageLevel = DamageLevel(player);
        }
    }

    /// <summary>The player record of the run being watched, while there is one.</summary>
    public PlayerData? Player => root is { IsAlive: true } r ? r.PlayerData : null;
    private double Now => Math.Round(earlierScenes + (scene?.Time ?? 0f), 3);

    private void Subscribe()
    {
        GameSignals.Get<NightStartedSignal>().AddListener(NightStarted, HeardFirst);
        GameSignals.Get<NightFinishedSignal>().AddListener(NightFinished, HeardFirst);
        GameSignals.Get<ResourcesChangedSignal>().AddListener(ResourcesChanged, HeardFirst);
        GameSignals.Get<GhostDestroyedSignal>().AddListener(GhostDestroyed, HeardFirst);
    }

    private void NightStarted() => timeline.Add(new StoryEvent(Now, "night started") { Night = Player?.NightNumber });

    // Heard before the payout: the night's number is not raised yet and the rooms still hold their takings.
    private void NightFinished()
    {
        NightsPlayed++;
        int income = root?.GameData?.Rooms.Values.Sum(r => r.NightIncome) ?? 0;
        timeline.Add(new StoryEvent(Now, "night ended") { Night = Player?.NightNumber, Income = income });
    }

    private void GhostDestroyed(RoomView room) => GhostsCaught++;

    private void ResourcesChanged(int money, int ghosts)
    {
        if (money > 0) MoneyEarned += money;
        if (money < 0) MoneySpent -= money;
        if (ghosts < 0) GhostsSpent -= ghosts;
        // A payment is what follows the report of a purchase, free ones (the first room) included.
        if (money > 0 || ghosts > 0 || (money == 0 && ghosts == 0 && awaitingPayment is null)) return;
        var paid = awaitingPayment;
        awaitingPayment = null;
        if (paid is null && ghosts < 0 && Player is { } player && DamageLevel(player) > playerDamageLevel)
        {
            playerDamageLevel = DamageLevel(player);
            paid = new StoryEvent(Now, "player damage upgraded") { Level = playerDamageLevel };
            timeline.Add(paid);
        }
        if (paid is null) return;
        paid.Price = money < 0 ? -money : -ghosts;
        paid.Currency = ghosts < 0 ? "ghosts" : "money";
    }

    /// <summary>An analytics event the game reported.</summary>
    public void Reported(string name)
    {
        if (OpenRoom().Match(name) is { Success: true } open) Awaiting(new StoryEvent(Now, "room bought") { Room = Int(open, 1) });
        else if (UpRoom().Match(name) is { Success: true } up) Awaiting(new StoryEvent(Now, "room upgraded") { Room = Int(up, 1), Level = Int(up, 2) });
        else if (BuyHelper().Match(name) is { Success: true } hire)
        {
            HelpersHired++;
            Awaiting(new StoryEvent(Now, "helpers hired") { Number = Int(hire, 1) });
        }
        else if (UpHelper().IsMatch(name)) Awaiting(HelperUpgrade());
        else if (TutorialStep().Match(name) is { Success: true } step)
            timeline.Add(new StoryEvent(Now, "tutorial step") { Number = Int(step, 1), Kind = step.Groups[2].Value });
        else if (name == "tutorial_completed") timeline.Add(new StoryEvent(Now, "tutorial completed"));
        else if (OpenHotel().Match(name) is { Success: true } hotel) Awaiting(new StoryEvent(Now, "hotel opened") { Number = Int(hotel, 1) });
        else if (TaskCompleted().Match(name) is { Success: true } task)
        {
            MissionsCompleted++;
            timeline.Add(new StoryEvent(Now, "mission completed") { Number = Int(task, 1) });
        }
    }

    private void Awaiting(StoryEvent happened)
    {
        timeline.Add(happened);
        awaitingPayment = happened;
    }

    // The upgrade is already in the records when it is reported: the level that rose names it.
    private StoryEvent HelperUpgrade()
    {
        var now = Player?.HelpersUpsLevels ?? [];
        var risen = now.Where(p => p.Value > helperLevels.GetValueOrDefault(p.Key)).OrderBy(p => p.Key).FirstOrDefault();
        helperLevels = new Dictionary<UpType, int>(now);
        return new StoryEvent(Now, "helpers upgraded") { Kind = risen.Value > 0 ? risen.Key.ToString() : null, Level = risen.Value > 0 ? risen.Value : null };
    }

    public static int DamageLevel(PlayerData player) => player.PlayerUpsLevels?.GetValueOrDefault(UpType.DAMAGE) ?? 0;

    private static int Int(Match match, int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^open_room(\d+)$")]
    private static partial Regex OpenRoom();

    [GeneratedRegex(@"^upgrade_room(\d+)_lvl(\d+)$")]
    private static partial Regex UpRoom();

    [GeneratedRegex(@"^buy_helper(\d+)$")]
    private static partial Regex BuyHelper();

    [GeneratedRegex(@"^upgrade_helper_lvl\d+$")]
    private static partial Regex UpHelper();

    [GeneratedRegex(@"^tutorial_step(\d+)_(\w+)$")]
    private static partial Regex TutorialStep();

    [GeneratedRegex(@"^open_hotel(\d+)$")]
    private static partial Regex OpenHotel();

    [GeneratedRegex(@"^task_(\d+)_completed$")]
    private static partial Regex TaskCompleted();
}
