/*
 * Exercises the pause menu with its settings, controls and records pages, checking focus,
 * visibility, pausing and quitting. Start builds a hotel and returns it as a Play, whose Send
 * gives one command to the focus and steps one frame, over and over. The UIFocus belongs to the
 * Play and is updated only in Send, so a test that steps the hotel directly leaves the focus as it
 * was. A PauseListener in the same scene writes each pause notice into the list of the Play.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

/// <summary>
/// The hotel played from the keyboard and the gamepad: each frame the commands the window makes
/// of Tab, the arrows, the d-pad, Enter, Space, the south button, Escape and start reach the
/// screen UI's focus, then the frame is stepped, as the window does.
/// </summary>
public class PauseMenuTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    /// <summary>
    /// One run with what the tests look at. Start fills the fields that begin as null;
    /// SettingsPanel and Haptics stay null when it is called without settings.
    /// </summary>
    private sealed class Play
    {
        public HotelHarness Run = null!;
        public readonly UIFocus Focus = new();
        public PauseUIScreen Pause = null!;
        public SceneObject? SettingsPanel;
        public UIButton? Haptics;
        public readonly List<bool> PauseNotices = new();

        public Scene Scene => Run.Root.Scene;
        public bool MenuOpen => Pause.screen!.ActiveSelf;
        /// <summary>
        /// The name of the focused button, or null when nothing has the focus.
        /// </summary>
        public string? Focused => Focus.Focused?.Name;

        /// <summary>
        /// Refreshes before each command, so the command acts on what the previous frame left on
        /// the screen, and once more at the end, so Focused is up to date after the last step.
        /// Returns itself, so that opening the menu can be chained to Start.
        /// </summary>
        public Play Send(params UICommand[] commands)
        {
            foreach (var command in commands)
            {
                Focus.Refresh(Scene, Screen);
                Focus.Handle(Scene, command, Screen);
                Run.Step();
            }
            Focus.Refresh(Scene, Screen);
            return this;
        }
    }

    private sealed class PauseListener : Component
    {
        /// <summary>
        /// Set by the callback of AddComponent; a notice that came before that would be dropped.
        /// </summary>
        public List<bool>? notices;

        protected override void OnApplicationPause(bool paused) => notices?.Add(paused);
    }

    /// <param name="withSettings">Keeps the game's settings panel on the menu; without it the menu is as in a game that offers none.</param>
    private static Play Start(bool withSettings = false)
    {
        var play = new Play();
        // Past the tutorial, which would hide the open-hotel zone.
        play.Run = new HotelHarness(stored: StoredProgress.NewHotelWithoutTutorial(), configure: built =>
        {
            // Runs while the harness is still being constructed, when play.Run is not set yet, so
            // the scene has to come from built.
            var scene = built.Root.Scene;
            scene.CreateObject("Pause listener").AddComponent<PauseListener>(l => l.notices = play.PauseNotices);
            play.Pause = scene.FindFirst<PauseUIScreen>()!;
            if (!withSettings)
            {
                // Without a panel the menu hides its settings entry, which shortens the way down:
                // Quit is four steps below Resume, and five with settings.
                play.Pause.settingsPanel = null;
                return;
            }
            var settings = scene.FindFirst<SettingsUIScreen>()!;
            play.SettingsPanel = play.Pause.settingsPanel;
            play.Haptics = settings.hapticButton;
        });
        return play;
    }

    [Fact]
    public void Escape_opens_the_pause_menu_on_resume_and_without_a_settings_panel_its_settings_entry_is_hidden_and_never_focused()
    {
        var play = Start();
        Assert.False(play.MenuOpen);

        play.Send(UICommand.Back);

        Assert.True(play.MenuOpen);
        Assert.True(play.Scene.IsPaused);
        Assert.Equal("Resume", play.Focused);
        Assert.False(play.Pause.settingsButton.SceneObject.ActiveSelf);
        // Six steps go round the five visible entries and one further, which shows that the focus
        // wraps from Quit to Resume. ToArray makes the sends happen here, before the notices are
        // checked.
        var visited = Enumerable.Range(0, 6).Select(_ => play.Send(UICommand.Next).Focused).ToArray();
        Assert.Equal(new string?[] { "Statistics", "Achievements", "Controls", "Quit", "Resume", "Statistics" }, visited);
        Assert.Equal([true], play.PauseNotices);
    }

    [Theory]
    [InlineData("Enter or Space on resume", new[] { UICommand.Press }, false)]
    [InlineData("Escape again", new[] { UICommand.Back }, false)]
    [InlineData("Tab past the records and controls to quit, Enter", new[] { UICommand.Next, UICommand.Next, UICommand.Next, UICommand.Next, UICommand.Press }, true)]
    [InlineData("Shift-Tab to quit, Enter", new[] { UICommand.Previous, UICommand.Press }, true)]
    [InlineData("d-pad down past the records and controls to quit, south button", new[] { UICommand.Down, UICommand.Down, UICommand.Down, UICommand.Down, UICommand.Press }, true)]
    [InlineData("d-pad down and up to resume, south button", new[] { UICommand.Down, UICommand.Up, UICommand.Press }, false)]
    public void Each_pause_menu_button_is_reached_and_pressed_by_keys_and_by_the_gamepad(string how, UICommand[] commands, bool quits)
    {
        // The menu opens with the focus on Resume, and the commands of each row count from there.
        var play = Start().Send(UICommand.Back);

        play.Send(commands);

        Assert.True(play.MenuOpen == quits, how);
        // Quitting leaves the menu open and the scene paused, with the one notice of true.
        // Resuming closes the menu, lets the scene run and adds a notice of false.
        Assert.Equal(quits, play.Scene.IsPaused);
        Assert.Equal(quits, play.Run.Loop.QuitRequested);
        Assert.Equal(quits ? [true] : [true, false], play.PauseNotices);
        // After resuming, the focus must have left the closed menu, or the next press would go to
        // a button that is no longer shown.
        if (!quits) Assert.DoesNotContain(play.Focus.Focused, new[] { play.Pause.resumeButton, play.Pause.settingsButton, play.Pause.controlsButton, play.Pause.quitButton });
    }

    [Fact]
    public void The_settings_entry_opens_the_registered_settings_panel_whose_switch_takes_the_focus_and_escape_closes_it_back_to_the_menu()
    {
        var play = Start(withSettings: true).Send(UICommand.Back);
        Assert.True(play.Pause.settingsButton.SceneObject.ActiveSelf);

        // Settings stands directly below Resume, so one step reaches it.
        play.Send(UICommand.Down);
        Assert.Equal("Settings", play.Focused);
        play.Send(UICommand.Press);
        Assert.True(play.SettingsPanel!.ActiveSelf);
        Assert.Equal("Vibration", play.Focused);
        // Read before the press, so the test holds whichever way the switch starts.
        bool vibration = play.Run.Player.VibroOn;
        play.Send(UICommand.Press);
        Assert.Equal(!vibration, play.Run.Player.VibroOn);

        // Closes only the panel: the menu stays open and paused, and the focus returns to the
        // entry that opened the panel. It takes the second Back to close the menu.
        play.Send(UICommand.Back);
        Assert.False(play.SettingsPanel.ActiveSelf);
        Assert.True(play.MenuOpen);
        Assert.True(play.Scene.IsPaused);
        Assert.Equal("Settings", play.Focused);

        play.Send(UICommand.Back);
        Assert.False(play.MenuOpen);
        Assert.False(play.Scene.IsPaused);
    }

    [Theory]
    [InlineData("Escape", new[] { UICommand.Back })]
    [InlineData("its back button, the last one", new[] { UICommand.Previous, UICommand.Press })]
    public void The_controls_entry_shows_the_controls_page_in_the_menus_place_and_closing_it_brings_the_menu_back(string how, UICommand[] close)
    {
        var play = Start(withSettings: true).Send(UICommand.Back);

        // With the settings entry shown, the steps pass Settings, Statistics and Achievements and
        // end on Controls.
        play.Send(UICommand.Down, UICommand.Down, UICommand.Down, UICommand.Down);
        Assert.Equal("Controls", play.Focused);
        play.Send(UICommand.Press);
        Assert.True(play.Pause.controlsPage.ActiveSelf);
        Assert.False(play.Pause.box.SceneObject.ActiveSelf);
        Assert.Equal("Move up key", play.Focused);
        // One text from the keyboard and one from the gamepad show that the page lists both.
        var texts = play.Pause.controlsPage.GetComponentsInChildren<UIText>().Select(t => t.Text).ToHashSet();
        Assert.Contains("F11", texts);
        Assert.Contains("d-pad left, right", texts);

        // In the second row Previous goes from the first control round to the last one, the back
        // button, which Press then uses.
        play.Send(close);

        Assert.True(!play.Pause.controlsPage.ActiveSelf && play.Pause.box.SceneObject.ActiveSelf, how);
        Assert.True(play.MenuOpen);
        Assert.True(play.Scene.IsPaused);
        Assert.Equal("Controls", play.Focused);
    }

    [Theory]
    [InlineData("Statistics", "Escape", new[] { UICommand.Back })]
    [InlineData("Achievements", "its back button", new[] { UICommand.Press })]
    public void A_records_entry_shows_its_page_in_the_menus_place_and_closing_it_brings_the_menu_back(string entry, string how, UICommand[] close)
    {
        var play = Start(withSettings: true);
        // 3725 seconds are 1 hour, 2 minutes and 5 seconds, and the page drops the seconds. A best
        // night of 560 lies between the thresholds 500 and 2000, so one of those goals is earned
        // and the other still shows its progress.
        var statistics = play.Run.Player.Statistics!;
        (statistics.SecondsPlayed, statistics.GhostsCaught, statistics.BestNight) = (3725, 1234, 560);
        var records = play.Scene.FindFirst<RecordsUIScreen>()!;
        play.Send(UICommand.Back);

        // Two steps pass Settings and reach Statistics; Achievements is one further.
        play.Send(UICommand.Down, UICommand.Down);
        if (entry == "Achievements") play.Send(UICommand.Down);
        Assert.Equal(entry, play.Focused);
        play.Send(UICommand.Press);
        Assert.False(play.Pause.box.SceneObject.ActiveSelf);
        // Both pages open with the focus on their back button, which is why a single Press closes
        // the page in the second row.
        Assert.Equal("Back", play.Focused);
        if (entry == "Statistics")
        {
            Assert.True(records.StatisticsShown);
            Assert.Equal("1 h 02 min", records.StatisticValue((int)Statistic.SecondsPlayed));
            Assert.Equal("1,234", records.StatisticValue((int)Statistic.GhostsCaught));
            Assert.Equal("560", records.StatisticValue((int)Statistic.BestNight));
            Assert.StartsWith("Counted since this game began on ", records.CountedFrom);
        }
        else
        {
            Assert.True(records.AchievementsShown);
            var goals = play.Run.Config.Achievements;
            // The page is asked by a goal's index in the config. Finding it by statistic and
            // threshold keeps the test independent of the order of the goals.
            int good = Array.FindIndex(goals, a => a is { Statistic: Statistic.BestNight, Threshold: 500 });
            int record = Array.FindIndex(goals, a => a is { Statistic: Statistic.BestNight, Threshold: 2000 });
            Assert.Equal("Earned", records.AchievementProgress(good));
            Assert.Equal("560 / 2,000", records.AchievementProgress(record));
            // The count is taken from the statistics and not fixed here, because the other numbers
            // set above may earn goals too.
            Assert.Equal($"{statistics.EarnedNames.Count} of {goals.Length} earned", records.EarnedSummary);
        }

        play.Send(close);

        // The page is gone and the box is back, while the scene stays paused the whole way; only
        // the entry that was used has the focus.
        Assert.True(!records.StatisticsShown && !records.AchievementsShown && play.Pause.box.SceneObject.ActiveSelf, how);
        Assert.True(play.Scene.IsPaused);
        Assert.Equal(entry, play.Focused);
    }

    [Fact]
    public void Escape_closes_an_open_panel_first_and_only_then_opens_the_pause_menu()
    {
        var play = Start(withSettings: true);
        // Opened directly and not through the menu, so the menu is still shut when the first Back
        // arrives.
        play.SettingsPanel!.SetActive(true);

        play.Send(UICommand.Back);
        Assert.False(play.SettingsPanel.ActiveSelf);
        Assert.False(play.MenuOpen);

        play.Send(UICommand.Back);
        Assert.True(play.MenuOpen);
    }

    [Fact]
    public void While_the_menu_is_open_the_night_timer_and_the_player_stand_still()
    {
        var play = Start();
        NightSteps.OpenTheHotel(play.Run);
        Assert.Equal(GameStateID.Night, play.Run.Root.GetCurrentGamestateID());
        // The stick is pushed before the pause and stays pushed, so the player would walk on if
        // frames still moved it.
        play.Run.SetJoystick(new Vector2(0f, 1f));
        play.Send(UICommand.Back);
        // Taken after the Send, whose own frame may still change the time or the position.
        var before = (play.Scene.Time, play.Run.PlayerView.Transform.Position);

        // Twice the length of a night, so a timer that ran on would have ended it.
        play.Run.StepSeconds(play.Run.Config.NightTime * 2f);

        Assert.Equal(before, (play.Scene.Time, play.Run.PlayerView.Transform.Position));
        Assert.Equal(GameStateID.Night, play.Run.Root.GetCurrentGamestateID());

        // Resume has had the focus since the menu opened, so one press closes it.
        play.Send(UICommand.Press);
        play.Run.SetJoystick(Vector2.Zero);
        // The night now has to end within its own length and a second more, which shows that the
        // timer went on after the pause.
        play.Run.RunUntil(() => play.Run.Root.GetCurrentGamestateID() == GameStateID.Game, play.Run.Config.NightTime + 1f);
        Assert.True(play.Scene.Time > before.Time);
    }
}
