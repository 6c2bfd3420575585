/*
 * Tests the graph reader on bytes built by hand: a valid board, a record with a field missing, and
 * a table of malformed inputs. HostileInputs is shared by two tests, one checking the error
 * message and the other looking up rows by their label to measure allocation. Two further tests
 * derive bad input from the valid board by cutting it short or flipping bits. Throughout, bad
 * bytes must surface as StoredDataException and as no other exception.
 */
using static MoonlightLodge.Engine.Tests.SampleTables;

namespace MoonlightLodge.Engine.Tests;

public class StoredGraphReaderTests
{
    [Fact]
    public void Hand_built_bytes_decode_to_the_graph_they_describe()
    {
        var board = StoredGraphReader.Read<Board>(BoardBytes(), Table);

        Assert.NotNull(board.Notes);
        Assert.Collection(board.Notes,
            n => Assert.Equal(("a", 1, false, Colour.RED), (n.Text, n.Count, n.Done, n.Colour)),
            n => Assert.Equal((null, 2, true, Colour.GREEN), (n.Text, n.Count, n.Done, n.Colour)));
        // The pinned note is stored as a reference, so it must be the very object in the list and
        // not an equal copy.
        Assert.Same(board.Notes[0], board.Pinned);
        Assert.Equal(new Dictionary<Colour, int> { [Colour.GREEN] = 10 }, board.A);
        Assert.NotNull(board.B);
        Assert.Empty(board.B);
        // Two maps stored separately must stay two objects, or a change to one would show in the
        // other.
        Assert.NotSame(board.A, board.B);
        Assert.Null(board.Again);
    }

    [Fact]
    public void Field_absent_from_the_stored_record_keeps_its_construction_value()
    {
        // Only Text is stored, so the count of 3 below can come only from the note's own
        // construction.
        var bytes = new StoredBytes().Byte(2).NewType(0, NoteName).Int(0).NamedText("Text", "old").End().ToArray();

        var note = StoredGraphReader.Read<Note>(bytes, Table);

        Assert.Equal(("old", 3), (note.Text, note.Count));
    }

    /// <summary>
    /// A row holds a label, the root type to read, the bytes, and a fragment the error message must
    /// contain. Most rows break one rule in an otherwise plausible record, so the fragment shows
    /// that the intended check fired and not some other. In the surrogate pair row the name has 63
    /// letters before the pair: a cut after 64 characters would keep half of the pair, so the
    /// expected quote stops at 63.
    /// </summary>
    public static TheoryData<string, Type, byte[], string> HostileInputs()
    {
        // These helpers start a record and leave it open; the row adds its fault and the closing
        // End. They are functions because the builder changes in place, so a shared one would
        // carry bytes from row to row.
        StoredBytes Note() => new StoredBytes().Byte(2).NewType(0, NoteName).Int(0);
        StoredBytes Board() => new StoredBytes().Byte(2).NewType(0, BoardName).Int(0);
        // The list takes type id 1 and node id 1 because the board has already used 0 for both.
        // The count is written without its elements, so the reader has only the claimed number to
        // judge by.
        StoredBytes NotesOf(long count) => Board().Named(1, "Notes").NewType(1, NoteListName).Int(1).Byte(6).Long(count);

        var deep = new StoredBytes().Byte(2).NewType(0, ChainName).Int(0);
        // Each turn opens another Chain inside the last and closes none. Node ids run on from the
        // root's 0, so the ids are in order and depth is what gets the input refused.
        for (var i = 1; i <= 100_000; i++) deep.Named(1, "Next").KnownType(0).Int(i);

        return new()
        {
            { "empty", typeof(Note), [], "ends" },
            { "unknown type name", typeof(Note), new StoredBytes().Byte(2).NewType(0, "System.Diagnostics.Process").Int(0).End().ToArray(), "unknown type name \"System.Diagnostics.Process\"" },
            { "root of another class", typeof(Note), Board().End().ToArray(), "root is a " + BoardName },
            { "root without a type", typeof(Note), new StoredBytes().Byte(2, 46).Int(0).End().ToArray(), "without a type" },
            { "unknown entry byte", typeof(Note), Note().Byte(99).End().ToArray(), "entry 99" },
            { "unknown field name", typeof(Note), Note().NamedText("Secret", "x").End().ToArray(), "no field \"Secret\"" },
            { "field given twice", typeof(Note), Note().NamedInt("Count", 1).NamedInt("Count", 2).End().ToArray(), "twice" },
            { "wrong type for a field", typeof(Note), Note().NamedInt("Text", 1).End().ToArray(), "cannot hold " + NoteName + ".Text" },
            { "null for an int field", typeof(Note), Note().NamedNull("Count").End().ToArray(), "cannot hold " + NoteName + ".Count" },
            { "boolean that is neither 0 nor 1", typeof(Note), Note().Named(43, "Done").Byte(2).End().ToArray(), "not a boolean" },
            { "undefined enumeration value", typeof(Note), Note().NamedEnum("Colour", 7).End().ToArray(), "no Colour" },
            { "enumeration value beyond 32 bits", typeof(Note), Note().NamedEnum("Colour", 1UL << 32).End().ToArray(), "no Colour" },
            { "text width other than 1", typeof(Note), Note().Named(39, "Text").Byte(0).Int(0).End().ToArray(), "text width 0" },
            { "huge text length", typeof(Note), Note().Named(39, "Text").Byte(1).Int(int.MaxValue).End().ToArray(), "characters" },
            { "negative text length", typeof(Note), Note().Named(39, "Text").Byte(1).Int(-1).End().ToArray(), "characters" },
            { "huge element count", typeof(Board), NotesOf(int.MaxValue).ToArray(), "2147483647 elements" },
            { "element count beyond 32 bits", typeof(Board), NotesOf(long.MaxValue).ToArray(), "elements" },
            { "negative element count", typeof(Board), NotesOf(-1).Byte(7).End().End().ToArray(), "elements" },
            { "element of another class", typeof(Board), NotesOf(1).Byte(2).KnownType(0).Int(2).End().Byte(7).End().End().ToArray(), "as an element" },
            { "reference to a node not read yet", typeof(Board), Board().NamedRef("Pinned", 7).End().ToArray(), "node 7" },
            { "reference to a node of another class", typeof(Board), Board().NamedRef("Pinned", 0).End().ToArray(), "another class" },
            { "node id out of order", typeof(Note), new StoredBytes().Byte(2).NewType(0, NoteName).Int(3).End().ToArray(), "node id 3" },
            { "type id not given", typeof(Board), Board().Named(1, "Pinned").KnownType(4).Int(1).End().End().ToArray(), "type id 4" },
            { "new type id out of order", typeof(Board), Board().Named(1, "Pinned").NewType(5, NoteName).Int(1).End().End().ToArray(), "type id 5" },
            { "same type given a second id", typeof(Board), Board().Named(1, "Pinned").NewType(1, BoardName).Int(1).End().End().ToArray(), "second id" },
            { "map without its comparer", typeof(Board), Board().Named(1, "A").NewType(1, MapName).Int(1).NamedNull("comparer").Byte(6).Long(0).Byte(7).End().End().ToArray(), "no key comparer" },
            { "map with a duplicate key", typeof(Board), Board().Named(1, "A").NewType(1, MapName).Int(1).Named(1, "comparer").NewType(2, ComparerName).Int(2).End()
                .Byte(6).Long(2).Byte(4, 46).NamedEnum("$k", 0).NamedInt("$v", 1).End().Byte(4, 46).NamedEnum("$k", 0).NamedInt("$v", 2).End()
                .Byte(7).End().End().ToArray(), "twice" },
            { "trailing bytes", typeof(Note), Note().End().Byte(0).ToArray(), "after the end of the root" },
            { "deep nesting", typeof(Chain), deep.ToArray(), "nested deeper than 64" },
            { "lone surrogate in a name", typeof(Note), Note().NamedText("Se\ud800cret", "x").End().ToArray(), "no field \"Se\\uD800cret\"" },
            { "surrogate pair at the quoting's cut", typeof(Note), Note().NamedText(new string('a', 63) + "\ud83d\ude00b", "x").End().ToArray(),
                $"no field \"{new string('a', 63)}...\"" },
        };
    }

    [Theory]
    [MemberData(nameof(HostileInputs))]
    public void Hostile_input_is_rejected_with_a_message_saying_what_and_where(string fault, Type root, byte[] bytes, string expected)
    {
        var error = Assert.Throws<StoredDataException>(() => Read(root, bytes));

        // The label is used only in the failure text. Besides the row's fragment the message must
        // give a byte position, so that a damaged save can be traced.
        Assert.True(error.Message.Contains(expected) && error.Message.Contains("at byte"), $"{fault}: {error.Message}");
    }

    [Fact]
    public void Every_truncation_of_a_valid_encoding_is_rejected()
    {
        var bytes = BoardBytes();
        // Lengths run from 0 to one less than the whole, so the complete encoding, which is valid,
        // is left out.
        for (var length = 0; length < bytes.Length; length++)
        {
            Assert.Throws<StoredDataException>(() => StoredGraphReader.Read<Board>(bytes[..length], Table));
        }
    }

    [Fact]
    public void Flipped_bytes_either_decode_or_are_rejected_with_the_one_error_type()
    {
        var bytes = BoardBytes();
        // The masks flip a low bit, a middle bit, the top bit or the whole byte: a 2 becomes 3, 0,
        // 0x12, 0x82 or 0xFD.
        foreach (var mask in new byte[] { 0x01, 0x02, 0x10, 0x80, 0xFF })
        {
            for (var i = 0; i < bytes.Length; i++)
            {
                // A fresh copy keeps the damage to one byte; flipping in the shared array would
                // pile up earlier changes.
                var mutated = (byte[])bytes.Clone();
                mutated[i] ^= mask;
                var error = Record.Exception(() => StoredGraphReader.Read<Board>(mutated, Table));
                // No error is fine, since a flip inside a number or a letter can give another
                // valid graph. IsType wants the exact class, so even a derived exception fails.
                if (error is not null) Assert.IsType<StoredDataException>(error);
            }
        }
    }

    [Theory]
    [InlineData("huge element count")]
    [InlineData("huge text length")]
    [InlineData("deep nesting")]
    public void Hostile_sizes_are_rejected_without_a_large_allocation(string fault)
    {
        // The label must match exactly one row, as Single throws on none or several; renaming a
        // row means changing the InlineData above too.
        var row = HostileInputs().Single(row => (string)row[0] == fault);
        var (root, bytes) = ((Type)row[1], (byte[])row[2]);
        // This first read pays for one-time costs such as static set-up, so that the measured read
        // below counts only what a rejection itself allocates.
        Assert.Throws<StoredDataException>(() => Read(root, bytes));

        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<StoredDataException>(() => Read(root, bytes));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The deep input is 2.4 MB of bytes; reading it must not cost more than a small multiple of the depth bound.
        Assert.True(allocated < 256 * 1024, $"{allocated} bytes allocated");
    }

    /// <summary>
    /// Read needs its type at compile time, so the row's Type is mapped by hand. Whatever is
    /// neither Note nor Board is read as Chain; a row with a new root type needs its own branch
    /// here.
    /// </summary>
    private static object Read(Type root, byte[] bytes) =>
        root == typeof(Note) ? StoredGraphReader.Read<Note>(bytes, Table)
        : root == typeof(Board) ? StoredGraphReader.Read<Board>(bytes, Table)
        : StoredGraphReader.Read<Chain>(bytes, Table);
}
