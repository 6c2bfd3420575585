using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.UI;

/// <summary>The pause menu: resume, settings and quit over the stilled game.</summary>
public sealed class PauseUIScreen : UIScreen
{
    internal UIButton resumeButton = null!;
    internal UIButton settingsButton = null!;
    internal UIButton quitButton = null!;

    /// <summary>The panel the game offers as its settings, shown by the settings entry; none hides the entry.</summary>
    public SceneObject? settingsPanel;

    public bool HasSettings => settingsPanel is { IsAlive: true };

    public void ShowSettingsEntry(bool shown) => settingsButton.SceneObject.SetActive(shown);

    public void OpenSettings()
    {
        if (HasSettings) settingsPanel!.SetActive(true);
    }
}
