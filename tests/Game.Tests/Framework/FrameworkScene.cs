using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

/// <summary>
/// A headless run of the framework: a root, the installers and one object per state component,
/// built in scene order. Systems and screens are added under the objects it returns.
/// </summary>
internal sealed class FrameworkScene
{
    public FrameworkScene(ISceneLoader? sceneLoader = null)
    {
        Services = TestServices.Create(sceneLoader: sceneLoader);
        Loop = new EngineLoop(Services);
    }

    public EngineServices Services { get; }
    public EngineLoop Loop { get; }
    public RecordingLog Log => (RecordingLog)Services.Log;
    public MemorySettingsStore Settings => (MemorySettingsStore)Services.Settings;
    public Bootstrap Root => Bootstrap.Instance ?? throw new InvalidOperationException("No root in this run.");

    /// <summary>One shared record of calls, handed to every recording system the builder adds.</summary>
    public List<string> Calls { get; } = new();

    public void Load(Action<Builder> build, bool withPlayerData = false, params GameStateID[] launchStates)
    {
        Loop.Load(scene =>
        {
            var builder = new Builder(scene, Calls);
            // A tuning always has the hotel a new game begins in.
            builder.Root.config = new GameConfig { Hotels = [new HotelTuning()] };
            var installers = scene.CreateObject("Installers");
            installers.AddComponent<GameStateInstaller>(i =>
            {
                i.useArray = true;
                i.gameStatesOrder = launchStates.Length > 0 ? launchStates : [GameStateID.Game];
            });
            if (withPlayerData) installers.AddComponent<PlayerDataInstaller>();
            builder.Injections = installers.AddComponent<InjectionsInstaller>();
            build(builder);
        });
    }

    public void Step(int frames = 1) => Loop.StepFrames(frames);

    public GameState State(GameStateID id) => Root.fsm!.GetState(id);

    internal sealed class Builder(Scene scene, List<string> calls)
    {
        public Scene Scene { get; } = scene;
        public Bootstrap Root { get; } = scene.CreateObject("Root").AddComponent<Bootstrap>();
        public InjectionsInstaller Injections { get; set; } = null!;

        public SceneObject State(GameStateID id, GameStateID[]? joinFirst = null, GameStateID[]? joinLast = null)
        {
            var obj = Scene.CreateObject($"{id}State");
            obj.AddComponent<GameStateComponent>(c =>
            {
                c.id = id;
                c.useAdditionalStates = joinFirst is not null || joinLast is not null;
                c.additionalStatesInTheBegining = joinFirst ?? [];
                c.additionalStatesInTheEnd = joinLast ?? [];
            });
            return obj;
        }

        /// <summary>A system on a new child object named <paramref name="name"/>.</summary>
        public T System<T>(SceneObject parent, string name) where T : GameSystem, new() =>
            Scene.CreateObject(name, parent).AddComponent<T>(s =>
            {
                if (s is RecordingSystem recording) recording.calls = calls;
            });

        public UIManager UI() => Scene.CreateObject("UI").AddComponent<UIManager>();

        /// <summary>A screen with a first child "panel" and bound to the given states.</summary>
        public T Screen<T>(string name, params GameStateID[] openWith) where T : UIScreen, new()
        {
            var obj = Scene.CreateObject(name);
            var screen = obj.AddComponent<T>(s =>
            {
                s.shouldOpenWithState = openWith.Length > 0;
                s.statesToOpenWith = openWith;
            });
            Scene.CreateObject($"{name}Panel", obj);
            return screen;
        }

        /// <summary>Records the root's state events into the shared list as "exit:Id" and "enter:Id".</summary>
        public void RecordStateEvents()
        {
            Root.StateExitEvent += id => calls.Add($"exit:{id}");
            Root.StateEnterEvent += id => calls.Add($"enter:{id}");
        }
    }
}
