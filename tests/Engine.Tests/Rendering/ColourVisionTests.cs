/*
 * Checks the colour-blindness simulation and correction matrices and the sRGB conversions around
 * them. Apply takes and returns sRGB colours, while multiplying by a matrix directly works on
 * linear ones.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class ColourVisionTests
{
    public static TheoryData<ColourBlindness, float> KindsAndGreys()
    {
        var data = new TheoryData<ColourBlindness, float>();
        // Covers each kind in the enum, so a newly added kind is tested without a change here.
        foreach (var kind in Enum.GetValues<ColourBlindness>())
            foreach (float grey in (float[])[0f, 0.2f, 0.5f, 1f]) data.Add(kind, grey);
        return data;
    }

    // A filter or a simulation that tints greys would shift the whole picture, night sky and text alike.
    [Theory]
    [MemberData(nameof(KindsAndGreys))]
    public void Greys_stay_grey_simulated_and_corrected(ColourBlindness kind, float grey)
    {
        var c = new Vector3(grey);
        AssertNear(c, ColourVision.Apply(ColourVision.Simulation(kind), c));
        AssertNear(c, ColourVision.Apply(ColourVision.Correction(kind), c));
    }

    // Pure linear red through the protanopia matrix is its first column.
    [Fact]
    public void Red_seen_without_red_cones_is_the_matrix_column()
    {
        var seen = ColourVision.Simulation(ColourBlindness.Protanopia) * new Vector3(1f, 0f, 0f);
        AssertNear(new Vector3(0.152286f, 0.114503f, -0.003882f), seen);
        // Full red is 1 in both sRGB and linear form, so the same column is expected, converted to
        // sRGB. Its slightly negative blue, -0.003882, must come out as 0.
        AssertNear(new Vector3(ColourVision.ToSrgb(0.152286f), ColourVision.ToSrgb(0.114503f), 0f),
            ColourVision.Apply(ColourVision.Simulation(ColourBlindness.Protanopia), new Vector3(1f, 0f, 0f)));
    }

    /// <summary>
    /// 0.03 lies on the straight part of the sRGB curve and 0.5 on the power part, so both branches
    /// are covered.
    /// </summary>
    [Theory]
    [InlineData(0.0f)]
    [InlineData(0.03f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void Srgb_and_linear_are_inverse(float c) => Assert.Equal(c, ColourVision.ToSrgb(ColourVision.ToLinear(c)), 4);

    /// <summary>
    /// The tolerance applies to the distance between the colours, not to each channel.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
