/*
 * Checks the game's stored statistics against a second count that Tally keeps from the game's
 * signals. One game is played and abandoned between saves, a second starts from a copy of its
 * settings, and the figures are compared at the kill, after the restart and after quitting. Tally
 * copies its count at each save, because only saved progress outlives a kill. Restart has to come
 * before the second Follow, so that counting goes on from the saved figures.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Autoplay.Tests;

public class StatisticsTests
{
    [Fact]
    public void The_statistics_count_each_event_once_across_a_kill_and_a_restart()
    {
        var tally = new Tally();
        var first = new AutoplayedHotel(new HotelHarness(seed: 3));
        tally.Follow(first.Hotel);
        Assert.True(first.PlayUntil(() => first.Hotel.Player.NightNumber >= 7, 900f), "six nights were not played");
        // Killed a while after the night's save: what happened since is lost with the progress it changed.
        first.Play(25f);
        // A copy of the settings as they stand at the kill; the first game is not told to quit, so
        // it gets no last save.
        var stored = new Dictionary<string, object>(first.Hotel.Settings.Values);
        var atKill = tally.AtLastSave!;
        // Without these, two sets of zeros would match and prove nothing.
        Assert.True(atKill.GhostsSold > 0 && atKill.RoomsOpened > 1 && atKill.BestNight > 0, "the game played too little to show the counts");
        Assert.Equal(Figures(atKill), Figures(first.Hotel.StoredPlayer().Statistics!));

        var second = new AutoplayedHotel(new HotelHarness(seed: 4, storedSettings: stored));
        // Drops whatever the tally counted after the last save, as the game lost it too.
        tally.Restart(atKill);
        tally.Follow(second.Hotel);
        Assert.Equal(Figures(atKill), Figures(second.Hotel.Player.Statistics!));
        int night = second.Hotel.Player.NightNumber;
        Assert.True(second.PlayUntil(() => second.Hotel.Player.NightNumber >= night + 3, 600f), "three more nights were not played");
        second.Play(10f);
        second.Hotel.Loop.Quit();

        var counted = second.Hotel.StoredPlayer().Statistics!;
        Assert.Equal(Figures(tally.AtLastSave!), Figures(counted));
        // The stored time may trail the tally by up to two seconds but not pass it: a tally of 700
        // accepts 698 to 700.
        Assert.InRange(counted.SecondsPlayed, tally.PlayedSeconds - 2, tally.PlayedSeconds);
        Assert.True(counted.SinceNewGame);
    }

    // Every figure but the time played, which the tally takes from the frames stepped.
    private static Dictionary<Statistic, int> Figures(Statistics statistics) =>
        Enum.GetValues<Statistic>().Where(s => s != Statistic.SecondsPlayed).ToDictionary(s => s, s => statistics[s]);

    /// <summary>The figures counted from the game's signals beside the game, taken at each save.</summary>
    private sealed class Tally
    {
        private Statistics now = new();
        private HotelHarness? hotel;
        /// <summary>
        /// Seconds from the runs before this one, as the scene's clock covers only its own run.
        /// </summary>
        private double playedBefore;

        public Statistics? AtLastSave { get; private set; }

        public int PlayedSeconds { get; private set; }

        public void Restart(Statistics from)
        {
            // A copy, because the caller still compares its snapshot after counting has gone on.
            now = Copy(from);
            playedBefore = PlayedSeconds;
        }

        /// <summary>
        /// Hooks the tally to one game. A count must be in before the save that belongs to it, or
        /// the copy taken there lacks it, so the listeners' order matters.
        /// </summary>
        public void Follow(HotelHarness run)
        {
            hotel = run;
            GameSignals.Get<NightFinishedSignal>().AddListener(() =>
            {
                now.Nights++;
                // The night's income over all rooms; a night of 40 after one of 55 leaves 55.
                now.BestNight = Math.Max(now.BestNight, run.Game.Rooms.Values.Sum(r => r.NightIncome));
            }, ListenerOrder.NightFinished.Ledger);
            GameSignals.Get<ResourcesChangedSignal>().AddListener((money, _) =>
            {
                // Spending arrives as a negative amount, so subtracting it raises the total: -30
                // adds 30 to CoinsSpent. Zero changes nothing.
                if (money > 0) now.CoinsEarned += money;
                else now.CoinsSpent -= money;
            }, ListenerOrder.ResourcesChanged.Ledger);
            GameSignals.Get<GhostDestroyedSignal>().AddListener((RoomView _) => now.GhostsCaught++, ListenerOrder.GhostDestroyed.Ledger);
            GameSignals.Get<HappenedSignal>().AddListener(Happened, ListenerOrder.Happened.Ledger);
            run.Root.SaveEvent += () =>
            {
                AtLastSave = Copy(now);
                // Cut down to whole seconds: 100 from before and 50.7 in this run give 150.
                PlayedSeconds = (int)(playedBefore + run.Loop.Scene.Time);
            };
        }

        private void Happened(Happening h)
        {
            if (h.Kind == HappeningKind.RoomBought) now.RoomsOpened++;
            if (h.Kind == HappeningKind.RoomUpgraded) now.RoomsUpgraded++;
            if (h.Kind == HappeningKind.HelpersHired) now.HelpersHired++;
            if (h.Kind == HappeningKind.HotelOpened) now.HotelsOpened++;
            if (h.Kind == HappeningKind.GhostSold) now.GhostsSold++;
            if (h.Kind == HappeningKind.AwayIncome) now.AwayCoins += h.Income ?? 0;
            if (h.Kind == HappeningKind.SeasonStarted) now.SeasonsStarted++;
        }

        /// <summary>
        /// Copies figure by figure, so a statistic left out here would stay at its default in each
        /// snapshot. SinceNewGame is not copied; the test reads it from the stored statistics only.
        /// </summary>
        private static Statistics Copy(Statistics s) => new()
        {
            SecondsPlayed = s.SecondsPlayed, Nights = s.Nights, CoinsEarned = s.CoinsEarned, CoinsSpent = s.CoinsSpent,
            GhostsCaught = s.GhostsCaught, GhostsSold = s.GhostsSold, RoomsOpened = s.RoomsOpened, RoomsUpgraded = s.RoomsUpgraded,
            HelpersHired = s.HelpersHired, HotelsOpened = s.HotelsOpened, BestNight = s.BestNight, AwayCoins = s.AwayCoins,
            SeasonsStarted = s.SeasonsStarted,
        };
    }
}
