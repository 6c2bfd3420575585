using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

// Alone: other tests jitting beside it make the runtime allocate now and then on any thread.
[CollectionDefinition(nameof(NightAllocationTests), DisableParallelization = true)]
[Collection(nameof(NightAllocationTests))]
public class NightAllocationTests
{
    [Fact]
    public void A_night_allocates_nothing_in_the_frames_that_change_no_counter()
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0), (RoomState.LVL1, 1), (RoomState.LVL2, 0)));
        NightSteps.OpenTheHotel(run);
        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        // Guests in every room: two earn, the haunted one does not.
        for (int i = 0; i < 3; i++) NightSteps.GuestArrives(run, run.Room(i));
        var earning = run.Room(0).moneyCounterView.text;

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
            string before = earning.Text;
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            Frame(i);
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
            // A counter's new number is a new string; every other frame must allocate nothing.
            if (ReferenceEquals(before, earning.Text))
            {
                Assert.True(allocated == 0, $"frame {i} allocated {allocated} bytes");
                quietFrames++;
            }
        }

        Assert.Equal(GameStateID.Night, run.Root.GetCurrentGamestateID());
        Assert.InRange(quietFrames, 400, 420);
    }
}
