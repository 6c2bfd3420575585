using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Snippets.Items;

/// <summary>Loads the item kinds of a resource folder when its state first starts, keeping none of them.</summary>
public sealed class ItemLoadingSystem : GameSystem
{
    public string loadingPath = "";

    public override void OnInit() => _ = ItemResources.LoadAll(loadingPath);
}
