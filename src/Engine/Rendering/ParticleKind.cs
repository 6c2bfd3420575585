namespace MoonlightLodge.Engine;

public enum ParticleKind
{
    /// <summary>Letters "Z" rising and fading over a sleeper; loops.</summary>
    Sleep,
    /// <summary>A burst of sparks thrown up and out; plays once unless looped.</summary>
    Sparkle,
    /// <summary>A soft pulsing halo; loops.</summary>
    Glow,
}
