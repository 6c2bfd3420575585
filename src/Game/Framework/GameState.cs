using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Framework;

/// <summary>
/// A named group of game systems called together. Every callback walks a precomputed array of
/// the systems that override it, for each state in <see cref="StatesIncludingSubstates"/>.
/// </summary>
public sealed class GameState
{
    internal readonly Data data;
    private readonly IGameSystem[] systems;
    private GameState[] states;

    /// <param name="mainThread">Where the per-frame lists are prepared, once start-up has returned.</param>
    public GameState(GameStateID id, IEnumerable<IGameSystem> systems, MainThreadQueue mainThread)
    {
        ID = id;
        this.systems = systems.ToArray();
        states = [this];
        data = new Data(this.systems, mainThread);
    }

    public GameStateID ID { get; }

    /// <summary>The state's own systems, in scene order.</summary>
    public IReadOnlyList<IGameSystem> Systems => systems;

    /// <summary>The states whose systems this state dispatches per callback, in dispatch order.</summary>
    public IReadOnlyList<GameState> StatesIncludingSubstates => states;

    /// <summary>Dispatches these states before and after the current ones. Not transitive: a joined state brings only its own systems.</summary>
    public void JoinStates(IEnumerable<GameState> statesInTheBegining, IEnumerable<GameState> statesInTheEnd) =>
        states = [.. statesInTheBegining, .. states, .. statesInTheEnd];

    public void GameStart()
    {
        foreach (var state in states)
            foreach (var system in TakeOnce(ref state.data.GameStartingSystems)) system.OnGameStart();
    }

    /// <summary>Runs on every entry; a joined state's list is shared, so each system is initialised once per run.</summary>
    public void Init()
    {
        foreach (var state in states)
            foreach (var system in TakeOnce(ref state.data.InitingSystems)) system.OnInit();
    }

    public void GameEnd()
    {
        foreach (var state in states)
            foreach (var system in TakeOnce(ref state.data.GameEndingSystems)) system.OnGameEnd();
    }

    /// <summary>Every state hears every entry; only the state with that identifier acts.</summary>
    public void EnterState(GameStateID id)
    {
        if (id != ID) return;
        Init();
        foreach (var system in data.StateEnteringSystems) system.OnStateEnter();
    }

    public void ExitState(GameStateID id)
    {
        if (id != ID) return;
        foreach (var system in data.StateExitingSystems) system.OnStateExit();
    }

    public void Update()
    {
        foreach (var state in states)
            foreach (var system in state.data.UpdatingSystems) system.OnUpdate();
    }

    public void LateUpdate()
    {
        foreach (var state in states)
            foreach (var system in state.data.LateUpdatingSystems) system.OnLateUpdate();
    }

    public void FixedUpdate()
    {
        foreach (var state in states)
            foreach (var system in state.data.FixedUpdatingSystems) system.OnFixedUpdate();
    }

    // The list is emptied before the calls, so a callback that re-enters the state cannot run it twice.
    private static IGameSystem[] TakeOnce(ref IGameSystem[] list)
    {
        var taken = list;
        list = [];
        return taken;
    }

    /// <summary>One array per callback, each holding the state's systems that override it, in scene order.</summary>
    public sealed class Data
    {
        public IGameSystem[] GameStartingSystems = [];
        public IGameSystem[] StateEnteringSystems = [];
        public IGameSystem[] InitingSystems = [];
        public IGameSystem[] UpdatingSystems = [];
        public IGameSystem[] LateUpdatingSystems = [];
        public IGameSystem[] FixedUpdatingSystems = [];
        public IGameSystem[] TickingSystems = [];
        public IGameSystem[] StateExitingSystems = [];
        public IGameSystem[] GameEndingSystems = [];

        internal Data(IGameSystem[] systems, MainThreadQueue mainThread) => PrepareCollections(systems, mainThread);

        private void PrepareCollections(IGameSystem[] systems, MainThreadQueue mainThread)
        {
            GameStartingSystems = Overriding(systems, nameof(IGameSystem.OnGameStart));
            StateEnteringSystems = Overriding(systems, nameof(IGameSystem.OnStateEnter));
            InitingSystems = Overriding(systems, nameof(IGameSystem.OnInit));
            StateExitingSystems = Overriding(systems, nameof(IGameSystem.OnStateExit));
            GameEndingSystems = Overriding(systems, nameof(IGameSystem.OnGameEnd));

            // The per-frame lists wait until start-up has returned, so the start-up frame calls no system per frame.
            mainThread.Post(() =>
            {
                UpdatingSystems = Overriding(systems, nameof(IGameSystem.OnUpdate));
                LateUpdatingSystems = Overriding(systems, nameof(IGameSystem.OnLateUpdate));
                FixedUpdatingSystems = Overriding(systems, nameof(IGameSystem.OnFixedUpdate));
                TickingSystems = Overriding(systems, nameof(IGameSystem.OnCustomTick));
            });
        }

        private static IGameSystem[] Overriding(IGameSystem[] systems, string methodName) =>
            systems.Where(s => SystemCallbackTable.Declares(s, methodName)).ToArray();
    }
}
