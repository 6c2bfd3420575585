/*
 * Appends pieces to one byte list in call order and returns the builder, so a test chains calls
 * and ends with ToArray. Numbers are little-endian on any machine, and the larger entries are
 * built from Byte, Int, Long and Text.
 */
using System.Buffers.Binary;

namespace MoonlightLodge.TestKit;

/// <summary>Builds stored-format bytes by hand, piece by piece, for tests that must not trust the writer.</summary>
public sealed class StoredBytes
{
    private readonly List<byte> bytes = new();

    public StoredBytes Byte(params byte[] values)
    {
        bytes.AddRange(values);
        return this;
    }

    public StoredBytes Int(int value)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, value);
        return Byte(b);
    }

    public StoredBytes Long(long value)
    {
        var b = new byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(b, value);
        return Byte(b);
    }

    public StoredBytes Text(string text)
    {
        // The length counts UTF-16 units, not bytes: "Hi" gives 1, then 2 as four bytes, then 48
        // 00 69 00 in hex.
        Byte(1).Int(text.Length);
        foreach (var c in text) Byte((byte)c, (byte)(c >> 8));
        return this;
    }

    /// <summary>
    /// Writes no value; callers append it straight after the name.
    /// </summary>
    public StoredBytes Named(byte entry, string name) => Byte(entry).Text(name);

    public StoredBytes NewType(int id, string name) => Byte(47).Int(id).Text(name);

    public StoredBytes KnownType(int id) => Byte(48).Int(id);

    public StoredBytes NamedInt(string name, int value) => Named(23, name).Int(value);

    public StoredBytes NamedBool(string name, bool value) => Named(43, name).Byte(value ? (byte)1 : (byte)0);

    public StoredBytes NamedEnum(string name, ulong value) => Named(29, name).Long((long)value);

    public StoredBytes NamedText(string name, string value) => Named(39, name).Text(value);

    public StoredBytes NamedNull(string name) => Named(45, name);

    public StoredBytes NamedRef(string name, int id) => Named(9, name).Int(id);

    public StoredBytes End() => Byte(5);

    /// <summary>
    /// Returns a copy, so later appends do not change it.
    /// </summary>
    public byte[] ToArray() => bytes.ToArray();
}
