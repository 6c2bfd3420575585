/*
 * Tests the graph writer against exact bytes and against graphs it must refuse. The small record
 * is spelled out entry by entry, while the sample board is compared with the same BoardBytes that
 * the reader tests decode, which ties both directions to one format.
 */
using static MoonlightLodge.Engine.Tests.SampleTables;

namespace MoonlightLodge.Engine.Tests;

public class StoredGraphWriterTests
{
    [Fact]
    public void Small_record_is_written_entry_by_entry()
    {
        var note = new Note { Text = "Hi", Count = 7, Done = true, Colour = Colour.GREEN };

        // Numbers are spelled out low byte first: the int 7 takes four bytes, and the enumeration
        // value 1 takes eight.
        var expected = new StoredBytes()
            .Byte(2).NewType(0, NoteName).Int(0)
            .Byte(39).Text("Text").Text("Hi")
            .Byte(23).Text("Count").Byte(7, 0, 0, 0)
            .Byte(43).Text("Done").Byte(1)
            .Byte(29).Text("Colour").Byte(1, 0, 0, 0, 0, 0, 0, 0)
            .Byte(5)
            .ToArray();

        Assert.Equal(expected, StoredGraphWriter.Write(note, Table));
    }

    [Fact]
    public void Repeated_objects_and_types_are_written_as_references_to_their_first_ids()
    {
        Assert.Equal(BoardBytes(), StoredGraphWriter.Write(SampleBoard(), Table));
    }

    [Fact]
    public void Class_outside_the_table_is_refused()
    {
        // Only Board is registered, so the writer fails on reaching an object of another class
        // inside it.
        var table = new StoredTypeTable().AddRecord<Board>(BoardFields);

        Assert.Throws<InvalidOperationException>(() => StoredGraphWriter.Write(SampleBoard(), table));
    }

    [Fact]
    public void List_with_an_element_met_again_is_refused_because_the_format_cannot_express_it()
    {
        var note = new Note();
        // The same instance fills both places, so the second would have to be a reference as a
        // list element.
        var board = new Board { Notes = [note, note] };

        Assert.Throws<NotSupportedException>(() => StoredGraphWriter.Write(board, Table));
    }
}
