namespace MoonlightLodge.Engine;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    /// <summary>White noise through a low-pass filter whose corner is the tone's frequency.</summary>
    Noise,
}
