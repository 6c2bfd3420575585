/*
 * Lays out two counter pills side by side from the left edge and gives both to one screen
 * component, set to open with the Game and Night states. Both pills come from the same helper, so
 * they differ only in name, icon and position.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The money and ghost counters: a coin and a ghost, each with its number on a dark pill, at the top left of the screen.</summary>
internal static class ResourcesScreenBuilder
{
    private static readonly Vector2 PillSize = new(210f, 58f);
    private const float Margin = 16f;

    public static ResourcesUIScreen Build(SceneObject canvas)
    {
        var screen = canvas.Scene.CreateObject("Resources screen", canvas);
        var panel = canvas.Scene.CreateObject("Panel", screen);
        var money = Counter(panel, "Money", GameIcons.Coin, new(Margin, 14f));
        // Money covers x from 16 to 226, and ghosts start 12 further on, at 238, and end at 448.
        // NightCounterScreenBuilder has its Left fixed at 460, so a change to Margin or PillSize
        // must be carried over there by hand.
        var ghosts = Counter(panel, "Ghosts", GameIcons.Ghost, new(Margin + PillSize.X + 12f, 14f));
        return screen.AddComponent<ResourcesUIScreen>(s =>
        {
            s.shouldOpenWithState = true;
            s.statesToOpenWith = [GameStateID.Game, GameStateID.Night];
            s.moneyCounterUI = money;
            s.ghostCounterUI = ghosts;
        });
    }

    private static CounterUIView Counter(SceneObject panel, string name, string icon, Vector2 offset)
    {
        var pill = Parts.Image(panel, name, Sprites.Rounded, PillSize, HotelPalette.Panel, offset, UIAnchor.TopLeft);
        Parts.Image(pill.SceneObject, "Icon", icon, new(42f, 42f), Rgba.White, new(12f, 0f), UIAnchor.Left);
        var text = Parts.Text(pill.SceneObject, "Amount", "0", 36f, new(146f, 50f), new(62f, 0f), UIAnchor.Left, TextAlignment.Left);
        text.Color = HotelPalette.Gold;
        return pill.SceneObject.AddComponent<CounterUIView>(c => c.text = text);
    }
}
