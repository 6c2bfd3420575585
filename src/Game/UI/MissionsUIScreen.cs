using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// The mission panel with the current task's text. A new task is not shown at once: the panel's
/// change clip, started by the trigger "Change", swaps the text in when it calls
/// <see cref="SetPreparedText"/>.
/// </summary>
public sealed class MissionsUIScreen : UIScreen
{
    public const string ChangeTrigger = "Change";

    internal MissionUIItem mission = null!;
    internal UIText text = null!;
    internal Animator animator = null!;
    internal string? nextMissionText = "";

    public void SetStartMission(string? s)
    {
        nextMissionText = s;
        SetPreparedText();
    }

    /// <summary>Shows the text prepared; without one the panel is hidden, and it is not shown again here.</summary>
    public void SetPreparedText()
    {
        if (string.IsNullOrEmpty(nextMissionText)) mission.SceneObject.SetActive(false);
        text.Text = nextMissionText ?? "";
    }

    public void ChangeMission(string? s)
    {
        nextMissionText = s;
        animator.SetTrigger(ChangeTrigger);
    }

    public void SetNextMissionText(string? s) => nextMissionText = s;
}
