namespace MoonlightLodge.Game.Data;

/// <summary>
/// The largest values play is built for. The tuning may not go beyond them, stored progress beyond
/// them is damaged, and play stops adding at them, so no sum of money, ghosts or nights ever wraps.
/// </summary>
public static class PlayLimits
{
    public const int MaxMoney = 1_000_000_000;
    public const int MaxGhosts = 1_000_000;
    public const int MaxNightNumber = 1_000_000;
    /// <summary>Money per second of one room.</summary>
    public const int MaxIncome = 10_000;
    /// <summary>A price in money or ghosts.</summary>
    public const int MaxPrice = 100_000_000;
    /// <summary>Damage per second of a laser.</summary>
    public const int MaxDamage = 100_000;
    /// <summary>Helpers hired by one purchase: each walks and fires every frame.</summary>
    public const int MaxHelpersPerPurchase = 12;
    public const int MaxHelperNights = 1_000;
    /// <summary>The target of a mission, in ghosts or money.</summary>
    public const int MaxMissionTarget = MaxMoney;

    public const float MaxPlayerSpeed = 50f;
    public const float MaxZoneActivationTime = 30f;
    public const float MaxNightTime = 3600f;
    public const float MaxGhostSpawnDelay = 600f;

    /// <summary>A night's takings of one room at most: the largest income for the longest night.</summary>
    public const int MaxNightIncome = MaxIncome * (int)MaxNightTime;

    /// <summary><paramref name="value"/> plus <paramref name="amount"/>, held at <paramref name="max"/> and never wrapping.</summary>
    public static int Add(int value, int amount, int max) => (int)Math.Clamp((long)value + amount, int.MinValue, max);
}
