using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Framework;
using MoonlightLodge.Game.Scenes.Layout;
using MoonlightLodge.Game.UI;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Scenes.Builders;

/// <summary>
/// The mission panel: a pulsing star and the task's text on a dark pill under the night counter.
/// Its change clip slides the pill up out of sight, swaps the text, and slides it back.
/// </summary>
internal static class MissionsScreenBuilder
{
    private const string ChangeState = "Change";
    private const string IdleState = "Idle";
    private const float SwapTime = 0.25f;
    private const float ClipLength = 0.6f;
    private static readonly Vector2 PillSize = new(700f, 54f);
    private static readonly Vector2 PillOffset = new(0f, 84f);

    public static MissionsUIScreen Build(SceneObject canvas)
    {
        var scene = canvas.Scene;
        var root = scene.CreateObject("Missions screen", canvas);
        var panel = scene.CreateObject("Panel", root);
        var pill = Parts.Image(panel, "Mission", Sprites.Rounded, PillSize, HotelPalette.Panel, PillOffset, UIAnchor.Top);
        // See-through: a room's label behind it would show through.
        pill.CoversPinnedPanels = true;
        var item = pill.SceneObject.AddComponent<MissionUIItem>();
        Parts.Image(pill.SceneObject, "Star", GameIcons.Star, new(40f, 40f), HotelPalette.Gold, new(12f, 0f), UIAnchor.Left)
            .SceneObject.AddComponent<TutorialUIPointerComponent>(p =>
            {
                p._move = true;
                p._speed = 4f;
                p._sizeRange = new Vector2(0.8f, 1.15f);
            });
        var text = Parts.Text(pill.SceneObject, "Task", "", 26f, new(PillSize.X - 76f, 46f), new(62f, 0f), UIAnchor.Left, TextAlignment.Left);
        text.Color = HotelPalette.Sign;
        // The longest task names run past the pill at full size.
        text.ShrinkToFit = true;

        var animator = root.AddComponent<Animator>();
        var screen = root.AddComponent<MissionsUIScreen>(s =>
        {
            s.shouldOpenWithState = true;
            s.statesToOpenWith = [GameStateID.Game, GameStateID.Night];
            s.mission = item;
            s.text = text;
            s.animator = animator;
        });
        animator.AddTrigger(MissionsUIScreen.ChangeTrigger, ChangeState);
        animator.AddStateEvent(ChangeState, SwapTime, screen.SetPreparedText);
        animator.AddStateEvent(ChangeState, ClipLength, () => animator.Play(IdleState));
        root.AddComponent<MissionChangeClip>(c =>
        {
            c.animator = animator;
            c.state = ChangeState;
            c.panel = pill;
            c.distance = PillOffset.Y + PillSize.Y + 10f;
            c.swapTime = SwapTime;
            c.length = ClipLength;
        });
        return screen;
    }
}
