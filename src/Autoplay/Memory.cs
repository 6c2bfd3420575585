using System.Numerics;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Autoplay;

/// <summary>What the bot has learnt by watching the game so far.</summary>
internal sealed class Memory
{
    private readonly Dictionary<ZoneView, float> restingUntil = new();
    private int lastMoney;
    private int lastStock;

    /// <summary>Where the character stood when play began: the lobby, between the zones.</summary>
    public Vector3? Home { get; set; }

    /// <summary>Money a sold ghost brings, once a sale has been seen.</summary>
    public int? SaleValue { get; private set; }

    /// <summary>Helpers have been seen at work, so upgrading them pays.</summary>
    public bool HasHired { get; private set; }

    public void Watch(Sight sight, bool selling)
    {
        int stockDrop = lastStock - sight.GhostsInStock, moneyRise = sight.Money - lastMoney;
        if (selling && stockDrop > 0 && moneyRise > 0) SaleValue = moneyRise / stockDrop;
        if (sight.HelpersAtWork > 0) HasHired = true;
        lastMoney = sight.Money;
        lastStock = sight.GhostsInStock;
    }

    /// <summary>Another hotel: its zones are new and its lobby is home; what was learnt of sales and helpers still holds.</summary>
    public void MovedIn()
    {
        restingUntil.Clear();
        Home = null;
    }

    /// <summary>Leaves a zone alone for a while: it has just fired, or standing in it changed nothing.</summary>
    public void Rest(ZoneView zone, float until) => restingUntil[zone] = until;

    public bool IsResting(ZoneView zone, float now) => restingUntil.TryGetValue(zone, out float until) && now < until;
}
