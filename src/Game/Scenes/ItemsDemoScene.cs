/*
 * Assembles the demo in dependency order, entirely through the scene it is given; the class keeps
 * no state beyond a shared text colour. Build first creates the camera, bootstrap, installers and
 * a single game state with the loading system beneath it, then the canvas. Row and Button hang
 * their objects under that canvas and return the component they made, which Build hands to the
 * ItemsDemo component together with the item amounts.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Builders;
using MoonlightLodge.Game.Snippets.Items;

namespace MoonlightLodge.Game.Scenes;

/// <summary>
/// The item inventory's demo scene: a small run whose only system loads the demo's item kinds,
/// the demo component, and a screen with a row per item and the collect and craft buttons.
/// </summary>
public static class ItemsDemoScene
{
    private static readonly Rgba Ink = Rgba.Hex(0xF2F4F8);

    public static void Build(Scene scene)
    {
        scene.CreateObject("Camera").AddComponent<Camera>(c => c.Background = Rgba.Hex(0x1E2A3A));
        scene.CreateObject("Bootstrap").AddComponent<Bootstrap>();
        var installers = scene.CreateObject("Installers");
        // The starting state must carry the same id as the GameStateComponent below, the only
        // state this scene creates.
        installers.AddComponent<GameStateInstaller>(i => i.firstGameState = GameStateID.Game);
        installers.AddComponent<InjectionsInstaller>();
        var state = scene.CreateObject("Game state");
        state.AddComponent<GameStateComponent>(c => c.id = GameStateID.Game);
        scene.CreateObject(nameof(ItemLoadingSystem), state).AddComponent<ItemLoadingSystem>(s => s.loadingPath = ItemsDemo.resourcesPath);

        var canvas = scene.CreateObject("Screen");
        canvas.AddComponent<Canvas>();
        Parts.Text(canvas, "Title", "Item inventory", 40f, new(700f, 50f), new(0f, 40f), UIAnchor.Top).Color = Ink;
        // This sentence is fixed text, so it has to be changed together with requiredToGetPick
        // below.
        Parts.Text(canvas, "Recipe", "Collect stone and wood; a pickaxe takes 3 stone and 2 wood", 24f, new(900f, 30f), new(0f, 100f), UIAnchor.Top)
            .Color = Ink.WithOpacity(0.7f);
        Parts.Image(canvas, "Shelf", Sprites.Rounded, new(560f, 270f), Rgba.Hex(0x2C3B50), new(0f, -40f));

        // The rows sit 90 apart, at -130, -40 and 50, which centres them on the shelf's offset of
        // -40. The limits in the labels are only text; nothing here sets them.
        ItemCountView[] counters =
        [
            Row(canvas, ItemResources.Stone, "Stone", -130f),
            Row(canvas, ItemResources.Wood, "Wood (at most 20)", -40f),
            Row(canvas, ItemResources.Pickaxe, "Pickaxe (at most 3)", 50f),
        ];

        scene.CreateObject("Demo").AddComponent<ItemsDemo>(d =>
        {
            d.getStoneButton = Button(canvas, "Get stone", -260f, Rgba.Hex(0x5B6B7F));
            d.getWoodButton = Button(canvas, "Get wood", 0f, Rgba.Hex(0x8A5A2B));
            d.craftPickaxeButton = Button(canvas, "Craft pickaxe", 260f, Rgba.Hex(0x3A8F5C));
            d.stone = new Item(ItemResources.Stone, 1f);
            d.wood = new Item(ItemResources.Wood, 1f);
            d.pick = new Item(ItemResources.Pickaxe, 1f);
            // The cost of one craft, 3 stone and 2 wood, kept apart from the single units above.
            d.requiredToGetPick = [new Item(ItemResources.Stone, 3f), new Item(ItemResources.Wood, 2f)];
            d.counters = counters;
        });
    }

    /// <summary>
    /// The kind's id names the row object and is also the view's itemId, tying the count text to
    /// that item.
    /// </summary>
    private static ItemCountView Row(SceneObject canvas, ItemConfig kind, string label, float y)
    {
        var row = canvas.Scene.CreateObject(kind.Id, canvas);
        Parts.Image(row, "Icon", kind.Icon, new(56f, 56f), kind.IconColor, new(-210f, y));
        Parts.Text(row, "Name", label, 26f, new(300f, 40f), new(-20f, y), alignment: TextAlignment.Left).Color = Ink;
        var count = Parts.Text(row, "Count", "0", 30f, new(120f, 40f), new(200f, y), alignment: TextAlignment.Right);
        count.Color = Ink;
        return row.AddComponent<ItemCountView>(v =>
        {
            v.itemId = kind.Id;
            v.text = count;
        });
    }

    /// <summary>
    /// Buttons are 230 wide and placed 260 apart by Build, leaving gaps of 30. The label is a child
    /// of the button and has its full size.
    /// </summary>
    private static UIButton Button(SceneObject canvas, string label, float x, Rgba color)
    {
        var button = canvas.Scene.CreateObject(label, canvas).AddComponent<UIButton>(b =>
        {
            b.Anchor = UIAnchor.Bottom;
            b.Size = new Vector2(230f, 66f);
            b.Offset = new Vector2(x, -70f);
            b.Color = color;
        });
        Parts.Text(button.SceneObject, "Label", label, 24f, new(230f, 66f)).Color = Ink;
        return button;
    }
}
