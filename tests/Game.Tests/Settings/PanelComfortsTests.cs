/*
 * Works the settings panel through UICommand values and checks that a change reaches the stored
 * setting, the panel's text or picture and, for volumes, the sounds played. Open builds a harness,
 * clicks the settings button and sends one Next, which puts the focus on the Vibration switch. The
 * tests' command paths count from that switch, so moving a row or column in the panel changes
 * where they lead.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Systems.Player;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

/// <summary>The settings panel's volumes, full-screen switch and frame-rate choice, used by keys as the window passes them on.</summary>
public class PanelComfortsTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    private sealed class Panel(HotelHarness run)
    {
        public readonly HotelHarness Run = run;
        public readonly SettingsUIScreen Screen = run.Root.Scene.FindFirst<SettingsUIScreen>()!;
        /// <summary>
        /// One focus serves the panel's whole life, because each command moves on from the widget
        /// the earlier ones reached.
        /// </summary>
        public readonly UIFocus Focus = new();

        public Panel Send(params UICommand[] commands)
        {
            foreach (var command in commands)
            {
                // Refresh comes before Handle so that the command meets the scene as the previous
                // step left it; the step then lets the change show before the next command.
                Focus.Refresh(Run.Root.Scene, PanelComfortsTests.Screen);
                Focus.Handle(Run.Root.Scene, command, PanelComfortsTests.Screen);
                Run.Step();
            }
            // Returning the panel lets Open send its first command and hand the panel over in one
            // expression.
            return this;
        }
    }

    /// <summary>
    /// Played and PlayedVolumes run in parallel, so the index of the clip's last playing finds its
    /// volume. A clip that was never played gives -1, and the lookup throws.
    /// </summary>
    private static float EffectVolume(Panel panel, string clip) => panel.Run.Sound.PlayedVolumes[panel.Run.Sound.Played.LastIndexOf(clip)];

    private static Panel Open(IReadOnlyDictionary<string, object>? stored = null)
    {
        var panel = new Panel(new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0)), storedSettings: stored));
        panel.Screen.settingsButton.Click();
        // The first command shows the focus, on the panel's first switch.
        return panel.Send(UICommand.Next);
    }

    /// <summary>
    /// One press moves a slider by 10. Two lefts take the effects from 100 to 80; left, left, right
    /// takes the ambience through 90 and 80 back to 90. The slider that is not touched must stay at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData("down to the effects slider, left twice", new[] { UICommand.Down, UICommand.Down, UICommand.Left, UICommand.Left }, 80, 100)]
    [InlineData("down to the ambience slider, left, left, right", new[] { UICommand.Down, UICommand.Down, UICommand.Down, UICommand.Left, UICommand.Left, UICommand.Right }, 100, 90)]
    public void A_volume_slider_is_reached_and_moved_by_keys_or_the_d_pad_and_its_volume_is_stored_shown_and_heard(
        string how, UICommand[] commands, int effects, int ambience)
    {
        var panel = Open();
        Assert.Equal("Vibration", panel.Focus.Focused?.Name);

        panel.Send(commands);

        var settings = panel.Run.Settings;
        // The pair is compared inside Assert.True so that a failure can print which path was
        // taken.
        Assert.True((effects, ambience) == (VolumeSettings.Effects.Read(settings), VolumeSettings.Ambience.Read(settings)), how);
        Assert.Equal($"Effects {effects}", panel.Screen.effectsLabel.Text);
        Assert.Equal($"Ambience {ambience}", panel.Screen.ambienceLabel.Text);
        panel.Screen.settingsButton.Click();
        // Opening the hotel plays the zone's effect and begins the night. The night's ambience
        // reaches its set loudness only when the light has finished fading, hence the wait before
        // the volumes are read.
        NightSteps.OpenTheHotel(panel.Run);
        panel.Run.StepSeconds(NightLight.FadeSeconds);
        Assert.Equal(VolumeSettings.Loudness(effects), EffectVolume(panel, "zone-fired"));
        Assert.Equal(VolumeSettings.Loudness(ambience), panel.Run.Sound.LoopVolumes["night-ambience"]);
        // A new run on the same stored values must put the slider where it was left.
        var next = new HotelHarness(storedSettings: settings.Values);
        Assert.Equal(effects, next.Root.Scene.FindFirst<SettingsUIScreen>()!.effectsSlider.Value);
    }

    [Fact]
    public void A_broken_or_out_of_range_stored_volume_shows_and_plays_at_full_volume_and_is_logged()
    {
        // One value has the wrong type and the other lies above 100. Both must fall back to 100,
        // and the log must name each key, for the number also the value.
        var panel = Open(new Dictionary<string, object> { [VolumeSettings.Effects.Key] = "loud", [VolumeSettings.Ambience.Key] = 130 });

        Assert.Equal((100, 100), (panel.Screen.effectsSlider.Value, panel.Screen.ambienceSlider.Value));
        Assert.Contains(panel.Run.Log.ErrorLines, line => line.Contains(VolumeSettings.Effects.Key));
        Assert.Contains(panel.Run.Log.ErrorLines, line => line.Contains(VolumeSettings.Ambience.Key) && line.Contains("130"));
        panel.Screen.settingsButton.Click();
        NightSteps.OpenTheHotel(panel.Run);
        // A volume of 100 is a loudness of 1, so the effect plays unweakened.
        Assert.Equal(1f, EffectVolume(panel, "zone-fired"));
    }

    [Fact]
    public void The_full_screen_switch_sets_the_stored_setting_the_window_follows_and_its_picture_follows_F11_too()
    {
        var panel = Open();
        Assert.Equal(WindowIcons.FullScreenOff, panel.Screen.fullScreenImage.Sprite);

        // One step down from Vibration is the full-screen switch, and the press turns its setting
        // from 0 to 1.
        panel.Send(UICommand.Down, UICommand.Press);
        Assert.Equal("Full screen", panel.Focus.Focused?.Name);
        Assert.Equal(1, WindowSettings.FullScreen.Read(panel.Run.Settings));
        Assert.Equal(WindowIcons.FullScreenOn, panel.Screen.fullScreenImage.Sprite);

        // What F11 does in the window: the setting turns, and the picture with it.
        WindowSettings.FullScreen.Write(panel.Run.Settings, 0);
        // The picture follows during the step, with no click on the switch involved.
        panel.Run.Step();
        Assert.Equal(WindowIcons.FullScreenOff, panel.Screen.fullScreenImage.Sprite);
    }

    [Fact]
    public void The_frame_rate_choice_steps_through_the_caps_and_round_again_storing_each()
    {
        var panel = Open();
        Assert.Equal("60 fps", panel.Screen.frameCapText.Text);
        panel.Send(UICommand.Down, UICommand.Right);
        Assert.Equal("Frame rate", panel.Focus.Focused?.Name);

        var shown = new List<(string, int)>();
        // The choice starts at 60, so as many presses as there are choices go through the faster
        // caps, Vsync and 30 and must end at 60 again.
        for (int i = 0; i < FrameCap.Choices.Count; i++)
        {
            panel.Send(UICommand.Press);
            shown.Add((panel.Screen.frameCapText.Text, FrameCap.Setting.Read(panel.Run.Settings)));
        }

        Assert.Equal([("120 fps", 120), ("144 fps", 144), ("Vsync", FrameCap.Vsync), ("30 fps", 30), ("60 fps", 60)], shown);
    }

    [Fact]
    public void The_colour_filter_is_reached_by_keys_and_steps_through_the_three_kinds_and_off_storing_each()
    {
        var panel = Open();
        Assert.Equal("Colour filter: off", panel.Screen.colourFilterText.Text);
        // Two steps right and two down lead from Vibration to the colour filter.
        panel.Send(UICommand.Right, UICommand.Right, UICommand.Down, UICommand.Down);
        Assert.Equal("Colour filter", panel.Focus.Focused?.Name);

        var shown = new List<(string, int)>();
        // Four presses make a full round from off: the values 1, 2 and 3, then 0 again.
        for (int i = 0; i < 4; i++)
        {
            panel.Send(UICommand.Press);
            shown.Add((panel.Screen.colourFilterText.Text, ColourFilter.Setting.Read(panel.Run.Settings)));
        }

        Assert.Equal([("Colour filter: protanopia", 1), ("Colour filter: deuteranopia", 2), ("Colour filter: tritanopia", 3), ("Colour filter: off", 0)], shown);
    }

    /// <summary>
    /// A word has the wrong type and 7 lies outside 0 to 3; both must read as off.
    /// </summary>
    [Theory]
    [InlineData("grey")]
    [InlineData(7)]
    public void An_unusable_stored_colour_filter_shows_off_and_is_logged(object stored)
    {
        var panel = Open(new Dictionary<string, object> { [ColourFilter.Setting.Key] = stored });

        Assert.Equal("Colour filter: off", panel.Screen.colourFilterText.Text);
        // Off has no correction at all, so null is the expected answer here.
        Assert.Null(ColourFilter.Correction(ColourFilter.Setting.Read(panel.Run.Settings)));
        Assert.Contains(panel.Run.Log.ErrorLines, line => line.Contains(ColourFilter.Setting.Key));
    }
}
