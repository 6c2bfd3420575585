namespace MoonlightLodge.Engine;

public interface IRandomSource
{
    /// <summary>An integer uniform in [min, max); min when max is not above min.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A float uniform in [min, max].</summary>
    float Range(float min, float max);
}
