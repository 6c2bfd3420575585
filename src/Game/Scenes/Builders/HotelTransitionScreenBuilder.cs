using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The fade to the next hotel, on a canvas of its own over everything; the stick is gone while it runs.</summary>
internal static class HotelTransitionScreenBuilder
{
    public static HotelTransitionUIScreen Build(Scene scene, Joystick joystick)
    {
        var canvas = scene.CreateObject("Hotel transition");
        canvas.AddComponent<Canvas>();
        var screen = scene.CreateObject("Hotel transition screen", canvas);
        var panel = scene.CreateObject("Panel", screen);
        var shade = panel.AddComponent<UIImage>(i =>
        {
            i.Anchor = UIAnchor.Fill;
            i.Color = Rgba.Hex(0x05070D, 0f);
        });
        var title = Parts.Text(panel, "Title", "", 64f, new(900f, 84f), new(0f, -30f));
        title.Color = HotelPalette.Sign;
        var subtitle = Parts.Text(panel, "Subtitle", "", 30f, new(900f, 44f), new(0f, 40f));
        subtitle.Color = Rgba.Hex(0xCFE3FF);
        var behind = Parts.Text(panel, "Left behind", "", 24f, new(1100f, 34f), new(0f, 110f));
        behind.Color = Rgba.Hex(0xCFE3FF);
        // The widest line: while the screen shows, the interface is drawn no larger than holds it.
        behind.SceneObject.AddComponent<FitOnScreen>();
        var along = Parts.Text(panel, "Coming along", "", 24f, new(1100f, 34f), new(0f, 150f));
        along.Color = Rgba.Hex(0xCFE3FF);
        panel.SetActive(false);
        return screen.AddComponent<HotelTransitionUIScreen>(s =>
        {
            s.shade = shade;
            s.title = title;
            s.subtitle = subtitle;
            s.behind = behind;
            s.along = along;
            s.elementsToHideOnOpen = [joystick.SceneObject];
        });
    }
}
