using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Snippets.Items;

/// <summary>
/// The resource folders of item kinds: what an editor would find in asset folders, made once and
/// shared. A folder that does not exist holds no kinds.
/// </summary>
public static class ItemResources
{
    public static readonly ItemConfig Stone = new() { Name = "stone", Icon = Sprites.Circle, IconColor = Rgba.Hex(0x9AA3AD) };
    public static readonly ItemConfig Wood = new() { Name = "wood", Icon = Sprites.Rounded, IconColor = Rgba.Hex(0xA0703C), HasMaxValue = true, MaxValue = 20f };
    public static readonly ItemConfig Pickaxe = new() { Name = "pickaxe", Icon = Sprites.Square, IconColor = Rgba.Hex(0xE0B040), HasMaxValue = true, MaxValue = 3f };

    private static readonly Dictionary<string, ItemConfig[]> Folders = new(StringComparer.Ordinal)
    {
        ["ItemsDemo"] = [Stone, Wood, Pickaxe],
    };

    public static IReadOnlyList<ItemConfig> LoadAll(string folder) => Folders.TryGetValue(folder, out var kinds) ? kinds : [];
}
