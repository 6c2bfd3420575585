using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Snippets.Items;

/// <summary>A kind of item: a tuning asset, known by its name.</summary>
public sealed class ItemConfig
{
    /// <summary>The asset's name.</summary>
    public string? Name { get; init; }

    /// <summary>The kind's icon: a named sprite, drawn in <see cref="IconColor"/>.</summary>
    public string Icon { get; init; } = Sprites.Square;

    public Rgba IconColor { get; init; } = Rgba.White;

    /// <summary>The kind's scene-object template, if it has one.</summary>
    public Prefab? Prefab { get; init; }

    public bool HasMaxValue { get; init; }
    public float MaxValue { get; init; }

    public string Id => Name ?? "";
}
