using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The money and ghost counters: a coin and a ghost, each with its number on a dark pill, at the top left of the screen; the seasons' stars at the top right.</summary>
internal static class ResourcesScreenBuilder
{
    private static readonly Vector2 PillSize = new(210f, 58f);
    private const float Margin = 16f;
    // The gear's width and a gap.
    private const float StarsClearOfGear = 72f;

    public static ResourcesUIScreen Build(SceneObject canvas)
    {
        var screen = canvas.Scene.CreateObject("Resources screen", canvas);
        var panel = canvas.Scene.CreateObject("Panel", screen);
        var money = Counter(panel, "Money", GameIcons.Coin, new(Margin, 14f));
        var ghosts = Counter(panel, "Ghosts", GameIcons.Ghost, new(Margin + PillSize.X + 12f, 14f));
        var gainText = Parts.Text(panel, "Paid out", "", 32f, new(160f, 36f), new(Margin + 62f, 14f + PillSize.Y + 22f), UIAnchor.TopLeft,
            TextAlignment.Left);
        gainText.Color = HotelPalette.Gold;
        var gain = gainText.SceneObject.AddComponent<FloatingGain>(g => g.text = gainText);
        var (stars, starsText) = Stars(panel);
        var coins = Coins(panel);
        return screen.AddComponent<ResourcesUIScreen>(s =>
        {
            s.shouldOpenWithState = true;
            s.statesToOpenWith = [GameStateID.Game, GameStateID.Night];
            s.moneyCounterUI = money;
            s.ghostCounterUI = ghosts;
            s.coins = coins;
            s.gain = gain;
            s.starsPill = stars;
            s.starsText = starsText;
        });
    }

    // Enough for a full hotel's payout; the coins land on the money counter's coin.
    private static CoinFlight Coins(SceneObject panel)
    {
        var coins = new UIImage[40];
        for (int i = 0; i < coins.Length; i++)
        {
            coins[i] = Parts.Image(panel, "Flying coin", GameIcons.Coin, new(34f, 34f), Rgba.White, anchor: UIAnchor.TopLeft);
            coins[i].SceneObject.SetActive(false);
        }
        return panel.AddComponent<CoinFlight>(f =>
        {
            f.coins = coins;
            f.target = new Vector2(Margin + 12f + 21f, 14f + PillSize.Y / 2f);
        });
    }

    // The stars, then the income they add ("3  +95%"), at the top right left of the settings gear, clear of the night counter.
    private static (SceneObject Pill, UIText Text) Stars(SceneObject panel)
    {
        var pill = Parts.Image(panel, "Stars", Sprites.Rounded, PillSize with { X = 190f }, HotelPalette.Panel, new(-(Margin + StarsClearOfGear), 14f),
            UIAnchor.TopRight);
        pill.CoversPinnedPanels = true;
        Parts.Image(pill.SceneObject, "Icon", GameIcons.Star, new(40f, 40f), HotelPalette.Gold, new(12f, 0f), UIAnchor.Left);
        var text = Parts.Text(pill.SceneObject, "Reward", "", 30f, new(120f, 50f), new(58f, 0f), UIAnchor.Left, TextAlignment.Left);
        text.Color = HotelPalette.Gold;
        text.ShrinkToFit = true;
        pill.SceneObject.SetActive(false);
        return (pill.SceneObject, text);
    }

    private static CounterUIView Counter(SceneObject panel, string name, string icon, Vector2 offset)
    {
        var pill = Parts.Image(panel, name, Sprites.Rounded, PillSize, HotelPalette.Panel, offset, UIAnchor.TopLeft);
        // See-through: a room's label behind it would show through.
        pill.CoversPinnedPanels = true;
        Parts.Image(pill.SceneObject, "Icon", icon, new(42f, 42f), Rgba.White, new(12f, 0f), UIAnchor.Left);
        var text = Parts.Text(pill.SceneObject, "Amount", "0", 36f, new(146f, 50f), new(62f, 0f), UIAnchor.Left, TextAlignment.Left);
        text.Color = HotelPalette.Gold;
        // A number in full can be wider than the pill: it is drawn smaller rather than over the next counter.
        text.ShrinkToFit = true;
        return pill.SceneObject.AddComponent<CounterUIView>(c => c.text = text);
    }
}
