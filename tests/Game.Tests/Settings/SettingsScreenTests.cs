/*
 * Clicks the settings panel's buttons and checks the picture or text they show together with what
 * gets stored. Start gives each test its harness, the screen and a way to read the number of saves
 * so far. Haptics belong to the player's record and are checked there, while the other switches
 * are read from the settings store by key.
 */
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

public class SettingsScreenTests
{
    /// <summary>
    /// Saves is a function and not a number, because a test reads the count after its clicks; a
    /// plain number would stay as it was when Start returned.
    /// </summary>
    private static (HotelHarness Run, SettingsUIScreen Screen, Func<int> Saves) Start(PlayerData stored)
    {
        int saves = 0;
        // The counter is attached through configure, so saves made while the harness starts up are
        // counted as well.
        var run = new HotelHarness(stored: stored, configure: s => s.Root.SaveEvent += () => saves++);
        return (run, run.Root.Scene.FindFirst<SettingsUIScreen>()!, () => saves);
    }

    [Fact]
    public void The_settings_button_shows_the_hidden_panel_and_hides_it_again()
    {
        var (_, screen, _) = Start(StoredProgress.Hotel());
        // The button must be visible while its panel is hidden, or the panel could not be opened.
        Assert.True(screen.settingsButton.SceneObject.ActiveInHierarchy);
        Assert.False(screen.settings.ActiveSelf);

        screen.settingsButton.Click();
        Assert.True(screen.hapticButton.SceneObject.ActiveInHierarchy);

        screen.settingsButton.Click();
        Assert.False(screen.settings.ActiveSelf);
    }

    // Saved whatever the tutorial step, unlike the automatic saves.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_haptics_switch_shows_the_stored_state_and_each_click_flips_it_shows_it_and_saves_it(bool storedOn)
    {
        // The tutorial step is its first, where a click must still save.
        var stored = StoredProgress.Hotel();
        stored.VibroOn = storedOn;
        stored.TutorStep = TutorStep.BUY_FIRST_ROOM;
        // Its start already reported, so the tutorial's own start save does not count here.
        stored.AnalyticsProgress!.logedTutorialStarted = true;
        var (run, screen, saves) = Start(stored);
        string Picture(bool on) => on ? GameIcons.HapticOn : GameIcons.HapticOff;
        Assert.Equal(Picture(storedOn), screen.hapticImage.Sprite);
        screen.settingsButton.Click();

        screen.hapticButton.Click();
        // After one click four things must agree: the player's state, the picture, a single save
        // and the stored record. Starting from on, that is off, the off picture, 1 and off.
        Assert.Equal((!storedOn, Picture(!storedOn), 1, !storedOn), (run.Player.VibroOn, screen.hapticImage.Sprite, saves(), run.StoredPlayer().VibroOn));

        // The second click returns to the stored state with the count at 2, so each click saves
        // exactly once.
        screen.hapticButton.Click();
        Assert.Equal((storedOn, Picture(storedOn), 2, storedOn), (run.Player.VibroOn, screen.hapticImage.Sprite, saves(), run.StoredPlayer().VibroOn));
    }

    // On by default both: the shake is one switch away for whoever it bothers, and an idle game is left behind other work.
    [Theory]
    [InlineData("display.cameraShake", "Camera shake")]
    [InlineData("sound.muteInBackground", "Mute in the background")]
    public void A_comfort_switch_starts_on_and_each_click_flips_and_stores_it(string key, string name)
    {
        var (run, screen, _) = Start(StoredProgress.Hotel());
        // Picks the button and its text by key, so both switches go through the same steps.
        var (button, text) = key == "display.cameraShake"
            ? (screen.cameraShakeButton, screen.cameraShakeText)
            : (screen.muteInBackgroundButton, screen.muteInBackgroundText);
        screen.settingsButton.Click();
        Assert.Equal(name + ": on", text.Text);

        button.Click();
        Assert.Equal(name + ": off", text.Text);
        // Off is stored as 0 and on as 1. The second click writes 1 even though on is also the
        // starting state.
        Assert.Equal(0, run.Settings.GetInt(key));
        button.Click();
        Assert.Equal(1, run.Settings.GetInt(key));
    }

    [Fact]
    public void Full_numbers_start_off_and_a_click_stores_them_and_writes_the_money_counter_in_full_at_the_next_frame()
    {
        var stored = StoredProgress.Hotel();
        // Large enough for the two ways of writing to differ: 1.2M when shortened, 1,234,567 in
        // full.
        stored.Money = 1_234_567;
        var (run, screen, _) = Start(stored);
        var money = run.Root.Scene.FindFirst<ResourcesUIScreen>()!.moneyCounterUI.text;
        screen.settingsButton.Click();
        Assert.Equal(("Full numbers: off", "1.2M"), (screen.fullNumbersText.Text, money.Text));

        screen.fullNumbersButton.Click();
        // The counter rewrites its text in a frame and not in the click, so a step is needed
        // before it is read.
        run.Step();
        Assert.Equal(("Full numbers: on", "1,234,567", 1), (screen.fullNumbersText.Text, money.Text, run.Settings.GetInt("display.fullNumbers")));
    }
}
