namespace MoonlightLodge.Engine;

/// <summary>How a field, list element or map key/value of a declared type is encoded.</summary>
internal enum StoredSlotKind
{
    Int,
    Float,
    Bool,
    Enum,
    Text,
    Reference,
}
