using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// The game's sound effects, each raised by the event it marks: a zone firing, a purchase (money
/// or ghosts spent), a ghost sale, a laser opening fire (softer while others already fire), a
/// capture, and the UI's clicks and focus steps. Silent while the sound switch is off; played at
/// the effects volume.
/// </summary>
public sealed class SoundSystem : GameSystem
{
    // The clips, set by the scene.
    internal SoundClip? zoneFired;
    internal SoundClip? purchase;
    internal SoundClip? sale;
    internal SoundClip? laser;
    internal SoundClip? capture;
    internal SoundClip? click;
    internal SoundClip? focusMove;

    private bool payingOut;

    public override void OnInit()
    {
        GameSignals.Get<ZoneActivatedSignal>().AddListener(ZoneActivated, ListenerOrder.ZoneActivated.Sound);
        GameSignals.Get<ResourcesChangedSignal>().AddListener(ResourcesChanged, ListenerOrder.ResourcesChanged.Sound);
        // Before and after every other listener of the night's end: the takings are paid in between,
        // and their coins clink as they land instead.
        var nightFinished = GameSignals.Get<NightFinishedSignal>();
        nightFinished.AddListener(PayoutBegins, ListenerOrder.NightFinished.PayoutSound);
        nightFinished.AddListener(PayoutEnds, ListenerOrder.NightFinished.PayoutSoundEnds);
        GameSignals.Get<RoomEnterSignal>().AddListener(RoomEntered, ListenerOrder.RoomEnter.Sound);
        GameSignals.Get<GhostSpawnedSignal>().AddListener(GhostSpawned, ListenerOrder.GhostSpawned.Sound);
        GameSignals.Get<GhostDestroyedSignal>().AddListener(GhostDestroyed, ListenerOrder.GhostDestroyed.Sound);
        Scene.UIActed += UIActed;
    }

    public override void OnGameEnd() => Scene.UIActed -= UIActed;

    private void ZoneActivated(ZoneType zoneType) => Play(zoneFired);

    // Money comes in at the night's end and from a sale; anything spent is a purchase.
    private void ResourcesChanged(int money, int ghosts)
    {
        if (payingOut) return;
        if (money < 0 || ghosts < 0) Play(purchase);
        else if (money > 0) Play(sale);
    }

    private void PayoutBegins() => payingOut = true;

    private void PayoutEnds() => payingOut = false;

    // The laser sounds where an attack can begin: a damager entering a haunted room, or a ghost appearing beside one.
    private void RoomEntered(RoomView room, DamagerView damager)
    {
        if (IsHaunted(room)) PlayLaser();
    }

    private void GhostSpawned(RoomView room, GhostView ghost)
    {
        if (game.DamagersRooms.ContainsValue(room)) PlayLaser();
    }

    // Each laser already firing softens the next, so a room full of hunters hums rather than roars.
    private void PlayLaser()
    {
        int firing = 0;
        foreach (var (_, room) in game.DamagersRooms)
            if (IsHaunted(room)) firing++;
        Play(laser, 1f / MathF.Sqrt(Math.Max(1, firing)));
    }

    private bool IsHaunted(RoomView room) => game.Rooms.TryGetValue(room, out var record) && record.GhostCount > 0;

    private void GhostDestroyed(RoomView room) => Play(capture);

    private void UIActed(UIFeedback feedback) => Play(feedback == UIFeedback.Click ? click : focusMove);

    private void Play(SoundClip? clip, float gain = 1f)
    {
        var settings = Scene.Services.Settings;
        if (clip is not null && SoundSetting.IsOn(settings))
            Scene.Services.Sound.Play(clip, gain * VolumeSettings.Loudness(VolumeSettings.Effects.Read(settings)));
    }
}
