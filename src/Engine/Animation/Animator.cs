namespace MoonlightLodge.Engine;

/// <summary>
/// Stand-in for an animation controller: remembers the current state by name, parameters and
/// layer weights, and calls timed state events (a callback at a time into a state). Renderers
/// read the current state to pose the model.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, string> triggerTargets = new();
    private readonly Dictionary<string, List<StateEvent>> stateEvents = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, int> integers = new();
    private readonly float[] layerWeights = [1f, 0f, 0f, 0f];
    private int nextEvent;

    private readonly record struct StateEvent(float Time, Action Callback);

    /// <summary>The state played when the controller wakes up; empty for none.</summary>
    public string DefaultState { get; set; } = "";

    public string CurrentState { get; private set; } = "";

    /// <summary>Seconds since the current state was entered.</summary>
    public float StateTime { get; private set; }

    public event Action<string>? StateChanged;

    protected internal override void Awake()
    {
        if (DefaultState.Length > 0 && CurrentState.Length == 0) Enter(DefaultState);
    }

    /// <summary>Plays a state; asking for the state already playing does not restart it.</summary>
    public void Play(string state)
    {
        if (state == CurrentState) return;
        Enter(state);
    }

    /// <summary>A trigger moves to the state it was mapped to with <see cref="MapTrigger"/>.</summary>
    public void SetTrigger(string trigger)
    {
        if (triggerTargets.TryGetValue(trigger, out var state)) Enter(state);
    }

    public void MapTrigger(string trigger, string state) => triggerTargets[trigger] = state;

    /// <summary>Calls <paramref name="callback"/> when <paramref name="state"/> has run for <paramref name="time"/> seconds.</summary>
    public void AddStateEvent(string state, float time, Action callback)
    {
        if (!stateEvents.TryGetValue(state, out var list)) stateEvents[state] = list = new();
        list.Add(new StateEvent(time, callback));
        list.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.GetValueOrDefault(name);
    public void SetInteger(string name, int value) => integers[name] = value;
    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    public void SetLayerWeight(int layer, float weight) => layerWeights[layer] = Math.Clamp(weight, 0f, 1f);
    public float GetLayerWeight(int layer) => layerWeights[layer];

    private void Enter(string state)
    {
        CurrentState = state;
        StateTime = 0f;
        nextEvent = 0;
        StateChanged?.Invoke(state);
        FireDueEvents();
    }

    protected internal override void Update()
    {
        if (CurrentState.Length == 0) return;
        StateTime += Scene.DeltaTime;
        FireDueEvents();
    }

    private void FireDueEvents()
    {
        if (!stateEvents.TryGetValue(CurrentState, out var list)) return;
        var state = CurrentState;
        while (nextEvent < list.Count && list[nextEvent].Time <= StateTime + 1e-6f)
        {
            var callback = list[nextEvent++].Callback;
            callback();
            if (CurrentState != state) return; // the event moved to another state
        }
    }
}
