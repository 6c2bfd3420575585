using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Hotel;

/// <summary>What the confirmation and the fade say comes along and stays behind, from the record and the tuning.</summary>
internal static class WayOnWords
{
    public const string KeptOnNextHotel = "Your ghosts, your laser and the helpers' upgrades come along";

    /// <summary>What a new season keeps, as the tuning has it, with the stars it brings.</summary>
    public static string KeptOnNewSeason(GameConfig config, PlayerData player, bool full)
    {
        var kept = new List<string>();
        var keeps = config.Seasons.Keeps;
        if (keeps.Contains(SeasonKeep.GHOSTS)) kept.Add("your ghosts");
        if (keeps.Contains(SeasonKeep.LASER)) kept.Add("your laser");
        if (keeps.Contains(SeasonKeep.HELPER_UPGRADES)) kept.Add("the helpers' upgrades");
        int stars = player.Stars + SeasonReward.StarsEarned(config);
        string reward = $"{NumberText.Of(stars, full)} stars: +{NumberText.Of(SeasonReward.IncomePercent(stars, config.Seasons), full)}% income for good";
        return kept.Count == 0 ? Capitalised(reward) : Capitalised($"{Joined(kept)} come along, with {reward}");
    }

    /// <summary>What the old hotel keeps: the coins left after the price, the rooms, and a group of helpers still owed nights.</summary>
    public static string LeftBehind(string hotelName, int coinsLeft, PlayerData player, IEnumerable<string> alsoLost, bool full)
    {
        var parts = new List<string>();
        if (coinsLeft > 0) parts.Add($"{NumberText.Of(coinsLeft, full)} coins");
        parts.Add("the rooms");
        if (player.HelperGroupSize > 0 && player.HelperNightsLeft > 0)
            parts.Add($"{NumberText.Of(player.HelperGroupSize, full)} helpers owed {NumberText.Of(player.HelperNightsLeft, full)} {(player.HelperNightsLeft == 1 ? "night" : "nights")}");
        parts.AddRange(alsoLost);
        return $"Left behind in {hotelName}: {Joined(parts)}";
    }

    /// <summary>What a new season starts anew of the player's own, beside the hotel's.</summary>
    public static IEnumerable<string> SeasonLosses(GameConfig config, PlayerData player, bool full)
    {
        var keeps = config.Seasons.Keeps;
        if (!keeps.Contains(SeasonKeep.GHOSTS) && player.Ghosts > 0) yield return $"{NumberText.Of(player.Ghosts, full)} ghosts";
        if (!keeps.Contains(SeasonKeep.LASER)) yield return "the laser's upgrades";
        if (!keeps.Contains(SeasonKeep.HELPER_UPGRADES)) yield return "the helpers' upgrades";
    }

    private static string Joined(List<string> parts) =>
        parts.Count == 1 ? parts[0] : string.Join(", ", parts.Take(parts.Count - 1)) + " and " + parts[^1];

    private static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];
}
