using MoonlightLodge.Game.Data;

namespace MoonlightLodge.Game.Systems.Helpers;

/// <summary>
/// What the helpers' zones and the shop panel share: the hiring price and the upgrades on offer,
/// so the price a zone or a card shows is always the price buying it charges.
/// </summary>
internal static class HelperShop
{
    public static int HiringPrice(GameConfig config, GameData game) => config.BuyHelpersCostProgression[game.HelperCount - 1];

    /// <summary>The most helpers a group can have, at whatever upgrade level.</summary>
    public static int LargestGroup(GameConfig config) => config.HelperUps[UpType.COUNT].Max();

    /// <summary>The number of helper upgrades bought so far: the sequence's next index.</summary>
    public static int UpgradeIndex(PlayerData player)
    {
        int bought = 0;
        foreach (var level in player.HelpersUpsLevels!.Values) bought += level;
        return bought;
    }

    /// <summary>The next helper upgrade of the sequence, or none once every upgrade has been bought.</summary>
    public static HelperUpgrade? NextHelperUpgrade(GameConfig config, PlayerData player)
    {
        int index = UpgradeIndex(player);
        if (index >= config.HelperUpSequence.Length) return null;
        var type = config.HelperUpSequence[index];
        int level = player.HelpersUpsLevels!.GetValueOrDefault(type) + 1;
        return Offer(type, level, config.HelperUpsCost[type], config.HelperUps[type]);
    }

    /// <summary>The player's next damage level, or none at the last one.</summary>
    public static HelperUpgrade? NextPlayerDamage(GameConfig config, PlayerData player)
    {
        int level = player.PlayerUpsLevels!.GetValueOrDefault(UpType.DAMAGE) + 1;
        return Offer(UpType.DAMAGE, level, config.PlayerDamageCostProgression, config.PlayerDamageProgression);
    }

    // The tuning covers every level the sequence reaches, but the levels come from stored progress:
    // one the tables do not reach offers nothing rather than stopping the game.
    private static HelperUpgrade? Offer(UpType type, int level, int[] prices, int[] values) =>
        level < prices.Length && level < values.Length ? new HelperUpgrade(type, level, prices[level], values[level]) : null;
}
