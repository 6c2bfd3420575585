/*
 * Pins down the binary layout of stored progress by checking writer and reader separately against
 * hand-built bytes, and then against each other. Records lacking later fields must still load,
 * with those fields at 0 or null. Damaged, cut or mistyped records must fail with
 * StoredDataException and no other exception, because callers catch that type to tell bad data
 * from a program error.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class StoredProgressTests
{
    [Fact]
    public void Player_record_is_written_in_the_stored_layout()
    {
        // Season 1 with 0 stars is what the sample player has by default. A mismatch here means
        // that the stored format has changed.
        Assert.Equal(SampleProgress.PlayerBytes(season: (1, 0)), StoredGraphWriter.Write(SampleProgress.Player(), StoredProgressTypes.Table));
    }

    [Fact]
    public void Hand_built_player_bytes_decode_to_the_player()
    {
        var player = StoredGraphReader.Read<PlayerData>(SampleProgress.PlayerBytes(season: (1, 0)), StoredProgressTypes.Table);

        Assert.Equal(SampleProgress.Describe(SampleProgress.Player()), SampleProgress.Describe(player));
    }

    [Fact]
    public void A_record_stored_before_the_helper_group_size_loads_with_no_size()
    {
        var player = StoredGraphReader.Read<PlayerData>(SampleProgress.PlayerBytes(withHelperGroupSize: false, season: (1, 0)), StoredProgressTypes.Table);

        var expected = SampleProgress.Player();
        // The sample has a group size of 3, so the expected graph is set to 0, the value a missing
        // number is left with.
        expected.HelperGroupSize = 0;
        Assert.Equal(SampleProgress.Describe(expected), SampleProgress.Describe(player));
    }

    [Fact]
    public void A_record_stored_before_the_statistics_loads_without_them()
    {
        var player = StoredGraphReader.Read<PlayerData>(SampleProgress.PlayerBytes(season: (1, 0), withStatistics: false), StoredProgressTypes.Table);

        var expected = SampleProgress.Player();
        // The season is still in the record, so this is the layout between the two additions:
        // seasons known, statistics not yet.
        expected.Statistics = null;
        Assert.Equal(SampleProgress.Describe(expected), SampleProgress.Describe(player));
    }

    public static TheoryData<string> Players => new() { "mid-game", "new" };

    [Theory]
    [MemberData(nameof(Players))]
    public void Round_trip_gives_an_equal_graph(string which)
    {
        var original = which == "new" ? new PlayerData() : SampleProgress.Player();

        var bytes = StoredGraphWriter.Write(original, StoredProgressTypes.Table);
        var copy = StoredGraphReader.Read<PlayerData>(bytes, StoredProgressTypes.Table);

        Assert.Equal(SampleProgress.Describe(original), SampleProgress.Describe(copy));
    }

    [Fact]
    public void Every_truncation_of_a_stored_player_is_rejected()
    {
        var bytes = SampleProgress.PlayerBytes();
        // Starts at 0, so empty input must be refused as well, and stops one byte short of the
        // complete record.
        for (var length = 0; length < bytes.Length; length++)
        {
            Assert.Throws<StoredDataException>(() => StoredGraphReader.Read<PlayerData>(bytes[..length], StoredProgressTypes.Table));
        }
    }

    [Fact]
    public void Flipped_bytes_of_a_stored_player_decode_or_are_rejected_with_the_one_error_type()
    {
        var bytes = SampleProgress.PlayerBytes();
        // Four masks flip a single bit, low to high, and 0xFF flips all eight. Each is applied to
        // one byte at a time on a fresh copy, so damage does not add up.
        foreach (var mask in new byte[] { 0x01, 0x04, 0x20, 0x80, 0xFF })
        {
            for (var i = 0; i < bytes.Length; i++)
            {
                var mutated = (byte[])bytes.Clone();
                mutated[i] ^= mask;
                var error = Record.Exception(() => StoredGraphReader.Read<PlayerData>(mutated, StoredProgressTypes.Table));
                // No error is also accepted, since a flipped byte inside a number, such as the
                // money, still gives a valid record.
                if (error is not null) Assert.IsType<StoredDataException>(error);
            }
        }
    }

    [Fact]
    public void A_stored_record_of_another_progress_class_is_not_taken_for_a_player()
    {
        // The bytes are a complete, well-formed record, so the refusal can come only from the type
        // not matching.
        var roomBytes = StoredGraphWriter.Write(new Room(), StoredProgressTypes.Table);

        Assert.Throws<StoredDataException>(() => StoredGraphReader.Read<PlayerData>(roomBytes, StoredProgressTypes.Table));
    }
}
