/*
 * Turns an object graph into a byte array by walking it depth first from the root. WriteNode
 * writes a type entry, a node id and a body chosen by the type's kind; WriteSlot writes each named
 * value and calls back into WriteNode for an object not met before, so deep nesting in the graph
 * is deep recursion on the stack. Type ids and node ids are handed out in order of first
 * appearance and shared by the whole walk, which is why each Write call makes its own writer.
 * Multi-byte numbers are little-endian.
 */
using System.Buffers.Binary;
using System.Collections;

namespace MoonlightLodge.Engine;

/// <summary>
/// Encodes an object graph in the stored entry format: public instance fields of records in
/// declaration order, lists, maps (key comparer first), enumerations as 64-bit values, floats
/// as 32-bit IEEE values (entry 31).
/// Every class met must be in the type table.
/// </summary>
public sealed class StoredGraphWriter
{
    private readonly StoredTypeTable table;
    private readonly MemoryStream output = new();
    private readonly Dictionary<Type, int> typeIds = new();
    /// <summary>
    /// Keyed by reference, so two equal but distinct objects stay two nodes even where their class
    /// overrides Equals.
    /// </summary>
    private readonly Dictionary<object, int> nodeIds = new(ReferenceEqualityComparer.Instance);

    private StoredGraphWriter(StoredTypeTable table)
    {
        this.table = table;
    }

    public static byte[] Write(object root, StoredTypeTable table)
    {
        var writer = new StoredGraphWriter(table);
        // WriteNode leaves the start entry to its caller, because that byte differs for named and
        // unnamed nodes; it writes only the matching end.
        writer.WriteByte(StoredEntry.UnnamedStartOfReferenceNode);
        writer.WriteNode(root);
        return writer.output.ToArray();
    }

    private void WriteNode(object value)
    {
        var type = TypeOf(value);
        WriteTypeEntry(type);
        var id = nodeIds.Count;
        // Registered before the body is written, so a field pointing back to this object or an
        // ancestor becomes a back-reference instead of endless recursion. The root gets id 0, the
        // next node 1.
        nodeIds.Add(value, id);
        WriteInt32(id);
        switch (type.Kind)
        {
            case StoredTypeKind.Record:
                foreach (var field in type.Fields) WriteSlot(field.Name, field.FieldType, field.GetValue(value));
                break;
            case StoredTypeKind.List:
                WriteListItems(type, (IList)value);
                break;
            case StoredTypeKind.Dictionary:
                // Passing object as the declared type makes this a reference slot: the first map
                // writes its comparer as a node, and a later map holding the same instance writes
                // only that node's id.
                WriteSlot("comparer", typeof(object), type.ComparerOf!(value));
                WriteDictionaryPairs(type, (IDictionary)value);
                break;
            case StoredTypeKind.Comparer:
                break;
        }

        WriteByte(StoredEntry.EndOfNode);
    }

    private void WriteListItems(StoredType type, IList items)
    {
        WriteByte(StoredEntry.StartOfArray);
        WriteInt64(items.Count);
        foreach (var item in items)
        {
            // The format has no unnamed null or unnamed back-reference entry.
            if (item is null || nodeIds.ContainsKey(item))
            {
                // The ids span the whole graph, so an item first met through a field or in another
                // list also counts as repeated.
                throw new NotSupportedException($"{type.Name} holds a null or repeated element, which cannot be stored.");
            }

            WriteByte(StoredEntry.UnnamedStartOfReferenceNode);
            WriteNode(item);
        }

        WriteByte(StoredEntry.EndOfArray);
    }

    private void WriteDictionaryPairs(StoredType type, IDictionary pairs)
    {
        WriteByte(StoredEntry.StartOfArray);
        WriteInt64(pairs.Count);
        foreach (DictionaryEntry pair in pairs)
        {
            // A pair takes no node id, and its key and value go through WriteSlot, so unlike a
            // list element a value may be null or an object already written.
            WriteByte(StoredEntry.UnnamedStartOfStructNode);
            WriteByte(StoredEntry.NoType);
            WriteSlot("$k", type.ElementType!, pair.Key);
            WriteSlot("$v", type.ValueType!, pair.Value);
            WriteByte(StoredEntry.EndOfNode);
        }

        WriteByte(StoredEntry.EndOfArray);
    }

    private void WriteSlot(string name, Type declared, object? value)
    {
        switch (StoredSlot.KindOf(declared))
        {
            case StoredSlotKind.Int:
                WriteNamed(StoredEntry.NamedInt, name);
                WriteInt32((int)value!);
                break;
            case StoredSlotKind.Float:
                WriteNamed(StoredEntry.NamedFloat, name);
                WriteSingle((float)value!);
                break;
            case StoredSlotKind.Bool:
                WriteNamed(StoredEntry.NamedBool, name);
                WriteByte((bool)value! ? (byte)1 : (byte)0);
                break;
            case StoredSlotKind.Enum:
                WriteNamed(StoredEntry.NamedULong, name);
                WriteUInt64(StoredSlot.EnumBits(value!));
                break;
            case StoredSlotKind.Text when value is string text:
                WriteNamed(StoredEntry.NamedText, name);
                WriteText(text);
                break;
            // Must be tested before the next case, since writing a known object as a new node
            // would fail on the duplicate key in nodeIds.
            case StoredSlotKind.Reference when value is not null && nodeIds.TryGetValue(value, out var id):
                WriteNamed(StoredEntry.NamedInternalReference, name);
                WriteInt32(id);
                break;
            case StoredSlotKind.Reference when value is not null:
                WriteNamed(StoredEntry.NamedStartOfReferenceNode, name);
                WriteNode(value);
                break;
            // Null text and null references end up here, as the guards above let neither through.
            default:
                WriteNamed(StoredEntry.NamedNull, name);
                break;
        }
    }

    /// <summary>
    /// Looks up the runtime class, not the declared one, so a subclass held in a base-typed field
    /// needs its own table entry.
    /// </summary>
    private StoredType TypeOf(object value) =>
        table.TryGet(value.GetType(), out var type)
            ? type
            : throw new InvalidOperationException($"{value.GetType()} is not in the stored type table.");

    private void WriteTypeEntry(StoredType type)
    {
        // The name is written only at a type's first use; later nodes of that type repeat just the
        // id. These ids are counted separately from node ids.
        if (typeIds.TryGetValue(type.ClrType, out var id))
        {
            WriteByte(StoredEntry.KnownType);
            WriteInt32(id);
            return;
        }

        id = typeIds.Count;
        typeIds.Add(type.ClrType, id);
        WriteByte(StoredEntry.NewType);
        WriteInt32(id);
        WriteText(type.Name);
    }

    private void WriteNamed(byte entry, string name)
    {
        WriteByte(entry);
        WriteText(name);
    }

    private void WriteText(string text)
    {
        WriteByte(StoredEntry.WideText);
        // The length counts UTF-16 code units, not bytes: "Hi" is stored as 2, then 48 00 69 00.
        WriteInt32(text.Length);
        Span<byte> pair = stackalloc byte[2];
        foreach (var c in text)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(pair, c);
            output.Write(pair);
        }
    }

    private void WriteByte(byte value) => output.WriteByte(value);

    private void WriteInt32(int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        output.Write(bytes);
    }

    private void WriteSingle(float value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteSingleLittleEndian(bytes, value);
        output.Write(bytes);
    }

    private void WriteInt64(long value)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
        output.Write(bytes);
    }

    private void WriteUInt64(ulong value)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, value);
        output.Write(bytes);
    }
}
