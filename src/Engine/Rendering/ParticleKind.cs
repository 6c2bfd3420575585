namespace MoonlightLodge.Engine;

public enum ParticleKind
{
    /// <summary>A few copies of the effect's <see cref="ParticleEffect.Glyph"/> rising and fading one after another; loops.</summary>
    RisingGlyphs,
    /// <summary>Sparks thrown up and out; plays once unless looped.</summary>
    Burst,
    /// <summary>A soft pulsing halo; loops.</summary>
    Halo,
}
