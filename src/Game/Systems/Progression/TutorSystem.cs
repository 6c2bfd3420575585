using System.Collections;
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
/// Leads a new player through the steps of <see cref="TutorialSteps"/>: a step moves on when the
/// game sends the cue its row names; each step done moves the mission line on and is reported,
/// and saved at once. The first room bought is presented with the two ghosts it brings. What the
/// player sees of a step is the <see cref="TutorialPresenter"/>'s. A finished tutorial does nothing at all.
/// </summary>
public sealed class TutorSystem : GameSystemWithScreen<MissionsUIScreen>
{
    /// <summary>Hidden while the camera presents the first room.</summary>
    internal Joystick joystick = null!;

    /// <summary>What each of the steps' targets is in this level.</summary>
    internal Dictionary<TutorTarget, Transform> targets = new();

    /// <summary>The mission line while the night's ghost is awaited by day: the hotel must be opened for it.</summary>
    internal string openHotelHint = "";

    /// <summary>The mission line after a night that brought no ghost.</summary>
    internal string laterNightHint = "";

    /// <summary>The mission line of the last step while the money is short of the room's price ({0}): the night pays for it.</summary>
    internal string savingUpHint = "";

    /// <summary>The mission line of the last step while the ghosts in stock would sell for the rest of the room's price ({0}).</summary>
    internal string sellFirstHint = "";

    private ChangeMissionSignal changeMission = null!;
    private GhostSpawnedSignal ghostSpawned = null!;
    private HappenedSignal happened = null!;
    private TutorialPresenter presenter = null!;

    private TutorialStepRow Row => TutorialSteps.Of(player.TutorStep);

    public override void OnInit()
    {
        if (player.TutorStep >= TutorStep.COMPLETE) return;
        TutorialSteps.Check();
        changeMission = GameSignals.Get<ChangeMissionSignal>();
        ghostSpawned = GameSignals.Get<GhostSpawnedSignal>();
        happened = GameSignals.Get<HappenedSignal>();
        presenter = new TutorialPresenter(player, config, game, screen, joystick, targets,
            new(openHotelHint, laterNightHint, savingUpHint, sellFirstHint));

        presenter.Start();
        LogTutorialStarted();
        GameSignals.Get<ZoneActivatedSignal>().AddListener(ZoneFired, ListenerOrder.ZoneActivated.Tutorial);
        GameSignals.Get<GhostDestroyedSignal>().AddListener(GhostCaught, ListenerOrder.GhostDestroyed.Tutorial);
    }

    public override void OnUpdate()
    {
        if (player.TutorStep < TutorStep.COMPLETE) presenter.Update();
    }

    // A zone is its step's cue when it fires, whatever its own system did with it; a room only
    // when it was really bought: a room refused for lack of money must stay on offer.
    private void ZoneFired(ZoneType zoneType)
    {
        if (player.TutorStep >= TutorStep.COMPLETE) return;
        var cue = zoneType switch
        {
            ZoneType.OPEN_ROOM => TutorCue.RoomBought,
            ZoneType.OPEN_HOTEL => TutorCue.HotelOpened,
            ZoneType.SELL_GHOST => TutorCue.GhostsSold,
            _ => TutorCue.None,
        };
        if (cue == TutorCue.None || !Row.CompletedBy.HasFlag(cue)) return;
        if (cue == TutorCue.RoomBought && game.Rooms[RoomShop.RoomOf(game.TriggeredZone!)].State < RoomState.LVL1) return;
        Complete(cue);
    }

    private void GhostCaught(RoomView roomView)
    {
        if (player.TutorStep >= TutorStep.COMPLETE || !Row.CompletedBy.HasFlag(TutorCue.RoomCleared)) return;
        if (game.Rooms[roomView].GhostCount > 0)
        {
            presenter.PointAtNextGhost(roomView);
            return;
        }
        Complete(TutorCue.RoomCleared);
    }

    // The mission line hears of the last step while the step is still running, so that it takes
    // the next task of its list like for every other step.
    private void Complete(TutorCue cue)
    {
        var step = player.TutorStep;
        LogTutorialStepCompleted(step);
        if (step + 1 == TutorStep.COMPLETE)
        {
            changeMission.Dispatch();
            player.TutorStep = TutorStep.COMPLETE;
            presenter.Finish();
            LogTutorialCompleted();
        }
        else
        {
            player.TutorStep = step + 1;
            changeMission.Dispatch();
            if (cue == TutorCue.RoomBought) StartRoutine(PresentRoom(presenter.TargetRoom));
            else presenter.Entered(cue);
        }
        SaveStep();
    }

    // The camera flies to the room bought and back while its two ghosts appear; the player cannot steer meanwhile.
    private IEnumerator PresentRoom(RoomView roomView)
    {
        presenter.HoldForPresentation();
        var first = SpawnGhost(roomView, roomView.GhostSpawnPoint1, send: true);
        SpawnGhost(roomView, roomView.GhostSpawnPoint2, send: false);
        presenter.Present(roomView, first);
        yield return new WaitSeconds(TutorialPresenter.PresentationTime);
        presenter.Release();
    }

    // Only the first of the pair is announced; both are registered and counted.
    private GhostView SpawnGhost(RoomView roomView, Transform tr, bool send)
    {
        var ghost = GhostPlacement.Place(Scene, config, player, game, roomView, tr);
        game.Rooms[roomView].GhostCount++;
        if (send) ghostSpawned.Dispatch(roomView, ghost);
        return ghost;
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

    private void LogTutorialStepCompleted(TutorStep step)
    {
        var progress = player.AnalyticsProgress!;
        if (progress.logedTutorialComplted) return;
        happened.Dispatch(Happening.TutorialStep((int)step + 1, step.ToString().ToLowerInvariant()));
        progress.logedTutorialStepCompleted = (int)step;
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
}
