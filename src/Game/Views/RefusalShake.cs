using System.Numerics;

namespace MoonlightLodge.Game.Views;

/// <summary>How what was pressed without the price shows the refusal: it wobbles sideways, dying out, and the refusal shows for a while.</summary>
public static class RefusalShake
{
    /// <summary>How long a refusal shows.</summary>
    public const float Seconds = 1.8f;

    private const float WobbleSeconds = 0.4f;

    /// <summary>The sideways offset <paramref name="since"/> seconds into a refusal, at most <paramref name="pixels"/>.</summary>
    public static Vector2 Offset(float since, float pixels)
    {
        float shake = MathF.Max(0f, 1f - since / WobbleSeconds);
        return new Vector2(pixels * shake * MathF.Sin(since * 70f), 0f);
    }
}
