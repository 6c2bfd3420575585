/*
 * Plays a whole night and the following day in a hotel of eight rooms, with and without helpers,
 * and checks the game's records after each frame. A scripted player hunts ghosts from room to room
 * while listeners count spawns, captures and departures. Those counts and a snapshot taken before
 * opening are then compared with the player's final figures. The per-frame check names the frame
 * on failure, so a fault is caught where it begins.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Tests;

public class FullNightTests
{
    /// <summary>Eight open rooms; with a full group, the largest group the upgrades allow is hired before the night.</summary>
    private static HotelHarness EightRoomHotel(bool fullGroup)
    {
        var stored = NightPlay.Bought(FirstHotel.RoomCount);
        if (!fullGroup) return new HotelHarness(stored: stored);
        stored.Money = 5000;
        stored.HelpersUpsLevels = HelperLevels.After(8);
        var run = new HotelHarness(stored: stored);
        // Confirms that the stored upgrades really give the largest count in the config, so the
        // test keeps its meaning if the upgrades change.
        Assert.Equal(run.Config.HelperUps[UpType.COUNT].Max(), run.Game.HelperCount);
        HelperPlay.Hire(run);
        // Helpers may arrive one after another, so the limit allows a second for each.
        run.RunUntil(() => run.Game.Helpers.Count == run.Game.HelperCount, run.Game.HelperCount);
        return run;
    }

    /// <summary>What must hold in every frame of play.</summary>
    private static void CheckTheBooks(HotelHarness run, int frame)
    {
        var game = run.Game;
        Assert.True(run.Player.Money >= 0 && run.Player.Ghosts >= 0, $"frame {frame}: money {run.Player.Money}, ghosts {run.Player.Ghosts}");
        foreach (var (view, room) in game.Rooms)
        {
            int registered = 0;
            foreach (var ghostRoom in game.Ghosts.Values)
            {
                if (ghostRoom == view) registered++;
            }
            // Recounts the room's ghosts from the registry: with two ghosts mapped to this view,
            // the room's own count must be 2.
            Assert.True(room.GhostCount == registered, $"frame {frame}: {view.Name} counts {room.GhostCount} ghosts, {registered} are registered");
            // A room on the income list must be free of ghosts and must not be on the other list
            // as well.
            Assert.False(game.IncomeRooms.Contains(view) && (room.GhostCount > 0 || game.NonIncomeRooms.Contains(view)),
                $"frame {frame}: {view.Name} earns with a ghost in it");
        }
        foreach (var (damager, attack) in game.DamagersAttacks)
        {
            // An attack may briefly outlive its ghost, so one no longer registered is accepted; a
            // registered one must be in the attacked room.
            Assert.True(!game.Ghosts.TryGetValue(attack.GhostView, out var room) || room == attack.RoomView,
                $"frame {frame}: {damager.Name} attacks a ghost of another room");
        }
        foreach (var helper in game.Helpers)
        {
            Assert.True(helper.DestType != DestType.ROOM || helper.RoomView is not null, $"frame {frame}: {helper.Name} is sent to no room");
        }
    }

    /// <summary>The player goes from haunted room to haunted room, in room order, and stays until it is clear.</summary>
    private sealed class Hunter(HotelHarness run)
    {
        /// <summary>
        /// An index into the level's room views, or -1 while there is nowhere to go.
        /// </summary>
        private int target = -1;

        public void Play()
        {
            if (target >= 0 && run.Game.Rooms[run.Room(target)].GhostCount > 0) return;
            // Takes the lowest haunted index; with none it gives -1, and the player stays put.
            target = Array.FindIndex(run.Level.RoomViews, r => run.Game.Rooms[r].GhostCount > 0);
            if (target >= 0) run.PutPlayerAt(run.Room(target).HelperTarget.Position);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_night_of_eight_rooms_and_the_day_after_keep_the_books_straight_in_every_frame(bool fullGroupOfHelpers)
    {
        var run = EightRoomHotel(fullGroupOfHelpers);
        int helpers = run.Game.Helpers.Count;
        var start = (run.Player.Money, run.Player.Ghosts, run.Player.NightNumber, run.Player.HelperNightsLeft);
        bool helpersFought = false;
        int spawns = 0, captures = 0, visitorsLeft = 0;
        GameSignals.Get<GhostSpawnedSignal>().AddListener((_, _) => spawns++, -1);
        GameSignals.Get<GhostDestroyedSignal>().AddListener(_ => captures++, -1);
        GameSignals.Get<VisitorsLeftSignal>().AddListener(() => visitorsLeft++, -1);
        var hunter = new Hunter(run);
        NightSteps.OpenTheHotel(run);

        int frame = 0;
        void Play(float seconds)
        {
            // The frame number runs on between calls, at 60 to the second: Play(30f) adds 1800
            // frames.
            for (int end = frame + (int)(seconds * 60f); frame < end; frame++)
            {
                // The player moves first, then the game steps, so the check sees the outcome of
                // that move.
                hunter.Play();
                run.Step();
                CheckTheBooks(run, frame);
                helpersFought |= run.Game.DamagersAttacks.Keys.Any(d => !d.IsPlayer);
            }
        }

        Play(run.Config.NightTime + 30f);
        Assert.Empty(run.Game.Visitors);
        Assert.Equal(1, visitorsLeft);
        Play(30f);

        Assert.True(spawns > 0, "no ghost came");
        Assert.Empty(run.Game.Ghosts);
        // Allows more captures than spawn signals, but fewer would mean a ghost vanished uncaught.
        Assert.True(captures >= spawns, $"{spawns} spawns, {captures} captures");
        Assert.Equal(start.NightNumber + 1, run.Player.NightNumber);
        // Each capture must add exactly one ghost to the player's store.
        Assert.Equal(start.Ghosts + captures, run.Player.Ghosts);
        Assert.True(run.Player.Money > start.Money, "the night earned nothing");
        Assert.True(run.Level.OpenHotelZone.SceneObject.ActiveSelf);
        Assert.Equal(helpers, run.Game.Helpers.Count);
        // Works both ways: a hired group must have attacked at least once, and without one no
        // attacker but the player may appear.
        Assert.Equal(helpers > 0, helpersFought);
        // The count of helper nights drops by one in both cases, even with nobody hired.
        Assert.Equal(start.HelperNightsLeft - 1, run.Player.HelperNightsLeft);
    }
}
