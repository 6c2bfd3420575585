/*
 * Checks how a float field is stored, by comparing the writer's output with bytes built by hand
 * and reading those same bytes back, and checks that NaN and infinity are refused on reading.
 */
namespace MoonlightLodge.Engine.Tests;

public class StoredFloatTests
{
    public sealed class Gauge
    {
        /// <summary>
        /// No round-trip row uses 1, so a reader that skipped the field would leave this value and
        /// fail.
        /// </summary>
        public float Level = 1f;
    }

    private const string GaugeName = "MoonlightLodge.Engine.Tests.StoredFloatTests+Gauge";
    private static readonly StoredTypeTable Table = new StoredTypeTable().AddRecord<Gauge>(f => f.Field(nameof(Gauge.Level), g => ref g.Level));

    /// <summary>
    /// The float goes in as its raw 32-bit pattern, -2.5 as 0xC0200000, so the comparison is exact,
    /// without rounding.
    /// </summary>
    private static byte[] GaugeBytes(float level) => new StoredBytes()
        .Byte(2).NewType(0, GaugeName).Int(0)
        .Named(31, "Level").Int(BitConverter.SingleToInt32Bits(level))
        .End()
        .ToArray();

    [Theory]
    [InlineData(0f)]
    [InlineData(-2.5f)]
    [InlineData(1e-7f)]
    [InlineData(float.MaxValue)]
    public void A_float_field_is_written_as_entry_31_with_its_four_bytes_and_reads_back_exactly(float level)
    {
        var bytes = StoredGraphWriter.Write(new Gauge { Level = level }, Table);

        Assert.Equal(GaugeBytes(level), bytes);
        Assert.Equal(level, StoredGraphReader.Read<Gauge>(bytes, Table).Level);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_stored_float_that_is_not_a_finite_number_is_unreadable(float level)
    {
        var error = Assert.Throws<StoredDataException>(() => StoredGraphReader.Read<Gauge>(GaugeBytes(level), Table));

        Assert.Contains("Gauge.Level", error.Message);
        Assert.Contains("not a finite number", error.Message);
    }
}
