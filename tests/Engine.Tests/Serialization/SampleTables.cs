/*
 * Holds one sample board in two forms, as objects and as the exact bytes of the stored format,
 * with the type table that links them. BoardBytes and SampleBoard must describe the same content,
 * and the field lists must keep the order in which the bytes name the fields; a change to one
 * needs the matching change in the others.
 */
namespace MoonlightLodge.Engine.Tests;

internal static class SampleTables
{
    /// <summary>
    /// The type names are written out as literals because they are part of the stored bytes;
    /// building them from the types would let a rename pass unnoticed.
    /// </summary>
    public const string NoteName = "MoonlightLodge.Engine.Tests.Note";
    public const string BoardName = "MoonlightLodge.Engine.Tests.Board";
    public const string ChainName = "MoonlightLodge.Engine.Tests.Chain";
    public const string NoteListName = "System.Collections.Generic.List<MoonlightLodge.Engine.Tests.Note>";
    public const string MapName = "System.Collections.Generic.Dictionary<MoonlightLodge.Engine.Tests.Colour,System.Int32>";
    /// <summary>
    /// The comparer is stored as an object of its own: map A writes it in full as number 5, and map
    /// B only refers back to that number.
    /// </summary>
    public const string ComparerName = "System.Collections.Generic.EqualityComparer<MoonlightLodge.Engine.Tests.Colour>.Default";

    public static StoredTypeTable Table { get; } = new StoredTypeTable()
        .AddRecord<Note>(NoteFields)
        .AddRecord<Board>(BoardFields)
        .AddRecord<Chain>(f => f.Field(nameof(Chain.Next), c => ref c.Next))
        .AddList<Note>()
        .AddDictionary<Colour, int>();

    /// <summary>
    /// Each field pairs its stored name with a ref to the member, so one entry serves both reading
    /// and writing.
    /// </summary>
    public static StoredRecordFields<Note> NoteFields(StoredRecordFields<Note> f) => f
        .Field(nameof(Note.Text), n => ref n.Text)
        .Field(nameof(Note.Count), n => ref n.Count)
        .Field(nameof(Note.Done), n => ref n.Done)
        .Field(nameof(Note.Colour), n => ref n.Colour);

    /// <summary>
    /// Same order as in BoardBytes: Notes, A, B, Pinned, Again.
    /// </summary>
    public static StoredRecordFields<Board> BoardFields(StoredRecordFields<Board> f) => f
        .Field(nameof(Board.Notes), b => ref b.Notes)
        .Field(nameof(Board.A), b => ref b.A)
        .Field(nameof(Board.B), b => ref b.B)
        .Field(nameof(Board.Pinned), b => ref b.Pinned)
        .Field(nameof(Board.Again), b => ref b.Again);

    /// <summary>A board as the format lays it out: shared map comparer, a list element met again, a null field.</summary>
    public static byte[] BoardBytes() => new StoredBytes()
        .Byte(2).NewType(0, BoardName).Int(0)
        .Named(1, "Notes").NewType(1, NoteListName).Int(1)
        .Byte(6).Long(2)
        .Byte(2).NewType(2, NoteName).Int(2)
        .NamedText("Text", "a").NamedInt("Count", 1).NamedBool("Done", false).NamedEnum("Colour", 0).End()
        .Byte(2).KnownType(2).Int(3)
        .NamedNull("Text").NamedInt("Count", 2).NamedBool("Done", true).NamedEnum("Colour", 1).End()
        .Byte(7).End()
        .Named(1, "A").NewType(3, MapName).Int(4)
        .Named(1, "comparer").NewType(4, ComparerName).Int(5).End()
        .Byte(6).Long(1)
        .Byte(4, 46).NamedEnum("$k", 1).NamedInt("$v", 10).End()
        .Byte(7).End()
        .Named(1, "B").KnownType(3).Int(6)
        .NamedRef("comparer", 5)
        .Byte(6).Long(0).Byte(7).End()
        .NamedRef("Pinned", 2)
        .NamedNull("Again")
        .End()
        .ToArray();

    /// <summary>
    /// The object form of BoardBytes. There the objects are numbered as they are first met: board
    /// 0, list 1, the notes 2 and 3, map A 4, its comparer 5, map B 6.
    /// </summary>
    public static Board SampleBoard()
    {
        // Used both in Notes and as Pinned. It must be the same instance, since the bytes store
        // Pinned as a reference to object 2 and not as a second copy.
        var first = new Note { Text = "a", Count = 1, Done = false, Colour = Colour.RED };
        // Differs from the first note in each field, with a null text to cover the null entry.
        var second = new Note { Text = null, Count = 2, Done = true, Colour = Colour.GREEN };
        return new Board
        {
            Notes = [first, second],
            A = new Dictionary<Colour, int> { [Colour.GREEN] = 10 },
            B = new Dictionary<Colour, int>(),
            Pinned = first,
            Again = null,
        };
    }
}
