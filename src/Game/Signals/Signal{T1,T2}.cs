namespace MoonlightLodge.Game.Signals;

/// <summary>A signal with two arguments.</summary>
public class Signal<T1, T2> : SignalBase
{
    /// <summary>False when the same handler (same method on the same object) is already registered.</summary>
    public bool AddListener(Action<T1, T2> handler, int order) => AddHandler(handler, order);

    public bool RemoveListener(Action<T1, T2> handler) => RemoveHandler(handler);

    public void Dispatch(T1 first, T2 second)
    {
        BeginDispatch();
        try
        {
            while (TryNextHandler(out var handler)) ((Action<T1, T2>)handler)(first, second);
        }
        finally
        {
            EndDispatch();
        }
    }
}
