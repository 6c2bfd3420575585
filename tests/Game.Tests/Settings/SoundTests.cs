using System.Numerics;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Signals;
using MoonlightLodge.Game.Systems.Player;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class SoundTests
{
    private const string Ambience = "night-ambience";

    // A hotel with a haunted first room, a free second one and the third one's purchase zone shown.
    private static HotelHarness Hotel(bool soundOn)
    {
        var stored = StoredProgress.Hotel((RoomState.LVL2, 1), (RoomState.LVL1, 0));
        return new HotelHarness(stored: stored, storedSettings: new Dictionary<string, object> { [SoundSetting.Key] = soundOn ? 1 : 0 });
    }

    [Theory]
    [InlineData(2)]
    [InlineData(100)]
    [InlineData(-1)]
    public void A_stored_sound_switch_that_is_neither_on_nor_off_is_logged_and_the_sound_stays_on(int stored)
    {
        var run = new HotelHarness(storedSettings: new Dictionary<string, object> { [SoundSetting.Key] = stored });

        Assert.Contains($"Setting sound.on is {stored}, not 0 or 1; using 1.", run.Log.ErrorLines);
        Assert.True(SoundSetting.IsOn(run.Settings));
    }

    private static void Fire(HotelHarness run, ZoneView zone)
    {
        run.PutPlayerInZone(zone);
        run.StepSeconds(run.Config.ZoneActivationTime + 0.05f);
        run.PutPlayerAt(new Vector3(0f, 0f, 6f));
        run.Step();
    }

    private static void WalkInto(HotelHarness run, RoomView room)
    {
        run.PutPlayerAt(room.VisitorTarget.Position);
        run.Step(2);
    }

    private static readonly Dictionary<string, (Action<HotelHarness> Happen, string[] Cues)> Events = new()
    {
        ["a zone fires"] = (run => Fire(run, run.Level.OpenHotelZone), ["zone-fired"]),
        ["a room is bought"] = (run => Fire(run, run.Room(2).zoneView), ["zone-fired", "purchase"]),
        ["a ghost is sold"] = (run =>
        {
            Fire(run, run.Level.ShopZone);
            run.StepSeconds(0.5f);
        }, ["zone-fired", "sale"]),
        ["a night's takings are paid"] = (run =>
        {
            NightSteps.OpenTheHotel(run);
            NightSteps.GuestArrives(run, run.Room(1));
            run.RunUntil(() => run.Root.GetCurrentGamestateID() == GameStateID.Game, run.Config.NightTime + 1f);
        }, ["zone-fired", "payout"]),
        ["the player walks into a haunted room"] = (run => WalkInto(run, run.Room(0)), ["laser"]),
        ["a ghost appears where the player stands"] = (run =>
        {
            WalkInto(run, run.Room(1));
            GameSignals.Get<GhostSpawnedSignal>().Dispatch(run.Room(1), run.Game.Ghosts.Keys.First());
        }, ["laser"]),
        // As the capture announces it: the room, then the ghost gained, then the vibration.
        ["a ghost is caught"] = (run =>
        {
            GameSignals.Get<GhostDestroyedSignal>().Dispatch(run.Room(0));
            GameSignals.Get<ResourcesChangedSignal>().Dispatch(0, 1);
            GameSignals.Get<VibrateSignal>().Dispatch();
        }, ["capture"]),
    };

    public static TheoryData<string, bool> EventsWithSoundOnAndOff()
    {
        var rows = new TheoryData<string, bool>();
        foreach (var name in Events.Keys)
        {
            rows.Add(name, true);
            rows.Add(name, false);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(EventsWithSoundOnAndOff))]
    public void Each_effect_is_raised_by_its_event_and_none_while_the_sound_is_off(string happening, bool soundOn)
    {
        var run = Hotel(soundOn);
        var (happen, cues) = Events[happening];

        happen(run);

        Assert.Equal(soundOn ? cues.Order() : [], run.Sound.Played.Order());
    }

    [Fact]
    public void The_night_ambience_loops_while_the_night_runs_and_follows_the_sound_switch_at_once()
    {
        var run = Hotel(soundOn: true);
        var screen = run.Root.Scene.FindFirst<SettingsUIScreen>()!;
        screen.settingsButton.Click();

        NightSteps.OpenTheHotel(run);
        Assert.Contains(Ambience, run.Sound.Looping);

        screen.soundButton.Click();
        run.Step();
        Assert.DoesNotContain(Ambience, run.Sound.Looping);
        screen.soundButton.Click();
        run.Step();
        Assert.Contains(Ambience, run.Sound.Looping);

        run.RunUntil(() => run.Root.GetCurrentGamestateID() == GameStateID.Game, run.Config.NightTime + 1f);
        Assert.DoesNotContain(Ambience, run.Sound.Looping);
    }

    [Fact]
    public void The_sound_switch_shows_its_state_and_is_stored_as_a_setting_of_its_own_that_the_next_run_reads()
    {
        var run = Hotel(soundOn: true);
        var screen = run.Root.Scene.FindFirst<SettingsUIScreen>()!;
        var record = run.Settings.GetString(PlayerDataInstaller.saveKey);
        Assert.Equal(GameIcons.SoundOn, screen.soundImage.Sprite);
        screen.settingsButton.Click();

        screen.soundButton.Click();

        Assert.Equal(GameIcons.SoundOff, screen.soundImage.Sprite);
        Assert.Equal(0, run.Settings.GetInt(SoundSetting.Key));
        Assert.Equal(record, run.Settings.GetString(PlayerDataInstaller.saveKey));
        var next = new HotelHarness(storedSettings: run.Settings.Values);
        Assert.Equal(GameIcons.SoundOff, next.Root.Scene.FindFirst<SettingsUIScreen>()!.soundImage.Sprite);
    }

    [Fact]
    public void A_new_player_hears_the_sound_until_they_switch_it_off()
    {
        // Past the tutorial, which hides the open-hotel zone, but with no sound setting stored yet.
        var run = new HotelHarness(stored: StoredProgress.NewHotelWithoutTutorial());

        Fire(run, run.Level.OpenHotelZone);

        Assert.Equal(GameIcons.SoundOn, run.Root.Scene.FindFirst<SettingsUIScreen>()!.soundImage.Sprite);
        Assert.Equal(["zone-fired"], run.Sound.Played);
        Assert.Contains(Ambience, run.Sound.Looping);
    }
}
