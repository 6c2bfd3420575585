using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Systems.Player;

/// <summary>
/// Escape with no panel open brings up the pause menu, which holds the game still while it is
/// open. Resume closes it; controls shows the page of keys, mouse and gamepad buttons; quit ends
/// the run the way closing the window does.
/// </summary>
public sealed class PauseSystem : GameSystemWithScreen<PauseUIScreen>
{
    public override void OnInit()
    {
        screen.ShowSettingsEntry(screen.HasSettings);
        screen.resumeButton.Clicked += screen.Close;
        screen.settingsButton.Clicked += screen.OpenSettings;
        screen.controlsButton.Clicked += screen.OpenControls;
        screen.controlsBackButton.Clicked += screen.CloseControls;
        screen.controlsPanel.OnClose = screen.CloseControls;
        screen.quitButton.Clicked += Scene.RequestQuit;
    }

    public override void OnUpdate()
    {
        if (Scene.Keys.BackPressed) screen.Open();
    }
}
