using System.Numerics;
using System.Runtime.CompilerServices;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.TestKit;

/// <summary>
/// A headless run of the real hotel scene: recording services with a fixed seed, a fixed 1/60 s
/// step, the shipped tuning. It can start from stored progress, and offers stepping, placing the
/// player, steering the joystick and reading the records, analytics and log.
/// </summary>
public sealed class HotelHarness
{
    public const float Frame = TestLoop.Frame;

    private static readonly string TuningText = File.ReadAllText(GameConfigLoader.DefaultPath);

    /// <param name="stored">Progress stored under the save key before the scene loads.</param>
    /// <param name="storedSettings">Settings to start with, for instance those an earlier run left.</param>
    /// <param name="tune">Changes to the tuning before the scene is built.</param>
    /// <param name="configure">Sets designer fields of the scene before anything starts.</param>
    /// <param name="settings">The settings store, when not a fresh one in memory (a real settings file, say).</param>
    /// <param name="followsRestarts">Reloads the hotel when the game asks for it (the next hotel), as the hosts do; otherwise a reload is only recorded.</param>
    /// <param name="clock">The wall clock, when the test needs it at a known moment.</param>
    public HotelHarness(int seed = 1, PlayerData? stored = null, IReadOnlyDictionary<string, object>? storedSettings = null,
        Action<GameConfig>? tune = null, Action<HotelSceneObjects>? configure = null, ISettingsStore? settings = null,
        bool followsRestarts = false, TimeProvider? clock = null)
    {
        // The signal hub is per thread and outlives scenes: a run before this one on the thread leaves its listeners.
        GameSignals.RemoveAllListeners();
        Config = GameConfigLoader.Parse(TuningText, GameConfigLoader.DefaultPath);
        tune?.Invoke(Config);
        Action<Scene> hotel = scene => Scene = HotelScene.Build(scene, Config, configure);
        Services = TestServices.Create(seed, followsRestarts ? new SceneLoader([hotel]) : null, settings, clock);
        foreach (var (key, value) in storedSettings ?? new Dictionary<string, object>())
        {
            if (value is int number) Services.Settings.SetInt(key, number);
            else Services.Settings.SetString(key, (string)value);
        }
        if (stored is not null) SaveExtension.Save(Services.Settings, stored, PlayerDataInstaller.saveKey);

        Loop = new EngineLoop(Services);
        Loop.Load(hotel);
        Step();
    }

    public EngineServices Services { get; }
    public EngineLoop Loop { get; }
    public GameConfig Config { get; }
    /// <summary>The hotel scene built last: a reload for the next hotel builds a new one.</summary>
    public HotelSceneObjects Scene { get; private set; } = null!;

    /// <summary>The settings in memory; a harness on another store reaches it through <see cref="Services"/>.</summary>
    public MemorySettingsStore Settings => (MemorySettingsStore)Services.Settings;
    public RecordingSoundPlayer Sound => (RecordingSoundPlayer)Services.Sound;
    public List<string> Analytics => ((RecordingAnalytics)Services.Analytics).Events;
    public RecordingLog Log => (RecordingLog)Services.Log;

    public Bootstrap Root => Scene.Root;
    public PlayerData Player => Root.PlayerData!;
    public GameData Game => Root.GameData!;
    public LevelView Level => Scene.Level;
    public PlayerView PlayerView => Scene.Player;
    public RoomView Room(int index) => Level.RoomViews[index];

    public void Step(int frames = 1) => Loop.StepFrames(frames);

    public void StepSeconds(float seconds) => Loop.StepSeconds(seconds);

    /// <summary>Steps until <paramref name="condition"/> holds; fails the test after <paramref name="timeoutSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds,
        [CallerArgumentExpression(nameof(condition))] string conditionText = "") =>
        Loop.RunUntil(condition, timeoutSeconds, conditionText);

    /// <summary>Puts the player's feet at a point; triggers notice it at the next fixed step.</summary>
    public void PutPlayerAt(Vector3 position) => PlayerView.Transform.Position = position;

    public void PutPlayerInZone(ZoneView zone) => PutPlayerAt(zone.Transform.Position);

    /// <summary>The question before a move that cannot be undone, open or not.</summary>
    public ConfirmUIScreen Confirmation => Root.Scene.FindFirst<ConfirmUIScreen>()!;

    /// <summary>Presses Confirm on the question on screen, which must be up.</summary>
    public void Confirm() => (Confirmation.ShownConfirm ?? throw new InvalidOperationException("No question is on the screen.")).Click();

    /// <summary>Holds the stick in a direction (x right, y up) until set again; zero releases it.</summary>
    public void SetJoystick(Vector2 direction) => Scene.Joystick.Direction = direction;

    /// <summary>The player record as stored now, read back the way the next start reads it.</summary>
    public PlayerData StoredPlayer() =>
        SaveExtension.Load(Services.Settings, new RecordingLog(), PlayerDataInstaller.saveKey, (PlayerData)null!, DateTime.UnixEpoch)
        ?? throw new InvalidOperationException("Nothing is stored under the save key.");
}
