/*
 * Checks which fields a record type gets when it is added to the table without a field list, and
 * that this works only for a class carrying the StoredRecord attribute.
 */
namespace MoonlightLodge.Engine.Tests;

public class StoredRecordShapeTests
{
    /// <summary>
    /// The constant, the static, the private field and the property are here to be left out. Second
    /// stands before First so that alphabetical order would fail.
    /// </summary>
    [StoredRecord]
    public sealed class Marked
    {
        public const int Limit = 3;
        public static int Made;
        public int Second;
        public string? First;
        private readonly int hidden = Limit;

        public int Hidden => hidden;
    }

    public sealed class Unmarked
    {
        public int Value;
    }

    [Fact]
    public void A_marked_record_is_stored_with_its_public_instance_fields_in_declaration_order()
    {
        var table = new StoredTypeTable().AddRecord<Marked>();

        Assert.Equal(["Second", "First"], table.RecordFieldNames(typeof(Marked)));
    }

    [Fact]
    public void An_unmarked_class_cannot_be_added_without_its_fields_and_the_message_names_it()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new StoredTypeTable().AddRecord<Unmarked>());

        Assert.Contains(nameof(Unmarked), error.Message);
    }
}
