using System.Globalization;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Records;

/// <summary>
/// Counts the player's statistics as the game's events happen: nights and their takings, money in
/// and out, ghosts caught and sold, rooms, helpers, hotels, the time away collected and the time
/// played. They live in the stored record, so each event counts once, saved with the change it
/// counts. A record stored before there were statistics starts them at zero from today.
/// </summary>
public sealed class StatisticsSystem : GameSystem
{
    private Statistics statistics = null!;
    // Played time below a whole second, carried to the next frame.
    private float playedFraction;

    public override void OnInit()
    {
        statistics = player.Statistics ??= new Statistics
        {
            CountedFrom = Scene.Services.Clock.GetUtcNow().UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            SinceNewGame = player is { HotelNumber: 1, NightNumber: 1, OpenCount: 0 },
        };
        statistics.Earned ??= "";
        GameSignals.Get<NightFinishedSignal>().AddListener(NightFinished, ListenerOrder.NightFinished.Statistics);
        GameSignals.Get<ResourcesChangedSignal>().AddListener(ResourcesChanged, ListenerOrder.ResourcesChanged.Statistics);
        GameSignals.Get<GhostDestroyedSignal>().AddListener(GhostCaught, ListenerOrder.GhostDestroyed.Statistics);
        GameSignals.Get<HappenedSignal>().AddListener(Happened, ListenerOrder.Happened.Statistics);
    }

    // The paused game steps with no time, so a held menu adds nothing.
    public override void OnUpdate()
    {
        playedFraction += Scene.DeltaTime;
        if (playedFraction < 1f) return;
        int whole = (int)playedFraction;
        playedFraction -= whole;
        statistics.SecondsPlayed = More(statistics.SecondsPlayed, whole);
    }

    private void NightFinished()
    {
        int takings = 0;
        foreach (var room in game.Rooms.Values) takings = More(takings, room.NightIncome);
        statistics.Nights = More(statistics.Nights, 1);
        statistics.BestNight = Math.Max(statistics.BestNight, takings);
    }

    // Heard before the account: what it will credit, so that money at its ceiling earns nothing more.
    private void ResourcesChanged(int money, int ghosts)
    {
        if (money > 0) money = PlayLimits.Add(player.Money, money, PlayLimits.MaxMoney) - player.Money;
        if (money > 0) statistics.CoinsEarned = More(statistics.CoinsEarned, money);
        else if (money < 0) statistics.CoinsSpent = More(statistics.CoinsSpent, -money);
    }

    private void GhostCaught(RoomView room) => statistics.GhostsCaught = More(statistics.GhostsCaught, 1);

    private void Happened(Happening happening)
    {
        switch (happening.Kind)
        {
            case HappeningKind.RoomBought: statistics.RoomsOpened = More(statistics.RoomsOpened, 1); break;
            case HappeningKind.RoomUpgraded: statistics.RoomsUpgraded = More(statistics.RoomsUpgraded, 1); break;
            case HappeningKind.HelpersHired: statistics.HelpersHired = More(statistics.HelpersHired, 1); break;
            case HappeningKind.HotelOpened: statistics.HotelsOpened = More(statistics.HotelsOpened, 1); break;
            case HappeningKind.GhostSold: statistics.GhostsSold = More(statistics.GhostsSold, 1); break;
            case HappeningKind.SeasonStarted: statistics.SeasonsStarted = More(statistics.SeasonsStarted, 1); break;
            case HappeningKind.AwayIncome: statistics.AwayCoins = More(statistics.AwayCoins, happening.Income ?? 0); break;
        }
    }

    // A figure stops at the largest whole number rather than wrapping.
    private static int More(int value, int amount) => PlayLimits.Add(value, amount, int.MaxValue);
}
