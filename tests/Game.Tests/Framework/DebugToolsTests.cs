/*
 * Checks the debug overlay, its drawers and the screenshot key inside a running hotel. Press sends
 * a key to the scene and steps one frame, so a test can look at the result straight after it;
 * changes made directly to the records need a further step before the overlay text shows them.
 * Screenshots go to a recording capture, so the tests read the requests.
 */
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework.Debug;

namespace MoonlightLodge.Game.Tests;

public class DebugToolsTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so records and open overlays do not carry
    /// over.
    /// </summary>
    private readonly HotelHarness run = new();

    private DataOverlay Overlay => run.Scene.DebugOverlay;
    /// <summary>
    /// Builds a new string on each read, so it must stay outside the measured frames.
    /// </summary>
    private string OverlayText => new(Overlay.text!.Text);
    private RecordingScreenCapture Capture => (RecordingScreenCapture)run.Services.ScreenCapture;

    private void Press(KeyCode key)
    {
        run.Loop.Scene.Keys.Press(key);
        run.Step();
    }

    [Fact]
    public void The_drawers_hold_the_live_records_of_the_run_on_objects_named_after_them()
    {
        var drawers = Overlay.drawers!;

        // Same, not Equal: the drawers must hold the run's own objects, or later changes would not
        // reach them.
        Assert.Same(run.Player, drawers.PlayerDrawer!.data);
        Assert.Same(run.Game, drawers.GameDrawer!.data);
        Assert.Equal((nameof(PlayerData), nameof(GameData)), (drawers.PlayerDrawer.Name, drawers.GameDrawer.Name));
        Assert.All(new[] { drawers.PlayerDrawer.Transform, drawers.GameDrawer.Transform }, t => Assert.Same(drawers.Transform, t.Parent));
    }

    [Fact]
    public void F1_opens_an_overlay_that_follows_the_records_every_frame_and_F1_closes_it()
    {
        Assert.False(Overlay.IsOpen);

        Press(KeyCode.F1);
        run.Player.Money = 4321;
        var room = run.Player.Rooms![0];
        room.GhostCount = 2;
        room.Income = 7;
        run.Player.CurrentMission = new Mission(MissionType.GHOST, "Catch 5 ghosts", 5, 3);
        run.Step();

        Assert.True(Overlay.IsOpen);
        var lines = OverlayText.Split('\n');
        Assert.StartsWith("Money 4,321   Ghosts 0   Night 1 (Game state)", lines[0]);
        Assert.Contains("Tutorial BUY_FIRST_ROOM", lines);
        Assert.Contains("Mission Catch 5 ghosts  3/5", lines);
        Assert.Contains($"Room 1  {room.State}  ghosts 2  income 7  tonight 0", lines);
        Assert.Equal(run.Player.Rooms.Count, lines.Count(l => l.StartsWith("Room ", StringComparison.Ordinal)));
        // The panel has to be tall enough for all the lines, whose number grows with the rooms.
        Assert.True(Overlay.panel!.Size.Y >= lines.Length * Overlay.text!.LineHeight);

        Press(KeyCode.F1);
        Assert.False(Overlay.IsOpen);
    }

    [Fact]
    public void Hotel_frames_with_the_overlay_open_allocate_nothing_while_the_records_change()
    {
        // Changes money, income and tutorial step each frame so the text cannot stay as it was; i
        // % 3 needs at least three rooms.
        void Frame(int i)
        {
            run.Player.Money = i * 37;
            run.Player.Rooms![i % 3].Income = i;
            run.Player.TutorStep = (TutorStep)(i % 7);
            run.Step();
        }

        Press(KeyCode.F1);
        // The first 120 frames are a warm-up: one-time allocations, such as growing buffers, fall
        // before the mark.
        for (int i = 0; i < 120; i++) Frame(i);
        long before = ThreadAllocations.Mark();
        for (int i = 120; i < 360; i++)
        {
            // Caches the runtime may drop in a collection must not be rebuilt by the overlay.
            if (i % 80 == 0) GC.Collect();
            Frame(i);
        }

        Assert.Equal(0, ThreadAllocations.Since(before));
        Assert.True(Overlay.IsOpen);
        // The last frame has i = 359, and 359 * 37 = 13,283.
        Assert.StartsWith("Money 13,283 ", OverlayText);
    }

    public static TheoryData<EScreenTypes[], string?> ScreenTypeChoices => new()
    {
        { [EScreenTypes.png], "png" },
        { [EScreenTypes.jpg, EScreenTypes.png, EScreenTypes.jpeg], "png" },
        { [EScreenTypes.jpg, EScreenTypes.jpeg], null },
    };

    [Theory]
    [MemberData(nameof(ScreenTypeChoices))]
    public void F12_asks_for_a_screenshot_in_the_first_type_that_can_be_written(EScreenTypes[] types, string? expected)
    {
        var tool = run.Loop.Scene.FindFirst<Screenshoter>()!;
        tool.screenTypes = [.. types];

        Press(KeyCode.F12);
        // A second frame would expose a repeated request, since exactly one is expected.
        run.Step();

        if (expected is null)
        {
            Assert.Empty(Capture.Requests);
            Assert.Contains("none of the types jpg, jpeg can be written", Assert.Single(run.Log.ErrorLines));
        }
        else
        {
            Assert.Equal([("screenshots", expected)], Capture.Requests);
        }
    }
}
