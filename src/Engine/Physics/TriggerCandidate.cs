namespace MoonlightLodge.Engine;

/// <summary>
/// What the pair search needs of a collider that a character can meet, copied side by side
/// once per step: the search then reads plain boxes and flags from one array instead of
/// copying each collider's whole shape out of objects all over the heap.
/// </summary>
internal readonly struct TriggerCandidate(Collider collider)
{
    public readonly Collider Collider = collider;
    public readonly Bounds Box = collider.Shape.Box;
    public readonly bool IsTrigger = collider.IsTrigger;
    public readonly bool OnCharacter = collider.OnCharacter;
}
