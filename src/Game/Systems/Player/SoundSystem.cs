using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// The game's sound effects, each raised by the event it marks: a zone firing, a purchase (money
/// or ghosts spent), the coins of the night's takings, a ghost sale, a laser opening fire and a
/// capture. Silent while the sound switch is off; played at the effects volume.
/// </summary>
public sealed class SoundSystem : GameSystem
{
    // The clips, set by the scene.
    internal SoundClip? zoneFired;
    internal SoundClip? purchase;
    internal SoundClip? payout;
    internal SoundClip? sale;
    internal SoundClip? laser;
    internal SoundClip? capture;

    private bool payingOut;
    private int paidOut;

    public override void OnInit()
    {
        GameSignals.Get<ZoneActivatedSignal>().AddListener(ZoneActivated, ListenerOrder.ZoneActivated.Sound);
        GameSignals.Get<ResourcesChangedSignal>().AddListener(ResourcesChanged, ListenerOrder.ResourcesChanged.Sound);
        // Before and after every other listener of the night's end: the takings are paid in between.
        var nightFinished = GameSignals.Get<NightFinishedSignal>();
        nightFinished.AddListener(PayoutBegins, ListenerOrder.NightFinished.PayoutSound);
        nightFinished.AddListener(PayoutEnds, ListenerOrder.NightFinished.PayoutSoundEnds);
        GameSignals.Get<RoomEnterSignal>().AddListener(RoomEntered, ListenerOrder.RoomEnter.Sound);
        GameSignals.Get<GhostSpawnedSignal>().AddListener(GhostSpawned, ListenerOrder.GhostSpawned.Sound);
        GameSignals.Get<GhostDestroyedSignal>().AddListener(GhostDestroyed, ListenerOrder.GhostDestroyed.Sound);
    }

    private void ZoneActivated(ZoneType zoneType) => Play(zoneFired);

    // Money comes in at the night's end and from a sale; anything spent is a purchase.
    private void ResourcesChanged(int money, int ghosts)
    {
        if (payingOut) paidOut += money;
        else if (money < 0 || ghosts < 0) Play(purchase);
        else if (money > 0) Play(sale);
    }

    private void PayoutBegins()
    {
        payingOut = true;
        paidOut = 0;
    }

    private void PayoutEnds()
    {
        payingOut = false;
        if (paidOut > 0) Play(payout);
    }

    // The laser sounds where an attack can begin: a damager entering a haunted room, or a ghost appearing beside one.
    private void RoomEntered(RoomView room, DamagerView damager)
    {
        if (game.Rooms.TryGetValue(room, out var record) && record.GhostCount > 0) Play(laser);
    }

    private void GhostSpawned(RoomView room, GhostView ghost)
    {
        if (game.DamagersRooms.ContainsValue(room)) Play(laser);
    }

    private void GhostDestroyed(RoomView room) => Play(capture);

    private void Play(SoundClip? clip)
    {
        var settings = Scene.Services.Settings;
        if (clip is not null && SoundSetting.IsOn(settings))
            Scene.Services.Sound.Play(clip, VolumeSettings.Loudness(VolumeSettings.Effects.Read(settings)));
    }
}
