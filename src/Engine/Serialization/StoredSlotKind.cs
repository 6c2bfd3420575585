namespace MoonlightLodge.Engine;

/// <summary>How a field, list element or map key/value of a declared type is encoded.</summary>
internal enum StoredSlotKind
{
    Int,
    Bool,
    Enum,
    Text,
    Reference,
}
