using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Builders;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Scenes.Templates;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Systems.Helpers;
using MoonlightLodge.Game.Systems.Hotel;
using MoonlightLodge.Game.Systems.Night;
using MoonlightLodge.Game.Systems.Player;
using MoonlightLodge.Game.Systems.Progression;
using MoonlightLodge.Game.Systems.Records;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes;

/// <summary>
/// The hotel scene, built the way an editor's scene file holds it: the root with the tuning,
/// the UI manager, the four installers, the state components with their systems in the order
/// the game needs (the level loading first), the level, the player, the camera rig, the
/// joystick and the templates of visitors, helpers and ghosts.
/// </summary>
public static class HotelScene
{
    /// <summary>Where the hosts put the hotel in their scene lists: reloading it opens the stored hotel.</summary>
    public const int HotelSceneIndex = 0;

    /// <summary>A scene builder for the engine's scene list.</summary>
    public static Action<Scene> Builder(GameConfig config) => scene => Build(scene, config);

    /// <param name="configure">Sets designer fields of the built systems before anything starts (debug options, tests).</param>
    public static HotelSceneObjects Build(Scene scene, GameConfig config, Action<HotelSceneObjects>? configure = null)
    {
        GameIcons.Register(scene.Icons);
        WindowIcons.Register(scene.Icons);
        // The stored record names the hotel whose level is built, so it is read (and checked) first.
        var stored = PlayerDataInstaller.ReadForHotel(scene.Services, config);
        int hotelNumber = stored.HotelNumber;
        config.GhostPrefabs = GhostTemplate.Create(config.GhostKinds);
        config.HelperPrefab = HelperTemplate.Create();

        var root = scene.CreateObject("Bootstrap").AddComponent<Bootstrap>(b => b.config = config);
        root.RunEnded += GameSignals.RemoveAllListeners;
        scene.CreateObject("UI").AddComponent<UIManager>();

        var installers = scene.CreateObject("Installers");
        installers.AddComponent<GameStateInstaller>(i => i.firstGameState = GameStateID.Game);
        installers.AddComponent<PlayerDataInstaller>(i => i.loaded = stored);
        installers.AddComponent<InjectionsInstaller>();
        var cameraInstaller = installers.AddComponent<CameraInstaller>(c =>
        {
            c.scaleFOV = true;
            c.targetResolution = HotelLayout.ReferenceResolution;
        });

        var shared = State(scene, GameStateID.Shared);
        var levelLoading = System<LevelLoadingSystem>(shared);
        // Before the income's systems, so that a new ghost's room is marked haunted before idle helpers are sent.
        System<MoveHelpersSystem>(shared);
        System<ToggleRoomZoneSystem>(shared);
        System<SecondRoomZoneSystem>(shared);
        System<NextHotelSystem>(shared, s => s.hotelSceneIndex = HotelSceneIndex);
        System<NewSeasonSystem>(shared, s => s.hotelSceneIndex = HotelSceneIndex);
        System<AwayIncomeSystem>(shared);
        System<OpenRoomSystem>(shared);
        System<UpRoomSystem>(shared);
        System<ResourcesIncomeSystem>(shared);
        System<ChangeIncomeRoomSystem>(shared);
        System<CollectIncomeSystem>(shared);
        System<ResourcesUISystem>(shared);
        System<PayoutShowSystem>(shared);
        var joystickMove = System<JoystickMoveSystem>(shared);
        System<PauseSystem>(shared);
        System<ControlsSystem>(shared);
        System<TriggerSystem>(shared, t =>
        {
            t.zone = HotelLayout.ZoneTag;
            t.room = HotelLayout.RoomTag;
            t.damager = HotelLayout.DamagerTag;
            t.playerTag = HotelLayout.PlayerTag;
            t.door = HotelLayout.DoorTag;
        });
        System<OpenHotelSystem>(shared);
        System<HotelDoorsSystem>(shared);
        System<SellGhostSystem>(shared);
        System<BuyHelpersSystem>(shared);
        System<UpHelpersSystem>(shared);
        System<ShopUISystem>(shared);
        // By day too: the night's start must find its handlers subscribed.
        System<NightTickSystem>(shared);
        System<NightUISystem>(shared);
        var visitorTemplate = VisitorTemplate.Create();
        System<SpawnVisitorsSystem>(shared, s => s.visitorTemplate = visitorTemplate);
        System<MoveVisitorsSystem>(shared);
        // Before the helpers' idle on arrival: a visitor that arrives to a ghost is left showing its fright.
        System<VisitorBedSystem>(shared);
        // Between the two: a person leaving by the exit is gone before anyone is set idle.
        System<StopHelpersSystem>(shared);
        // People walk by day too: the visitors leave after the night, helpers come and go.
        System<ReachCheckSystem>(shared);
        System<ExitPersonSystem>(shared);
        System<TrySpawnGhostSystem>(shared);
        // Ghosts are fought by day as well as at night.
        System<CheckAttackGhostSystem>(shared);
        System<AttackGhostTickSystem>(shared);
        System<DestroyDeadSystem>(shared);
        System<VibrationSystem>(shared);
        System<SettingsSystem>(shared);
        System<GameSaverSystem>(shared);
        var saveNotice = System<SaveNoticeSystem>(shared);
        System<SoundSystem>(shared, s =>
        {
            s.zoneFired = GameSounds.ZoneFired;
            s.purchase = GameSounds.Purchase;
            s.sale = GameSounds.Sale;
            s.laser = GameSounds.Laser;
            s.capture = GameSounds.Capture;
            s.click = GameSounds.Click;
            s.focusMove = GameSounds.FocusMove;
        });
        System<CoinSoundSystem>(shared, s => s.clinks = GameSounds.Coins);
        System<SoundscapeSystem>(shared, s =>
        {
            s.dayMusic = GameMusic.Day;
            s.nightMusic = GameMusic.Night;
            s.dayAmbience = GameSounds.DayAmbience;
            s.nightAmbience = GameSounds.NightAmbience;
        });
        // The mission line before the tutorial: the tutorial's start is saved at once, with the first mission in it.
        System<AnalyticsSystem>(shared);
        System<StatisticsSystem>(shared);
        var achievements = System<AchievementSystem>(shared);
        System<RecordsSystem>(shared);
        var crashNotice = System<CrashNoticeSystem>(shared);
        System<CarrySystem>(shared, s => s.hotelSceneIndex = HotelSceneIndex);
        System<MissionSystem>(shared);
        var tutor = System<TutorSystem>(shared);
        var game = State(scene, GameStateID.Game, GameStateID.Shared);
        var night = State(scene, GameStateID.Night, GameStateID.Shared);
        // Rooms earn only at night.
        System<IncomeRoomTickSystem>(night);
        System<NightClockSystem>(night);

        var plan = new HotelPlan(config.Hotels[hotelNumber - 1], hotelNumber);
        var level = LevelBuilder.Build(scene, plan);
        GroundsBuilder.Build(scene, plan);
        var player = PlayerBuilder.Build(scene, config.GhostCost);
        player.TutorArrow.way = level.SceneObject.GetComponent<NavSurface>();
        var (rig, mainCamera) = CameraRigBuilder.Build(scene, player.Transform, plan.Style.Sky);
        var joystick = HudBuilder.Build(scene, out var saveNoticeView);
        saveNotice.notice = saveNoticeView;
        var hud = joystick.Transform.Parent!.SceneObject;
        achievements.toast = ToastBuilder.Build(hud, ToastBuilder.Achievement, "Achievement", 150f, 4f);
        crashNotice.toast = ToastBuilder.Build(hud, ToastBuilder.LastRun, "Last run", 252f, 15f, width: 640f);
        var nightLight = mainCamera.SceneObject.AddComponent<NightLight>(l =>
            (l.camera, l.night, l.windows) = (mainCamera, HotelPalette.NightLight, scene.FindAll<WindowGlow>()));
        scene.FindFirst<NightCounterUIScreen>()!.light = nightLight;
        mainCamera.SceneObject.AddComponent<WallSight>(w =>
            (w.camera, w.player, w.walls) = (mainCamera, player.Transform, LowWalls(scene)));
        var pauseMenu = PauseMenuBuilder.Build(scene, config.Achievements.Length);
        pauseMenu.settingsPanel = SettingsScreenBuilder.Build(scene).settings;
        HotelTransitionScreenBuilder.Build(scene, joystick);
        WelcomeBackScreenBuilder.Build(scene);
        ConfirmScreenBuilder.Build(scene);

        cameraInstaller.cameras = [mainCamera];
        joystickMove.joystick = joystick;
        joystickMove.mainCamera = mainCamera;
        tutor.joystick = joystick;
        tutor.targets = TutorialTargets(level);
        tutor.openHotelHint = "Stand on Open hotel: the ghost comes at night";
        tutor.laterNightHint = "No ghost tonight: open the hotel, one will come on a later night";
        tutor.savingUpHint = "Open the hotel again: its guests pay the {0} coins for Room 2";
        tutor.sellFirstHint = "Sell your ghosts at Sell ghosts: they make up the {0} coins for Room 2";
        var debugTools = DebugToolsBuilder.Build(scene);
        var controls = pauseMenu.GetComponent<ControlsUIScreen>()!;
        controls.walkHint = scene.FindFirst<WalkHint>()!.text.GetComponent<UIText>();
        debugTools.toggle = controls.Overlay;
        debugTools.GetComponent<Framework.Debug.Screenshoter>()!.trigger = controls.Screenshot;

        var built = new HotelSceneObjects(root, shared, game, night, levelLoading, joystickMove, level, player, rig, mainCamera,
            joystick, visitorTemplate, debugTools);
        configure?.Invoke(built);
        return built;
    }

    private static readonly string[] LowWallNames = ["Corridor wall", "South wall", "North wall", "Front wall"];

    // The walls low enough to look over, which may hide the player: the rooms' corridor walls, the walls between
    // rows, and the lobby's front on either side of the entrance.
    private static List<SeeThroughWall> LowWalls(Scene scene) =>
        [.. scene.FindAll<Shape>()
            .Where(s => LowWallNames.Contains(s.SceneObject.Name) && s.Size.Y <= HotelLayout.WallHeight)
            .Select(s => new SeeThroughWall(s))];

    // The first room's zone, then the room itself for its ghosts, the lobby's zones, and the second room's zone.
    // The level lists its rooms only once it wakes, after the build: they are taken from its children here.
    private static Dictionary<TutorTarget, Transform> TutorialTargets(LevelView level)
    {
        var rooms = level.SceneObject.GetComponentsInChildren<RoomView>().ToArray();
        return new()
        {
            [TutorTarget.FirstRoomZone] = rooms[0].zoneView.Transform,
            [TutorTarget.FirstRoom] = rooms[0].Transform,
            [TutorTarget.OpenHotelZone] = level.OpenHotelZone.Transform,
            [TutorTarget.ShopZone] = level.ShopZone.Transform,
            [TutorTarget.SecondRoomZone] = rooms[1].zoneView.Transform,
        };
    }

    private static SceneObject State(Scene scene, GameStateID id, params GameStateID[] joinedFirst)
    {
        var obj = scene.CreateObject($"{id} state");
        obj.AddComponent<GameStateComponent>(c =>
        {
            c.id = id;
            c.useAdditionalStates = joinedFirst.Length > 0;
            c.additionalStatesInTheBegining = joinedFirst;
        });
        return obj;
    }

    private static T System<T>(SceneObject state, Action<T>? configure = null) where T : GameSystem, new() =>
        state.Scene.CreateObject(typeof(T).Name, state).AddComponent(configure);
}
