namespace MoonlightLodge.Engine;

/// <summary>
/// The fixed set of classes a stored object graph may contain. The reader builds only these,
/// chosen by the names listed here; a name it does not know is an error, never a type lookup.
/// </summary>
public sealed class StoredTypeTable
{
    private readonly Dictionary<Type, StoredType> byType = new();
    private readonly Dictionary<string, StoredType> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> fixedNames = new();

    private readonly HashSet<(Type Record, string Field)> addedLater = new();

    // Whether a record missing one of its fields is an error rather than given its construction value.
    private bool everyFieldRequired;

    /// <summary>
    /// For a format whose writer has always written every field: a field entry missing from a record
    /// is damage, not an older record. Fields added to a record later are named with <see cref="AddedLater{T}"/>.
    /// </summary>
    public StoredTypeTable RequireEveryField()
    {
        everyFieldRequired = true;
        return this;
    }

    /// <summary>A field that records stored before it existed lack; they get its construction value.</summary>
    /// <remarks>Name it before adding the record, which checks that the record lists it.</remarks>
    public StoredTypeTable AddedLater<T>(string field)
    {
        addedLater.Add((typeof(T), field));
        return this;
    }

    /// <summary>Whether a record of <paramref name="record"/> may lack the field.</summary>
    internal bool MayLack(Type record, string field) => !everyFieldRequired || addedLater.Contains((record, field));

    /// <summary>
    /// Writes and reads <typeparamref name="T"/> under <paramref name="storedName"/> instead of its
    /// full name, so that moving the class to another namespace keeps the files already stored readable.
    /// Give the name before adding the type or a list or map of it.
    /// </summary>
    public StoredTypeTable StoreAs<T>(string storedName)
    {
        fixedNames.Add(typeof(T), storedName);
        return this;
    }

    /// <summary>A class marked <see cref="StoredRecordAttribute"/>, stored with its public fields in declaration order.</summary>
    public StoredTypeTable AddRecord<T>() where T : class, new() => AddRecord(StoredRecordShapes.Of<T>());

    /// <summary>A plain class stored with the fields <paramref name="listFields"/> names, in that order.</summary>
    public StoredTypeTable AddRecord<T>(Func<StoredRecordFields<T>, StoredRecordFields<T>> listFields) where T : class, new()
    {
        var fields = listFields(new StoredRecordFields<T>()).Fields.ToArray();
        foreach (var (record, field) in addedLater)
        {
            if (record == typeof(T) && !Array.Exists(fields, f => f.Name == field))
                throw new ArgumentException($"{typeof(T).Name} lists no field {field}.", nameof(listFields));
        }
        return Add(StoredType.Record(typeof(T), NameOf(typeof(T)), () => new T(), fields));
    }

    /// <summary>The stored field names of a record class in stored order, or none when it is not a record here.</summary>
    public IReadOnlyList<string> RecordFieldNames(Type record) =>
        byType.TryGetValue(record, out var type) ? type.Fields.Select(f => f.Name).ToArray() : [];

    public StoredTypeTable AddList<T>() where T : class =>
        Add(StoredType.List(typeof(List<T>), NameOf(typeof(List<T>)), () => new List<T>(), typeof(T)));

    /// <summary>A map with the default key comparer; the comparer's own entry is added with it.</summary>
    public StoredTypeTable AddDictionary<TKey, TValue>() where TKey : notnull
    {
        StoredSlot.KindOf(typeof(TKey));
        StoredSlot.KindOf(typeof(TValue));
        var comparer = EqualityComparer<TKey>.Default;
        if (!byType.ContainsKey(comparer.GetType()))
        {
            Add(StoredType.Comparer(comparer, $"System.Collections.Generic.EqualityComparer<{NameOf(typeof(TKey))}>.Default"));
        }

        var type = typeof(Dictionary<TKey, TValue>);
        return Add(StoredType.Dictionary(type, NameOf(type), () => new Dictionary<TKey, TValue>(),
            typeof(TKey), typeof(TValue), comparer.GetType(), d => ((Dictionary<TKey, TValue>)d).Comparer));
    }

    internal bool TryGet(Type clrType, out StoredType type) => byType.TryGetValue(clrType, out type!);

    internal bool TryGet(string name, out StoredType type) => byName.TryGetValue(name, out type!);

    private StoredTypeTable Add(StoredType type)
    {
        byType.Add(type.ClrType, type);
        byName.Add(type.Name, type);
        return this;
    }

    // Readable and stable across runtime versions: "System.Collections.Generic.List<MyNamespace.Item>".
    private string NameOf(Type type)
    {
        if (fixedNames.TryGetValue(type, out var name)) return name;
        if (!type.IsGenericType) return type.FullName!;
        var definition = type.GetGenericTypeDefinition().FullName!;
        var arguments = string.Join(",", type.GetGenericArguments().Select(NameOf));
        return $"{definition[..definition.IndexOf('`')]}<{arguments}>";
    }
}
