/*
 * Builds the shop as scene objects and returns the ShopUIScreen that holds references to them.
 * Build puts the open button straight on the canvas, beside the screen object and not inside it,
 * then fills the panel with a close button and the cards that CardAt makes. The screen component
 * is added last, because its fields need all those objects to exist. Nothing here sets a price or
 * reacts to a press: value and cost texts start empty, to be written through the counters that
 * each UpButton receives.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// The shop: a button at the right edge of the screen and the panel it opens below the mission
/// line, with four cards and a close button. The panel blocks the pointer, so a press on it never walks.
/// </summary>
internal static class ShopScreenBuilder
{
    private static readonly Vector2 PanelSize = new(620f, 540f);
    private static readonly Vector2 CardSize = new(580f, 100f);
    /// <summary>
    /// Measured from the card's left edge, a caption runs from 92 to 92 + 300 = 392, while the
    /// price badge starts at 580 - 14 - 150 = 416. Widening it by more than 24 makes text and badge
    /// overlap.
    /// </summary>
    private const float CaptionWidth = 300f;
    private const float FirstCardTop = 78f;
    /// <summary>
    /// Must not fall below the card height of 100, or neighbours overlap; 110 leaves gaps of 10.
    /// Slot 3 starts at 78 + 3 * 110 = 408 and ends at 508, inside the panel's 540, so a fifth card
    /// would need a taller panel.
    /// </summary>
    private const float CardStep = 110f;
    // Below the mission line, which ends 138 pixels from the top.
    private const float PanelTop = 150f;
    private static readonly string[] HowToBuy = ["Click to buy", "Press Enter to buy", "Press A to buy"];

    private static readonly Rgba CardColor = Rgba.Hex(0x232C3F);
    private static readonly Rgba BuyColor = Rgba.Hex(0x2F6FD0);
    private static readonly Rgba CanPay = Rgba.Hex(0x2E9E4F);
    private static readonly Rgba CannotPay = Rgba.Hex(0x9E3A2E);
    private static readonly Rgba Hint = Rgba.Hex(0xB8C2D6);

    /// <summary>
    /// Starting texts and icons of one card. Name is also the name of the card's scene object and,
    /// with " done" added, of the note beneath it.
    /// </summary>
    private readonly record struct Card(string Name, string Caption, string Icon, string ValueLabel, string CostIcon, string HintText);

    public static ShopUIScreen Build(SceneObject canvas)
    {
        var scene = canvas.Scene;
        var openButton = OpenButton(canvas);
        var screen = scene.CreateObject("Shop screen", canvas);
        var panel = scene.CreateObject("Panel", screen).AddComponent<UIImage>(i =>
        {
            i.Sprite = Sprites.Rounded;
            i.Size = PanelSize;
            i.Anchor = UIAnchor.Top;
            i.Offset = new(0f, PanelTop);
            i.Color = HotelPalette.MenuPanel;
            i.BlocksPointer = true;
            i.CoversPinnedPanels = true;
        }).SceneObject;
        panel.AddComponent<FitOnScreen>();
        Parts.Text(panel, "Title", "Shop", 38f, new(300f, 46f), new(0f, 16f), UIAnchor.Top).Color = HotelPalette.Sign;
        var close = panel.Scene.CreateObject("Close", panel).AddComponent<UIButton>(b =>
        {
            b.Anchor = UIAnchor.TopRight;
            b.Offset = new(-14f, 14f);
            b.Size = new(52f, 52f);
            b.Color = CannotPay;
        });
        Parts.Text(close.SceneObject, "Label", "X", 30f, new(52f, 52f));

        // Only this card gets a button of its own; the other three are for reading, and their
        // hints name the zone to go to.
        var damage = CardAt(panel, 0, new("Player damage", "Laser damage", GameIcons.Star, "Damage", GameIcons.Ghost, HowToBuy[0]), clickable: true);
        var helpers = CardAt(panel, 1, new("Helper upgrade", "", GameIcons.Helper, "New value", GameIcons.Ghost, "Buy at the upgrade helpers zone"), clickable: false);
        var sell = CardAt(panel, 2, new("Sell ghost", "Sell a ghost", GameIcons.Ghost, "Pays", GameIcons.Ghost, "Sell at the sell ghosts zone"), clickable: false);
        var room = CardAt(panel, 3, new("Open room", "Open a room", GameIcons.Bed, "Earns/s", GameIcons.Coin, "Buy at the room's zone"), clickable: false);

        return screen.AddComponent<ShopUIScreen>(s =>
        {
            s.isModal = true;
            s.UpPlayerDamage = damage;
            s.UpHelpers = helpers;
            s.SellGhostButton = sell;
            s.OpenRoom = room;
            s.closeButton = close;
            s.openButton = openButton;
            // The open button stands in both lists, so the object hidden on opening is the same
            // one shown again on closing.
            s.elementsToHideOnOpen = [openButton.SceneObject];
            s.elementsToShowOnHide = [openButton.SceneObject];
        });
    }

    private static UIButton OpenButton(SceneObject canvas)
    {
        var button = canvas.Scene.CreateObject("Shop button", canvas).AddComponent<UIButton>(b =>
        {
            b.Anchor = UIAnchor.Right;
            b.Offset = new(-16f, 0f);
            b.Size = new(104f, 104f);
            b.Color = Rgba.Hex(0xD8962A);
            b.CoversPinnedPanels = true;
        });
        Parts.Image(button.SceneObject, "Icon", GameIcons.Up, new(50f, 50f), Rgba.White, new(0f, 12f), UIAnchor.Top);
        Parts.Text(button.SceneObject, "Label", "Shop", 26f, new(104f, 30f), new(0f, -10f), UIAnchor.Bottom);
        return button;
    }

    // A card that runs out sits over a note saying so; when the card is taken away the note shows.
    private static UpButton CardAt(SceneObject panel, int slot, Card card, bool clickable)
    {
        // Slots count from 0 at the top: slot 2 gives 78 + 2 * 110 = 298. The note, the card's
        // background and the button all take this offset with CardSize, so they cover exactly the
        // same area.
        var offset = new Vector2(0f, FirstCardTop + slot * CardStep);
        Parts.Text(panel, card.Name + " done", "All bought", 26f, CardSize, offset, UIAnchor.Top).Color = Hint;

        var scene = panel.Scene;
        var obj = scene.CreateObject(card.Name, panel);
        // A greyed-out button is see-through: the card's own background keeps the note hidden.
        obj.AddComponent<UIImage>(i => (i.Sprite, i.Anchor, i.Offset, i.Size, i.Color) = (Sprites.Rounded, UIAnchor.Top, offset, CardSize, CardColor));
        var button = clickable
            ? obj.AddComponent<UIButton>(b => (b.Anchor, b.Offset, b.Size, b.Color) = (UIAnchor.Top, offset, CardSize, BuyColor))
            : null;

        Parts.Image(obj, "Icon", card.Icon, new(60f, 60f), Rgba.White, new(16f, 0f), UIAnchor.Left);
        // Caption and hint stop short of the price badge: a long one is drawn smaller.
        var caption = Parts.Text(obj, "Caption", card.Caption, 26f, new(CaptionWidth, 34f), new(92f, 8f), UIAnchor.TopLeft, TextAlignment.Left);
        caption.ShrinkToFit = true;
        // The label's box ends before the value's, so a long label ("New value") never runs into its figure.
        var valueLabel = Parts.Text(obj, "Value label", card.ValueLabel, 24f, new(132f, 28f), new(92f, 42f), UIAnchor.TopLeft, TextAlignment.Left);
        valueLabel.Color = Hint;
        valueLabel.ShrinkToFit = true;
        // Starts at 232, 8 past the label's end at 92 + 132 = 224, and ends at 352, short of the
        // badge.
        var value = Parts.Text(obj, "Value", "", 24f, new(120f, 28f), new(232f, 42f), UIAnchor.TopLeft, TextAlignment.Left);
        value.Color = HotelPalette.Gold;
        value.ShrinkToFit = true;
        var hint = Parts.Text(obj, "Hint", card.HintText, 24f, new(CaptionWidth, 28f), new(92f, 68f), UIAnchor.TopLeft, TextAlignment.Left);
        hint.Color = Hint;
        hint.ShrinkToFit = true;

        var pill = Parts.Image(obj, "Price", Sprites.Rounded, new(150f, 60f), Rgba.Hex(0x141A26), new(-14f, 0f), UIAnchor.Right).SceneObject;
        // Both backgrounds fill the badge, so the size given is zero, and both are handed to
        // UpButton as a pair. They are created before the icon and the cost, which have to be
        // drawn over them.
        var ok = Parts.Image(pill, "Can pay", Sprites.Rounded, Vector2.Zero, CanPay, anchor: UIAnchor.Fill).SceneObject;
        var notOk = Parts.Image(pill, "Cannot pay", Sprites.Rounded, Vector2.Zero, CannotPay, anchor: UIAnchor.Fill).SceneObject;
        Parts.Image(pill, "Icon", card.CostIcon, new(38f, 38f), Rgba.White, new(12f, 0f), UIAnchor.Left);
        var cost = Parts.Text(pill, "Cost", "", 32f, new(90f, 44f), new(56f, 0f), UIAnchor.Left, TextAlignment.Left);
        cost.ShrinkToFit = true;

        return obj.AddComponent<UpButton>(u =>
        {
            u.Button = button;
            u.costCounter = cost.SceneObject.AddComponent<CounterUIView>(c => c.text = cost);
            u.valueCounter = value.SceneObject.AddComponent<CounterUIView>(c => c.text = value);
            u.text = caption;
            u.okCost = ok;
            u.notOkCost = notOk;
            u.hint = hint;
            // A card without a button gets an empty array, so its hint about the zone has no
            // replacement texts.
            u.howToBuy = clickable ? HowToBuy : [];
        });
    }
}
