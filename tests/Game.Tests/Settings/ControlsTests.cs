/*
 * Drives the page through Play, which bundles a running hotel with its controls and pause screens.
 * Rebind opens the page if needed, clicks the action's cell and hands over a key or pad button;
 * Press closes the menu and sends a key to the game. Start builds a Play on a hotel without the
 * tutorial, from a settings store or from single stored values. The tests then compare the page's
 * text, the bindings in force and the stored settings.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

/// <summary>
/// Rebinding on the controls page: a cell pressed waits for a key or button, which the test hands
/// over as the window would (<see cref="InputBindings.Capture(KeyChord)"/>); the bindings are stored
/// and in force for the window, the developer tools and the hints.
/// </summary>
public class ControlsTests
{
    private sealed record Play(HotelHarness Run, ControlsUIScreen Screen, PauseUIScreen Pause)
    {
        public Scene Scene => Run.Root.Scene;

        // The page as Escape and the menu's Controls entry open it.
        private void OpenPage()
        {
            // Lets several Rebind calls follow one another without opening a page that is already
            // open.
            if (Pause.controlsPage.ActiveInHierarchy) return;
            Pause.Open();
            Pause.OpenControls();
        }

        /// <summary>
        /// Returns the same Play so that calls can be chained. A KeyCode converts to a KeyChord
        /// without modifiers, while a PadButton picks the other overload.
        /// </summary>
        public Play Rebind(ControlAction action, KeyChord key)
        {
            OpenPage();
            // The cell must be clicked first, as that starts the capture the next line answers.
            // Cells are indexed by the number of the action.
            Screen.keyCells[(int)action].Click();
            Scene.Bindings.Capture(key);
            return this;
        }

        public Play Rebind(ControlAction action, PadButton button)
        {
            OpenPage();
            Screen.padCells[(int)action].Click();
            Scene.Bindings.Capture(button);
            return this;
        }

        public bool OverlayOpen => Run.Scene.DebugOverlay.IsOpen;

        /// <summary>A key pressed in play, with the menu closed.</summary>
        public void Press(KeyChord key)
        {
            // The controls page is closed before the menu it was opened from, and both before the
            // key, which is meant for the game and not for the page.
            if (Pause.controlsPage.ActiveInHierarchy) Pause.CloseControls();
            Pause.Close();
            Scene.Keys.Press(key);
            Run.Step();
        }
    }

    /// <summary>
    /// Pass the settings of an earlier run to play a restart, or stored values to begin with
    /// bindings the page did not write.
    /// </summary>
    private static Play Start(ISettingsStore? settings = null, IReadOnlyDictionary<string, object>? stored = null)
    {
        var run = new HotelHarness(stored: StoredProgress.NewHotelWithoutTutorial(), settings: settings, storedSettings: stored);
        return new Play(run, run.Root.Scene.FindFirst<ControlsUIScreen>()!, run.Root.Scene.FindFirst<PauseUIScreen>()!);
    }

    [Fact]
    public void A_rebound_key_and_button_are_stored_and_in_force_after_a_restart_and_the_old_key_does_nothing()
    {
        var first = Start().Rebind(ControlAction.Overlay, KeyCode.O).Rebind(ControlAction.MoveUp, KeyCode.I)
            .Rebind(ControlAction.Press, PadButton.West);
        Assert.Equal((int)KeyCode.O, first.Run.Settings.GetInt("controls.overlay.key"));

        // Shares the first run's settings store and nothing else, so whatever is in force here was
        // read back from it.
        var again = Start(settings: first.Run.Settings);

        // The old key is tried while the overlay is closed, so that an overlay still answering to
        // F1 would be seen to open.
        again.Press(KeyCode.F1);
        Assert.False(again.OverlayOpen);
        again.Press(KeyCode.O);
        Assert.True(again.OverlayOpen);
        Assert.Equal(KeyCode.I, again.Scene.Bindings[UICommand.Up].Key.Key);
        Assert.Equal(PadButton.West, again.Scene.Bindings[UICommand.Press].Button);
        Assert.Equal("O", again.Screen.KeyCell((int)ControlAction.Overlay));
        // The page gives both names of the button, while the shop's hint has only the X.
        Assert.Equal("X / square", again.Screen.PadCell((int)ControlAction.Press));
        Assert.Empty(again.Run.Log.ErrorLines);
    }

    [Fact]
    public void Every_hint_that_names_a_key_names_the_one_in_force()
    {
        // Press is rebound twice, once for the key and once for the pad; the two are held side by
        // side and the second does not replace the first.
        var play = Start().Rebind(ControlAction.MoveUp, KeyCode.I).Rebind(ControlAction.MoveLeft, KeyCode.J)
            .Rebind(ControlAction.Press, KeyCode.E).Rebind(ControlAction.Press, PadButton.West);
        var shop = play.Run.Root.Scene.FindFirst<ShopUIScreen>()!;
        var card = shop.UpPlayerDamage;

        Assert.Equal("IJSD, arrows or drag to walk", play.Screen.walkHint!.Text);
        play.Pause.CloseControls();
        play.Pause.Close();
        shop.Open();
        // The hint follows the device used last, so the test sets it by hand and steps once to let
        // the card redraw its text.
        play.Scene.LastInputDevice = InputDevice.Keyboard;
        play.Run.Step();
        Assert.Equal("Press E to buy", card.Hint);
        play.Scene.LastInputDevice = InputDevice.Gamepad;
        play.Run.Step();
        Assert.Equal("Press X to buy", card.Hint);

        // A chord with Shift is more than one letter, so the hint changes to names parted by
        // slashes to stay readable.
        play.Rebind(ControlAction.MoveDown, new KeyChord(KeyCode.K, Shift: true));
        Assert.Equal("I/J/Shift+K/D, arrows or drag to walk", play.Screen.walkHint!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_key_another_action_holds_asks_to_swap_and_swaps_only_when_told(bool swap)
    {
        var play = Start().Rebind(ControlAction.Overlay, KeyCode.F12);
        Assert.Equal("F12 is Screenshot's. Swap, and Screenshot takes F1?", play.Screen.Status);
        Assert.True(play.Screen.swapButton.SceneObject.ActiveSelf);
        // Nothing is stored while the question is open; the choice comes first.
        Assert.False(play.Run.Settings.HasKey("controls.overlay.key"));

        (swap ? play.Screen.swapButton : play.Screen.keepButton).Click();

        // After a swap the two actions have traded keys, and after a refusal both have their
        // defaults. Either way no key is held twice.
        var (overlay, screenshot) = swap ? (KeyCode.F12, KeyCode.F1) : (KeyCode.F1, KeyCode.F12);
        Assert.Equal(overlay, play.Screen.Overlay.Key.Key);
        Assert.Equal(screenshot, play.Screen.Screenshot.Key.Key);
        Assert.Equal(swap, play.Run.Settings.HasKey("controls.screenshot.key"));
        Assert.False(play.Screen.swapButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_fixed_key_is_refused_with_its_reason_and_escape_cancels_the_capture_leaving_the_binding()
    {
        var play = Start().Rebind(ControlAction.Press, KeyCode.Space);
        Assert.StartsWith("Space is kept for pressing buttons", play.Screen.Status);
        // A refused key does not end the capture, so the player can try another at once; it takes
        // Escape to leave it.
        Assert.Equal(CaptureKind.Key, play.Scene.Bindings.Capturing);

        play.Scene.Bindings.Capture(KeyCode.Escape);

        Assert.Null(play.Scene.Bindings.Capturing);
        Assert.Equal("Enter", play.Screen.KeyCell((int)ControlAction.Press));
        Assert.False(play.Run.Settings.HasKey("controls.press.key"));
    }

    [Fact]
    public void Reset_to_defaults_brings_back_every_binding()
    {
        var play = Start().Rebind(ControlAction.Overlay, KeyCode.O).Rebind(ControlAction.Press, PadButton.West);

        play.Screen.resetButton.Click();

        Assert.Equal(KeyCode.F1, play.Screen.Overlay.Key.Key);
        Assert.Equal(PadButton.South, play.Scene.Bindings[UICommand.Press].Button);
        // Reset writes the default into the store rather than removing the key, so the setting
        // exists afterwards and holds F1.
        Assert.Equal((int)KeyCode.F1, play.Run.Settings.GetInt("controls.overlay.key"));
    }

    /// <summary>
    /// The cases cover a number that is no key, a fixed key, a value of the wrong type, an unknown
    /// pad button and a key already taken. In the last, 87 is W, which move up holds by default, so
    /// the overlay gives way and returns to F1.
    /// </summary>
    [Theory]
    [InlineData("controls.moveUp.key", 999_999, "controls.moveUp.key is 999999")]
    [InlineData("controls.moveUp.key", 32, "controls.moveUp.key is 32")]
    [InlineData("controls.moveUp.key", "W", "controls.moveUp.key is not a whole number")]
    [InlineData("controls.moveUp.pad", 99, "controls.moveUp.pad is 99")]
    [InlineData("controls.overlay.key", 87, "controls.overlay.key repeats W of controls.moveUp.key; using F1")]
    public void A_stored_binding_that_is_unknown_fixed_or_taken_falls_back_to_its_default_with_a_log_line(string key, object value, string logged)
    {
        var play = Start(stored: new Dictionary<string, object> { [key] = value });

        Assert.Contains(play.Run.Log.ErrorLines, line => line.Contains(logged));
        // All three defaults are checked in every case, so a bad value for one binding must not
        // disturb the others either.
        Assert.Equal(KeyCode.W, play.Scene.Bindings[UICommand.Up].Key.Key);
        Assert.Equal(PadButton.DpadUp, play.Scene.Bindings[UICommand.Up].Button);
        Assert.Equal(KeyCode.F1, play.Screen.Overlay.Key.Key);
    }
}
