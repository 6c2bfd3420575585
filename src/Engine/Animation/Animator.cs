using System.Collections.Frozen;

namespace MoonlightLodge.Engine;

/// <summary>
/// Stand-in for an animation controller: remembers the current state by name and the layer
/// weights, calls timed state events (a callback at a time into a state) and takes triggers to
/// the states they lead to. Renderers pose the model by the <see cref="Pose"/> that
/// <see cref="Poses"/> give the current state.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, List<StateEvent>> stateEvents = new();
    private readonly Dictionary<string, string> triggers = new();
    private readonly float[] layerWeights = [1f, 0f, 0f, 0f];
    private List<StateEvent>? currentEvents;
    private int nextEvent;

    private readonly record struct StateEvent(float Time, Action Callback);

    /// <summary>The state played when the controller wakes up; empty for none.</summary>
    public string DefaultState { get; set; } = "";

    public string CurrentState { get; private set; } = "";

    /// <summary>The pose of each state by name; a state not listed is not posed. Often one table shared by many animators.</summary>
    public IReadOnlyDictionary<string, Pose> Poses { get; set; } = FrozenDictionary<string, Pose>.Empty;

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

    /// <summary>
    /// Calls <paramref name="callback"/> when <paramref name="state"/> has run for <paramref name="time"/>
    /// seconds; events of one time fire in the order they were added.
    /// </summary>
    public void AddStateEvent(string state, float time, Action callback)
    {
        if (!stateEvents.TryGetValue(state, out var list))
        {
            stateEvents[state] = list = new();
            if (state == CurrentState) currentEvents = list;
        }
        int index = list.Count;
        while (index > 0 && list[index - 1].Time > time) index--;
        list.Insert(index, new StateEvent(time, callback));
        // An event slipped in before those already fired in the playing state is past: it waits for the next entry.
        if (list == currentEvents && index < nextEvent) nextEvent++;
    }

    /// <summary>Makes <paramref name="trigger"/> lead to <paramref name="state"/> from whatever state plays.</summary>
    public void AddTrigger(string trigger, string state) => triggers[trigger] = state;

    /// <summary>
    /// Fires a trigger: its state is entered afresh, also when it is the one playing, so a clip
    /// triggered again starts over. A trigger that leads nowhere does nothing.
    /// </summary>
    public void SetTrigger(string trigger)
    {
        if (triggers.TryGetValue(trigger, out var state)) Enter(state);
    }

    public void SetLayerWeight(int layer, float weight) => layerWeights[CheckLayer(layer)] = Math.Clamp(weight, 0f, 1f);
    public float GetLayerWeight(int layer) => layerWeights[CheckLayer(layer)];

    private int CheckLayer(int layer) =>
        (uint)layer < (uint)layerWeights.Length
            ? layer
            : throw new ArgumentOutOfRangeException(nameof(layer), layer, $"An animator has layers 0 to {layerWeights.Length - 1}.");

    private void Enter(string state)
    {
        CurrentState = state;
        currentEvents = stateEvents.GetValueOrDefault(state);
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
        // Taken on entering the state, so the update looks nothing up by name.
        var list = currentEvents;
        if (list is null) return;
        var state = CurrentState;
        while (nextEvent < list.Count && list[nextEvent].Time <= StateTime + 1e-6f)
        {
            var callback = list[nextEvent++].Callback;
            callback();
            if (CurrentState != state) return; // the event moved to another state
        }
    }
}
