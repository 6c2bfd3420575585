using MoonlightLodge.Engine;

namespace MoonlightLodge.Autoplay;

/// <summary>
/// The scene's searches for components on active objects, in hierarchy order, into a list the
/// caller keeps: the bot looks every frame, and the scene's own searches build a new list each time.
/// </summary>
internal static class SceneSearch
{
    /// <summary>Fills <paramref name="into"/> as <see cref="Scene.FindAll{T}"/> would.</summary>
    public static void Collect<T>(Scene scene, List<T> into) where T : Component
    {
        into.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Add(roots[i], into);
    }

    /// <summary>Fills <paramref name="into"/> as <see cref="SceneObject.GetComponentsInChildren{T}"/> would.</summary>
    public static void Collect<T>(SceneObject root, List<T> into) where T : Component
    {
        into.Clear();
        Add(root, into);
    }

    private static void Add<T>(SceneObject obj, List<T> into) where T : Component
    {
        if (!obj.IsAlive || !obj.ActiveSelf) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match && match.IsAlive) into.Add(match);
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Add(children[i].SceneObject, into);
    }
}
