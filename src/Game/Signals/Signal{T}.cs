namespace MoonlightLodge.Game.Signals;

/// <summary>A signal with one argument.</summary>
public class Signal<T> : SignalBase
{
    /// <summary>False when the same handler (same method on the same object) is already registered.</summary>
    public bool AddListener(Action<T> handler, int order) => AddHandler(handler, order);

    public bool RemoveListener(Action<T> handler) => RemoveHandler(handler);

    public void Dispatch(T argument)
    {
        BeginDispatch();
        try
        {
            while (TryNextHandler(out var handler)) ((Action<T>)handler)(argument);
        }
        finally
        {
            EndDispatch();
        }
    }
}
