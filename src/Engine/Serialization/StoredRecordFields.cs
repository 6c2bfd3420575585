namespace MoonlightLodge.Engine;

/// <summary>
/// The fields of a stored record in stored order, as the build lists them for a class marked
/// <see cref="StoredRecordAttribute"/>: a listed field is all the writer and reader ever touch, with no reflection.
/// </summary>
public sealed class StoredRecordFields<TRecord> where TRecord : class
{
    private readonly List<StoredField> fields = new();

    internal IReadOnlyList<StoredField> Fields => fields;

    public StoredRecordFields<TRecord> Field<TValue>(string name, StoredFieldAccess<TRecord, TValue> access)
    {
        StoredSlot.KindOf(typeof(TValue));
        fields.Add(new StoredField(name, typeof(TValue), record => access((TRecord)record), (record, value) => access((TRecord)record) = (TValue)value!));
        return this;
    }
}
