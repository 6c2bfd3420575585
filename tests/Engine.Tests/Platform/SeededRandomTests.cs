/*
 * Checks that float draws keep to their range and spread over it, and that a seed alone decides
 * the sequence of draws.
 */
namespace MoonlightLodge.Engine.Tests;

public class SeededRandomTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 5f)]
    [InlineData(2f, 2.5f)]
    public void Float_draws_stay_within_the_range_and_fall_in_every_quarter_of_it(float min, float max)
    {
        // The fixed seed makes the counts below the same on each run.
        var random = new SeededRandom(11);

        var draws = Enumerable.Range(0, 1000).Select(_ => random.Range(min, max)).ToArray();

        Assert.All(draws, draw => Assert.InRange(draw, min, max));
        // Scales a draw to 0..4 and truncates it to a quarter: in [-3, 5] a draw of 3 gives 6 / 8
        // * 4 = 3. A draw equal to max would give 4, so Min puts it into the last quarter.
        var quarters = draws.GroupBy(draw => Math.Min(3, (int)((draw - min) / (max - min) * 4f))).ToDictionary(g => g.Key, g => g.Count());
        // An even spread gives about 250 draws a quarter; 150 leaves room for chance.
        Assert.All(Enumerable.Range(0, 4), quarter => Assert.True(quarters.GetValueOrDefault(quarter) > 150,
            $"quarter {quarter} of [{min}, {max}] got {quarters.GetValueOrDefault(quarter)} of 1000 draws"));
    }

    [Fact]
    public void The_same_seed_repeats_the_same_draws()
    {
        static float[] Draws(int seed)
        {
            var random = new SeededRandom(seed);
            // Alternates the float and the integer overload, so both have to follow from the seed.
            return Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? random.Range(0f, 10f) : random.Range(0, 100)).ToArray();
        }

        Assert.Equal(Draws(5), Draws(5));
        Assert.NotEqual(Draws(5), Draws(6));
    }
}
