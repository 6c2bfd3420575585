namespace MoonlightLodge.Game.Signals;

/// <summary>A signal without arguments.</summary>
public class Signal : SignalBase
{
    /// <summary>False when the same handler (same method on the same object) is already registered.</summary>
    public bool AddListener(Action handler, int order) => AddHandler(handler, order);

    public bool RemoveListener(Action handler) => RemoveHandler(handler);

    public void Dispatch()
    {
        BeginDispatch();
        try
        {
            while (TryNextHandler(out var handler)) ((Action)handler)();
        }
        finally
        {
            EndDispatch();
        }
    }
}
