namespace MoonlightLodge.Engine;

/// <summary>
/// One voice of a synthesised <see cref="SoundClip"/>: a wave that glides from one pitch to
/// another over its duration, shaped by a linear attack and release, an optional tremolo and an
/// optional fall like a struck bar's.
/// </summary>
public readonly record struct Tone(Waveform Wave, float Start, float Duration, float FromHz, float ToHz, float Volume)
{
    /// <summary>Seconds to rise from silence at the start.</summary>
    public float Attack { get; init; } = 0.005f;

    /// <summary>Seconds to fall back to silence at the end.</summary>
    public float Release { get; init; } = 0.05f;

    /// <summary>Speed of a slow swell in the volume; 0 for none.</summary>
    public float TremoloHz { get; init; }

    /// <summary>How deep the swell goes, 0..1; at 1 the tone is silent at the start of each swell.</summary>
    public float TremoloDepth { get; init; }

    /// <summary>Seconds for a struck tone to fall to a third of its level (1/e); 0 to hold it.</summary>
    public float Decay { get; init; }

    public float End => Start + Duration;
}
