/*
 * Decides which body the writer emits; Comparer nodes have none.
 */
namespace MoonlightLodge.Engine;

internal enum StoredTypeKind
{
    Record,
    List,
    Dictionary,
    Comparer,
}
