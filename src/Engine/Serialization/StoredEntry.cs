/*
 * Names the one-byte markers that introduce entries in the stored format, plus the width byte of
 * texts. StoredGraphReader chooses its path by them. The values are part of the stored data, so
 * changing one makes data already stored unreadable.
 */
namespace MoonlightLodge.Engine;

/// <summary>The entry-type bytes of the stored object-graph format.</summary>
internal static class StoredEntry
{
    public const byte NamedStartOfReferenceNode = 1;
    public const byte UnnamedStartOfReferenceNode = 2;
    public const byte UnnamedStartOfStructNode = 4;
    public const byte EndOfNode = 5;
    public const byte StartOfArray = 6;
    public const byte EndOfArray = 7;
    public const byte NamedInternalReference = 9;
    public const byte NamedInt = 23;
    public const byte NamedULong = 29;
    public const byte NamedFloat = 31;
    public const byte NamedText = 39;
    public const byte NamedBool = 43;
    public const byte NamedNull = 45;
    public const byte NoType = 46;
    public const byte NewType = 47;
    public const byte KnownType = 48;

    /// <summary>The text width byte: two bytes per character, UTF-16 little-endian.</summary>
    public const byte WideText = 1;

    /// <summary>
    /// Behind each of these entries the reader takes a text, the name, before the value itself.
    /// </summary>
    public static bool IsNamed(byte entry) => entry is NamedStartOfReferenceNode or NamedInternalReference
        or NamedInt or NamedULong or NamedFloat or NamedText or NamedBool or NamedNull;
}
