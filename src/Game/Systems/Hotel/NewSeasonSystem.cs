using System.Collections;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>
/// The long game: once every room of the last hotel is at level 3, its lobby offers a new season,
/// with the arrow over it. Firing the zone asks first, on the confirmation panel, then fades out
/// and starts again at the first hotel with the season's stars; what else comes along is the
/// tuning's. The record is moved at the end of the fade, in one frame with the save.
/// </summary>
public sealed class NewSeasonSystem : GameSystemWithScreen<HotelTransitionUIScreen>
{
    /// <summary>The scene reloaded for the new season: the hotel scene's own index.</summary>
    internal int hotelSceneIndex;

    private HappenedSignal happened = null!;
    private VibrateSignal vibrate = null!;
    private ConfirmUIScreen confirm = null!;
    private bool moving;

    public override void OnInit()
    {
        happened = GameSignals.Get<HappenedSignal>();
        vibrate = GameSignals.Get<VibrateSignal>();
        GameSignals.Get<RoomProgressionSignal>().AddListener(ShowZone, ListenerOrder.RoomProgression.NewSeasonZone);
        GameSignals.Get<ZoneActivatedSignal>().AddListener(Activate, ListenerOrder.ZoneActivated.NewSeason);
        ShowZone();
    }

    private bool Offered => HotelLine.Next(config, player) is null && player.TutorStep == TutorStep.COMPLETE && HotelLine.IsComplete(game);

    private void ShowZone()
    {
        var zone = game.Level!.NewSeasonZone;
        bool shown = Offered;
        zone.SceneObject.SetActive(shown);
        if (!shown) return;
        var arrow = game.Player!.TutorArrow;
        arrow.SetTarget(zone.Transform);
        arrow.SceneObject.SetActive(!moving);
    }

    private void Activate(ZoneType zoneType)
    {
        if (zoneType != ZoneType.NEW_SEASON || moving || !Offered) return;
        confirm.Ask("Start a new season?", WayOnWords.KeptOnNewSeason(config, player, Full), Behind(), "New season", Begin);
    }

    private string Behind() =>
        WayOnWords.LeftBehind(HotelLine.Current(config, player).Name, player.Money, player, WayOnWords.SeasonLosses(config, player, Full), Full);

    private bool Full => FullNumbers.On(Scene);

    private void Begin()
    {
        if (moving) return;
        moving = true;
        game.Player!.TutorArrow.SceneObject.SetActive(false);
        StartRoutine(MoveOn());
    }

    private IEnumerator MoveOn()
    {
        int season = player.Season + 1;
        screen.SeasonTitle(season, config.Hotels[0].Name, Behind(), WayOnWords.KeptOnNewSeason(config, player, Full));
        foreach (var _ in screen.FadeOut(NextHotelSystem.TransitionTime)) yield return null;

        happened.Dispatch(Happening.SeasonStarted(season));
        vibrate.Dispatch();
        SeasonMove.Apply(player, config);
        run.Restart(hotelSceneIndex);
    }
}
