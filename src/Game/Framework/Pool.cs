using System.Collections;

namespace MoonlightLodge.Game.Framework;

/// <summary>A set whose additions and removals are queued and take effect at <see cref="DoActions"/>.</summary>
public sealed class Pool<T> : IEnumerable<T>
{
    private readonly HashSet<T> list = new();
    private readonly LinkedList<T> addObjects = new();
    private readonly LinkedList<T> removeObjects = new();

    public int Count => list.Count + addObjects.Count - removeObjects.Count;

    public void Add(T o)
    {
        if (list.Contains(o)) return;
        addObjects.AddLast(o);
    }

    public void Remove(T o) => removeObjects.AddLast(o);

    public void DoActions()
    {
        foreach (var o in addObjects) list.Add(o);
        foreach (var o in removeObjects) list.Remove(o);
        addObjects.Clear();
        removeObjects.Clear();
    }

    public bool Contains(T o) => (list.Contains(o) || addObjects.Contains(o)) && !removeObjects.Contains(o);

    public void Clear() => list.Clear();

    public HashSet<T>.Enumerator GetEnumerator() => list.GetEnumerator();
    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
