/*
 * Checks which kind of ghost a hotel gets and how much health it has. Two tests hand scripted
 * rolls to GhostPlacement.PickKind and count how many it takes, while the third starts a stored
 * third hotel and reads the ghosts standing in it. Both ways use the tuning that
 * TestTuning.Line(3) sets.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Systems.Night;

namespace MoonlightLodge.Game.Tests;

public class GhostKindTests
{
    // Hands out the given rolls and counts what was asked.
    private sealed class Rolls(params int[] rolls) : IRandomSource
    {
        public int Asked { get; private set; }
        /// <summary>
        /// The bounds are ignored. A draw beyond the scripted rolls runs off the array and throws,
        /// so an unexpected one fails the test.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => rolls[Asked++];
        public float Range(float min, float max) => throw new InvalidOperationException("No float is drawn for a ghost's kind.");
    }

    private static readonly GameConfig Tuning = ThreeHotels();

    private static GameConfig ThreeHotels()
    {
        var config = GameConfigLoader.Parse(File.ReadAllText(GameConfigLoader.DefaultPath), GameConfigLoader.DefaultPath);
        TestTuning.Line(3)(config);
        return config;
    }

    [Fact]
    public void The_first_hotel_has_only_the_first_kind_and_draws_nothing_for_it()
    {
        var rolls = new Rolls();

        Assert.Equal(0, GhostPlacement.PickKind(Tuning, 1, rolls));
        Assert.Equal(0, rolls.Asked);
    }

    [Theory]
    [InlineData(2, 0, 1)]
    [InlineData(2, 24, 1)]
    [InlineData(2, 25, 0)]
    [InlineData(3, 24, 1)]
    [InlineData(3, 99, 0)]
    public void From_its_hotel_on_a_later_kind_takes_its_chance_of_the_ghosts(int hotel, int roll, int kind)
    {
        var rolls = new Rolls(roll);

        // Roll 24 still gives kind 1 and roll 25 gives kind 0, so 25 of the rolls from 0 to 99
        // bring the later kind.
        Assert.Equal(kind, GhostPlacement.PickKind(Tuning, hotel, rolls));
        Assert.Equal(1, rolls.Asked);
    }

    [Fact]
    public void A_ghost_of_a_later_hotel_is_as_strong_as_its_kind_made_stronger_by_the_hotel()
    {
        var stored = StoredProgress.Hotel();
        stored.HotelNumber = 3;
        // Six open rooms with two ghosts each make twelve ghosts, and both counters below must
        // match those six.
        stored.Rooms = Enumerable.Range(0, 8).Select(i => new Room { State = i < 6 ? RoomState.LVL1 : RoomState.NOT_OPEN, Income = 2, GhostCount = i < 6 ? 2 : 0 }).ToList();
        stored.BoughtCount = stored.OpenCount = 6;
        var run = new HotelHarness(stored: stored, tune: TestTuning.Line(3));

        float percent = run.Config.Hotels[2].GhostHealthPercent / 100f;
        // Distinct and sorted, the twelve healths shrink to one per kind, the weaker first; both
        // kinds must be present for the comparison to hold.
        var healths = run.Game.Ghosts.Keys.Select(g => g.MaxHP).Distinct().Order().ToArray();
        Assert.Equal([run.Config.GhostKinds[0].Health * percent, run.Config.GhostKinds[1].Health * percent], healths);
        Assert.All(run.Game.Ghosts.Keys, g => Assert.Equal(g.MaxHP, g.HP));
        // The wraith wears a hood; the sheet has none.
        Assert.All(run.Game.Ghosts.Keys, g =>
            Assert.Equal(g.MaxHP > 150f, g.SceneObject.GetComponentsInChildren<Shape>().Any(s => s.Name == "Hood")));
    }
}
