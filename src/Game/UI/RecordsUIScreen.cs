using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// The pause menu's two pages of the player's records: the statistics, a figure a line with the day
/// counting began, and the achievements, earned and not, each with its bar. Either takes the menu's
/// place; Escape or Back brings the menu again.
/// </summary>
public sealed class RecordsUIScreen : UIScreen
{
    internal UIButton statisticsButton = null!;
    internal UIButton achievementsButton = null!;
    internal SceneObject menuBox = null!;
    internal SceneObject statisticsPage = null!;
    internal SceneObject achievementsPage = null!;
    internal UIButton statisticsBack = null!;
    internal UIButton achievementsBack = null!;
    internal UIText[] statisticValues = [];
    internal UIText countedFrom = null!;
    internal AchievementCell[] cells = [];
    internal UIText earnedSummary = null!;

    // An earned achievement's name and bar, and a waiting one's.
    internal Rgba earnedColour;
    internal Rgba waitingColour;
    internal Rgba waitingName;

    public event Action? OnStatisticsClick;
    public event Action? OnAchievementsClick;

    public bool StatisticsShown => statisticsPage.ActiveSelf;
    public bool AchievementsShown => achievementsPage.ActiveSelf;

    public string StatisticValue(int row) => statisticValues[row].Text;
    public string CountedFrom => countedFrom.Text;
    public string EarnedSummary => earnedSummary.Text;
    public string AchievementProgress(int row) => cells[row].Progress.Text;

    public override void Subscribe()
    {
        statisticsButton.Clicked += () => OnStatisticsClick?.Invoke();
        achievementsButton.Clicked += () => OnAchievementsClick?.Invoke();
        statisticsBack.Clicked += ClosePage;
        achievementsBack.Clicked += ClosePage;
        statisticsPage.GetComponent<UIPanel>()!.OnClose = ClosePage;
        achievementsPage.GetComponent<UIPanel>()!.OnClose = ClosePage;
    }

    /// <param name="values">One per statistic, in the page's order.</param>
    public void ShowStatistics(IReadOnlyList<string> values, string countedFromLine)
    {
        for (int i = 0; i < statisticValues.Length; i++) statisticValues[i].Text = i < values.Count ? values[i] : "";
        countedFrom.Text = countedFromLine;
        OpenPage(statisticsPage);
    }

    public void ShowAchievements(IReadOnlyList<AchievementRow> rows, string summary)
    {
        for (int i = 0; i < cells.Length; i++)
        {
            var cell = cells[i];
            cell.Cell.SetActive(i < rows.Count);
            if (i >= rows.Count) continue;
            var row = rows[i];
            cell.Name.Text = row.Name;
            cell.Name.Color = row.Earned ? earnedColour : waitingName;
            cell.Line.Text = row.Line;
            cell.Progress.Text = row.Progress;
            cell.Bar.FillAmount = row.Share;
            cell.Bar.Color = row.Earned ? earnedColour : waitingColour;
        }
        earnedSummary.Text = summary;
        OpenPage(achievementsPage);
    }

    public void ClosePage()
    {
        statisticsPage.SetActive(false);
        achievementsPage.SetActive(false);
        menuBox.SetActive(true);
    }

    private void OpenPage(SceneObject page)
    {
        menuBox.SetActive(false);
        page.SetActive(true);
    }
}
