/*
 * Checks the samples a SoundClip makes from its tones: length, silence, peak level, repeatability
 * and a seamless loop. Tones with an impossible start or duration must be refused by the
 * constructor.
 */
namespace MoonlightLodge.Engine.Tests;

public class SoundClipTests
{
    private const int Rate = SoundClip.SampleRate;

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Noise)]
    public void A_clip_lasts_until_its_last_tone_ends_sounds_only_where_a_tone_plays_and_stays_below_full_scale(Waveform wave)
    {
        var loud = new Tone(wave, 0f, 0.1f, 440f, 880f, 1f);
        // The second and third tones are identical and overlap at full volume, so their sum would
        // go beyond full scale.
        var clip = new SoundClip("two", loud, loud with { Start = 0.3f }, loud with { Start = 0.3f });

        var samples = clip.Samples;
        // The last tone ends at 0.3 + 0.1 = 0.4 s.
        Assert.Equal((int)MathF.Ceiling(0.4f * Rate), samples.Length);
        // IndexOfAnyExcept gives -1 when all samples are 0. The window keeps 0.01 s away from the
        // tones on either side.
        Assert.True(samples[(int)(0.11f * Rate)..(int)(0.29f * Rate)].IndexOfAnyExcept((short)0) < 0, "silent between the tones");
        Assert.Contains(samples[..(int)(0.1f * Rate)].ToArray(), s => s != 0);
        // Two tones on top of each other are clipped, with headroom left below full scale.
        int peak = samples.ToArray().Max(s => Math.Abs((int)s));
        // Widening to int before Abs matters, as Math.Abs throws on the lowest short.
        Assert.InRange(peak, 1, (int)(0.9f * short.MaxValue));
        // Matters above all for noise, which must not differ from one clip to the next.
        Assert.True(samples.SequenceEqual(new SoundClip("again", loud, loud with { Start = 0.3f }, loud with { Start = 0.3f }).Samples),
            "the same tones make the same samples in every run");
    }

    [Fact]
    public void A_full_tremolo_that_fits_the_clip_a_whole_number_of_times_starts_and_ends_silent_so_the_loop_has_no_seam()
    {
        // At 1 Hz the tremolo makes two whole cycles in 2 s, so both ends fall on its silent
        // point.
        var clip = new SoundClip("loop", new Tone(Waveform.Sine, 0f, 2f, 110f, 110f, 1f) { Attack = 0f, Release = 0f, TremoloHz = 1f, TremoloDepth = 1f });

        var samples = clip.Samples;
        Assert.Equal(0, samples[0]);
        Assert.InRange(Math.Abs((int)samples[^1]), 0, 2);
        // Half a second is the middle of the first cycle, where the tone must be loud.
        Assert.Contains(samples[(Rate / 2 - 50)..(Rate / 2 + 50)].ToArray(), s => Math.Abs((int)s) > short.MaxValue / 2);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, -1f)]
    [InlineData(-0.1f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(0f, float.PositiveInfinity)]
    public void A_tone_that_starts_before_the_clip_or_lasts_no_finite_time_is_refused(float start, float duration)
    {
        // NaN fails every ordering comparison, so a plain "less than 0" test would let it through.
        Assert.Throws<ArgumentException>(() => new SoundClip("bad", new Tone(Waveform.Sine, start, duration, 440f, 440f, 1f)));
    }
}
