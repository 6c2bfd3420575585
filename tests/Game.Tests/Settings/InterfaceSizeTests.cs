/*
 * Builds a hotel at a chosen window size and stored percent, then measures where the layout puts
 * its widgets and whether they fit. Run stores the percent, sizes the camera and steps a frame;
 * the tests click or send key commands and look at the result. RectOf and Rects walk a canvas with
 * a PanelRects visitor that notes the rectangle of the widgets it is shown, and Inside compares
 * those rectangles with the canvas. The canvas handed to a walk has to be made for the interface
 * size in force, because the rectangles come out in that canvas's units.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

/// <summary>The interface size: the setting, what it scales, the smallest letters and the settings panel at the largest size.</summary>
public class InterfaceSizeTests
{
    private static readonly Vector2 SmallWindow = new(800f, 450f);

    /// <summary>
    /// The percent goes in under the setting's own key, as a whole number, so the harness starts
    /// like a game in which that size was chosen before.
    /// </summary>
    private static Dictionary<string, object> Stored(int percent) => new() { [InterfaceSize.Setting.Key] = percent };

    private static HotelHarness Run(Vector2 window, int percent = InterfaceSize.Normal)
    {
        var run = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0)), storedSettings: Stored(percent));
        // The window's size is set once the harness stands, so the step after it is needed:
        // without it a test could measure places worked out for the harness's starting window.
        run.Scene.MainCamera.SetScreenSize((int)window.X, (int)window.Y);
        run.Step();
        return run;
    }

    private static SettingsUIScreen Settings(HotelHarness run) => run.Root.Scene.FindFirst<SettingsUIScreen>()!;

    // The first zone's label as the screen places it, in screen pixels.
    private static UIRect FirstZoneLabelOnScreen(HotelHarness run)
    {
        var camera = run.Scene.MainCamera;
        var label = run.Level.OpenHotelZone.label!;
        Assert.True(label.TryPlaceOnScreen(camera, out var rect));
        var screen = new Vector2(camera.ScreenWidth, camera.ScreenHeight);
        // The label's place is multiplied by the canvas scale to get pixels. The scale depends on
        // the window and the interface size together, which is why the label's height grows with
        // the stored percent.
        float scale = Canvas.ScaleFor(screen, InterfaceSize.Of(camera.Scene, screen));
        return new UIRect(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
    }

    [Fact]
    public void The_interface_size_steps_from_75_to_200_percent_and_round_and_a_restart_draws_the_labels_at_the_stored_size()
    {
        var run = Run(new Vector2(1280f, 720f));
        var screen = Settings(run);
        Assert.Equal("Interface size: 100%", screen.interfaceSizeText.Text);
        // Measured at 100% as the yardstick for the restarted run below, whose label must be 1.5
        // times as high.
        float normalHeight = FirstZoneLabelOnScreen(run).Height;
        screen.settingsButton.Click();

        var shown = new List<(string, int)>();
        // Six clicks make one full round from 100%: four steps of 25 up to 200, then 75, then 100
        // again.
        for (int i = 0; i < 6; i++)
        {
            screen.interfaceSizeButton.Click();
            shown.Add((screen.interfaceSizeText.Text, InterfaceSize.Setting.Read(run.Settings)));
        }
        Assert.Equal([("Interface size: 125%", 125), ("Interface size: 150%", 150), ("Interface size: 175%", 175), ("Interface size: 200%", 200),
            ("Interface size: 75%", 75), ("Interface size: 100%", 100)], shown);
        // Two more clicks leave 150% stored. It differs from the normal size, so the restarted run
        // can show it only by reading the store.
        screen.interfaceSizeButton.Click();
        screen.interfaceSizeButton.Click();

        // This run keeps the harness's own starting window, so comparing the heights holds only
        // while that window gives the same canvas scale as 1280x720.
        var next = new HotelHarness(stored: StoredProgress.Hotel((RoomState.LVL1, 0)), storedSettings: run.Settings.Values);
        next.Step();
        Assert.Equal("Interface size: 150%", Settings(next).interfaceSizeText.Text);
        Assert.Equal(1.5f * normalHeight, FirstZoneLabelOnScreen(next).Height, 2);
    }

    /// <summary>
    /// The values are unusable in three ways: a text where a number belongs, 110 between two steps,
    /// and 250 above the largest size of 200. Each must end at 100%, which is a scale of 1.
    /// </summary>
    [Theory]
    [InlineData("a word")]
    [InlineData(110)]
    [InlineData(250)]
    public void An_unusable_stored_interface_size_draws_at_100_percent_and_is_logged(object stored)
    {
        var run = new HotelHarness(storedSettings: new Dictionary<string, object> { [InterfaceSize.Setting.Key] = stored });

        Assert.Equal("Interface size: 100%", Settings(run).interfaceSizeText.Text);
        Assert.Equal(1f, InterfaceSize.Of(run.Root.Scene, SmallWindow));
        Assert.Contains(run.Log.ErrorLines, line => line.Contains(InterfaceSize.Setting.Key));
    }

    // Every text of the screen's canvases and of the labels pinned to it, shown or hidden for now, in an 800x450
    // window at 100%: the letters are at least 12 pixels high there.
    [Fact]
    public void No_text_of_the_screen_or_of_its_pinned_labels_is_under_12_pixels_in_an_800x450_window_at_100_percent()
    {
        var run = Run(SmallWindow);
        // A text's height in pixels is its font size times its own vertical scale times this
        // canvas scale. At a scale of 0.5 a font of 24 would give 12 and pass, and one of 23 would
        // give 11.5 and be listed.
        float scale = Canvas.ScaleFor(SmallWindow, InterfaceSize.Of(run.Root.Scene, SmallWindow));
        var texts = run.Root.Scene.Roots.SelectMany(r => r.GetComponentsInChildren<UIText>(includeInactive: true))
            .Where(t => OnScreen(t.Transform)).ToList();

        // Two known texts prove that the search found something, as an empty list would pass the
        // check below. The second sits in the settings panel, which starts closed, so it also
        // shows that hidden texts are included.
        Assert.Contains(texts, t => t.Text == "Hire helpers");
        Assert.Contains(texts, t => t.Text == "Interface size: 100%");
        var small = texts.Where(t => t.FontSize * t.Transform.LocalScale.Y * scale < 12f)
            .Select(t => $"{t.SceneObject.Name} '{t.Text}' {t.FontSize * scale:0.0} px").ToList();
        Assert.Empty(small);
    }

    // On a canvas, or on a world panel pinned to the screen: not lying in the scene, where the distance sizes it.
    private static bool OnScreen(Transform? t)
    {
        // Climbs from the text towards the root, and the nearest object with a canvas or a world
        // panel decides. A text with neither above it is left out.
        for (; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Canvas>() is not null) return true;
            // A panel ends the climb even when it is not pinned, so a canvas further up cannot
            // make its texts count.
            if (t.SceneObject.GetComponent<WorldPanel>() is { } panel) return panel.PinnedToScreen;
        }
        return false;
    }

    [Fact]
    public void At_200_percent_in_an_800x450_window_the_settings_panel_fits_on_pages_and_every_setting_is_reached_by_keys_alone()
    {
        var run = Run(SmallWindow, InterfaceSize.Largest);
        var screen = Settings(run);
        var focus = new UIFocus();
        // The canvas at the full 200%, while Rects asks for the size in force. The two agree only
        // as long as the open settings panel keeps the chosen size, unlike the menus tested below.
        var canvas = Canvas.RectFor(SmallWindow, 2f);
        void Send(UICommand command)
        {
            // The focus is refreshed before each command so that it works on the scene as the last
            // one left it, and the step afterwards lets the panel react before anything is
            // measured.
            focus.Refresh(run.Root.Scene, SmallWindow);
            focus.Handle(run.Root.Scene, command, SmallWindow);
            run.Step();
        }
        screen.settingsButton.Click();
        Assert.True(screen.pages.PageCount > 1);

        // Tab through each page; on the page turner, turn to the next page.
        var reached = new HashSet<string>();
        // Page counts from 0, so Page + 1 is compared with the count. The limit of 80 commands
        // stops a focus that never reaches the last page's turner, and the check of the names
        // after the loop then shows what was missed.
        for (int i = 0; i < 80 && screen.pages.Page + 1 <= screen.pages.PageCount; i++)
        {
            Send(UICommand.Next);
            var focused = Assert.IsType<UIButton>(focus.Focused);
            // Measured anew after each command, since a turned page moves the rows.
            var rects = Rects(run, screen);
            Assert.True(Inside(rects.Frame, canvas), $"the panel {rects.Frame} is not inside {canvas}");
            Assert.True(Inside(rects.Of(focused), rects.Frame), $"{focused.Name} {rects.Of(focused)} is not inside the panel {rects.Frame}");
            // The page turner is no setting and is not noted. On the last page it ends the walk;
            // on an earlier one it is pressed and the walk goes on.
            if (focused != screen.nextPageButton) reached.Add(focused.Name);
            else if (screen.pages.Page + 1 == screen.pages.PageCount) break;
            else Send(UICommand.Press);
        }

        // The reached names may hold more than these, but a missing one fails.
        Assert.Superset(new HashSet<string> { "Vibration", "Sound", "Full screen", "Frame rate", "Effects", "Ambience", "Music", "Camera shake",
            "Mute in the background", "Colour filter", "Interface size" }, reached);
        // Pressed by key at 200%, the size goes round to 75%: the panel lays itself out again with that row kept in sight and focused.
        while (focus.Focused != screen.interfaceSizeButton) Send(UICommand.Previous);
        Send(UICommand.Press);
        // From 200% the press goes round to 75%, where one page holds every row. The next press
        // gives 100%, and the focus must have stayed on the same button through both new layouts.
        Assert.Equal((75, 1), (InterfaceSize.Setting.Read(run.Settings), screen.pages.PageCount));
        Send(UICommand.Press);
        Assert.Equal(screen.interfaceSizeButton, focus.Focused);
        Assert.Equal(InterfaceSize.Normal, InterfaceSize.Setting.Read(run.Settings));
    }

    [Theory]
    [InlineData("the pause menu")]
    [InlineData("the controls page")]
    [InlineData("the shop")]
    public void At_200_percent_in_an_800x450_window_an_open_menu_shows_whole_and_the_chosen_size_comes_back_when_it_closes(string menu)
    {
        var run = Run(SmallWindow, InterfaceSize.Largest);
        var focus = new UIFocus();
        void Send(params UICommand[] commands)
        {
            foreach (var command in commands)
            {
                focus.Refresh(run.Root.Scene, SmallWindow);
                focus.Handle(run.Root.Scene, command, SmallWindow);
                run.Step();
            }
        }
        var pause = run.Root.Scene.FindFirst<PauseUIScreen>()!;
        var shop = run.Root.Scene.FindFirst<ShopUIScreen>()!;
        UIWidget box;
        if (menu == "the shop")
        {
            shop.openButton.Click();
            run.Step();
            // The shop's box is taken as the close button's direct parent, which must carry the
            // image.
            box = shop.closeButton.Transform.Parent!.SceneObject.GetComponent<UIImage>()!;
        }
        else
        {
            Send(UICommand.Back);
            // Four steps down lead to the controls entry, so the order of the pause menu's entries
            // matters here.
            if (menu == "the controls page") Send(UICommand.Down, UICommand.Down, UICommand.Down, UICommand.Down, UICommand.Press);
            box = menu == "the pause menu" ? pause.box : pause.controlsPage.GetComponent<UIImage>()!;
        }
        Assert.True(box.SceneObject.ActiveInHierarchy);

        float shown = InterfaceSize.Of(run.Root.Scene, SmallWindow);
        // While the menu is open the size in force must be below the chosen 2, yet not under 100%.
        Assert.InRange(shown, 1f, 1.9f);
        var canvas = Canvas.RectFor(SmallWindow, shown);
        var rect = RectOf(box, canvas);
        Assert.True(Inside(rect, canvas), $"{menu} {rect} is not inside {canvas}");

        if (menu == "the shop") shop.closeButton.Click();
        else Send(menu == "the pause menu" ? [UICommand.Back] : [UICommand.Back, UICommand.Back]);
        run.Step();
        Assert.False(box.SceneObject.ActiveInHierarchy);
        Assert.Equal(2f, InterfaceSize.Of(run.Root.Scene, SmallWindow));
    }

    /// <summary>
    /// The row fits unwrapped at 100% and has to wrap at 150% and 200%. The second value says which
    /// is expected.
    /// </summary>
    [Theory]
    [InlineData(InterfaceSize.Normal, false)]
    [InlineData(150, true)]
    [InlineData(InterfaceSize.Largest, true)]
    public void The_counters_gear_and_mission_panel_at_the_top_never_overlap_and_stay_on_the_screen(int percent, bool wrapped)
    {
        var run = Run(new Vector2(1280f, 720f), percent);
        var scene = run.Root.Scene;
        var canvas = Canvas.RectFor(new Vector2(1280f, 720f), percent / 100f);
        var resources = scene.FindFirst<ResourcesUIScreen>()!;
        var night = scene.FindFirst<NightCounterUIScreen>()!;
        // Counters and missions are measured by the image around their text, so whole boxes must
        // keep apart and not just the letters.
        var top = new UIWidget[]
        {
            resources.moneyCounterUI.SceneObject.GetComponent<UIImage>()!, resources.ghostCounterUI.SceneObject.GetComponent<UIImage>()!,
            night.nightCounterText.Transform.Parent!.SceneObject.GetComponent<UIImage>()!, night.secondsPill.GetComponent<UIImage>()!,
            scene.FindFirst<MissionsUIScreen>()!.text.Transform.Parent!.SceneObject.GetComponent<UIImage>()!, Settings(run).settingsButton,
        };
        // Both counters shown, and the night's seconds.
        resources.ghostCounterUI.SceneObject.SetActive(true);
        night.secondsPill.SetActive(true);
        // The newly shown widgets need a frame before the wrapping and the places are read.
        run.Step();

        Assert.Equal(wrapped, scene.FindFirst<TopRowFit>()!.Wrapped);
        var rects = top.Select(w => (w.SceneObject.Name, Rect: RectOf(w, canvas))).ToList();
        foreach (var (name, rect) in rects) Assert.True(Inside(rect, canvas), $"{name} {rect} is off the screen {canvas}");
        // Starting j after i compares each pair once: six widgets give 15 pairs.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(rects[i].Rect.Overlaps(rects[j].Rect), $"{rects[i].Name} {rects[i].Rect} overlaps {rects[j].Name} {rects[j].Rect}");
    }

    // Where the layout puts a widget of the screen, walking its canvas.
    private static UIRect RectOf(UIWidget widget, UIRect canvas)
    {
        // The walk has to start at the widget's canvas, so this climbs until it finds one. The
        // widget must sit under a canvas, as nothing else ends the climb.
        var root = widget.Transform;
        while (root.SceneObject.GetComponent<Canvas>() is null) root = root.Parent!;
        // The widget itself is given as the frame, so Frame holds its rectangle after the walk, or
        // stays all zero if the walk never visits it.
        var visitor = new PanelRects(widget);
        UILayout.Walk(root.SceneObject, canvas, ref visitor);
        return visitor.Frame;
    }

    /// <summary>
    /// Allows a hundredth of a unit on each side for rounding: against a right edge of 400, 400.005
    /// is inside and 400.02 is not.
    /// </summary>
    private static bool Inside(UIRect inner, UIRect outer) =>
        inner.X >= outer.X - 0.01f && inner.Right <= outer.Right + 0.01f && inner.Y >= outer.Y - 0.01f && inner.Bottom <= outer.Bottom + 0.01f;

    private static PanelRects Rects(HotelHarness run, SettingsUIScreen screen)
    {
        var visitor = new PanelRects(screen.pages.Frame);
        // The canvas object is three levels above the settings object; another object put between
        // them would start the walk at the wrong place.
        var canvasObject = screen.settings.Transform.Parent!.Parent!.Parent!.SceneObject;
        UILayout.Walk(canvasObject, Canvas.RectFor(SmallWindow, InterfaceSize.Of(run.Root.Scene, SmallWindow)), ref visitor);
        return visitor;
    }

    /// <summary>
    /// Handed to the walk by ref, because Frame is written into the struct itself and would be lost
    /// in a copy.
    /// </summary>
    private struct PanelRects(UIWidget frame) : IUIVisitor
    {
        private readonly Dictionary<UIWidget, UIRect> rects = new();
        public UIRect Frame;

        /// <summary>
        /// Throws for a widget the walk did not visit, so a focus on a button that is not laid out
        /// fails the test.
        /// </summary>
        public readonly UIRect Of(UIWidget widget) => rects[widget];

        public void Visit(UIWidget widget, UIRect rect)
        {
            rects[widget] = rect;
            if (widget == frame) Frame = rect;
        }
    }
}
