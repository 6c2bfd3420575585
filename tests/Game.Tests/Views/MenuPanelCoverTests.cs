/*
 * Runs the hotel with a menu open and closed and compares the rectangles of the world's pinned
 * labels with the menu's box. The helpers repeat the layout of a drawn frame: the canvas rectangle
 * comes from the screen and interface size, a visitor finds the box in it, and the covers are
 * gathered before the labels are placed. The box can only be measured while its menu is open, so
 * the test opens, measures, closes and opens again.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Tests;

/// <summary>An open menu hides what lies under it: no pinned label of the world is placed under its box, and the box is opaque.</summary>
public class MenuPanelCoverTests
{
    /// <summary>
    /// Each menu is paired with an interface size, since that setting changes both the box and the
    /// canvas it is laid out in.
    /// </summary>
    public static TheoryData<string, int> Menus => new() { { "settings", 200 }, { "shop", 100 } };

    [Theory]
    [MemberData(nameof(Menus))]
    public void No_pinned_label_is_placed_under_an_open_menu_and_nothing_reads_through_its_box(string menu, int interfaceSize)
    {
        var run = new HotelHarness(stored: NightPlay.Bought(3), storedSettings: new Dictionary<string, object> { [InterfaceSize.Setting.Key] = interfaceSize });
        run.StepSeconds(0.5f);
        var (toggle, box) = Menu(run, menu);

        toggle();
        run.Step();
        // Kept for the two later checks, the first of which runs while the menu is closed.
        var boxRect = RectOf(run, box);
        Assert.Equal(255, box.Color.A);
        toggle();
        run.Step();
        // The control: with the menu closed some label does lie in that area. Without it the last
        // check would also hold if no label were ever near the box.
        Assert.Contains(Placed(run), label => label.Overlaps(boxRect));

        toggle();
        run.Step();
        Assert.DoesNotContain(Placed(run), label => label.Overlaps(boxRect));
    }

    private static (Action Toggle, UIImage Box) Menu(HotelHarness run, string menu)
    {
        var scene = run.Root.Scene;
        if (menu == "settings")
        {
            var settings = scene.FindFirst<SettingsUIScreen>()!;
            return (settings.ToggleSettings, settings.settings.GetComponent<UIImage>()!);
        }
        var shop = scene.FindFirst<ShopUIScreen>()!;
        var panel = shop.screen!;
        // The shop has separate buttons for opening and closing, so the toggle picks one by
        // whether the panel is showing at the time of the click.
        return (() => (panel.ActiveInHierarchy ? shop.closeButton : shop.openButton).Click(), panel.GetComponent<UIImage>()!);
    }

    private static UIRect Canvas(HotelHarness run)
    {
        var camera = run.Scene.MainCamera;
        var screen = new Vector2(camera.ScreenWidth, camera.ScreenHeight);
        return Engine.Canvas.RectFor(screen, InterfaceSize.Of(run.Root.Scene, screen));
    }

    /// <summary>
    /// Walks the canvases until the widget is met and throws if it is not laid out, so a closed
    /// menu gives a clear failure instead of an empty rectangle.
    /// </summary>
    private static UIRect RectOf(HotelHarness run, UIWidget widget)
    {
        var finder = new Finder(widget);
        foreach (var canvas in run.Root.Scene.FindAll<Engine.Canvas>()) UILayout.Walk(canvas.SceneObject, Canvas(run), ref finder);
        return finder.Box.Found ?? throw new InvalidOperationException($"{widget.SceneObject.Name} is not on the screen");
    }

    // The rectangles of the pinned labels the window would draw this frame.
    private static List<UIRect> Placed(HotelHarness run)
    {
        var scene = run.Root.Scene;
        var camera = run.Scene.MainCamera;
        var covers = new PinnedPanelCovers();
        // Covers and shields have to be complete before Place runs, because it decides from them
        // which labels may appear.
        covers.Collect(scene.FindAll<Engine.Canvas>(), Canvas(run));
        covers.Shield(scene.FindAll<PinnedPanelShield>(), camera);
        var layout = new PinnedPanelLayout();
        layout.Place(scene.FindAll<WorldPanel>().Where(p => p.PinnedToScreen).ToList(), camera, covers);
        return Enumerable.Range(0, layout.Count).Select(i => layout[i].Rect).ToList();
    }

    /// <summary>
    /// A class, so that Finder, a readonly struct, can store its result through the reference and
    /// any copy of it shares the same result.
    /// </summary>
    private sealed class Seen
    {
        public UIRect? Found;
    }

    private readonly struct Finder(UIWidget widget) : IUIVisitor
    {
        public Seen Box { get; } = new();

        public void Visit(UIWidget seen, UIRect rect)
        {
            if (seen == widget) Box.Found = rect;
        }
    }
}
