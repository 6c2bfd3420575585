/*
 * Checks the configured achievements in one pass, handing each broken rule to the caller's `fail`
 * callback with the path of the field at fault. While `fail` returns, checking goes on, so one
 * call can report several problems.
 */
namespace MoonlightLodge.Game.Data;

/// <summary>What the tuning's achievements must be: plain words of a length the page shows, names of their own, a statistic and a threshold above zero.</summary>
internal static class AchievementRules
{
    // The page shows three columns of eight.
    public const int MaxAchievements = 24;
    public const int MaxTextLength = 80;

    public static void Check(Achievement[]? achievements, Action<string, string> fail)
    {
        const string field = nameof(GameConfig.Achievements);
        // A null array passes, as an empty one does.
        if (achievements is null) return;
        if (achievements.Length > MaxAchievements) fail(field, $"must hold at most {MaxAchievements}, holds {achievements.Length}");
        // Ordinal comparison is case-sensitive, so "Owl" and "owl" count as two names.
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < achievements.Length; i++)
        {
            string at = $"{field}[{i}]";
            if (achievements[i] is not { } a)
            {
                fail(at, "must be an achievement, is null");
                continue;
            }
            // Only a name that passes the length and text test joins the set, so a malformed name
            // is never also reported as a repeat.
            if (a.Name.Length is 0 or > StatisticsRules.MaxNameLength || !MissionRules.IsPlainText(a.Name))
                fail($"{at}.Name", $"must be plain text of 1 to {StatisticsRules.MaxNameLength} characters");
            else if (!names.Add(a.Name)) fail($"{at}.Name", $"\"{a.Name}\" is the name of an earlier one");
            if (a.Text.Length is 0 or > MaxTextLength || !MissionRules.IsPlainText(a.Text))
                fail($"{at}.Text", $"must be plain text of 1 to {MaxTextLength} characters");
            // An enum can hold a number that no member has, hence the number in the message.
            if (!Enum.IsDefined(a.Statistic)) fail($"{at}.Statistic", $"{(int)a.Statistic} is no statistic");
            if (a.Threshold is < 1 or > PlayLimits.MaxMissionTarget)
                fail($"{at}.Threshold", $"must be at least 1 and no more than {PlayLimits.MaxMissionTarget}, is {a.Threshold}");
        }
    }
}
