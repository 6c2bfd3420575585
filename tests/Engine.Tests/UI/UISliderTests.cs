/*
 * Drives a slider through focus commands and pointer events, then checks its value, the moves it
 * reports, its fill and its knob. Build makes a new scene whose track is both a button and a
 * slider, shows a starting value and only then begins to record moves. Send passes commands to the
 * focus, while the pointer test calls the pointer directly with positions on the same canvas.
 * Expected values rest on a range of 0 to 100 in steps of 10.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

/// <summary>A slider (track 200 wide at x 100..300) above a button, on a 1280x720 canvas.</summary>
public class UISliderTests
{
    private static readonly Vector2 Screen = new(1280f, 720f);

    private sealed class Ui
    {
        public EngineLoop Loop = null!;
        public UISlider Slider = null!;
        public UIImage Fill = null!;
        public UIImage Knob = null!;
        /// <summary>
        /// Holds the values raised by Moved in order, so a report without a change shows up as an
        /// extra entry.
        /// </summary>
        public readonly List<int> Moves = new();
        public readonly UIFocus Focus = new();
        public readonly UIPointer Pointer = new();
        public Scene Scene => Loop.Scene;

        public Ui Send(params UICommand[] commands)
        {
            foreach (var command in commands) Focus.Handle(Scene, command, Screen);
            return this;
        }
    }

    private static Ui Build(int shown)
    {
        var ui = new Ui();
        ui.Loop = TestLoop.Create(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var track = scene.CreateObject("Volume", canvas).AddComponent<UIButton>(b =>
            {
                b.Anchor = UIAnchor.TopLeft;
                b.Offset = new(100f, 100f);
                b.Size = new(200f, 20f);
            });
            ui.Fill = scene.CreateObject("Fill", track.SceneObject).AddComponent<UIImage>(i => i.Fill = UIFill.Horizontal);
            ui.Knob = scene.CreateObject("Knob", track.SceneObject).AddComponent<UIImage>(i =>
            {
                i.Anchor = UIAnchor.Left;
                i.Size = new(20f, 20f);
            });
            ui.Slider = track.SceneObject.AddComponent<UISlider>(s =>
            {
                s.Fill = ui.Fill;
                s.Knob = ui.Knob;
            });
            scene.CreateObject("Below", canvas).AddComponent<UIButton>(b =>
            {
                b.Anchor = UIAnchor.TopLeft;
                b.Offset = new(100f, 200f);
                b.Size = new(200f, 60f);
            });
        });
        ui.Loop.StepFrames(1);
        ui.Slider.Show(shown);
        // Subscribing after Show keeps the starting value out of Moves, which then holds only what
        // the input caused.
        ui.Slider.Moved += ui.Moves.Add;
        return ui;
    }

    /// <summary>
    /// At either end the surplus commands are silent: from 90 the first Right reports 100 and the
    /// second reports nothing, and from 10 only the first of three Lefts reports.
    /// </summary>
    [Theory]
    [InlineData("one step down", 70, new[] { UICommand.Left }, 60, new[] { 60 })]
    [InlineData("two steps up", 70, new[] { UICommand.Right, UICommand.Right }, 90, new[] { 80, 90 })]
    [InlineData("up past the top", 90, new[] { UICommand.Right, UICommand.Right }, 100, new[] { 100 })]
    [InlineData("down past the bottom", 10, new[] { UICommand.Left, UICommand.Left, UICommand.Left }, 0, new[] { 0 })]
    public void Left_and_right_on_the_focused_slider_move_it_a_step_at_a_time_within_its_range(
        string how, int shown, UICommand[] commands, int expected, int[] moves)
    {
        var ui = Build(shown).Send(UICommand.Next);
        Assert.Equal("Volume", ui.Focus.Focused?.Name);

        ui.Send(commands);

        Assert.True(expected == ui.Slider.Value, how);
        Assert.Equal(moves, ui.Moves);
        Assert.Equal(expected / 100f, ui.Fill.FillAmount, 3);
        // The 20 wide knob has 200 - 20 = 180 of travel on the track, so a value of 60 puts it at
        // 108.
        Assert.Equal(expected / 100f * 180f, ui.Knob.Offset.X, 3);
        Assert.Equal("Volume", ui.Focus.Focused?.Name);
    }

    [Fact]
    public void Down_from_the_slider_still_moves_the_focus()
    {
        var ui = Build(50).Send(UICommand.Next, UICommand.Down);

        Assert.Equal("Below", ui.Focus.Focused?.Name);
        Assert.Equal(50, ui.Slider.Value);
    }

    [Fact]
    public void A_press_on_the_track_moves_the_slider_there_and_it_follows_the_drag_to_the_nearest_step_until_release()
    {
        var ui = Build(100);

        ui.Pointer.Press(ui.Scene, new Vector2(150f, 110f), Screen);
        // x 150 lies 50 along the 200 wide track, which is 25, midway between two steps, and the
        // upper one is expected.
        Assert.Equal(30, ui.Slider.Value);
        // Dragged off the track, even beyond its end: the value follows along the track.
        ui.Pointer.Move(ui.Scene, new Vector2(243f, 300f), Screen);
        // 243 is 143 along the track, or 71.5, nearest to 70.
        Assert.Equal(70, ui.Slider.Value);
        ui.Pointer.Move(ui.Scene, new Vector2(500f, 110f), Screen);
        Assert.Equal(100, ui.Slider.Value);
        ui.Pointer.Release(ui.Scene, new Vector2(500f, 110f), Screen);
        // With the drag still held, this move to the track's start would bring the value to 0.
        ui.Pointer.Move(ui.Scene, new Vector2(100f, 110f), Screen);

        Assert.Equal(100, ui.Slider.Value);
        Assert.Equal([30, 70, 100], ui.Moves);
    }
}
