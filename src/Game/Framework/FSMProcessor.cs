namespace MoonlightLodge.Game.Framework;

/// <summary>A keyed state machine. Changing to the current key leaves and enters it again.</summary>
public sealed class FSMProcessor<TKey, TState> where TKey : notnull where TState : class
{
    private readonly Dictionary<TKey, TState> states = new();

    public TKey CurrentStateKey { get; private set; } = default!;
    public TState? CurrentState { get; private set; }

    /// <summary>Raised after a state has been made current.</summary>
    public event Action<TKey>? OnStateEnter;

    /// <summary>Raised before the current state is replaced.</summary>
    public event Action<TKey>? OnStateExit;

    /// <summary>Adds the state unless its key is present; the first state of a key stays.</summary>
    public void AddState(TKey key, TState state) => states.TryAdd(key, state);

    public TState GetState(TKey key) =>
        states.TryGetValue(key, out var state) ? state : throw new KeyNotFoundException($"There is no state '{key}'.");

    public TState[] GetAllStates() => states.Values.ToArray();

    /// <summary>
    /// Leaves the current state and enters <paramref name="key"/>. A key without a state fails after
    /// the exit: the machine keeps its previous current state.
    /// </summary>
    public void ChangeState(TKey key)
    {
        if (CurrentState is not null) OnStateExit?.Invoke(CurrentStateKey);
        LogExtensions.Log($"State changed to <color=orange>{key}</color>");
        CurrentState = GetState(key);
        CurrentStateKey = key;
        OnStateEnter?.Invoke(key);
    }
}
