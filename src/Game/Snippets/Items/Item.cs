using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Snippets.Items;

/// <summary>
/// A kind of item with a count. Only <see cref="id"/> and <see cref="count"/> are stored; the kind
/// is given back by the inventory's Init, matched by id. Refused operations are logged to
/// <see cref="Log"/> and change nothing.
/// </summary>
[StoredRecord]
public sealed class Item
{
    public string id = "";
    public float count;

    public Item()
    {
    }

    public Item(ItemConfig config) => SetConfig(config);

    public Item(ItemConfig config, float count)
        : this(config) => this.count = count;

    /// <summary>Raised with the new count after every change.</summary>
    public event Action<float>? OnValueChanged;

    public ItemConfig? Config { get; private set; }

    /// <summary>Where refused operations are reported.</summary>
    public IEngineLog? Log { get; set; }

    public string Id
    {
        get
        {
            if (Config is not null && (id.Length == 0 || id != Config.Id)) SetConfig(Config);
            return id;
        }
    }

    public void SetConfig(ItemConfig config)
    {
        Config = config;
        id = config.Id;
    }

    public void Add(float count)
    {
        this.count += count;
        if (Config is { HasMaxValue: true } kind) this.count = Math.Clamp(this.count, 0f, kind.MaxValue);
        OnValueChanged?.Invoke(this.count);
    }

    public void Subtract(float count)
    {
        if (count > this.count)
        {
            Log?.Error("You are trying to Subtract count that is bigger than count of this item. Consider using CompareCount() method "
                + $"before any Subtract operations. This ussue adressed to the item with id: <color=orange>{Id}</color>");
            return;
        }
        this.count = MathF.Max(this.count - count, 0f);
        OnValueChanged?.Invoke(this.count);
    }

    public bool CompareCount(float count) => count <= this.count;

    /// <summary>Whether <paramref name="count"/> more fits under the kind's cap; an uncapped kind takes any.</summary>
    public bool HasRoomFor(float count) => Config is not { HasMaxValue: true } kind || this.count + count <= kind.MaxValue;

    public void Add(Item item)
    {
        if (IsTheSameItemType(item)) Add(item.count);
    }

    public void Subtract(Item item)
    {
        if (IsTheSameItemType(item)) Subtract(item.count);
    }

    public bool CompareCount(Item item) => IsTheSameItemType(item) && item.count <= count;

    public bool IsTheSameItemType(Item item)
    {
        if (Id == item.Id) return true;
        Log?.Error("You are trying to make math operation between two items with different type."
            + $"<color=orange>{Id}</color> and <color=orange>{item.Id}</color>");
        return false;
    }

    /// <summary>Raises <see cref="OnValueChanged"/> with the count as it is.</summary>
    public void OnChange() => OnValueChanged?.Invoke(count);
}
