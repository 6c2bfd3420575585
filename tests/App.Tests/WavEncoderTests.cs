/*
 * Encodes a generated clip of two overlapping tones as a WAV image and has Raylib decode it,
 * expecting identical samples.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Engine.Raylib;
using Raylib_cs;

namespace MoonlightLodge.App.Tests;

public class WavEncoderTests
{
    // Decoding needs neither a window nor an audio device.
    [Fact]
    public unsafe void Raylib_reads_a_clips_wav_image_back_as_the_clips_own_samples()
    {
        var clip = new SoundClip("test", new Tone(Waveform.Triangle, 0f, 0.05f, 300f, 900f, 0.8f), new Tone(Waveform.Noise, 0.02f, 0.04f, 2000f, 2000f, 0.5f));

        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        try
        {
            // 16 bits and one channel make each sample one short, which the span below relies on
            // for its length.
            Assert.Equal(((uint)clip.Samples.Length, (uint)SoundClip.SampleRate, 16u, 1u), (wave.SampleCount, wave.SampleRate, wave.SampleSize, wave.Channels));
            Assert.True(new ReadOnlySpan<short>(wave.Data, clip.Samples.Length).SequenceEqual(clip.Samples));
        }
        finally
        {
            // The decoded samples lie in native memory, which the garbage collector does not free.
            Raylib.UnloadWave(wave);
        }
    }
}
