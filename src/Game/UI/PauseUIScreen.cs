using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.UI;

/// <summary>The pause menu: resume, settings and quit over the stilled game.</summary>
public sealed class PauseUIScreen : UIScreen
{
    internal UIButton resumeButton = null!;
    internal UIButton settingsButton = null!;
    internal UIButton quitButton = null!;
    internal UIImage box = null!;

    /// <summary>The panel the game offers as its settings, shown by the settings entry; none hides the entry.</summary>
    public SceneObject? settingsPanel;

    public bool HasSettings => settingsPanel is { IsAlive: true };

    /// <summary>Without its settings entry the menu closes up: quit takes the entry's place and the box shrinks to fit.</summary>
    public void ShowSettingsEntry(bool shown)
    {
        if (settingsButton.SceneObject.ActiveSelf == shown) return;
        settingsButton.SceneObject.SetActive(shown);
        float step = settingsButton.Offset.Y - resumeButton.Offset.Y;
        quitButton.Offset += new Vector2(0f, shown ? step : -step);
        box.Size += new Vector2(0f, shown ? step : -step);
    }

    public void OpenSettings()
    {
        if (HasSettings) settingsPanel!.SetActive(true);
    }
}
