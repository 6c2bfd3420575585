namespace MoonlightLodge.Engine;

/// <summary>One stored field of a record: its name in the stream, its declared type, and access to its value.</summary>
internal sealed class StoredField(string name, Type fieldType, Func<object, object?> get, Action<object, object?> set)
{
    public string Name { get; } = name;
    public Type FieldType { get; } = fieldType;

    public object? GetValue(object record) => get(record);

    public void SetValue(object record, object? value) => set(record, value);
}
