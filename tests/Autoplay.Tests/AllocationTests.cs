using System.Numerics;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Autoplay.Tests;

// Alone: other tests jitting beside it make the runtime allocate now and then on any thread.
[CollectionDefinition(nameof(AllocationTests), DisableParallelization = true)]
[Collection(nameof(AllocationTests))]
public class AllocationTests
{
    private const int NightsOfWarmUp = 4;

    [Fact]
    public void Once_it_has_played_a_few_nights_the_bot_plays_the_next_night_allocating_nothing_but_the_counters_its_clicks_change()
    {
        var play = new AutoplayedHotel(new HotelHarness(seed: 7));
        var hotel = play.Hotel;
        // The tutorial and a few nights: the bot's lists have grown to the hotel's size and its wishes have all been made.
        Assert.True(play.PlayUntil(() => hotel.Player.NightNumber == NightsOfWarmUp + 1 && IsNight(hotel), 900f), "the warm-up nights were not played");

        // Only the bot's own call is measured: the game allocates as guests and ghosts arrive, and answers for that itself.
        var counters = hotel.Loop.Scene.FindAll<CounterUIView>();
        var shown = new string[counters.Count];
        float walked = 0f;
        int frames = 0, quietFrames = 0, catches = 0;
        while (IsNight(hotel))
        {
            for (int c = 0; c < counters.Count; c++) shown[c] = counters[c].Text;
            long allocated = ThreadAllocations.Mark();
            play.Bot.Play(hotel.Loop.Scene);
            allocated = ThreadAllocations.Since(allocated);
            frames++;
            // A click in the shop may change a counter's number, and a new number is a new string.
            bool quiet = true;
            for (int c = 0; c < counters.Count; c++) quiet &= ReferenceEquals(shown[c], counters[c].Text);
            if (quiet)
            {
                Assert.True(allocated == 0, $"frame {frames} of the night allocated {allocated} bytes");
                quietFrames++;
            }

            var at = hotel.PlayerView.Transform.Position;
            int stock = hotel.Player.Ghosts;
            hotel.Step();
            walked += Vector3.Distance(at, hotel.PlayerView.Transform.Position);
            if (hotel.Player.Ghosts > stock) catches++;
        }

        // A whole night, and the bot at work all through it: walking from ghost to ghost and catching them.
        Assert.Equal(NightsOfWarmUp + 2, hotel.Player.NightNumber);
        Assert.True(quietFrames >= frames * 3 / 4, $"{quietFrames} of {frames} frames changed no counter");
        Assert.True(walked > 20f, $"the character walked {walked} m");
        Assert.True(catches >= 3, $"ghosts were caught {catches} times");
    }

    private static bool IsNight(HotelHarness hotel) => hotel.Root.GetCurrentGamestateID() == GameStateID.Night;
}
