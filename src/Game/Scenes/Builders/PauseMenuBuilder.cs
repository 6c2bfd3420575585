using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The pause menu on a canvas of its own over the HUD: the game dimmed behind a box of six buttons, the controls page and the pages of records.</summary>
internal static class PauseMenuBuilder
{
    private static readonly Vector2 ButtonSize = new(300f, 64f);
    private static readonly Rgba ResumeColor = Rgba.Hex(0x3FA34D);
    private static readonly Rgba SettingsColor = Rgba.Hex(0x3A6FD8);
    private static readonly Rgba ControlsColor = Rgba.Hex(0x6A5AC8);
    private static readonly Rgba RecordsColor = Rgba.Hex(0x2E8C8C);
    private static readonly Rgba QuitColor = Rgba.Hex(0xB8443A);

    /// <param name="achievementCount">How many achievements the tuning has, for the page that lists them.</param>
    public static PauseUIScreen Build(Scene scene, int achievementCount)
    {
        var (screen, panel, box) = Parts.MenuBox(scene, "Pause menu", "Pause screen", new(380f, 574f), dim: 0.6f);
        var title = Parts.Text(box.SceneObject, "Title", "Paused", 40f, new(300f, 50f), new(0f, 18f), UIAnchor.Top);
        title.Color = HotelPalette.Sign;
        var resume = Button(box.SceneObject, "Resume", ResumeColor, 90f);
        var settings = Button(box.SceneObject, "Settings", SettingsColor, 168f);
        var statistics = Button(box.SceneObject, "Statistics", RecordsColor, 246f);
        var achievements = Button(box.SceneObject, "Achievements", RecordsColor, 324f);
        var controls = Button(box.SceneObject, "Controls", ControlsColor, 402f);
        var quit = Button(box.SceneObject, "Quit", QuitColor, 480f);
        var controlsPage = ControlsPageBuilder.Build(panel);
        RecordsPagesBuilder.Build(panel, screen, box.SceneObject, statistics, achievements, achievementCount);
        // Shut until Escape opens it: an open pausing panel would hold the first frame still.
        panel.SetActive(false);

        // On the menu's own object, which stays active, so the UI manager finds it; it opens nothing itself.
        screen.AddComponent<ControlsUIScreen>(s =>
        {
            s.getScreenFromChild = false;
            controlsPage.Fill(s);
        });
        return screen.AddComponent<PauseUIScreen>(s =>
        {
            s.pausesGame = true;
            s.resumeButton = resume;
            s.settingsButton = settings;
            s.belowSettings = [statistics, achievements, controls, quit];
            s.controlsButton = controls;
            s.quitButton = quit;
            s.controlsPage = controlsPage.Box;
            s.controlsBackButton = controlsPage.Back;
            s.controlsPanel = controlsPage.Panel;
            s.box = box;
        });
    }

    private static UIButton Button(SceneObject box, string label, Rgba color, float top)
    {
        var button = box.Scene.CreateObject(label, box).AddComponent<UIButton>(b =>
        {
            b.Anchor = UIAnchor.Top;
            b.Offset = new(0f, top);
            b.Size = ButtonSize;
            b.Color = color;
        });
        // Fill makes the label cover the button, replacing the centre anchor that Parts.Text sets
        // by default.
        var text = Parts.Text(button.SceneObject, "Label", label, 30f, ButtonSize);
        text.Anchor = UIAnchor.Fill;
        return button;
    }
}
