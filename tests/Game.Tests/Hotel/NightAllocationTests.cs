using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

// Alone: other tests jitting beside it make the runtime allocate now and then on any thread.
[CollectionDefinition(nameof(NightAllocationTests), DisableParallelization = true)]
[Collection(nameof(NightAllocationTests))]
public class NightAllocationTests
{
    private const string FullGroup = "eight rooms and a full group of helpers";

    public static TheoryData<string> Hotels => new("three rooms, one haunted", "eight rooms", FullGroup);

    private static PlayerData Stored(string hotel)
    {
        if (hotel == "three rooms, one haunted") return StoredProgress.Hotel((RoomState.LVL1, 0), (RoomState.LVL1, 1), (RoomState.LVL2, 0));
        var stored = NightPlay.Bought(FirstHotel.RoomCount);
        if (hotel == FullGroup)
        {
            stored.Money = 5000;
            stored.HelpersUpsLevels = HelperLevels.After(8);
        }
        return stored;
    }

    [Theory]
    [MemberData(nameof(Hotels))]
    public void A_night_allocates_nothing_in_the_frames_that_change_no_counter_once_its_guests_have_settled(string hotel)
    {
        var stored = Stored(hotel);
        var run = new HotelHarness(stored: stored);
        if (hotel == FullGroup)
        {
            HelperPlay.Hire(run);
            run.RunUntil(() => run.Game.Helpers.Count == run.Game.HelperCount, run.Game.HelperCount);
        }
        NightSteps.OpenTheHotel(run);
        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        // Every guest in bed or frightened, every ghost that comes after an arrival come.
        run.RunUntil(() => run.Game.Visitors.Count == stored.BoughtCount && run.Game.Visitors.All(v => !v.IsMoving), 30f);
        run.StepSeconds(run.Config.GhostSpawnDelay + 2.5f);
        // The helpers settle too: every ghost caught, the group back at its zone.
        if (hotel == FullGroup) run.RunUntil(() => run.Game.Ghosts.Count == 0 && run.Game.Helpers.All(h => !h.IsMoving), 40f);

        // The player paces the lobby, clear of every zone.
        void Pace(int i)
        {
            if (i % 40 == 0) run.SetJoystick(new Vector2(i % 80 == 0 ? 1f : -1f, 0f));
        }
        for (int i = 0; i < 180; i++)
        {
            Pace(i);
            run.Step();
        }
        int quietFrames = QuietFramesAllocatingNothing(run, 180, 600, Pace);

        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        Assert.NotEmpty(run.Game.IncomeRooms);
        Assert.InRange(quietFrames, 400, 420);
    }

    [Fact]
    public void A_night_of_fights_between_ghosts_the_player_and_a_full_group_of_helpers_allocates_nothing_in_the_frames_that_change_no_counter()
    {
        // Half the rooms haunted; the helpers' upgrades as the shop sells them up to the largest group.
        var stored = HelperPlay.Hotel(FirstHotel.RoomCount, HelperLevels.After(8), (0, 2), (2, 2), (4, 2), (6, 2));
        stored.Money = 5000;
        var run = new HotelHarness(stored: stored);
        // The stand-in for the speakers keeps every sound's name and volume; its own lists are not the game's.
        run.Sound.Played.Capacity = 1 << 12;
        run.Sound.PlayedVolumes.Capacity = 1 << 12;
        NightSteps.OpenTheHotel(run);
        run.RunUntil(() => run.Game.Visitors.Count == stored.BoughtCount && run.Game.Visitors.All(v => !v.IsMoving), 30f);
        // Every arrival's ghosts have come, then the group is hired and comes in one by one.
        run.StepSeconds(run.Config.GhostSpawnDelay + 2.5f);
        HelperPlay.Hire(run);
        run.RunUntil(() => run.Game.Helpers.Count == run.Game.HelperCount, run.Game.HelperCount);
        Assert.Equal(4, run.Game.Helpers.Count);
        int ghostsAtStart = run.Game.Ghosts.Count;
        int helperLaserFrames = 0;

        // Whenever its laser is off, the player steps into a room with a ghost not yet being caught.
        void Hunt(int i)
        {
            foreach (var helper in run.Game.Helpers)
            {
                if (HelperPlay.Damager(helper).AttackVFX.ActiveSelf)
                {
                    helperLaserFrames++;
                    break;
                }
            }
            if (run.PlayerView.DamagerView.AttackVFX.ActiveSelf) return;
            foreach (var (ghost, room) in run.Game.Ghosts)
            {
                if (ghost.HP <= 0f) continue;
                run.PutPlayerAt(room.VisitorTarget.Position);
                return;
            }
        }
        int quietFrames = QuietFramesAllocatingNothing(run, 0, 600, Hunt);

        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        Assert.InRange(quietFrames, 560, 600);
        Assert.InRange(helperLaserFrames, 300, 600);
        Assert.InRange(run.Game.Ghosts.Count, 1, ghostsAtStart - 3);
    }

    // Steps the frames, each after its set-up, and counts those in which no counter was told a new
    // number nor showed one (a new number is a new string): each of those must allocate nothing.
    private static int QuietFramesAllocatingNothing(HotelHarness run, int from, int to, Action<int> setUp)
    {
        var counters = run.Root.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<CounterUIView>(includeInactive: true)).ToArray();
        var shown = new string[counters.Length];
        var told = new int[counters.Length];
        int quietFrames = 0;
        for (int i = from; i < to; i++)
        {
            setUp(i);
            for (int c = 0; c < counters.Length; c++) (shown[c], told[c]) = (counters[c].Text, counters[c].Value);
            long allocated = ThreadAllocations.Mark();
            run.Step();
            allocated = ThreadAllocations.Since(allocated);
            bool quiet = true;
            for (int c = 0; c < counters.Length; c++) quiet &= ReferenceEquals(shown[c], counters[c].Text) && told[c] == counters[c].Value;
            if (!quiet) continue;
            Assert.True(allocated == 0, $"frame {i} allocated {allocated} bytes");
            quietFrames++;
        }
        return quietFrames;
    }
}
