using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;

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
        var stored = NightPlay.Bought(HotelLayout.RoomCount);
        if (hotel == FullGroup)
        {
            stored.Money = 5000;
            stored.HelpersUpsLevels![UpType.COUNT] = 3;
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
        // The helpers settle too: every ghost caught, the group back at its zone. A fight allocates as it goes (the shakes' tweens).
        if (hotel == FullGroup) run.RunUntil(() => run.Game.Ghosts.Count == 0 && run.Game.Helpers.All(h => !h.IsMoving), 40f);
        var counters = run.Level.RoomViews.Select(r => r.moneyCounterView.text).ToArray();
        var shown = new string[counters.Length];

        // The player paces the lobby, clear of every zone.
        void Frame(int i)
        {
            if (i % 40 == 0) run.SetJoystick(new Vector2(i % 80 == 0 ? 1f : -1f, 0f));
            run.Step();
        }
        for (int i = 0; i < 180; i++) Frame(i);

        int quietFrames = 0;
        for (int i = 180; i < 600; i++)
        {
            for (int c = 0; c < counters.Length; c++) shown[c] = counters[c].Text;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            Frame(i);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // A counter's new number is a new string; every other frame must allocate nothing.
            bool quiet = true;
            for (int c = 0; c < counters.Length; c++) quiet &= ReferenceEquals(shown[c], counters[c].Text);
            if (quiet)
            {
                Assert.True(allocated == 0, $"frame {i} allocated {allocated} bytes");
                quietFrames++;
            }
        }

        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        Assert.NotEmpty(run.Game.IncomeRooms);
        Assert.InRange(quietFrames, 400, 420);
    }
}
