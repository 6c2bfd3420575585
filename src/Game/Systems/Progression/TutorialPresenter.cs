using System.Globalization;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Systems.Hotel;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Progression;

/// <summary>
/// Shows the tutorial's current step as its row says: the arrow over the player on the step's
/// target (or on the ghost to catch, the zone the coins come from), the lobby zones the steps so far
/// have brought out, and the mission line, or a hint in its place while the step waits on a night
/// or on coins.
/// </summary>
internal sealed class TutorialPresenter
{
    private const float CameraFlight = 1f;
    private const float CameraHold = 0.5f;

    /// <summary>How long the camera takes to show a room and come back.</summary>
    public const float PresentationTime = 2 * CameraFlight + CameraHold;

    private readonly PlayerData player;
    private readonly GameConfig config;
    private readonly GameData game;
    private readonly MissionsUIScreen screen;
    private readonly Joystick joystick;
    private readonly IReadOnlyDictionary<TutorTarget, Transform> targets;
    private readonly TutorialHints hints;
    private readonly TutorialPointerComponent arrow;

    // The line shows a hint instead of the step's task.
    private bool hinting;

    // The guests have left and the night's verdict on its ghost is still to be given.
    private bool nightOver;

    // Where the last step's line says the missing coins come from.
    private enum CoinSource { None, Sale, Night }

    private CoinSource shownSource;

    public TutorialPresenter(PlayerData player, GameConfig config, GameData game, MissionsUIScreen screen, Joystick joystick,
        IReadOnlyDictionary<TutorTarget, Transform> targets, TutorialHints hints)
    {
        (this.player, this.config, this.game, this.screen, this.joystick, this.targets, this.hints) =
            (player, config, game, screen, joystick, targets, hints);
        arrow = game.Player!.TutorArrow;
    }

    private TutorialStepRow Row => TutorialSteps.Of(player.TutorStep);

    private bool LineIs(TutorLine line) => player.TutorStep < TutorStep.COMPLETE && Row.Line == line;

    /// <summary>The room the current step is about.</summary>
    public RoomView TargetRoom => targets[Row.Target].SceneObject.GetComponent<RoomView>()!;

    /// <summary>Shows the step a game starts or resumes at, and follows the nights and the ghosts from then on.</summary>
    public void Start()
    {
        PointAt(targets[Row.Target]);
        ShowArrow();
        HideZonesNotShownYet();
        GameSignals.Get<GhostSpawnedSignal>().AddListener(GhostSpawned, ListenerOrder.GhostSpawned.Tutorial);
        GameSignals.Get<RoomEnterSignal>().AddListener(DamagerEntered, ListenerOrder.RoomEnter.Tutorial);
        GameSignals.Get<NightStartedSignal>().AddListener(NightStarted, ListenerOrder.NightStarted.Tutorial);
        GameSignals.Get<VisitorsLeftSignal>().AddListener(VisitorsLeft, ListenerOrder.VisitorsLeft.Tutorial);
        // Resumed by day with no ghost about: the night's ghost needs a night.
        if (AwaitsNightGhost()) PointAtOpenHotel(hints.OpenHotel);
    }

    /// <summary>
    /// A step just begun: after a room cleared the arrow shows the new step's target, after a lobby
    /// zone it waits (for the night's ghost, for the coins); the zones the step adds come out.
    /// </summary>
    public void Entered(TutorCue cue)
    {
        if (cue == TutorCue.RoomCleared)
        {
            PointAt(targets[Row.Target]);
            ShowArrow();
        }
        else HideArrow();
        ShowZonesAdded();
    }

    /// <summary>A ghost caught and another left in its room: the arrow moves on to that one.</summary>
    public void PointAtNextGhost(RoomView room)
    {
        // The caught ghost is already out of the registry, though still in the scene for this frame.
        foreach (var (ghost, inRoom) in game.Ghosts)
        {
            if (inRoom != room) continue;
            PointAt(ghost.Transform);
            return;
        }
    }

    /// <summary>Before a room's presentation: no arrow, and the player cannot steer.</summary>
    public void HoldForPresentation()
    {
        HideArrow();
        joystick.SceneObject.SetActive(false);
    }

    /// <summary>The camera flies to the room and back; the arrow will point at the first of its ghosts.</summary>
    public void Present(RoomView room, GhostView first)
    {
        PointAt(first.Transform);
        game.CameraSwitcherView!.Show(room.CamPos, game.Player!.Transform, CameraFlight, CameraHold);
    }

    /// <summary>After the presentation: the stick and the arrow are back.</summary>
    public void Release()
    {
        joystick.SceneObject.SetActive(true);
        ShowArrow();
    }

    public void Finish() => HideArrow();

    // The arrow and the line show the last step's zone once the player can pay for it; until then
    // where the coins come from: the ghosts in stock when their sale covers the rest, else the
    // hotel's opening (the arrow only while that zone is there).
    public void Update()
    {
        SayIfNoGhostCame();
        if (!LineIs(TutorLine.TaskOrCoinSource)) return;
        var target = targets[Row.Target];
        if (!target.SceneObject.ActiveSelf) OfferRoom(target);
        int price = RoomShop.PurchasePrice(config, player);
        int missing = price - player.Money;
        var source = missing <= 0 ? CoinSource.None : (long)player.Ghosts * config.GhostCost >= missing ? CoinSource.Sale : CoinSource.Night;
        if (source != shownSource || hinting != (source != CoinSource.None))
            ShowLine(source == CoinSource.None ? player.CurrentMission!.Name
                : string.Format(CultureInfo.InvariantCulture, source == CoinSource.Sale ? hints.SellFirst : hints.SavingUp, price), source != CoinSource.None);
        shownSource = source;
        if (source == CoinSource.Sale) target = game.Level!.ShopZone.Transform;
        else if (source == CoinSource.Night) target = game.Level!.OpenHotelZone.Transform;
        if (!target.SceneObject.ActiveInHierarchy)
        {
            HideArrow();
            return;
        }
        if (arrow.Target != target) PointAt(target);
        ShowArrow();
    }

    // Through its room, so the zone comes with the room's FOR SALE sign.
    private void OfferRoom(Transform zone)
    {
        foreach (var room in game.Level!.RoomViews)
        {
            if (room.zoneView.Transform != zone) continue;
            room.ToggleZone(true);
            return;
        }
        zone.SceneObject.SetActive(true);
    }

    private bool AwaitsNightGhost() => LineIs(TutorLine.TaskOrOpenHotel) && game.Ghosts.Count == 0;

    private void PointAtOpenHotel(string hint)
    {
        PointAt(game.Level!.OpenHotelZone.Transform);
        ShowArrow();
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
        nightOver = false;
        if (!LineIs(TutorLine.TaskOrOpenHotel)) return;
        if (game.Ghosts.Count == 0) HideArrow();
        if (hinting) ShowLine(player.CurrentMission!.Name, hint: false);
    }

    // The night has brought no ghost only once its guests are gone and no ghost is still on its way.
    private void VisitorsLeft() => nightOver = true;

    private void SayIfNoGhostCame()
    {
        if (!nightOver || game.GhostsComing > 0) return;
        nightOver = false;
        if (AwaitsNightGhost()) PointAtOpenHotel(hints.LaterNight);
    }

    private void GhostSpawned(RoomView room, GhostView ghost)
    {
        if (!LineIs(TutorLine.TaskOrOpenHotel)) return;
        ShowArrow();
        PointAt(ghost.Transform);
        if (hinting) ShowLine(player.CurrentMission!.Name, hint: false);
    }

    // Ends on the last attack enumerated.
    private void DamagerEntered(RoomView room, DamagerView damager)
    {
        if (player.TutorStep >= TutorStep.COMPLETE) return;
        foreach (var attack in game.DamagersAttacks.Values) PointAt(attack.GhostView.Transform);
    }

    // A zone comes out at the step that needs it and stays for the steps after, so a tutorial
    // resumed from a stored later step still has the hotel to open and ghosts to sell.
    private void HideZonesNotShownYet()
    {
        var shown = Row.ZonesShown;
        if (!shown.HasFlag(TutorZones.OpenHotel)) game.Level!.OpenHotelZone.SceneObject.SetActive(false);
        if (!shown.HasFlag(TutorZones.Shop)) game.Level!.ShopZone.SceneObject.SetActive(false);
    }

    private void ShowZonesAdded()
    {
        var added = Row.ZonesShown & ~TutorialSteps.Of(player.TutorStep - 1).ZonesShown;
        if (added.HasFlag(TutorZones.OpenHotel)) game.Level!.OpenHotelZone.SceneObject.SetActive(true);
        if (added.HasFlag(TutorZones.Shop)) game.Level!.ShopZone.SceneObject.SetActive(true);
    }

    private void PointAt(Transform target) => arrow.SetTarget(target);

    private void ShowArrow() => arrow.SceneObject.SetActive(true);

    private void HideArrow() => arrow.SceneObject.SetActive(false);
}
