using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>The screen UI of the hotel scene: the joystick over the whole screen, a hint on how to walk, the counters at the top, the mission panel under them and the shop.</summary>
internal static class HudBuilder
{
    public static Joystick Build(Scene scene, out SaveNoticeView saveNotice)
    {
        var canvas = scene.CreateObject("HUD");
        canvas.AddComponent<Canvas>();
        var joystick = scene.CreateObject("Joystick", canvas).AddComponent<Joystick>();
        var hint = Parts.Text(canvas, "Hint", "WASD, arrows or drag to walk", 24f, new(480f, 30f), new(16f, -10f), UIAnchor.BottomLeft, TextAlignment.Left);
        hint.Color = Rgba.Hex(0xFFFFFF, 0.65f);
        hint.CoversPinnedPanels = true;
        scene.CreateObject("Walk hint", canvas).AddComponent<WalkHint>(h => (h.joystick, h.text) = (joystick, hint.SceneObject));
        ResourcesScreenBuilder.Build(canvas);
        var night = NightCounterScreenBuilder.Build(canvas);
        ShopScreenBuilder.Build(canvas);
        var missions = MissionsScreenBuilder.Build(canvas);
        canvas.AddComponent<TopRowFit>(f =>
        {
            f.night = night.nightCounterText.Transform.Parent!.SceneObject.GetComponent<UIImage>()!;
            f.seconds = night.secondsPill.GetComponent<UIImage>()!;
            f.mission = missions.text.Transform.Parent!.SceneObject.GetComponent<UIImage>()!;
            f.missionText = missions.text;
        });
        saveNotice = SaveNoticeBuilder.Build(canvas);
        return joystick;
    }
}
