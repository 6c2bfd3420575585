using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Framework;

/// <summary>
/// Defines one game state: every game system on this object or below it belongs to it, in scene order.
/// </summary>
public sealed class GameStateComponent : Component
{
    public GameStateID id;
    public bool useAdditionalStates;

    /// <summary>States whose systems are dispatched before this state's own; used when <see cref="useAdditionalStates"/> is set.</summary>
    public GameStateID[] additionalStatesInTheBegining = [];

    /// <summary>States whose systems are dispatched after this state's own; used when <see cref="useAdditionalStates"/> is set.</summary>
    public GameStateID[] additionalStatesInTheEnd = [];

    /// <summary>The class names of the collected systems, for debugging.</summary>
    public readonly List<string> systemNames = new();

    private GameState? state;

    public GameStateID ID => id;
    public bool UseAdditionalStates => useAdditionalStates;
    public IReadOnlyList<GameStateID> AdditionalStatesInTheBegining => additionalStatesInTheBegining;
    public IReadOnlyList<GameStateID> AdditionalStatesInTheEnd => additionalStatesInTheEnd;

    public GameState CreateState()
    {
        var systems = new List<IGameSystem>();
        GetSystemsRecursively(systems, SceneObject);
        state = new GameState(id, systems, Scene.MainThread);
        systemNames.Clear();
        systemNames.AddRange(systems.Select(s => s.GetType().Name));
        return state;
    }

    public GameState GetState() => state ?? CreateState();

    // Depth first in scene order; an inactive object hides its whole subtree. Only the first system of an object counts.
    private static void GetSystemsRecursively(List<IGameSystem> systems, SceneObject target)
    {
        if (!target.ActiveSelf) return;
        var system = target.GetComponent<IGameSystem>();
        if (system is not null) systems.Add(system);
        foreach (var child in target.Transform.Children) GetSystemsRecursively(systems, child.SceneObject);
    }
}
