using System.Collections;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// The way on: once every room is at level 3, the lobby offers the next hotel at its price, with
/// the arrow over it while the player can pay. Firing the zone with the money asks first, on the
/// confirmation panel, then fades the hotel out and opens the next one, as a new game begins there.
/// The price is paid and the record moved at the end of the fade, in one frame with the save, so a
/// run ended during the fade keeps the hotel as it was.
/// </summary>
public sealed class NextHotelSystem : GameSystemWithScreen<HotelTransitionUIScreen>
{
    public const float TransitionTime = 3f;

    /// <summary>The scene reloaded for the next hotel: the hotel scene's own index.</summary>
    internal int hotelSceneIndex;

    private ResourcesChangedSignal resourcesChanged = null!;
    private VibrateSignal vibrate = null!;
    private HappenedSignal happened = null!;
    private ConfirmUIScreen confirm = null!;
    private bool moving;

    public override void OnInit()
    {
        resourcesChanged = GameSignals.Get<ResourcesChangedSignal>();
        vibrate = GameSignals.Get<VibrateSignal>();
        happened = GameSignals.Get<HappenedSignal>();
        GameSignals.Get<RoomProgressionSignal>().AddListener(ShowZone, ListenerOrder.RoomProgression.NextHotelZone);
        GameSignals.Get<ZoneActivatedSignal>().AddListener(Activate, ListenerOrder.ZoneActivated.NextHotel);
        ShowZone();
        game.Shown.Money.Bind(ShowArrow);
    }

    private void ShowZone()
    {
        var zone = game.Level!.NextHotelZone;
        var next = HotelLine.Next(config, player);
        bool shown = next is not null && player.TutorStep == TutorStep.COMPLETE && HotelLine.IsComplete(game);
        zone.SceneObject.SetActive(shown);
        if (!shown) return;
        zone.SetValue(next!.Price);
        game.Player!.TutorArrow.SetTarget(zone.Transform);
        ShowArrow(player.Money);
    }

    // The arrow shows while the money covers the price.
    private void ShowArrow(int money)
    {
        var zone = game.Level!.NextHotelZone;
        if (moving || !zone.SceneObject.ActiveSelf || HotelLine.Next(config, player) is not { } next) return;
        game.Player!.TutorArrow.SceneObject.SetActive(money >= next.Price);
    }

    private void Activate(ZoneType zoneType)
    {
        if (zoneType != ZoneType.NEXT_HOTEL || moving || HotelLine.Next(config, player) is not { } next) return;
        if (player.Money < next.Price)
        {
            game.Level!.NextHotelZone.Refuse(next.Price - player.Money, ShortOf.Coins);
            return;
        }
        string here = HotelLine.Current(config, player).Name;
        confirm.Ask($"Move on to {next.Name}?", WayOnWords.KeptOnNextHotel,
            WayOnWords.LeftBehind(here, player.Money - next.Price, player, [], FullNumbers.On(Scene)), "Move on", () => Begin(next));
    }

    private void Begin(HotelTuning next)
    {
        if (moving || player.Money < next.Price) return;
        moving = true;
        game.Player!.TutorArrow.SceneObject.SetActive(false);
        StartRoutine(MoveOn(next));
    }

    private IEnumerator MoveOn(HotelTuning next)
    {
        int number = player.HotelNumber + 1;
        screen.Title(next.Name, number, config.Hotels[player.HotelNumber - 1].Name, player.Money - next.Price, WayOnWords.KeptOnNextHotel);
        foreach (var _ in screen.FadeOut(TransitionTime)) yield return null;

        happened.Dispatch(Happening.HotelOpened(number, next.Price));
        resourcesChanged.Dispatch(-next.Price, 0);
        vibrate.Dispatch();
        HotelMove.Apply(player);
        run.Restart(hotelSceneIndex);
    }
}
