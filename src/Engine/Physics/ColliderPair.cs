/*
 * Makes two colliders an order-free set key: the constructor puts the lower Id first, so (a, b)
 * and (b, a) compare equal.
 */
namespace MoonlightLodge.Engine;

/// <summary>Two overlapping colliders, the one registered first in <see cref="First"/>.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public ColliderPair(Collider a, Collider b)
    {
        (First, Second) = a.Id < b.Id ? (a, b) : (b, a);
    }

    public Collider First { get; }
    public Collider Second { get; }

    public bool Equals(ColliderPair other) => First == other.First && Second == other.Second;
    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);
    /// <summary>
    /// PhysicsWorld.Add numbers only a collider whose Id is 0, so re-adding one keeps this hash.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(First.Id, Second.Id);
}
