/*
 * Checks which sounds the game asks for, how loud, and that the sound switch silences them. The
 * harness's Sound records effects in Played, with their volumes at the same index in
 * PlayedVolumes, and holds the running loops in Looping and LoopVolumes. The Events table pairs a
 * happening with the exact cues it must raise, and one theory runs each with the sound on and off.
 * Further tests cover the change of loops between day and night, the random source, the lasers'
 * loudness and the stored switch.
 */
using MoonlightLodge.Engine;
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

    /// <summary>
    /// Only 0 and 1 are valid. Numbers just above, far above and below that range must all leave
    /// the sound on, with the bad value named in the log.
    /// </summary>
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
        // Slightly longer than the activation time, so that rounding of the frames cannot leave
        // the zone just short of firing.
        run.StepSeconds(run.Config.ZoneActivationTime + 0.05f);
        // The player is moved off the zone, so that standing on it cannot add another firing to
        // the recorded sounds.
        run.PutPlayerAt(new Vector3(0f, 0f, 6f));
        run.Step();
    }

    private static void WalkInto(HotelHarness run, RoomView room)
    {
        // Puts the player on the room's visitor spot instead of walking there; the two steps give
        // the game time to notice it.
        run.PutPlayerAt(room.VisitorTarget.Position);
        run.Step(2);
    }

    /// <summary>
    /// The cues are the complete list for the happening, repeats included. A zone that has to fire
    /// on the way therefore brings its own cue with it.
    /// </summary>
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
            // Runs until the night is over and the state is Game again, at most a second beyond
            // the night's length.
            run.RunUntil(() => run.Root.GetCurrentGamestateID() == GameStateID.Game, run.Config.NightTime + 1f);
            // The coins sound on arrival, so the test waits out their flight and a tenth of a
            // second more.
            run.StepSeconds(CoinFlight.ArrivalAfter(5) + 0.1f);
        }, ["zone-fired", "coin", "coin"]),
        ["the player walks into a haunted room"] = (run => WalkInto(run, run.Room(0)), ["laser"]),
        ["a ghost appears where the player stands"] = (run =>
        {
            // The player enters the free room first, so the laser can be set off only by the ghost
            // announced next.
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
        ["a button is clicked"] = (run => run.Root.Scene.FindFirst<SettingsUIScreen>()!.settingsButton.Click(), ["ui-click"]),
        // The first command only shows the focus; the second moves it.
        ["the keyboard's focus moves"] = (run =>
        {
            var focus = new UIFocus();
            var screen = new Vector2(1280f, 720f);
            focus.Handle(run.Root.Scene, UICommand.Next, screen);
            focus.Handle(run.Root.Scene, UICommand.Next, screen);
        }, ["ui-focus"]),
    };

    public static TheoryData<string, bool> EventsWithSoundOnAndOff()
    {
        // Each happening gets two rows, one with the sound on and one with it off.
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

        // Both lists are sorted, so the order of the cues does not matter but their number does:
        // two coins must be heard twice. With the sound off the list must be empty.
        Assert.Equal(soundOn ? cues.Order() : [], run.Sound.Played.Order());
    }

    [Fact]
    public void The_day_music_and_ambience_cross_over_to_the_night_ones_as_the_light_turns_and_back_and_follow_the_sound_switch()
    {
        // The music is stored at 50 while the ambience keeps its full volume, so the test also
        // shows that the music's volume applies to the music alone.
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0), (RoomState.LVL1, 0)),
            storedSettings: new Dictionary<string, object> { [SoundSetting.Key] = 1, [VolumeSettings.Music.Key] = 50 });
        var screen = run.Root.Scene.FindFirst<SettingsUIScreen>()!;
        var volumes = run.Sound.LoopVolumes;
        // Dividing by the loudness of 50 turns a music loop's volume back into its share of the
        // crossfade, from 0 to 1.
        float Music(string loop) => volumes[loop] / VolumeSettings.Loudness(50);
        run.Step();
        Assert.Equal((1f, 0f, 1f, 0f), (Music("day-music"), Music("night-music"), volumes["day-ambience"], volumes[Ambience]));

        NightSteps.OpenTheHotel(run);
        // Half way through the fade both tracks are heard. The range is wide because the frames
        // need not hit the exact middle, but the two shares must add up to 1, such as 0.4 and 0.6.
        run.StepSeconds(NightLight.FadeSeconds / 2f);
        Assert.InRange(Music("night-music"), 0.2f, 0.8f);
        Assert.Equal(1f, Music("day-music") + Music("night-music"), 3);
        // With this wait one and a half fade times have passed, so the change must be complete.
        run.StepSeconds(NightLight.FadeSeconds);
        Assert.Equal((0f, 1f, 0f, 1f), (Music("day-music"), Music("night-music"), volumes["day-ambience"], volumes[Ambience]));

        screen.settingsButton.Click();
        screen.soundButton.Click();
        run.Step();
        // Switching off stops the loops altogether instead of turning them down to 0. Switching on
        // again brings back all four, the two silent day loops included.
        Assert.Empty(run.Sound.Looping);
        screen.soundButton.Click();
        run.Step();
        Assert.Equal(4, run.Sound.Looping.Count);

        // The night's wind fades out with the dark instead of stopping short.
        run.RunUntil(() => run.Root.GetCurrentGamestateID() == GameStateID.Game, run.Config.NightTime + 1f);
        run.Step();
        // One step after the night's end the ambience must be below 1 but still well audible,
        // which shows a fade that has begun and not a cut.
        Assert.InRange(volumes[Ambience], 0.5f, 0.999f);
        run.StepSeconds(NightLight.FadeSeconds);
        Assert.Equal((1f, 0f, 1f, 0f), (Music("day-music"), Music("night-music"), volumes["day-ambience"], volumes[Ambience]));
    }

    [Fact]
    public void The_music_and_the_other_sounds_draw_no_number_from_the_games_random_source()
    {
        // Plays the same night and returns the next number of the random source. A sound that drew
        // a number would move the source on and change that result. The comparison needs both
        // harnesses to start from the same random state.
        int NextNumberAfterANight(bool soundOn)
        {
            var run = Hotel(soundOn);
            NightSteps.OpenTheHotel(run);
            NightSteps.GuestArrives(run, run.Room(1));
            run.RunUntil(() => run.Root.GetCurrentGamestateID() == GameStateID.Game, run.Config.NightTime + 1f);
            // Waits until the light has faded and the coins have landed, so that their sounds have
            // had their chance to draw a number too.
            run.StepSeconds(NightLight.FadeSeconds + CoinFlight.ArrivalAfter(5));
            return run.Services.Random.Range(0, int.MaxValue);
        }

        Assert.Equal(NextNumberAfterANight(soundOn: false), NextNumberAfterANight(soundOn: true));
    }

    [Fact]
    public void Each_laser_already_firing_softens_the_next_so_a_full_group_of_hunters_hums_rather_than_roars()
    {
        // A full group at the first damage level, so its lasers stay on their ghosts together.
        UpType[] sizeAndTime = [UpType.COUNT, UpType.TIME, UpType.COUNT, UpType.TIME, UpType.COUNT];
        var stored = HelperPlay.Hotel(FirstHotel.RoomCount, HelperLevels.After(5, sizeAndTime), (0, 2), (2, 2), (4, 2), (6, 2));
        stored.Money = 5000;
        // The run gets the same upgrade sequence that the stored levels were made with, so both
        // mean the same five upgrades.
        var run = new HotelHarness(stored: stored, tune: c => c.HelperUpSequence = sizeAndTime);
        NightSteps.OpenTheHotel(run);
        HelperPlay.Hire(run);
        run.StepSeconds(20f);

        // Each name is joined with its volume before the filter, because the indexes no longer
        // match once other sounds are dropped.
        var lasers = run.Sound.Played.Select((name, i) => (name, volume: run.Sound.PlayedVolumes[i])).Where(p => p.name == "laser").ToList();
        // At least one laser must have been softened; if all played at 1, the check below would
        // pass with n = 1 each time.
        Assert.Contains(lasers, p => p.volume < 1f);
        // At the effects volume of 100, a laser among n firing plays at 1/sqrt(n).
        Assert.All(lasers, p => Assert.Contains(Enumerable.Range(1, 8), n => MathF.Abs(p.volume - 1f / MathF.Sqrt(n)) < 1e-5f));
    }

    [Fact]
    public void The_sound_switch_shows_its_state_and_is_stored_as_a_setting_of_its_own_that_the_next_run_reads()
    {
        var run = Hotel(soundOn: true);
        var screen = run.Root.Scene.FindFirst<SettingsUIScreen>()!;
        // The player's record is kept from before the click and must be the same text afterwards,
        // which shows that the switch is stored apart from it.
        var record = run.Settings.GetString(PlayerDataInstaller.saveKey);
        Assert.Equal(GameIcons.SoundOn, screen.soundImage.Sprite);
        screen.settingsButton.Click();

        screen.soundButton.Click();

        Assert.Equal(GameIcons.SoundOff, screen.soundImage.Sprite);
        Assert.Equal(0, run.Settings.GetInt(SoundSetting.Key));
        Assert.Equal(record, run.Settings.GetString(PlayerDataInstaller.saveKey));
        // The next run gets the stored values only, so its picture shows that the switch was read
        // back.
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
        // The exact list shows that the zone's effect was played once and nothing else with it;
        // the night's ambience is a loop and is looked for separately.
        Assert.Equal(["zone-fired"], run.Sound.Played);
        Assert.Contains(Ambience, run.Sound.Looping);
    }
}
