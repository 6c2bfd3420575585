namespace MoonlightLodge.Engine;

/// <summary>A named object of the scene: a transform and the components placed on it.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new();

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = Untagged;
    public Scene Scene { get; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>
    /// Active itself, alive, and under active objects only. Kept up to date whenever an object's
    /// own state or parent changes, so reading it does not climb to the root.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False once the object has been destroyed; a destroyed object counts as absent.</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool MarkedForDestroy { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        Scene.HierarchyChanged();
        bool wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        RefreshActiveInHierarchy();
        Scene.OnHierarchyActivityMaybeChanged(this, wasActive);
    }

    internal void MarkDead()
    {
        IsAlive = false;
        RefreshActiveInHierarchy();
    }

    /// <summary>
    /// Settles the state of this object and, where it changed, of everything below it, before
    /// any callback can look. Below an object whose state stayed, nothing changed either.
    /// </summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        bool active = ActiveSelf && IsAlive && (parent is null || parent.SceneObject.ActiveInHierarchy);
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component; <paramref name="configure"/> sets its fields before its creation step.</summary>
    public T AddComponent<T>(Action<T>? configure) where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        Scene.HierarchyChanged();
        components.Add(component);
        configure?.Invoke(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c.IsAlive && c is T match) return match;
        return null;
    }

    /// <summary>The first component of class T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        includeInactive || ActiveInHierarchy ? FindInChildren<T>(includeInactive) : null;

    // Below an active object only each object's own flag decides, so the walk does not climb back to the root.
    private T? FindInChildren<T>(bool includeInactive) where T : class
    {
        if (!IsAlive || (!includeInactive && !ActiveSelf)) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // By index: a foreach over the read-only list would box its enumerator at every object.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.FindInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of class T on this object and below it, depth first in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>As <see cref="GetComponentsInChildren{T}(bool)"/>, into a list the caller keeps, so a search made every frame makes no list.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        CollectInChildren(into, includeInactive);
    }

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!IsAlive || (!includeInactive && !ActiveSelf)) return;
        foreach (var c in components)
            if (c.IsAlive && c is T match) results.Add(match);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].SceneObject.CollectInChildren(results, includeInactive);
    }

    public override string ToString() => Name;
}
