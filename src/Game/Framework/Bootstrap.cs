using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Framework;

/// <summary>
/// The root of one run: starts it in a fixed order (systems, installers, injection, game start,
/// launch states), forwards the frame to the current game state, changes states on request and
/// relays the run-wide events. Its start step runs after the other components' (order 500), so
/// the UI manager has already registered the screens.
/// </summary>
[ExecutionOrder(500)]
public sealed class Bootstrap : Singleton<Bootstrap>
{
    /// <summary>The tuning asset, set by the scene.</summary>
    public GameConfig? config;

    /// <summary>The states entered one after the other at the end of start-up; written by the state installer.</summary>
    public GameStateID[] launchStates = [];

    /// <summary>Every game system of the run, keyed by its concrete class.</summary>
    public readonly Dictionary<Type, IGameSystem> systems = new();

    /// <summary>The objects injected into the systems by type, in this order.</summary>
    public readonly List<object> itemsToInject = new();

    /// <summary>Every state by its identifier; written by the state installer.</summary>
    public FSMProcessor<GameStateID, GameState>? fsm;

    private GameState? currentState;
    private GameState? lastState;
    private IRun? run;

    /// <summary>The service the systems are given for saving, the current state and restarting.</summary>
    public IRun Run => run ??= new RootRun(this);

    /// <summary>The player record of this run; set during start-up.</summary>
    public PlayerData? PlayerData { get; private set; }

    /// <summary>The per-run registry; set during start-up.</summary>
    public GameData? GameData { get; private set; }

    public event Action? GamePreStartEvent;
    public event Action? GameStartEvent;
    public event Action? GameEndEvent;
    public event Action? SaveEvent;
    public event Action<GameStateID>? StateEnterEvent;
    public event Action<GameStateID>? StateExitEvent;

    /// <summary>
    /// Raised by <see cref="GameRestart"/> after the save, before the next scene is requested. The scene
    /// wires the signal hub's clear-all here, so the old run's signal listeners do not outlive it.
    /// </summary>
    public event Action? RunEnded;

    /// <summary>One line naming what stopped the start-up; null while it has not failed.</summary>
    public string? StartFailure { get; private set; }

    // Saves asked for during start-up (a first launch's) wait for it to succeed.
    private bool starting;
    private bool saveAsked;

    // A run half started would play an empty hotel and save it over the player's progress: it stops
    // instead, and says why in one line.
    protected override void Start()
    {
        starting = true;
        try
        {
            StartRun();
        }
        catch (Exception e)
        {
            StartFailure = $"The game could not start: {Describe(e)}";
            currentState = null;
            Scene.Services.Log.Error(StartFailure);
        }
        starting = false;
        if (saveAsked) SaveGame();
    }

    private void StartRun()
    {
        if (config is not null) itemsToInject.Add(config);
        itemsToInject.Add(new GameData());
        CollectSystems();
        RunInstallers();
        GameData = FirstOfExactType<GameData>();
        PlayerData = FirstOfExactType<PlayerData>();
        GamePreStartEvent?.Invoke();
        GameStartEvent?.Invoke();
        foreach (var id in launchStates) ChangeGameState(id);
    }

    protected override void Update() => currentState?.Update();
    protected override void LateUpdate() => currentState?.LateUpdate();
    protected override void FixedUpdate() => currentState?.FixedUpdate();

    /// <summary>
    /// Leaves the current state and enters <paramref name="id"/>. While the systems' exit, init and
    /// enter callbacks run, <see cref="GetCurrentGamestateID"/> still names the state being left.
    /// </summary>
    public void ChangeGameState(GameStateID id)
    {
        var machine = fsm ?? throw new InvalidOperationException("There are no game states: the scene has no GameStateInstaller.");
        if (currentState is not null)
        {
            StateExitEvent?.Invoke(currentState.ID);
            lastState = currentState;
        }
        machine.ChangeState(id);
        StateEnterEvent?.Invoke(id);
        currentState = machine.CurrentState;
    }

    /// <summary>The current state's identifier; <see cref="GameStateID.Loading"/> before the first state is entered.</summary>
    public GameStateID GetCurrentGamestateID() => currentState?.ID ?? GameStateID.Loading;

    /// <summary>The identifier of the state before the last change; <see cref="GameStateID.Loading"/> before a second change.</summary>
    public GameStateID GetLastGamestateID() => lastState?.ID ?? GameStateID.Loading;

    /// <summary>Ends the run (every system's OnGameEnd), stores the player record and reloads the scene with that index.</summary>
    public void GameRestart(int sceneIndex, Action? afterSave = null)
    {
        GameEndEvent?.Invoke();
        SaveGame();
        afterSave?.Invoke();
        RunEnded?.Invoke();
        Scene.Services.SceneLoader.Load(sceneIndex);
    }

    /// <summary>Stores the player record; after a failed start nothing is stored, so the progress on disk stays as it was.</summary>
    public void SaveGame()
    {
        saveAsked = starting;
        if (!starting && StartFailure is null) SaveEvent?.Invoke();
    }

    public T? GetSystem<T>() where T : class, IGameSystem =>
        systems.TryGetValue(typeof(T), out var system) ? (T)system : null;

    private void CollectSystems()
    {
        foreach (var system in Scene.FindAll<IGameSystem>())
        {
            var type = system.GetType();
            if (!systems.TryAdd(type, system))
                throw new InvalidOperationException(
                    $"Two game systems of class {type.Name} are in the scene ('{NameOf(systems[type])}' and '{NameOf(system)}'); start-up stopped.");
        }
    }

    private void RunInstallers()
    {
        foreach (var installer in Scene.FindAll<Installer>().OrderBy(i => i.Order)) installer.Process();
    }

    private T? FirstOfExactType<T>() where T : class =>
        (T?)itemsToInject.Find(item => item.GetType() == typeof(T));

    // The type and message of the exception and of each inner one, on one line: a type initializer's
    // failure says little until its cause is named.
    private static string Describe(Exception e)
    {
        var parts = new List<string>();
        for (var inner = e; inner is not null; inner = inner.InnerException)
            parts.Add($"{inner.GetType().Name}: {inner.Message.ReplaceLineEndings(" ")}");
        return string.Join(" <- ", parts);
    }

    private static string NameOf(IGameSystem system) => system is Component c ? c.Name : system.GetType().Name;
}
