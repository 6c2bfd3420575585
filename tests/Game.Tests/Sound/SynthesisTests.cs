/*
 * Measures the game's sound clips against limits on length, peak and offset, and checks the order
 * in which a Score plays its phrases. The Clips table drives the theory: its keys are the test
 * cases, and each entry holds the clip with its limits. The measured figures go to the test output
 * before the asserts, so they can be read when a limit fails.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using Xunit.Abstractions;

namespace MoonlightLodge.Game.Tests;

public class SynthesisTests(ITestOutputHelper output)
{
    // Each clip with the shortest and longest it may last, in seconds, and the loudest it may be as a share of full scale.
    private static readonly Dictionary<string, (SoundClip Clip, float Shortest, float Longest, float Loudest)> Clips = new()
    {
        ["zone fired"] = (GameSounds.ZoneFired, 0.05f, 0.2f, 0.6f),
        ["purchase"] = (GameSounds.Purchase, 0.2f, 0.5f, 0.6f),
        ["sale"] = (GameSounds.Sale, 0.2f, 0.5f, 0.6f),
        ["laser"] = (GameSounds.Laser, 0.3f, 0.6f, 0.45f),
        ["capture"] = (GameSounds.Capture, 0.3f, 0.7f, 0.6f),
        ["coin"] = (GameSounds.Coins[0], 0.1f, 0.3f, 0.3f),
        ["click"] = (GameSounds.Click, 0.02f, 0.1f, 0.3f),
        ["focus move"] = (GameSounds.FocusMove, 0.02f, 0.1f, 0.2f),
        ["night ambience"] = (GameSounds.NightAmbience, 8f, 8f, 0.3f),
        ["day ambience"] = (GameSounds.DayAmbience, 24f, 24f, 0.3f),
        // Minutes before either piece comes round again, and quieter than the effects.
        ["day music"] = (GameMusic.Day, 150f, 300f, 0.35f),
        ["night music"] = (GameMusic.Night, 150f, 300f, 0.35f),
    };

    public static TheoryData<string> ClipNames => new(Clips.Keys);

    [Theory]
    [MemberData(nameof(ClipNames))]
    public void Each_clip_lasts_its_time_stays_below_full_scale_and_has_no_offset(string name)
    {
        var (clip, shortest, longest, loudest) = Clips[name];

        var samples = clip.Samples;
        float seconds = samples.Length / (float)SoundClip.SampleRate;
        double sum = 0, squares = 0;
        int peak = 0;
        foreach (short s in samples)
        {
            sum += s;
            squares += (double)s * s;
            // Widened to int first, because Math.Abs on the short -32768 throws.
            peak = Math.Max(peak, Math.Abs((int)s));
        }
        double mean = sum / samples.Length / short.MaxValue;
        output.WriteLine($"{name}: {seconds:0.###} s, peak {peak / (float)short.MaxValue:0.###}, rms {Math.Sqrt(squares / samples.Length) / short.MaxValue:0.####}, mean {mean:0.######}");

        // The extra millisecond leaves room for rounding where both limits are the same, as with 8
        // and 8 seconds.
        Assert.InRange(seconds, shortest, longest + 0.001f);
        // The lower bound of 1 fails a silent clip. A share of 0.6 allows a peak of up to 19660.
        Assert.InRange(peak, 1, (int)(loudest * short.MaxValue));
        // A mean away from zero is a constant offset; 0.002 of full scale is about 65 sample
        // steps.
        Assert.InRange(Math.Abs(mean), 0.0, 0.002);
    }

    [Fact]
    public void A_piece_plays_every_phrase_of_a_round_before_any_comes_again_and_never_one_twice_running()
    {
        var order = new Score(1f, 4, seed: 7u).Order(phrases: 6, rounds: 3);

        // The order holds 18 entries, 6 for each round; sorted, each block of six must be 0 to 5,
        // so no phrase is missing or doubled within it.
        for (int round = 0; round < 3; round++)
            Assert.Equal(Enumerable.Range(0, 6), order.Skip(round * 6).Take(6).Order());
        // The index wraps, so the last phrase is also compared with the first, which follows it
        // when the piece starts over.
        for (int i = 0; i < order.Length; i++)
            Assert.NotEqual(order[i], order[(i + 1) % order.Length]);
    }
}
