using System.Reflection;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Snippets.Items;

namespace MoonlightLodge.Game.Tests;

public class StoredRecordFieldsTests
{
    public static TheoryData<string, Type> StoredRecords => new()
    {
        { "progress", typeof(PlayerData) },
        { "progress", typeof(Room) },
        { "progress", typeof(Mission) },
        { "progress", typeof(AnalyticsProgress) },
        { "items", typeof(ItemsInventory) },
        { "items", typeof(Item) },
    };

    // The build lists the fields; a field it missed, or put out of order, would be stored wrong without a word.
    [Theory]
    [MemberData(nameof(StoredRecords))]
    public void Every_public_field_of_a_stored_record_is_listed_in_declaration_order(string table, Type record)
    {
        var types = table == "progress" ? StoredProgressTypes.Table : StoredItemTypes.Table;
        var declared = record.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken)
            .Select(f => f.Name);

        Assert.Equal(declared, types.RecordFieldNames(record));
    }
}
