#pragma warning disable RS0030 // Banned elsewhere: this is the one random generator of a run.

namespace MoonlightLodge.Engine;

/// <summary>The one random source of a run, seeded so that a run can be repeated.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random random = new(seed);

    /// <summary>A seed for a run that was given none; written to the run's report so that it can be repeated.</summary>
    public static int NewSeed() => Random.Shared.Next();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max) =>
        max <= min ? min : min + (float)random.NextDouble() * (max - min);
}
