/*
 * Tests keyboard focus over a small screen of buttons and a panel that opens on top of it. Build
 * lays out the scene and records clicks by button name, and Send feeds commands to UIFocus one
 * after another. Focus starts hidden, and the first command only shows it, which is why many tests
 * begin by sending Next to stand on A. Handle acts on a command, while Refresh brings the focus
 * into line after buttons or panels were changed from outside, so tests call it after such
 * changes.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class UIFocusTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    // Drawing order A, Hidden, B, Greyed, C, D, then the panel's First and Second:
    //   A (100,100)   [Hidden (250,100)]   B (400,100)   Greyed (700,100)
    //   C (100,300)                        D (400,300)
    private sealed class Ui
    {
        public EngineLoop Loop = null!;
        public readonly Dictionary<string, UIButton> Buttons = new();
        public readonly List<string> Clicks = new();
        public SceneObject Panel = null!;
        public readonly UIFocus Focus = new();

        public Scene Scene => Loop.Scene;
        /// <summary>
        /// This is null while the focus is hidden or there is no button to hold it.
        /// </summary>
        public string? Focused => Focus.Focused?.Name;

        public Ui Send(params UICommand[] commands)
        {
            foreach (var command in commands) Focus.Handle(Scene, command, Screen);
            return this;
        }
    }

    private static Ui Build()
    {
        var ui = new Ui();
        // The callback runs inside Create, before Loop is assigned, so code in it must not use
        // ui.Scene.
        ui.Loop = TestLoop.Create(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            Button(ui, canvas, "A", new(100f, 100f));
            Button(ui, canvas, "Hidden", new(250f, 100f)).SceneObject.SetActive(false);
            Button(ui, canvas, "B", new(400f, 100f));
            Button(ui, canvas, "Greyed", new(700f, 100f)).Interactable = false;
            Button(ui, canvas, "C", new(100f, 300f));
            Button(ui, canvas, "D", new(400f, 300f));
            ui.Panel = scene.CreateObject("Panel", canvas);
            ui.Panel.AddComponent<UIPanel>();
            Button(ui, ui.Panel, "First", new(600f, 400f));
            Button(ui, ui.Panel, "Second", new(600f, 500f));
            // The panel is hidden only once its buttons exist, so tests open it by activating the
            // one object.
            ui.Panel.SetActive(false);
        });
        ui.Loop.StepFrames(1);
        return ui;
    }

    private static UIButton Button(Ui ui, SceneObject parent, string name, Vector2 at)
    {
        // The scene is taken from the parent because ui.Loop is still null while the scene is
        // being built.
        var button = parent.Scene.CreateObject(name, parent).AddComponent<UIButton>(b =>
        {
            b.Anchor = UIAnchor.TopLeft;
            b.Offset = at;
            b.Size = new(100f, 60f);
        });
        button.Clicked += () => ui.Clicks.Add(name);
        ui.Buttons[name] = button;
        return button;
    }

    [Fact]
    public void The_first_command_shows_the_focus_on_the_first_visible_button_without_acting()
    {
        var ui = Build();
        Assert.Null(ui.Focused);

        // Press is the telling choice here: had the command also acted, A would have been clicked.
        ui.Send(UICommand.Press);

        Assert.Equal("A", ui.Focused);
        Assert.True(ui.Buttons["A"].IsFocused);
        Assert.Empty(ui.Clicks);
    }

    [Theory]
    [InlineData(UICommand.Next, new[] { "B", "Greyed", "C", "D", "A" })]
    [InlineData(UICommand.Previous, new[] { "D", "C", "Greyed", "B", "A" })]
    public void Tab_goes_round_the_visible_buttons_in_drawing_order_and_skips_hidden_ones(UICommand command, string[] expected)
    {
        var ui = Build().Send(UICommand.Next);

        // The expected array sets only the number of steps. ToArray forces the commands to run
        // here in order, and the focus is read after each one. Five steps over five visible
        // buttons end on A again, which proves the wrap.
        var visited = expected.Select(_ => ui.Send(command).Focused).ToArray();

        Assert.Equal(expected, visited);
        Assert.False(ui.Buttons["Hidden"].IsFocused);
    }

    /// <summary>
    /// Going right from A passes the hidden button at x 250 and reaches B at 400. Going down from
    /// Greyed at x 700 finds nothing straight below, and D at 400 is nearer than C at 100.
    /// </summary>
    [Theory]
    [InlineData(new UICommand[0], "A")]
    [InlineData(new[] { UICommand.Right }, "B")]
    [InlineData(new[] { UICommand.Down }, "C")]
    [InlineData(new[] { UICommand.Left }, "A")]
    [InlineData(new[] { UICommand.Up }, "A")]
    [InlineData(new[] { UICommand.Right, UICommand.Right }, "Greyed")]
    [InlineData(new[] { UICommand.Right, UICommand.Down }, "D")]
    [InlineData(new[] { UICommand.Down, UICommand.Right, UICommand.Up, UICommand.Left }, "A")]
    [InlineData(new[] { UICommand.Right, UICommand.Right, UICommand.Down }, "D")]
    public void Directions_move_to_the_nearest_button_that_way_and_stay_at_an_edge(UICommand[] moves, string expected)
    {
        var ui = Build().Send(UICommand.Next).Send(moves);

        Assert.Equal(expected, ui.Focused);
        // Checks the buttons' own flags too: a move must clear the flag of the button it leaves.
        Assert.Single(ui.Buttons.Values, b => b.IsFocused);
    }

    [Fact]
    public void Press_clicks_the_focused_button_once_and_a_greyed_button_takes_the_focus_but_not_the_press()
    {
        var ui = Build().Send(UICommand.Next);

        // The first Press clicks A, two steps lead over B to Greyed, and the second Press lands
        // there and must add no click.
        ui.Send(UICommand.Press, UICommand.Next, UICommand.Next, UICommand.Press);

        Assert.Equal("Greyed", ui.Focused);
        Assert.Equal(["A"], ui.Clicks);
    }

    [Fact]
    public void An_open_panel_keeps_the_focus_and_Back_closes_it_giving_the_screen_back_its_focused_button()
    {
        var ui = Build().Send(UICommand.Next, UICommand.Right);
        Assert.False(ui.Focus.HasOpenPanel(ui.Scene));

        ui.Panel.SetActive(true);
        // No command is sent after the panel opens; Refresh alone must move the focus into it.
        ui.Focus.Refresh(ui.Scene, Screen);
        Assert.True(ui.Focus.HasOpenPanel(ui.Scene));
        Assert.Equal("First", ui.Focused);
        // Down goes from First to Second, Next wraps round to First and Previous wraps back to
        // Second, so the focus does not leak to the buttons behind the panel.
        Assert.Equal(["Second", "First", "Second"], new[] { UICommand.Down, UICommand.Next, UICommand.Previous }.Select(c => ui.Send(c).Focused));

        ui.Send(UICommand.Back);

        Assert.False(ui.Panel.ActiveSelf);
        Assert.False(ui.Focus.HasOpenPanel(ui.Scene));
        // The panel used up the Back, so the scene must not see it as well and, for example, leave
        // the screen.
        Assert.False(ui.Scene.Keys.BackPressed);
        ui.Focus.Refresh(ui.Scene, Screen);
        // Back on the button that had the focus before the panel opened.
        Assert.Equal("B", ui.Focused);
        Assert.False(ui.Buttons["Second"].IsFocused);
    }

    [Fact]
    public void Back_with_no_panel_open_passes_escape_to_the_scene_for_that_frame()
    {
        var ui = Build();

        ui.Send(UICommand.Back);
        Assert.True(ui.Scene.Keys.BackPressed);
        // The key press lasts for one frame, so stepping the loop must clear it.
        ui.Loop.StepFrames(1);

        Assert.False(ui.Scene.Keys.BackPressed);
    }

    [Fact]
    public void The_panel_opened_last_is_on_top_and_its_own_close_action_runs_on_Back()
    {
        var ui = Build();
        var closes = 0;
        var later = ui.Scene.CreateObject("Later");
        // This action only counts and does not itself deactivate the object.
        later.AddComponent<UIPanel>().OnClose = () => closes++;
        // Ui keeps no reference to the canvas, so it is reached through the parent of A.
        var canvas = ui.Buttons["A"].SceneObject.Transform.Parent!.SceneObject;
        later.Transform.SetParent(canvas.Transform);
        later.SetActive(false);

        // Both panels start inactive, so the order of these two calls alone decides which one is
        // on top.
        ui.Panel.SetActive(true);
        later.SetActive(true);
        ui.Send(UICommand.Back);

        Assert.Equal(1, closes);
        Assert.True(ui.Panel.ActiveSelf);
        Assert.Null(ui.Focused); // the top panel has no buttons
    }

    [Fact]
    public void A_focused_button_that_is_hidden_loses_the_focus_to_a_visible_one()
    {
        var ui = Build().Send(UICommand.Next, UICommand.Right);

        ui.Buttons["B"].SceneObject.SetActive(false);
        ui.Focus.Refresh(ui.Scene, Screen);

        Assert.Equal("A", ui.Focused);
        Assert.False(ui.Buttons["B"].IsFocused);
        // The focus was still showing when it moved to A, so this Press acts at once, unlike a
        // first command.
        ui.Send(UICommand.Press);
        Assert.Equal(["A"], ui.Clicks);
    }

    [Fact]
    public void Using_the_mouse_hides_the_focus_until_the_next_command()
    {
        var ui = Build().Send(UICommand.Next, UICommand.Right);

        ui.Focus.Hide();
        // Refresh must not bring a hidden focus back, even though B is still visible and could
        // hold it.
        ui.Focus.Refresh(ui.Scene, Screen);
        Assert.Null(ui.Focused);
        Assert.False(ui.Buttons["B"].IsFocused);

        // After hiding, the focus starts over at the first button, not at B, and this Press again
        // only shows it.
        ui.Send(UICommand.Press);
        Assert.Equal("A", ui.Focused);
        Assert.Empty(ui.Clicks);
    }

    [Fact]
    public void A_button_that_takes_the_focus_gets_it_once_the_focus_shows_and_a_hidden_focus_stays_hidden()
    {
        var ui = Build();
        ui.Buttons["D"].TakeFocus();
        ui.Focus.Refresh(ui.Scene, Screen);
        Assert.Null(ui.Focused);

        ui.Send(UICommand.Next);
        // The request for D was made while the focus was hidden and has lapsed after the Refresh,
        // so the focus starts at A.
        Assert.Equal("A", ui.Focused);
        ui.Buttons["D"].TakeFocus();
        ui.Focus.Refresh(ui.Scene, Screen);
        Assert.Equal("D", ui.Focused);
        // A second Refresh checks that D keeps the focus after its request has been served.
        ui.Focus.Refresh(ui.Scene, Screen);
        Assert.Equal("D", ui.Focused);
    }
}
