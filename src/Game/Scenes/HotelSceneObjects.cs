using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Framework.Debug;
using MoonlightLodge.Game.Systems.Hotel;
using MoonlightLodge.Game.Systems.Player;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes;

/// <summary>The parts of a built hotel scene that its host, its tests and later wiring reach for.</summary>
public sealed record HotelSceneObjects(
    Bootstrap Root,
    SceneObject SharedState,
    SceneObject GameState,
    SceneObject NightState,
    LevelLoadingSystem LevelLoading,
    JoystickMoveSystem JoystickMove,
    LevelView Level,
    PlayerView Player,
    CameraSwitcherView CameraRig,
    Camera MainCamera,
    Joystick Joystick,
    Prefab VisitorPrefab,
    DataOverlay DebugOverlay);
