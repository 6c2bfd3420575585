/*
 * Walks a scene depth first from its roots, testing an object's own components before its
 * children. First stops at the first match, while Collect gathers every match into a list the
 * caller owns and can reuse from frame to frame.
 */
namespace MoonlightLodge.Engine;

/// <summary>
/// Allocation-free searches over the active objects of a scene, in hierarchy order, for code
/// that runs every frame (the scene's own FindAll builds a new list).
/// </summary>
internal static class ActiveComponents
{
    public static T? First<T>(Scene scene) where T : Component
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = First<T>(roots[i]);
            if (found is not null) return found;
        }
        return null;
    }

    public static void Collect<T>(Scene scene, List<T> into) where T : Component
    {
        // Cleared only here: the recursive overload just appends, so matches from earlier roots
        // survive.
        into.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], into);
    }

    private static T? First<T>(SceneObject obj) where T : Component
    {
        // Leaving here skips the whole subtree, so checking ActiveSelf is enough: no object below
        // an inactive parent is reached.
        if (!obj.ActiveSelf || !obj.IsAlive) return null;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && match.IsAlive) return match;
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = First<T>(children[i].SceneObject);
            if (found is not null) return found;
        }
        return null;
    }

    private static void Collect<T>(SceneObject obj, List<T> into) where T : Component
    {
        // The same test as in First, so both searches agree on which objects count.
        if (!obj.ActiveSelf || !obj.IsAlive) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && match.IsAlive) into.Add(match);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].SceneObject, into);
    }
}
