namespace MoonlightLodge.Game.Ledger;

/// <summary>What a purchase was paid in.</summary>
public enum Currency
{
    Money,
    Ghosts,
}
