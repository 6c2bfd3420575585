namespace MoonlightLodge.Game.Signals;

/// <summary>
/// A signal's listener list and its running dispatches. Listeners stay sorted by ascending order
/// value, the most recently added first among equal values. Dispatches may nest, also of the same
/// signal: each running dispatch keeps its own position, and adding or removing a listener at or
/// before a position moves that position with it, so nobody is skipped or called twice.
/// </summary>
public abstract class SignalBase
{
    private readonly List<Listener> listeners = new();
    private DispatchFrame[] frames = new DispatchFrame[4];
    private int depth;

    public int ListenerCount => listeners.Count;

    /// <summary>The handlers with their order values, in the order a dispatch calls them.</summary>
    internal IEnumerable<(Delegate Handler, int Order)> Listeners => listeners.Select(l => (l.Handler, l.Order));

    /// <summary>Stops the innermost running dispatch after the current handler.</summary>
    public void Consume()
    {
        if (depth > 0) frames[depth - 1].Consumed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        for (var i = 0; i < depth; i++) frames[i].Position = -1;
    }

    protected bool AddHandler(Delegate handler, int order)
    {
        if (IndexOf(handler) >= 0) return false;
        var index = 0;
        while (index < listeners.Count && listeners[index].Order < order) index++;
        listeners.Insert(index, new Listener(handler, order));
        for (var i = 0; i < depth; i++)
        {
            if (index <= frames[i].Position) frames[i].Position++;
        }

        return true;
    }

    protected bool RemoveHandler(Delegate handler)
    {
        var index = IndexOf(handler);
        if (index < 0) return false;
        listeners.RemoveAt(index);
        for (var i = 0; i < depth; i++)
        {
            if (index <= frames[i].Position) frames[i].Position--;
        }

        return true;
    }

    protected void BeginDispatch()
    {
        if (depth == frames.Length) Array.Resize(ref frames, depth * 2);
        frames[depth++] = new DispatchFrame { Position = -1 };
    }

    protected bool TryNextHandler(out Delegate handler)
    {
        ref var frame = ref frames[depth - 1];
        if (!frame.Consumed && ++frame.Position < listeners.Count)
        {
            handler = listeners[frame.Position].Handler;
            return true;
        }

        handler = null!;
        return false;
    }

    protected void EndDispatch() => depth--;

    // Delegate equality: the same method on the same target.
    private int IndexOf(Delegate handler)
    {
        for (var i = 0; i < listeners.Count; i++)
        {
            if (listeners[i].Handler.Equals(handler)) return i;
        }

        return -1;
    }

    private readonly record struct Listener(Delegate Handler, int Order);

    private struct DispatchFrame
    {
        public int Position;
        public bool Consumed;
    }
}
