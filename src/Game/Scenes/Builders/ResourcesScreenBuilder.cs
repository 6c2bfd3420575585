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
        var ghosts = Counter(panel, "Ghosts", GameIcons.Ghost, new(Margin + PillSize.X + 12f, 14f));
        var gainText = Parts.Text(panel, "Paid out", "", 32f, new(160f, 36f), new(Margin + 62f, 14f + PillSize.Y + 22f), UIAnchor.TopLeft,
            TextAlignment.Left);
        gainText.Color = HotelPalette.Gold;
        var gain = gainText.SceneObject.AddComponent<FloatingGain>(g => g.text = gainText);
        var coins = Coins(panel);
        return screen.AddComponent<ResourcesUIScreen>(s =>
        {
            s.shouldOpenWithState = true;
            s.statesToOpenWith = [GameStateID.Game, GameStateID.Night];
            s.moneyCounterUI = money;
            s.ghostCounterUI = ghosts;
            s.coins = coins;
            s.gain = gain;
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
