/*
 * Checks the sound and vibration switches from stored number to icon, event and status text. The
 * theory on SettingsData covers reading alone; the other tests open the demo scene with OpenDemo
 * and press its real buttons. Values a test wants to find at startup must be in the settings
 * before OpenDemo, since the panel reads them while the scene starts.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.Snippets.SettingsPanel;

namespace MoonlightLodge.Game.Tests;

public class SettingsPanelTests
{
    /// <summary>
    /// Both keys are spelled out here, so renaming them in the game, which would lose players'
    /// stored choices, makes these tests fail.
    /// </summary>
    private const string SoundKey = "game.sound.state";
    private const string HapticKey = "game.haptic.state";

    private readonly EngineServices services = TestServices.Create();
    private ISettingsStore Settings => services.Settings;

    private (EngineLoop Loop, SettingsUI Panel, SettingsPanelDemo Demo) OpenDemo()
    {
        var loop = new EngineLoop(services);
        loop.Load(SettingsDemoScene.Build);
        loop.Step(TestLoop.Frame);
        return (loop, loop.Scene.FindFirst<SettingsUI>()!, loop.Scene.FindFirst<SettingsPanelDemo>()!);
    }

    /// <summary>
    /// Just 1 or a missing key means on; 2 and -1 are off, so the number is compared with 1 and not
    /// merely with 0.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_stored_switch_is_on_when_missing_or_1_and_off_for_any_other_number(int? stored, bool on)
    {
        // A null row writes nothing, which leaves the keys absent instead of storing a default.
        if (stored is { } value)
        {
            Settings.SetInt(SoundKey, value);
            Settings.SetInt(HapticKey, value);
        }

        var data = new SettingsData(Settings);

        Assert.Equal((on, on), (data.SoundState, data.HapticState));
    }

    [Fact]
    public void First_start_with_nothing_stored_shows_both_switches_on()
    {
        var (_, panel, _) = OpenDemo();

        Assert.Equal((true, true), (panel.SoundState, panel.HapticState));
        Assert.Equal((GameIcons.SoundOn, GameIcons.HapticOn), (panel._soundImage!.Sprite, panel._hapticImage!.Sprite));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_click_of_a_switch_flips_it_stores_it_announces_it_and_shows_it_and_the_other_switch_stays(bool sound)
    {
        var (loop, panel, _) = OpenDemo();
        // Picks the pressed switch's parts and the other switch's key, so one body serves both
        // rows.
        var (button, image, key, otherKey) = sound
            ? (panel._soundButton!, panel._soundImage!, SoundKey, HapticKey)
            : (panel._hapticButton!, panel._hapticImage!, HapticKey, SoundKey);
        var (enabled, disabled) = sound ? (GameIcons.SoundOn, GameIcons.SoundOff) : (GameIcons.HapticOn, GameIcons.HapticOff);
        var announced = new List<(string, bool)>();
        panel.OnSoundStateChanged += on => announced.Add(("sound", on));
        panel.OnHapticStateChanged += on => announced.Add(("haptic", on));
        var stored = new List<int>();
        var shown = new List<string>();

        // Starting from on, the first click stores 0 and the second 1; two clicks prove a flip in
        // both directions.
        for (int i = 0; i < 2; i++)
        {
            button.Click();
            loop.Step(TestLoop.Frame);
            stored.Add(Settings.GetInt(key));
            shown.Add(image.Sprite);
        }

        Assert.Equal([0, 1], stored);
        Assert.Equal([disabled, enabled], shown);
        Assert.Equal([(sound ? "sound" : "haptic", false), (sound ? "sound" : "haptic", true)], announced);
        // The other key was absent at the start, so finding it now would mean a click had written
        // both switches.
        Assert.False(Settings.HasKey(otherKey));
    }

    [Fact]
    public void The_demo_says_what_was_switched_and_its_close_button_hides_the_panel_until_it_is_opened_again()
    {
        // Vibration is stored as off and sound left missing, so the opening text has to show two
        // different states.
        Settings.SetInt(HapticKey, 0);
        var (_, panel, demo) = OpenDemo();
        Assert.Equal("Sound on, vibration off", demo.status!.Text);

        // No frame is stepped between the clicks and the checks, so the text and the visibility
        // must change within the click itself.
        panel._soundButton!.Click();
        Assert.Equal("Sound switched off", demo.status.Text);

        panel.CloseButton!.Click();
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.True(demo.openButton!.SceneObject.ActiveSelf);

        demo.openButton.Click();
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.False(demo.openButton.SceneObject.ActiveSelf);
    }
}
