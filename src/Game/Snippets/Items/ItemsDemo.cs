using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Snippets.Items;

/// <summary>
/// The inventory's demo: buttons collect stone and wood, and craft a pickaxe from them while the
/// inventory holds enough and has room for it. The inventory is stored under <see cref="saveKey"/>
/// when the demo ends.
/// </summary>
public sealed class ItemsDemo : Component
{
    public const string saveKey = "items.demo";
    public const string resourcesPath = "ItemsDemo";

    public ItemsInventory inventory = new();
    public UIButton? getStoneButton;
    public UIButton? getWoodButton;
    public UIButton? craftPickaxeButton;
    public Item stone = new();
    public Item wood = new();
    public Item pick = new();
    public Item[] requiredToGetPick = [];
    public ItemCountView[] counters = [];

    private bool isInited;

    protected override void Start()
    {
        var log = Scene.Services.Log;
        inventory = SaveExtension.Load(Scene.Services.Settings, log, saveKey, new ItemsInventory(), StoredItemTypes.Table,
            Scene.Services.Clock.GetUtcNow().UtcDateTime);
        inventory.Init(ItemResources.LoadAll(resourcesPath), log);
        foreach (var item in (Item[])[stone, wood, pick, .. requiredToGetPick]) item.Log = log;

        if (getStoneButton is not null) getStoneButton.Clicked += () => inventory.Add(stone);
        if (getWoodButton is not null) getWoodButton.Clicked += () => inventory.Add(wood);
        if (craftPickaxeButton is not null) craftPickaxeButton.Clicked += Craft;
        foreach (var counter in counters)
        {
            if (inventory[counter.itemId] is not { } item) continue;
            item.OnValueChanged += counter.Show;
            item.OnChange();
        }
        isInited = true;
    }

    protected override void Update()
    {
        if (isInited && craftPickaxeButton is not null) craftPickaxeButton.Interactable = inventory.CanExchange(requiredToGetPick, pick);
    }

    // Checked again at the click: two clicks in one frame find the button still open.
    private void Craft() => inventory.TryExchange(requiredToGetPick, pick);

    // A closed window quits without destroying the scene, so the demo stores its inventory then too.
    protected override void OnApplicationQuit() => Save();

    protected override void OnDestroy() => Save();

    private void Save()
    {
        if (isInited) SaveExtension.Save(Scene.Services.Settings, inventory, saveKey, StoredItemTypes.Table);
    }
}
