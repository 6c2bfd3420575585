/*
 * Checks that UI screens open and close with the game state, that the manager finds them by class,
 * and how a screen picks its panel and toggles other scene objects. The state tests go through
 * LoadScreens, which fills the fields with three screens bound to different states, a system with
 * a screen to be injected, and the manager. xUnit creates a new instance of the class for each
 * test case, so these fields never carry over. The last two tests build a bare scene through
 * run.Loop instead.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class UIScreenTests
{
    private readonly FrameworkScene run = new();
    private RecordingScreen dayAndNight = null!;
    private OtherScreen unbound = null!;
    private UIScreen plainAtNight = null!;
    private ScreenSystem system = null!;
    private UIManager manager = null!;

    /// <summary>
    /// Must run before a test reads the fields, which are null until the load callback has assigned
    /// them. With duplicate set, a second RecordingScreen joins the set-up, which then fails.
    /// </summary>
    private void LoadScreens(bool duplicate = false)
    {
        run.Load(b =>
        {
            manager = b.UI();
            dayAndNight = b.Screen<RecordingScreen>("DayAndNight", GameStateID.Game, GameStateID.Night);
            unbound = b.Screen<OtherScreen>("Unbound");
            plainAtNight = b.Screen<UIScreen>("PlainAtNight", GameStateID.Night);
            if (duplicate) b.Screen<RecordingScreen>("Duplicate");
            system = b.System<ScreenSystem>(b.State(GameStateID.Game), "ScreenUser");
            b.State(GameStateID.Night);
        }, launchStates: GameStateID.Game);
        run.Step();
    }

    /// <summary>
    /// Reads the panel object rather than the screen component, because the panel is what opening
    /// and closing switch.
    /// </summary>
    private static bool IsOpen(UIScreen screen) => screen.screen!.ActiveSelf;

    [Fact]
    public void Screens_start_closed_and_those_bound_to_the_launch_state_open()
    {
        LoadScreens();

        Assert.True(IsOpen(dayAndNight));
        Assert.False(IsOpen(unbound));
        Assert.False(IsOpen(plainAtNight));
        Assert.Equal(["Close", "Open"], dayAndNight.events);
        Assert.Equal(1, dayAndNight.subscribed);
    }

    [Fact]
    public void A_state_change_closes_every_screen_and_opens_the_ones_bound_to_the_new_state()
    {
        LoadScreens();
        unbound.Open();
        // Drops the Close and Open recorded at launch, so the next check sees only what the state
        // change caused. The screen is bound to both states and is still closed and reopened.
        dayAndNight.events.Clear();

        run.Root.ChangeGameState(GameStateID.Night);

        Assert.Equal(["Close", "Open"], dayAndNight.events);
        Assert.True(IsOpen(dayAndNight));
        Assert.True(IsOpen(plainAtNight));
        Assert.False(IsOpen(unbound));

        run.Root.ChangeGameState(GameStateID.Game);

        Assert.False(IsOpen(plainAtNight));
        Assert.True(IsOpen(dayAndNight));
    }

    [Fact]
    public void Screens_are_found_by_class_and_a_missing_class_is_a_clear_error()
    {
        LoadScreens();

        Assert.Same(unbound, manager.GetUIScreen<OtherScreen>());
        var error = Assert.Throws<InvalidOperationException>(() => manager.GetUIScreen<UnusedScreen>());
        Assert.Contains("UnusedScreen", error.Message);
    }

    private sealed class UnusedScreen : UIScreen
    {
    }

    [Fact]
    public void Two_screens_of_one_class_stop_the_set_up_so_no_screen_is_injected_or_follows_states()
    {
        // The set-up stops before the screens receive their first Close, so the unbound one is
        // still active and no events were recorded.
        LoadScreens(duplicate: true);

        Assert.Contains(run.Log.ErrorLines, line => line.Contains("RecordingScreen"));
        Assert.Null(system.Screen);
        Assert.True(IsOpen(unbound));
        Assert.Empty(dayAndNight.events);
    }

    [Theory]
    [InlineData(true, "FirstChild")]
    [InlineData(false, "EditorPanel")]
    public void The_panel_is_the_first_child_unless_taken_from_the_editor(bool getScreenFromChild, string expected)
    {
        UIScreen screen = null!;
        run.Loop.Load(scene =>
        {
            var obj = scene.CreateObject("Screen");
            var editorPanel = scene.CreateObject("EditorPanel");
            screen = obj.AddComponent<UIScreen>(s =>
            {
                s.getScreenFromChild = getScreenFromChild;
                s.screen = editorPanel;
            });
            // The child is attached after the component was configured with the editor panel, so
            // in the first case the lookup has to replace a panel that is already set.
            scene.CreateObject("FirstChild", obj);
        });

        Assert.Equal(expected, screen.screen!.Name);
    }

    [Fact]
    public void Opening_hides_and_closing_shows_the_listed_elements()
    {
        UIScreen screen = null!;
        SceneObject hiddenWhileOpen = null!, shownWhileClosed = null!;
        run.Loop.Load(scene =>
        {
            hiddenWhileOpen = scene.CreateObject("HiddenWhileOpen");
            shownWhileClosed = scene.CreateObject("ShownWhileClosed");
            var obj = scene.CreateObject("Screen");
            screen = obj.AddComponent<UIScreen>(s =>
            {
                s.elementsToHideOnOpen = [hiddenWhileOpen];
                s.elementsToShowOnHide = [shownWhileClosed];
            });
            scene.CreateObject("Panel", obj);
        });
        // Hidden by hand first, so that Open can be seen to leave it alone and Close to be what
        // shows it.
        shownWhileClosed.SetActive(false);

        screen.Open();
        Assert.False(hiddenWhileOpen.ActiveSelf);
        Assert.False(shownWhileClosed.ActiveSelf);

        screen.Close();
        Assert.True(shownWhileClosed.ActiveSelf);
        Assert.False(screen.screen!.ActiveSelf);
    }
}
