using MoonlightLodge.Game.Data;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Systems.Records;

/// <summary>
/// Earns each of the tuning's achievements once its statistic reaches the threshold: checked at the
/// start (a stored game may have met one the tuning has added since) and after every frame's events.
/// An earned name goes into the stored statistics, so it is never earned again, and the toast says so.
/// </summary>
public sealed class AchievementSystem : GameSystem
{
    internal Toast toast = null!;

    private readonly List<Achievement> waiting = [];
    private Statistics statistics = null!;

    // After the statistics system, which starts the record's statistics.
    public override void OnInit()
    {
        statistics = player.Statistics!;
        var earned = statistics.EarnedNames;
        waiting.AddRange(config.Achievements.Where(a => !earned.Contains(a.Name)));
        Check();
    }

    public override void OnLateUpdate() => Check();

    private void Check()
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            var achievement = waiting[i];
            if (statistics[achievement.Statistic] < achievement.Threshold) continue;
            statistics.Earned += achievement.Name + Statistics.NameEnd;
            waiting.RemoveAt(i--);
            toast.Show(achievement.Name, achievement.Text);
        }
    }
}
