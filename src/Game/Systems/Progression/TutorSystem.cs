using System.Collections;
using System.Globalization;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Systems.Hotel;
using MoonlightLodge.Game.Systems.Night;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Progression;

/// <summary>
/// Leads a new player through six steps: buy the first room, catch the two ghosts shown in it,
/// open the hotel, catch a ghost of the night, sell a ghost, open a second room. The arrow over
/// the player points at what matters; each step done moves the mission line on and is
/// reported, and saved at once. A finished tutorial does nothing at all.
/// </summary>
public sealed class TutorSystem : GameSystemWithScreen<MissionsUIScreen>
{
    private const float CameraFlight = 1f;
    private const float CameraHold = 0.5f;
    private const float PresentationTime = 2 * CameraFlight + CameraHold;

    /// <summary>Hidden while the camera presents the first room.</summary>
    internal Joystick joystick = null!;

    /// <summary>Where the arrow points in each step; the KILL_GHOSTS one is the first room, the OPEN_SECOND_ROOM one is switched on in that step.</summary>
    internal Dictionary<TutorStep, Transform> targets = new();

    /// <summary>The mission line while the night's ghost is awaited by day: the hotel must be opened for it.</summary>
    internal string openHotelHint = "";

    /// <summary>The mission line after a night that brought no ghost.</summary>
    internal string laterNightHint = "";

    /// <summary>The mission line of the last step while the money is short of the room's price ({0}): the night pays for it.</summary>
    internal string savingUpHint = "";

    /// <summary>The mission line of the last step while the ghosts in stock would sell for the rest of the room's price ({0}).</summary>
    internal string sellFirstHint = "";

    // The line shows a hint instead of the step's task.
    private bool hinting;

    // Where the last step's line says the missing coins come from.
    private enum CoinSource { None, Sale, Night }

    private CoinSource shownSource;

    private ChangeMissionSignal changeMission = null!;
    private GhostSpawnedSignal ghostSpawned = null!;
    private HappenedSignal happened = null!;
    private TutorialPointerComponent arrow = null!;

    public override void OnInit()
    {
        if (player.TutorStep >= TutorStep.COMPLETE) return;
        changeMission = GameSignals.Get<ChangeMissionSignal>();
        ghostSpawned = GameSignals.Get<GhostSpawnedSignal>();
        happened = GameSignals.Get<HappenedSignal>();
        arrow = game.Player!.TutorArrow;

        SetTarget();
        ActiveArrow();
        HideZonesNotShownYet();
        LogTutorialStarted();

        GameSignals.Get<ZoneActivatedSignal>().AddListener(Activate, ListenerOrder.ZoneActivated.Tutorial);
        GameSignals.Get<GhostDestroyedSignal>().AddListener(GHostDestrHandle, ListenerOrder.GhostDestroyed.Tutorial);
        GameSignals.Get<GhostSpawnedSignal>().AddListener(GhostSpawnHandle, ListenerOrder.GhostSpawned.Tutorial);
        GameSignals.Get<RoomEnterSignal>().AddListener(DamagerEnterHandle, ListenerOrder.RoomEnter.Tutorial);
        GameSignals.Get<NightStartedSignal>().AddListener(NightStarted, ListenerOrder.NightStarted.Tutorial);
        GameSignals.Get<NightFinishedSignal>().AddListener(NightFinished, ListenerOrder.NightFinished.Tutorial);
        // Resumed by day with no ghost about: the night's ghost needs a night.
        if (AwaitsNightGhost()) PointAtOpenHotel(openHotelHint);
    }

    private bool AwaitsNightGhost() => player.TutorStep == TutorStep.KILL_NIGHT_GHOST && game.Ghosts.Count == 0;

    private void PointAtOpenHotel(string hint)
    {
        SetTarget(game.Level!.OpenHotelZone.Transform);
        ActiveArrow();
        ShowLine(hint, hint: true);
    }

    private void ShowLine(string? text, bool hint)
    {
        hinting = hint;
        screen.ChangeMission(text);
    }

    // The arrow waits for the night's ghost, and the line names the task again.
    private void NightStarted()
    {
        if (player.TutorStep != TutorStep.KILL_NIGHT_GHOST) return;
        if (game.Ghosts.Count == 0) HideArrow();
        if (hinting) ShowLine(player.CurrentMission!.Name, hint: false);
    }

    private void NightFinished()
    {
        if (AwaitsNightGhost()) PointAtOpenHotel(laterNightHint);
    }

    // The arrow and the line show the second room's zone once the player can pay for it; until
    // then where the coins come from: the ghosts in stock when their sale covers the rest, else
    // the hotel's opening (the arrow only while that zone is there).
    public override void OnUpdate()
    {
        if (player.TutorStep != TutorStep.OPEN_SECOND_ROOM) return;
        var target = targets[TutorStep.OPEN_SECOND_ROOM];
        if (!target.SceneObject.ActiveSelf) OfferSecondRoom(target);
        int price = RoomShop.PurchasePrice(config, player);
        int missing = price - player.Money;
        var source = missing <= 0 ? CoinSource.None : (long)player.Ghosts * config.GhostCost >= missing ? CoinSource.Sale : CoinSource.Night;
        if (source != shownSource || hinting != (source != CoinSource.None))
            ShowLine(source == CoinSource.None ? player.CurrentMission!.Name
                : string.Format(CultureInfo.InvariantCulture, source == CoinSource.Sale ? sellFirstHint : savingUpHint, price), source != CoinSource.None);
        shownSource = source;
        if (source == CoinSource.Sale) target = game.Level!.ShopZone.Transform;
        else if (source == CoinSource.Night) target = game.Level!.OpenHotelZone.Transform;
        if (!target.SceneObject.ActiveInHierarchy)
        {
            HideArrow();
            return;
        }
        if (arrow.Target != target) SetTarget(target);
        ActiveArrow();
    }

    // Through its room, so the zone comes with the room's FOR SALE sign.
    private void OfferSecondRoom(Transform zone)
    {
        foreach (var room in game.Level!.RoomViews)
        {
            if (room.zoneView.Transform != zone) continue;
            room.ToggleZone(true);
            return;
        }
        zone.SceneObject.SetActive(true);
    }

    // A zone comes back at the step that needs it and stays for the steps after, so a tutorial
    // resumed from a stored later step still has the hotel to open and ghosts to sell.
    private void HideZonesNotShownYet()
    {
        var level = game.Level!;
        if (player.TutorStep < TutorStep.OPEN_HOTEL) level.OpenHotelZone.SceneObject.SetActive(false);
        if (player.TutorStep < TutorStep.SELL_GHOST) level.ShopZone.SceneObject.SetActive(false);
    }

    // A zone completes its step when it fires, whatever its own system did with it; a room step
    // only when the room was really bought: a room refused for lack of money must stay on offer.
    private void Activate(ZoneType zoneType)
    {
        var before = player.TutorStep;
        switch (player.TutorStep, zoneType)
        {
            case (TutorStep.BUY_FIRST_ROOM, ZoneType.OPEN_ROOM) when FiredRoomIsOpen():
                CompleteStep();
                StartRoutine(ShowNewOpenRoom(targets[TutorStep.KILL_GHOSTS].SceneObject.GetComponent<RoomView>()!));
                break;
            case (TutorStep.OPEN_HOTEL, ZoneType.OPEN_HOTEL):
            case (TutorStep.SELL_GHOST, ZoneType.SELL_GHOST):
                NextStepByZone();
                break;
            case (TutorStep.OPEN_SECOND_ROOM, ZoneType.OPEN_ROOM) when FiredRoomIsOpen():
                CompleteTutorial();
                break;
        }
        if (player.TutorStep != before) SaveStep();
    }

    private bool FiredRoomIsOpen() => game.Rooms[RoomShop.RoomOf(game.TriggeredZone!)].State >= RoomState.LVL1;

    // Any step before the second room is done by clearing a room of its last ghost.
    private void GHostDestrHandle(RoomView roomView)
    {
        if (player.TutorStep >= TutorStep.OPEN_SECOND_ROOM) return;
        if (game.Rooms[roomView].GhostCount > 0)
        {
            // The caught ghost is already out of the registry, though still in the scene for this frame.
            if (GhostIn(roomView) is { } ghost) SetTarget(ghost.Transform);
            return;
        }

        CompleteStep();
        SetTarget();
        ActiveArrow();
        if (player.TutorStep == TutorStep.OPEN_HOTEL) game.Level!.OpenHotelZone.SceneObject.SetActive(true);
        if (player.TutorStep == TutorStep.SELL_GHOST) game.Level!.ShopZone.SceneObject.SetActive(true);
        SaveStep();
    }

    private void GhostSpawnHandle(RoomView roomView, GhostView ghostView)
    {
        if (player.TutorStep != TutorStep.KILL_NIGHT_GHOST) return;
        ActiveArrow();
        SetTarget(ghostView.Transform);
        if (hinting) ShowLine(player.CurrentMission!.Name, hint: false);
    }

    // Ends on the last attack enumerated.
    private void DamagerEnterHandle(RoomView roomView, DamagerView damagerView)
    {
        if (player.TutorStep >= TutorStep.COMPLETE) return;
        foreach (var attack in game.DamagersAttacks.Values) SetTarget(attack.GhostView.Transform);
    }

    private void SetTarget() => SetTarget(targets[player.TutorStep]);

    private void SetTarget(Transform target) => arrow.SetTarget(target);

    private void ActiveArrow() => arrow.SceneObject.SetActive(true);

    private void HideArrow() => arrow.SceneObject.SetActive(false);

    private void CompleteStep()
    {
        var step = player.TutorStep;
        LogTutorialStepCompleted((int)step, StepName(step));
        player.TutorStep = step + 1;
        changeMission.Dispatch();
    }

    private void NextStepByZone()
    {
        CompleteStep();
        HideArrow();
    }

    // The mission line hears of the last step while the step is still running, so that it takes
    // the next task of its list like for every other step.
    private void CompleteTutorial()
    {
        LogTutorialStepCompleted((int)TutorStep.OPEN_SECOND_ROOM, StepName(TutorStep.OPEN_SECOND_ROOM));
        changeMission.Dispatch();
        player.TutorStep = TutorStep.COMPLETE;
        HideArrow();
        LogTutorialCompleted();
    }

    // The camera flies to the room bought and back while its two ghosts appear; the player cannot steer meanwhile.
    private IEnumerator ShowNewOpenRoom(RoomView roomView)
    {
        HideArrow();
        joystick.SceneObject.SetActive(false);
        var first = SpawnGhost(roomView, roomView.GhostSpawnPoint1, send: true);
        SpawnGhost(roomView, roomView.GhostSpawnPoint2, send: false);
        SetTarget(first.Transform);
        game.CameraSwitcherView!.Show(roomView.CamPos, game.Player!.Transform, CameraFlight, CameraHold);
        yield return new WaitSeconds(PresentationTime);
        joystick.SceneObject.SetActive(true);
        ActiveArrow();
    }

    // Only the first of the pair is announced; both are registered and counted.
    private GhostView SpawnGhost(RoomView roomView, Transform tr, bool send)
    {
        var ghost = GhostPlacement.Place(Scene, config, player, game, roomView, tr);
        game.Rooms[roomView].GhostCount++;
        if (send) ghostSpawned.Dispatch(roomView, ghost);
        return ghost;
    }

    private GhostView? GhostIn(RoomView roomView)
    {
        foreach (var (ghost, room) in game.Ghosts)
        {
            if (room == roomView) return ghost;
        }
        return null;
    }

    // Each tutorial event goes out once per player: the start is saved at once like the first launch,
    // so a game closed before its next save does not report it again.
    private void LogTutorialStarted()
    {
        var progress = player.AnalyticsProgress!;
        if (progress.logedTutorialComplted || progress.logedTutorialStarted) return;
        Scene.Services.Analytics.CustomEvent("tutorial_started");
        progress.logedTutorialStarted = true;
        run.Save();
    }

    private void LogTutorialStepCompleted(int stepID, string name)
    {
        var progress = player.AnalyticsProgress!;
        if (progress.logedTutorialComplted) return;
        happened.Dispatch(Happening.TutorialStep(stepID + 1, name));
        progress.logedTutorialStepCompleted = stepID;
    }

    private void LogTutorialCompleted()
    {
        var progress = player.AnalyticsProgress!;
        if (progress.logedTutorialComplted) return;
        happened.Dispatch(Happening.TutorialCompleted());
        progress.logedTutorialComplted = true;
    }

    // Each step done is stored at the end of its frame, with all the frame brought (a ghost caught
    // is counted after its room's step is done): a game closed before its next save resumes at
    // the step it reached, and reports none of the steps again.
    private void SaveStep() => Scene.MainThread.Post(run.Save);

    private static string StepName(TutorStep step) => step.ToString().ToLowerInvariant();
}
