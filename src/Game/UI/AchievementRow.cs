namespace MoonlightLodge.Game.UI;

/// <summary>What the achievements page shows of one: <paramref name="Share"/> of the bar filled, 0 to 1.</summary>
public readonly record struct AchievementRow(string Name, string Line, string Progress, float Share, bool Earned);
