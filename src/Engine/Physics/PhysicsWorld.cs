using System.Runtime.InteropServices;

namespace MoonlightLodge.Engine;

/// <summary>
/// Colliders and bodies of one scene; stepped at every fixed step: bodies move, then trigger
/// overlaps are compared with the last step's and reported.
/// <para>
/// Which overlaps are reported: a trigger with a collider of a character, a character being an
/// object with a <see cref="RigidBody"/> or a <see cref="NavAgent"/>. A trigger touching a wall,
/// or a character's trigger touching a wall, reports nothing; a solid volume switched to a
/// trigger while a character stands in it reports an enter, and back to solid an exit. An
/// object never touches its own parts (its children). The enter and the exit go to every
/// <see cref="ITriggerListener"/> on both objects.
/// </para>
/// <para>
/// A collider that leaves the world (its object deactivated or destroyed) ends its pairs at
/// the next fixed step: the exit goes to the listeners still alive, so the other side always
/// hears it and can undo what the overlap started, and a deactivated object's listeners hear it too. A
/// destroyed object's listeners are gone and hear nothing.
/// </para>
/// </summary>
internal sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = new();
    private readonly List<RigidBody> bodies = new();
    // Room for a busy scene's triggers and characters from the start, so arrivals in play grow nothing.
    private readonly List<TriggerCandidate> candidates = new(64);
    private readonly TriggerTracker triggers = new();
    private int nextColliderId;

    /// <summary>The colliders of active objects, in the order they were enabled.</summary>
    internal IReadOnlyList<Collider> Colliders => colliders;

    internal void Add(Collider collider)
    {
        if (collider.Registered) return;
        if (collider.Id == 0) collider.Id = ++nextColliderId;
        collider.Registered = true;
        colliders.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        if (!collider.Registered) return;
        collider.Registered = false;
        colliders.Remove(collider);
    }

    internal void Add(RigidBody body)
    {
        if (!bodies.Contains(body)) bodies.Add(body);
    }

    internal void Remove(RigidBody body) => bodies.Remove(body);

    internal void Step(float dt)
    {
        RefreshShapes();
        for (int i = 0; i < bodies.Count; i++) BodyMover.Move(bodies[i], dt, colliders);
        FindTriggerPairs();
        triggers.Report();
    }

    /// <summary>True when the two objects are one, or one holds the other among its descendants.</summary>
    internal static bool AreParts(SceneObject a, SceneObject b) => Holds(a, b) || Holds(b, a);

    private static bool Holds(SceneObject holder, SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == holder) return true;
        return false;
    }

    private void RefreshShapes()
    {
        for (int i = 0; i < colliders.Count; i++) colliders[i].Place();
    }

    // A solid that is no character (a wall) triggers nothing, so only triggers and characters are
    // candidates; they are copied after the bodies have moved, in the order of the colliders.
    private void GatherCandidates()
    {
        candidates.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.OnCharacter || c.IsTrigger) candidates.Add(new TriggerCandidate(c));
        }
    }

    private void FindTriggerPairs()
    {
        GatherCandidates();
        triggers.BeginStep();
        var all = CollectionsMarshal.AsSpan(candidates);
        for (int i = 0; i < all.Length; i++)
        {
            ref readonly var character = ref all[i];
            if (!character.OnCharacter) continue;
            for (int j = 0; j < all.Length; j++)
            {
                ref readonly var other = ref all[j];
                if (j == i) continue;
                if (!other.IsTrigger && !(character.IsTrigger && other.OnCharacter)) continue;
                // The packed boxes turn most pairs away; only the few that touch look at the exact shapes.
                if (!character.Box.Intersects(other.Box) || !character.Collider.Shape.Overlaps(other.Collider.Shape)) continue;
                if (AreParts(character.Collider.SceneObject, other.Collider.SceneObject)) continue;
                triggers.Add(character.Collider, other.Collider);
            }
        }
    }
}
