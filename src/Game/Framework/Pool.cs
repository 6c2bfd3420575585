using System.Collections;

namespace MoonlightLodge.Game.Framework;

/// <summary>A set whose additions and removals are queued and take effect at <see cref="DoActions"/>.</summary>
public sealed class Pool<T> : IEnumerable<T>
{
    private readonly HashSet<T> list = new();
    private readonly List<T> addObjects = new();
    private readonly List<T> removeObjects = new();

    public int Count => list.Count + addObjects.Count - removeObjects.Count;

    public void Add(T o)
    {
        if (list.Contains(o)) return;
        addObjects.Add(o);
    }

    public void Remove(T o) => removeObjects.Add(o);

    public void DoActions()
    {
        foreach (var o in addObjects) list.Add(o);
        foreach (var o in removeObjects) list.Remove(o);
        addObjects.Clear();
        removeObjects.Clear();
    }

    public bool Contains(T o) => (list.Contains(o) || addObjects.Contains(o)) && !removeObjects.Contains(o);

    public void Clear() => list.Clear();

    /// <summary>Makes room for <paramref name="count"/> members and as many pending changes of each kind.</summary>
    public void EnsureCapacity(int count)
    {
        list.EnsureCapacity(count);
        addObjects.EnsureCapacity(count);
        removeObjects.EnsureCapacity(count);
    }

    public HashSet<T>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
