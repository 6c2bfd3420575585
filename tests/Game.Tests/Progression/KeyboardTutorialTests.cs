/*
 * Plays the tutorial from a new game through simulated keyboard input, with two seeds, and
 * requires it to finish with two rooms bought and the walker never stuck.
 */
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Tests;

public class KeyboardTutorialTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void A_newcomer_at_the_keys_who_follows_the_arrow_gets_from_a_new_game_to_the_second_room_without_getting_stuck(int seed)
    {
        var run = new HotelHarness(seed);
        var play = new KeyboardPlay(run);

        Assert.True(play.PlayUntil(() => run.Player.TutorStep == TutorStep.COMPLETE, 900f), $"the tutorial stopped at {run.Player.TutorStep}");

        Assert.Equal(2, run.Player.BoughtCount);
        Assert.Equal(0, play.Walker.Stuck);
    }
}
