namespace MoonlightLodge.Game.Signals;

/// <summary>One signal object per signal type, created on first request.</summary>
public sealed class SignalHub
{
    private readonly Dictionary<Type, SignalBase> signals = new();

    public T Get<T>() where T : SignalBase, new()
    {
        if (signals.TryGetValue(typeof(T), out var signal)) return (T)signal;
        var created = new T();
        signals.Add(typeof(T), created);
        return created;
    }

    /// <summary>Drops every handler of every signal, keeping the signal objects: a restarted run subscribes afresh.</summary>
    public void RemoveAllListeners()
    {
        foreach (var signal in signals.Values) signal.RemoveAllListeners();
    }
}
