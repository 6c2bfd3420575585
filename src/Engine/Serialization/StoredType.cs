/*
 * Describes a stored class as data, so that records, lists, maps and comparers can be handled
 * through one type. Four static factories make the descriptions and set the members their kind
 * uses; the rest stay empty or null, so Kind decides which may be read. StoredTypeTable registers
 * the result, and the reader calls Create for each node of that class.
 */
namespace MoonlightLodge.Engine;

/// <summary>One class the stored format may hold, with what the writer and reader need to know about it.</summary>
internal sealed class StoredType
{
    private readonly Func<object> create;
    private readonly Dictionary<string, int> fieldIndex = new(StringComparer.Ordinal);

    public StoredType(StoredTypeKind kind, Type clrType, string name, Func<object> create)
    {
        Kind = kind;
        ClrType = clrType;
        Name = name;
        this.create = create;
    }

    public StoredTypeKind Kind { get; }
    public Type ClrType { get; }
    public string Name { get; }

    /// <summary>Record fields, in declaration order.</summary>
    public IReadOnlyList<StoredField> Fields { get; private init; } = [];

    /// <summary>List element type, or map key type.</summary>
    public Type? ElementType { get; private init; }

    public Type? ValueType { get; private init; }

    /// <summary>The key comparer's class, for maps.</summary>
    public Type? ComparerType { get; private init; }

    /// <summary>
    /// Gets the comparer out of a given map instance; null for the other kinds.
    /// </summary>
    public Func<object, object>? ComparerOf { get; private init; }

    public object Create() => create();

    /// <summary>
    /// The index is the field's position in Fields, which the reader also uses to mark fields as
    /// seen.
    /// </summary>
    public bool TryGetField(string name, out int index) => fieldIndex.TryGetValue(name, out index);

    public static StoredType Record(Type clrType, string name, Func<object> create, StoredField[] fields)
    {
        var type = new StoredType(StoredTypeKind.Record, clrType, name, create) { Fields = fields };
        // Add throws on a repeated name, so each field name of a record leads to one index.
        for (var i = 0; i < fields.Length; i++) type.fieldIndex.Add(fields[i].Name, i);
        return type;
    }

    public static StoredType List(Type clrType, string name, Func<object> create, Type elementType) =>
        new(StoredTypeKind.List, clrType, name, create) { ElementType = elementType };

    public static StoredType Dictionary(Type clrType, string name, Func<object> create, Type keyType, Type valueType,
        Type comparerType, Func<object, object> comparerOf) =>
        new(StoredTypeKind.Dictionary, clrType, name, create)
        {
            ElementType = keyType,
            ValueType = valueType,
            ComparerType = comparerType,
            ComparerOf = comparerOf,
        };

    /// <summary>
    /// Create hands back this same instance each time, and its runtime class becomes ClrType.
    /// </summary>
    public static StoredType Comparer(object instance, string name) =>
        new(StoredTypeKind.Comparer, instance.GetType(), name, () => instance);
}
