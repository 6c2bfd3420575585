using System.Globalization;

namespace MoonlightLodge.Game.Data;

/// <summary>
/// What a stored task must be to be one play set: plain text; a task of the tuning (or of an earlier
/// tuning) as it stands there, its type and target those its words name, and in the tutorial the
/// task of its step; its progress short of the target.
/// </summary>
internal static class MissionRules
{
    private const int MaxNameLength = 500;
    private const string Field = nameof(PlayerData.CurrentMission);

    public static string? Problem(PlayerData player, GameConfig config, Func<string, long, long, long, string?> range)
    {
        if (player.CurrentMission is not { } mission) return null;
        if (mission.Name is not { } name) return $"{Field} has no name";
        if (name.Length > MaxNameLength || !IsPlainText(name)) return $"{Field}.Name is not a text the game writes";
        var problem = range($"{Field}.MaxValue", mission.MaxValue, 0, PlayLimits.MaxMissionTarget)
            ?? range($"{Field}.CurValue", mission.CurValue, 0, IsCounted(mission.MissionType) ? Math.Max(mission.MaxValue - 1, 0) : 0);
        if (problem is not null) return problem;

        var set = Array.FindIndex(config.Missions, m => m.Name == name);
        var template = set >= 0 ? config.Missions[set] : Array.Find(FormerMissions.All, m => m.Name == name);
        // A task the game does not know is one of a tuning of its own; only the words the game knows are checked against it.
        if (template is null) return null;
        if (template.MissionType != mission.MissionType || template.MaxValue != mission.MaxValue)
        {
            return string.Create(CultureInfo.InvariantCulture,
                $"{Field} \"{name}\" is a {mission.MissionType} task to {mission.MaxValue}, but that task is {template.MissionType} to {template.MaxValue}");
        }
        return set >= 0 ? StepTask(player.TutorStep, set, mission) : null;
    }

    // The tutorial's tasks come in its steps' order, one per step, and none of them after it.
    private static string? StepTask(TutorStep step, int set, Mission mission)
    {
        if (step < TutorStep.COMPLETE && set != (int)step)
            return $"the tutorial is at {step}, but {Field} is \"{mission.Name}\", not that step's task";
        if (step == TutorStep.COMPLETE && mission.MissionType == MissionType.TUTOR)
            return $"the tutorial is done, but {Field} is its task \"{mission.Name}\"";
        return null;
    }

    private static bool IsCounted(MissionType type) => type is MissionType.MONEY or MissionType.GHOST;

    // No control character, no direction override or other format character, no lone half of a surrogate pair.
    internal static bool IsPlainText(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i]) || char.IsControl(text[i]) || char.GetUnicodeCategory(text[i]) == UnicodeCategory.Format) return false;
        }
        return true;
    }
}
