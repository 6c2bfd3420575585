/*
 * Wires the state machine in three passes: create a state per component, register and subscribe
 * them, then join the additional ones by key. The joins come last because FSMProcessor.GetState
 * throws for a key not yet registered. The root gets the launch list and the machine only at the
 * end, so an exception in a pass leaves both as they were.
 */
namespace MoonlightLodge.Game.Framework;

/// <summary>Builds a state from every state component, the state machine and the joins, and hands them to the root.</summary>
public sealed class GameStateInstaller : Installer
{
    /// <summary>Launch the states of <see cref="gameStatesOrder"/> in a row instead of <see cref="firstGameState"/> alone.</summary>
    public bool useArray;
    public GameStateID firstGameState;
    public GameStateID[] gameStatesOrder = [];

    public override int Order => 1;

    public override void Process()
    {
        var root = Bootstrap.Instance!;
        GameStateID[] launchStates = useArray ? gameStatesOrder : [firstGameState];

        var setupers = Scene.FindAll<GameStateComponent>();
        var states = new Dictionary<GameStateID, GameState>();
        foreach (var setuper in setupers)
        {
            // AddState would silently keep the first state of a repeated key, so a duplicate has
            // to be stopped here.
            if (states.ContainsKey(setuper.ID))
                throw new InvalidOperationException($"Two game state components define the state {setuper.ID}; start-up stopped.");
            states[setuper.ID] = setuper.CreateState();
        }

        var fsm = InitializeFSM(root, setupers, states);
        HandleSharedStates(fsm, setupers);

        root.launchStates = launchStates;
        root.fsm = fsm;
    }

    private static FSMProcessor<GameStateID, GameState> InitializeFSM(
        Bootstrap root, List<GameStateComponent> setupers, Dictionary<GameStateID, GameState> states)
    {
        var fsm = new FSMProcessor<GameStateID, GameState>();
        foreach (var setuper in setupers)
        {
            var state = states[setuper.ID];
            fsm.AddState(setuper.ID, state);
            SubscribeStateToEvents(root, fsm, state);
        }
        return fsm;
    }

    private static void SubscribeStateToEvents(Bootstrap root, FSMProcessor<GameStateID, GameState> fsm, GameState state)
    {
        fsm.OnStateEnter += state.EnterState;
        fsm.OnStateExit += state.ExitState;
        // A state joined to others is reached through them as well as through its own
        // subscription; GameStart empties each list as it takes it, so no system starts twice.
        root.GameStartEvent += state.GameStart;
        root.GameEndEvent += state.GameEnd;
    }

    private static void HandleSharedStates(FSMProcessor<GameStateID, GameState> fsm, List<GameStateComponent> setupers)
    {
        foreach (var setuper in setupers)
        {
            if (!setuper.UseAdditionalStates) continue;
            // GetState returns the instance CreateState cached in Process, the same one the
            // machine holds. With Shared in the beginning list of Game, dispatch runs Shared, then
            // Game.
            setuper.GetState().JoinStates(
                setuper.AdditionalStatesInTheBegining.Select(fsm.GetState).ToArray(),
                setuper.AdditionalStatesInTheEnd.Select(fsm.GetState).ToArray());
        }
    }
}
