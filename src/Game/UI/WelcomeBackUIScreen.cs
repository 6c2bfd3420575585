using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.UI;

/// <summary>
/// The welcome back: how long the game was closed, what the hotel earned meanwhile, and Collect;
/// or, when it earned nothing, why, and OK.
/// </summary>
public sealed class WelcomeBackUIScreen : UIScreen
{
    internal UIText awayText = null!;
    internal UIText sumText = null!;
    internal UIButton collectButton = null!;
    internal UIText buttonLabel = null!;
    internal SceneObject earned = null!;
    internal SceneObject nothingEarned = null!;
    internal UIText reasonText = null!;

    /// <summary>The panel's one button, while the panel is up.</summary>
    public UIButton? ShownCollect => screen is { IsAlive: true, ActiveInHierarchy: true } ? collectButton : null;

    /// <summary>However the panel closes (Collect, Escape), what it showed is collected.</summary>
    public event Action? Closed;

    public override void Close()
    {
        base.Close();
        Closed?.Invoke();
    }

    public void Show(TimeSpan away, int sum)
    {
        awayText.Text = $"You were away {Duration(away)}.";
        sumText.Text = NumberText.Of(sum, FullNumbers.On(Scene));
        earned.SetActive(true);
        nothingEarned.SetActive(false);
        buttonLabel.Text = "Collect";
        Open();
    }

    /// <summary>An absence that earned nothing, with the reason.</summary>
    public void ShowNothingEarned(TimeSpan away, string reason)
    {
        awayText.Text = $"You were away {Duration(away)}.";
        reasonText.Text = reason;
        nothingEarned.SetActive(true);
        earned.SetActive(false);
        buttonLabel.Text = "OK";
        Open();
    }

    private static string Duration(TimeSpan away)
    {
        int hours = (int)away.TotalHours, minutes = away.Minutes;
        if (hours == 0) return minutes == 1 ? "1 minute" : $"{minutes} minutes";
        string h = hours == 1 ? "1 hour" : $"{hours} hours";
        return minutes == 0 ? h : $"{h} {minutes} min";
    }
}
