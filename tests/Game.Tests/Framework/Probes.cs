/*
 * Supplies the systems and screens that the framework tests place in their scenes. Recording and
 * counting systems show which callbacks ran, silent and init-only ones show which must not, and
 * the injected types open up fields that the framework fills. They are kept apart as many small
 * classes because systems and injected fields are both told apart by type.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

/// <summary>Records every callback as "object.Callback" into a shared list.</summary>
internal abstract class RecordingSystem : GameSystem
{
    /// <summary>
    /// The scene builder replaces this with the run's shared list, so calls from different systems
    /// land in one sequence.
    /// </summary>
    public List<string> calls = new();

    /// <summary>
    /// Opens the inherited field to the tests, which check that injection put the root's own record
    /// there.
    /// </summary>
    public PlayerData Player => player;
    public GameConfig Config => config;
    public GameData Game => game;

    /// <summary>
    /// The object's name comes first, so a system on "GameB" logs "GameB.OnInit", the form the
    /// expected lists use.
    /// </summary>
    private void Record(string callback) => calls.Add($"{Name}.{callback}");

    /// <summary>
    /// Every callback is overridden, which puts a recording system in every callback list of its
    /// state.
    /// </summary>
    public override void OnCustomTick() => Record(nameof(OnCustomTick));
    public override void OnFixedUpdate() => Record(nameof(OnFixedUpdate));
    public override void OnGameEnd() => Record(nameof(OnGameEnd));
    public override void OnGameStart() => Record(nameof(OnGameStart));
    public override void OnInit() => Record(nameof(OnInit));
    public override void OnLateUpdate() => Record(nameof(OnLateUpdate));
    public override void OnStateEnter() => Record(nameof(OnStateEnter));
    public override void OnStateExit() => Record(nameof(OnStateExit));
    public override void OnUpdate() => Record(nameof(OnUpdate));
}

// A run holds one system per class, so each probe in a scene needs its own class.
internal sealed class ProbeA : RecordingSystem;
internal sealed class ProbeB : RecordingSystem;
internal sealed class ProbeC : RecordingSystem;
internal sealed class ProbeD : RecordingSystem;
internal sealed class ProbeE : RecordingSystem;

/// <summary>
/// Overrides OnInit alone, so it belongs in the init list and in no other; the count also shows
/// whether it was collected at all.
/// </summary>
internal sealed class InitOnlySystem : GameSystem
{
    public int inits;

    public override void OnInit() => inits++;
}

/// <summary>
/// Overrides nothing, so a state lists it among its systems but never in a callback list.
/// </summary>
internal sealed class SilentSystem : GameSystem;

/// <summary>Counts the per-frame callbacks without allocating.</summary>
internal abstract class CountingSystem : GameSystem
{
    /// <summary>
    /// Plain integers, because adding to a list could allocate and spoil the allocation test.
    /// </summary>
    public int updates, lateUpdates, fixedUpdates;

    public override void OnUpdate() => updates++;
    public override void OnLateUpdate() => lateUpdates++;
    public override void OnFixedUpdate() => fixedUpdates++;
}

/// <summary>
/// Two classes let one counter sit in a joined state and the other in the state that joins it.
/// </summary>
internal sealed class CountingA : CountingSystem;
internal sealed class CountingB : CountingSystem;

/// <summary>Notes which state the root reports as current while this system is entered.</summary>
internal sealed class StateWatcherSystem : GameSystem
{
    public readonly List<GameStateID> currentOnEnter = new();

    /// <summary>
    /// Reads the root from inside the callback, the only moment that shows whether the current id
    /// changes before or after entry.
    /// </summary>
    public override void OnStateEnter() => currentOnEnter.Add(Bootstrap.Instance!.GetCurrentGamestateID());
}

/// <summary>Records its opens and closes as "Open" and "Close".</summary>
internal sealed class RecordingScreen : UIScreen
{
    public readonly List<string> events = new();
    public int subscribed;

    public override void Open()
    {
        // Noted before the base call, so the record stands even if opening fails.
        events.Add(nameof(Open));
        base.Open();
    }

    public override void Close()
    {
        events.Add(nameof(Close));
        base.Close();
    }

    /// <summary>
    /// Replaces the base method without calling it, leaving only the count.
    /// </summary>
    public override void Subscribe() => subscribed++;
}

/// <summary>
/// A second screen class, so that a field of the base screen type has more than one candidate.
/// </summary>
internal sealed class OtherScreen : UIScreen;

internal sealed class ScreenSystem : GameSystemWithScreen<RecordingScreen>
{
    /// <summary>
    /// The generic base class declares the field with the exact screen type, so only a
    /// RecordingScreen fits it.
    /// </summary>
    public RecordingScreen Screen => screen;
}

internal abstract class InjectedBase : GameSystem
{
#pragma warning disable CS0649, CS0169 // set by injection only
    /// <summary>
    /// This pair differs only in access: a derived system's injection must reach the protected
    /// field and pass over the private one.
    /// </summary>
    private GameData? hiddenFromDerived;
    protected GameData? visibleToDerived;
#pragma warning restore CS0649, CS0169

    public PlayerData Player => player;
    public GameConfig Config => config;
    public GameData Game => game;
    public GameData? VisibleToDerived => visibleToDerived;
    public GameData? HiddenFromDerived => hiddenFromDerived;
}

internal sealed class InjectedSystem : InjectedBase
{
#pragma warning disable CS0649 // set by injection only
    public UIScreen? anyScreen;
    public IUIScreen? anyScreenInterface;
    /// <summary>
    /// Private but declared in the injected class itself, so it is filled, unlike the private field
    /// of the base class.
    /// </summary>
    private object? anything;
    public string? text;
    public Component? component;
#pragma warning restore CS0649

    public object? Anything => anything;
}
