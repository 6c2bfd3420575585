using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// The night counter: a moon and "Night N" on a dark pill at the top of the screen, by day and by night,
/// in a row after the money and ghost counters, so the narrowest screen still holds all three; at night the
/// seconds left on a small pill after it.
/// </summary>
internal static class NightCounterScreenBuilder
{
    private static readonly Vector2 PillSize = new(230f, 58f);
    private static readonly Vector2 SecondsSize = new(90f, 58f);
    private const float Left = 460f;

    public static NightCounterUIScreen Build(SceneObject canvas)
    {
        var screen = canvas.Scene.CreateObject("Night counter screen", canvas);
        var panel = canvas.Scene.CreateObject("Panel", screen);
        var pill = Parts.Image(panel, "Night", Sprites.Rounded, PillSize, HotelPalette.Panel, new(Left, 14f), UIAnchor.TopLeft);
        // See-through: a room's label behind it would show through.
        pill.CoversPinnedPanels = true;
        Parts.Image(pill.SceneObject, "Moon", GameIcons.Moon, new(42f, 42f), Rgba.White, new(14f, 0f), UIAnchor.Left);
        var text = Parts.Text(pill.SceneObject, "Number", "", 36f, new(160f, 50f), new(64f, 0f), UIAnchor.Left, TextAlignment.Left);
        text.Color = HotelPalette.Sign;
        var timeLeft = Parts.Image(pill.SceneObject, "Time left", Sprites.Rounded, new(PillSize.X - 28f, 6f), HotelPalette.Moonlight with { A = 255 },
            new(0f, -5f), UIAnchor.Bottom);
        timeLeft.Fill = UIFill.Horizontal;
        timeLeft.SceneObject.SetActive(false);
        var secondsPill = Parts.Image(panel, "Seconds left", Sprites.Rounded, SecondsSize, HotelPalette.Panel, new(Left + PillSize.X + 8f, 14f), UIAnchor.TopLeft);
        secondsPill.CoversPinnedPanels = true;
        var seconds = Parts.Text(secondsPill.SceneObject, "Seconds", "", 28f, SecondsSize);
        seconds.Color = HotelPalette.Moonlight with { A = 255 };
        secondsPill.SceneObject.SetActive(false);
        var badge = Parts.Image(panel, "Ghost marker", Sprites.Rounded, new(56f, 56f), HotelPalette.Haunted, Vector2.Zero, UIAnchor.TopLeft);
        Parts.Image(badge.SceneObject, "Ghost", GameIcons.Ghost, new(40f, 40f), Rgba.White);
        badge.SceneObject.SetActive(false);
        var marker = screen.AddComponent<GhostMarker>(m => m.badge = badge);
        return screen.AddComponent<NightCounterUIScreen>(s =>
        {
            s.shouldOpenWithState = true;
            s.statesToOpenWith = [GameStateID.Game, GameStateID.Night];
            s.nightCounterText = text;
            s.timeLeft = timeLeft;
            s.secondsPill = secondsPill.SceneObject;
            s.secondsText = seconds;
            s.ghostMarker = marker;
        });
    }
}
