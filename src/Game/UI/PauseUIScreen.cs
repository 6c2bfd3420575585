using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.UI;

/// <summary>The pause menu: resume, settings, statistics, achievements, controls and quit over the stilled game.</summary>
public sealed class PauseUIScreen : UIScreen
{
    internal UIButton resumeButton = null!;
    internal UIButton settingsButton = null!;
    internal UIButton controlsButton = null!;
    internal UIButton quitButton = null!;
    // The entries under the settings entry, which move up when it is hidden.
    internal UIButton[] belowSettings = [];
    internal UIImage box = null!;
    internal SceneObject controlsPage = null!;
    internal UIButton controlsBackButton = null!;
    internal UIPanel controlsPanel = null!;

    /// <summary>The panel the game offers as its settings, shown by the settings entry; none hides the entry.</summary>
    public SceneObject? settingsPanel;

    public bool HasSettings => settingsPanel is { IsAlive: true };

    /// <summary>Without its settings entry the menu closes up: the entries below move up into its place and the box shrinks to fit.</summary>
    public void ShowSettingsEntry(bool shown)
    {
        if (settingsButton.SceneObject.ActiveSelf == shown) return;
        settingsButton.SceneObject.SetActive(shown);
        var step = new Vector2(0f, (settingsButton.Offset.Y - resumeButton.Offset.Y) * (shown ? 1f : -1f));
        foreach (var entry in belowSettings) entry.Offset += step;
        box.Size += step;
    }

    /// <summary>The page takes the menu's place; Escape or back brings the menu again.</summary>
    public void OpenControls()
    {
        box.SceneObject.SetActive(false);
        controlsPage.SetActive(true);
    }

    /// <summary>Raised as the controls page gives way to the menu again.</summary>
    public event Action? OnControlsClosed;

    public void CloseControls()
    {
        OnControlsClosed?.Invoke();
        controlsPage.SetActive(false);
        box.SceneObject.SetActive(true);
    }

    public void OpenSettings()
    {
        if (HasSettings) settingsPanel!.SetActive(true);
    }
}
