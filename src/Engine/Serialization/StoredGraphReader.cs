/*
 * Rebuilds an object graph from bytes in one forward pass, with a new reader instance for each
 * call. Control goes from Read to ReadRoot and ReadNode, which hands over to the method for the
 * node's kind; nested nodes come back to ReadNode, from lists directly and from records and maps
 * through ReadSlot. Two lists grow along the way, and their indexes are the ids in the stream:
 * types for classes, nodes for objects. Later entries refer back by these ids, so types and nodes
 * must be registered in the order the stream introduces them.
 */
using System.Collections;

namespace MoonlightLodge.Engine;

/// <summary>
/// Decodes the stored entry format written by <see cref="StoredGraphWriter"/>, treating the bytes
/// as untrusted. It builds only classes of the caller's type table, checks the root class, bounds
/// every count, text length and the nesting depth by what is there, and turns every fault into a
/// <see cref="StoredDataException"/>.
/// Records are read strictly: a field name the record does not declare, a field given twice or a
/// value of the wrong kind is rejected. A declared field that is absent keeps its construction
/// value, so records stored before a field was added still load, unless the table requires every field.
/// </summary>
public sealed class StoredGraphReader
{
    /// <summary>
    /// Bounds the recursion through fields, list elements and map pairs, since a .NET stack
    /// overflow ends the process instead of raising an exception a caller can catch. The root
    /// counts as 1, so a 65th node open at once fails.
    /// </summary>
    public const int MaxDepth = 64;

    private readonly StoredByteReader input;
    private readonly StoredTypeTable table;
    private readonly List<StoredType> types = new();
    private readonly List<object> nodes = new();
    private int depth;

    private StoredGraphReader(byte[] data, StoredTypeTable table)
    {
        input = new StoredByteReader(data);
        this.table = table;
    }

    public static T Read<T>(byte[] data, StoredTypeTable table) where T : class
    {
        if (!table.TryGet(typeof(T), out var rootType))
        {
            throw new ArgumentException($"{typeof(T)} is not in the stored type table.", nameof(T));
        }

        return (T)new StoredGraphReader(data, table).ReadRoot(rootType);
    }

    private object ReadRoot(StoredType expected)
    {
        var at = input.Position;
        input.Expect(StoredEntry.UnnamedStartOfReferenceNode, "the root node");
        var type = ReadNodeType(at);
        // Compares references, as the table holds one StoredType per class. The root must be
        // exactly T: a subclass is refused even if the table has it.
        if (type != expected) throw Fail(at, $"the root is a {type.Name}, not a {expected.Name}");
        var root = ReadNode(type);
        if (input.Remaining > 0) throw Fail(input.Position, $"{input.Remaining} bytes after the end of the root");
        return root;
    }

    private object ReadNode(StoredType type)
    {
        var at = input.Position;
        var id = input.ReadInt32();
        // The stored id must equal the index this node is about to get: with three nodes read,
        // only 3 passes.
        if (id != nodes.Count) throw Fail(at, $"node id {id} where {nodes.Count} comes next");
        if (++depth > MaxDepth) throw Fail(at, $"nodes nested deeper than {MaxDepth}");
        var value = type.Create();
        // Registered before its contents are read, so a field inside the node can refer back to it
        // and cycles load. Below the switch, nodes.Count would not yet have grown when a child
        // opens, and the child's id check would fail.
        nodes.Add(value);
        switch (type.Kind)
        {
            case StoredTypeKind.Record:
                ReadRecordFields(type, value);
                break;
            case StoredTypeKind.List:
                ReadListItems(type, (IList)value);
                break;
            case StoredTypeKind.Dictionary:
                ReadDictionaryPairs(type, (IDictionary)value);
                break;
            case StoredTypeKind.Comparer:
                break;
        }

        input.Expect(StoredEntry.EndOfNode, $"the end of the {type.Name}");
        depth--;
        return value;
    }

    private void ReadRecordFields(StoredType type, object record)
    {
        // One flag per declared field, by its index in type.Fields. Fields are found by name, so
        // they may come in any order.
        var seen = new bool[type.Fields.Count];
        // Only peeks, because ReadNode consumes the end entry after the switch.
        while (input.PeekByte() != StoredEntry.EndOfNode)
        {
            var at = input.Position;
            var entry = input.ReadByte();
            if (!StoredEntry.IsNamed(entry)) throw Fail(at, $"entry {entry} among the fields of a {type.Name}");
            var name = input.ReadText();
            if (!type.TryGetField(name, out var index))
            {
                throw Fail(at, $"a {type.Name} has no field {StoredByteReader.Quote(name)}");
            }

            if (seen[index]) throw Fail(at, $"field {type.Name}.{name} given twice");
            seen[index] = true;
            var field = type.Fields[index];
            field.SetValue(record, ReadSlot(entry, at, field.FieldType, $"{type.Name}.{name}"));
        }

        for (int i = 0; i < seen.Length; i++)
        {
            if (!seen[i] && !table.MayLack(type.ClrType, type.Fields[i].Name)) throw Fail(input.Position, $"a {type.Name} without its field {type.Fields[i].Name}");
        }
    }

    private void ReadListItems(StoredType type, IList items)
    {
        var count = ReadArrayCount(type);
        for (long i = 0; i < count; i++)
        {
            var at = input.Position;
            // Elements are whole nodes: a null or a reference to an earlier node starts with
            // another entry and is refused here, unlike in a record field.
            input.Expect(StoredEntry.UnnamedStartOfReferenceNode, $"an element of the {type.Name}");
            var itemType = ReadNodeType(at);
            if (!type.ElementType!.IsAssignableFrom(itemType.ClrType))
            {
                throw Fail(at, $"a {itemType.Name} as an element of the {type.Name}");
            }

            items.Add(ReadNode(itemType));
        }

        input.Expect(StoredEntry.EndOfArray, $"the end of the {type.Name}'s elements");
    }

    private void ReadDictionaryPairs(StoredType type, IDictionary pairs)
    {
        // Maps are always built with the default key comparer; the stored one must be that comparer.
        var comparerAt = input.Position;
        // The comparer is read like a field, so it can be a new node or a reference to one read
        // earlier. It has to be consumed before the pairs to keep the position and node ids in
        // step; apart from the null check its value goes unused.
        if (ReadNamedSlot("comparer", type.ComparerType!, type.Name) is null)
        {
            throw Fail(comparerAt, $"the {type.Name} has no key comparer");
        }

        var count = ReadArrayCount(type);
        for (long i = 0; i < count; i++)
        {
            input.Expect(StoredEntry.UnnamedStartOfStructNode, $"a pair of the {type.Name}");
            input.Expect(StoredEntry.NoType, "the pair's 'no type' entry");
            var keyAt = input.Position;
            var key = ReadNamedSlot("$k", type.ElementType!, type.Name);
            var value = ReadNamedSlot("$v", type.ValueType!, type.Name);
            input.Expect(StoredEntry.EndOfNode, "the end of the pair");
            if (key is null) throw Fail(keyAt, $"a null key in the {type.Name}");
            // Dictionary.Add would throw an ArgumentException on a repeated key; testing first
            // makes it a StoredDataException with the key's position.
            if (pairs.Contains(key)) throw Fail(keyAt, $"key {key} twice in the {type.Name}");
            pairs.Add(key, value);
        }

        input.Expect(StoredEntry.EndOfArray, $"the end of the {type.Name}'s pairs");
    }

    /// <summary>
    /// Leaves the position at the first element. A count of 5 with 4 bytes left fails before any
    /// element is read; 0 is valid, and the caller goes straight on to the end-of-array entry.
    /// </summary>
    private long ReadArrayCount(StoredType type)
    {
        var at = input.Position;
        input.Expect(StoredEntry.StartOfArray, $"the elements of the {type.Name}");
        var count = input.ReadInt64();
        // Every element takes at least one byte, so a larger count cannot be true.
        if (count < 0 || count > input.Remaining)
        {
            throw Fail(at, $"{count} elements with {input.Remaining} bytes left");
        }

        return count;
    }

    private object? ReadNamedSlot(string expectedName, Type declared, string owner)
    {
        var at = input.Position;
        var entry = input.ReadByte();
        if (!StoredEntry.IsNamed(entry)) throw Fail(at, $"entry {entry} where {owner} entry \"{expectedName}\" belongs");
        var name = input.ReadText();
        if (name != expectedName)
        {
            throw Fail(at, $"{StoredByteReader.Quote(name)} where {owner} entry \"{expectedName}\" belongs");
        }

        return ReadSlot(entry, at, declared, $"{owner} {expectedName}");
    }

    /// <summary>
    /// The caller has already consumed the entry byte and the name, so only the value is left. Each
    /// case pairs an entry with the kind the declared type calls for; a mismatch, such as NamedInt
    /// or NamedNull for a slot of kind Float, lands in the default case and fails.
    /// </summary>
    private object? ReadSlot(byte entry, int at, Type declared, string what)
    {
        var kind = StoredSlot.KindOf(declared);
        switch (entry)
        {
            case StoredEntry.NamedInt when kind == StoredSlotKind.Int:
                return input.ReadInt32();
            case StoredEntry.NamedFloat when kind == StoredSlotKind.Float:
                var number = input.ReadSingle();
                return float.IsFinite(number) ? number : throw Fail(at, $"{what} holds {number}, which is not a finite number");
            case StoredEntry.NamedBool when kind == StoredSlotKind.Bool:
                var flag = input.ReadByte();
                return flag <= 1 ? flag == 1 : throw Fail(at, $"{what} holds {flag}, which is not a boolean");
            case StoredEntry.NamedULong when kind == StoredSlotKind.Enum:
                return ReadEnum(at, declared, what);
            case StoredEntry.NamedText when kind == StoredSlotKind.Text:
                return input.ReadText();
            case StoredEntry.NamedNull when kind is StoredSlotKind.Text or StoredSlotKind.Reference:
                return null;
            case StoredEntry.NamedStartOfReferenceNode when kind == StoredSlotKind.Reference:
                var type = ReadNodeType(at);
                if (!declared.IsAssignableFrom(type.ClrType)) throw Fail(at, $"a {type.Name} in {what}");
                return ReadNode(type);
            case StoredEntry.NamedInternalReference when kind == StoredSlotKind.Reference:
                var id = input.ReadInt32();
                // Only nodes already opened can be referred to: with 3 read, ids 0 to 2 pass and 3
                // is refused. A node that encloses this slot qualifies too, though it is still
                // being filled.
                if (id < 0 || id >= nodes.Count) throw Fail(at, $"{what} refers to node {id}, of {nodes.Count} read");
                var node = nodes[id];
                return declared.IsInstanceOfType(node) ? node : throw Fail(at, $"{what} refers to a node of another class");
            default:
                throw Fail(at, $"entry {entry} cannot hold {what}");
        }
    }

    private object ReadEnum(int at, Type declared, string what)
    {
        var bits = input.ReadUInt64();
        // Takes a 32-bit pattern widened with zeros: 4294967295 becomes -1, while -1 widened with
        // its sign exceeds uint.MaxValue and gives null. IsDefined then passes only values the
        // enum names, so a combination of flags without its own name fails.
        var value = bits <= uint.MaxValue ? Enum.ToObject(declared, (int)(uint)bits) : null;
        if (value is null || !Enum.IsDefined(declared, value))
        {
            throw Fail(at, $"{what} holds {bits}, which is no {declared.Name}");
        }

        return value;
    }

    private StoredType ReadNodeType(int nodeAt) =>
        ReadTypeEntry() ?? throw Fail(nodeAt, "a reference node without a type");

    private StoredType? ReadTypeEntry()
    {
        var at = input.Position;
        var entry = input.ReadByte();
        switch (entry)
        {
            case StoredEntry.NoType:
                return null;
            case StoredEntry.KnownType:
                var known = input.ReadInt32();
                if (known < 0 || known >= types.Count) throw Fail(at, $"type id {known}, of {types.Count} given");
                return types[known];
            case StoredEntry.NewType:
                var id = input.ReadInt32();
                if (id != types.Count) throw Fail(at, $"new type id {id} where {types.Count} comes next");
                var name = input.ReadText();
                if (!table.TryGet(name, out var type)) throw Fail(at, $"unknown type name {StoredByteReader.Quote(name)}");
                // The table returns the same instance for a name, so Contains recognises a repeat.
                // After its first entry a class has to come as a known-type id.
                if (types.Contains(type)) throw Fail(at, $"type {type.Name} given a second id");
                types.Add(type);
                return type;
            default:
                throw Fail(at, $"entry {entry} where a type entry belongs");
        }
    }

    private static StoredDataException Fail(int at, string problem) => StoredByteReader.Fail(at, problem);
}
