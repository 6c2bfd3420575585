using System.Numerics;

namespace MoonlightLodge.Game.Views;

/// <summary>The pulse the tutorial's pointers share: the largest size at phase 0, the smallest half a turn on.</summary>
internal static class PointerPulse
{
    public static Vector3 Size(Vector3 smallest, Vector3 largest, float phase)
    {
        float k = Math.Clamp((MathF.Cos(phase) + 1f) * 0.5f, 0f, 1f);
        return smallest + (largest - smallest) * k;
    }
}
