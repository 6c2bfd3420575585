using MoonlightLodge.Engine;

namespace MoonlightLodge.Game.Snippets.SettingsPanel;

/// <summary>
/// The panel's owner in its demo: a line under the panel says what the switches announced, the
/// close button hides the panel and a button brings it back.
/// </summary>
[ExecutionOrder(10)] // after the panel has read its states
public sealed class SettingsPanelDemo : Component
{
    internal SettingsUI? panel;
    internal UIButton? openButton;
    internal UIText? status;

    protected override void Start()
    {
        if (panel is null) return;
        panel.OnSoundStateChanged += on => Show("Sound", on);
        panel.OnHapticStateChanged += on => Show("Vibration", on);
        if (panel.CloseButton is not null) panel.CloseButton.Clicked += () => SetOpen(false);
        if (openButton is not null) openButton.Clicked += () => SetOpen(true);
        SetOpen(true);
        if (status is not null) status.Text = $"Sound {State(panel.SoundState)}, vibration {State(panel.HapticState)}";
    }

    private void SetOpen(bool open)
    {
        panel!.SceneObject.SetActive(open);
        openButton?.SceneObject.SetActive(!open);
    }

    private void Show(string what, bool on)
    {
        if (status is not null) status.Text = $"{what} switched {State(on)}";
    }

    private static string State(bool on) => on ? "on" : "off";
}
