/*
 * Walks a byte array front to back with one cursor, Position, which reads advance and a peek
 * leaves in place. Numbers and single bytes pass through Need first, so input that is too short
 * ends in a StoredDataException with an offset instead of an index error. Nothing here seeks back,
 * so callers must read entries in the order they lie in the data.
 */
using System.Buffers.Binary;

namespace MoonlightLodge.Engine;

/// <summary>Bounds-checked little-endian primitives over untrusted bytes; every fault is a <see cref="StoredDataException"/>.</summary>
internal sealed class StoredByteReader(byte[] data)
{
    private const int QuotedTextLimit = 64;

    public int Position { get; private set; }
    public int Remaining => data.Length - Position;

    public byte PeekByte()
    {
        Need(1, "an entry");
        return data[Position];
    }

    public byte ReadByte()
    {
        Need(1, "an entry");
        return data[Position++];
    }

    public int ReadInt32()
    {
        Need(4, "a 32-bit number");
        var value = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(Position));
        Position += 4;
        return value;
    }

    public float ReadSingle()
    {
        Need(4, "a 32-bit number");
        var value = BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(Position));
        Position += 4;
        return value;
    }

    public long ReadInt64()
    {
        Need(8, "a 64-bit number");
        var value = BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(Position));
        Position += 8;
        return value;
    }

    public ulong ReadUInt64()
    {
        Need(8, "a 64-bit number");
        var value = BinaryPrimitives.ReadUInt64LittleEndian(data.AsSpan(Position));
        Position += 8;
        return value;
    }

    /// <summary>
    /// Layout: a width byte, a 32-bit count, then two bytes per character, so "ab" takes 1 + 4 + 4
    /// = 9 bytes. Failures found here report the offset of the width byte, not the cursor.
    /// </summary>
    public string ReadText()
    {
        var at = Position;
        var width = ReadByte();
        if (width != StoredEntry.WideText) throw Fail(at, $"text width {width} (only 1 is written)");
        // Widening to long matters: a count of 1,073,741,824 doubled as an int would turn negative
        // and pass the check.
        var count = ReadInt32();
        // The length is checked against what is left before anything is allocated for it.
        if (count < 0 || (long)count * 2 > Remaining)
        {
            throw Fail(at, $"a text of {count} characters with {Remaining} bytes left");
        }

        // Code units are copied unchecked, so lone surrogates survive into the result.
        var text = string.Create(count, (data, Position), static (chars, source) =>
        {
            for (var i = 0; i < chars.Length; i++)
            {
                chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(source.data.AsSpan(source.Position + i * 2));
            }
        });
        Position += count * 2;
        return text;
    }

    /// <summary>
    /// The byte is consumed even when it does not match.
    /// </summary>
    public void Expect(byte entry, string what)
    {
        var at = Position;
        var found = ReadByte();
        if (found != entry) throw Fail(at, $"entry {found} where {what} (entry {entry}) belongs");
    }

    public static StoredDataException Fail(int at, string problem) => new(problem, at);

    /// <summary>
    /// Hostile texts can be long and hold anything; messages quote only their start, never cutting a
    /// character in two, with control characters and lone surrogate halves written as \uXXXX.
    /// </summary>
    public static string Quote(string text)
    {
        int length = Math.Min(text.Length, QuotedTextLimit);
        // With a pair at indexes 63 and 64, the cut moves from 64 to 63.
        if (length < text.Length && char.IsHighSurrogate(text[length - 1]) && char.IsLowSurrogate(text[length])) length--;
        var quoted = new System.Text.StringBuilder(length + 8).Append('"');
        for (int i = 0; i < length; i++)
        {
            char c = text[i];
            // A pair is copied whole, and the extra increment steps over its second half.
            bool pair = char.IsHighSurrogate(c) && i + 1 < length && char.IsLowSurrogate(text[i + 1]);
            if (pair) quoted.Append(c).Append(text[++i]);
            else if (char.IsSurrogate(c) || char.IsControl(c) || c is '"' or '\\') quoted.Append($"\\u{(int)c:X4}");
            else quoted.Append(c);
        }
        return quoted.Append(length < text.Length ? "...\"" : "\"").ToString();
    }

    /// <summary>
    /// Runs before the cursor moves; exactly count bytes left is enough.
    /// </summary>
    private void Need(int count, string what)
    {
        if (Remaining < count) throw Fail(Position, $"the data ends inside {what}");
    }
}
