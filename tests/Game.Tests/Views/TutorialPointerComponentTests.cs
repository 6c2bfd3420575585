/*
 * Checks where the tutorial arrow hovers and looks, how GetBound measures a target, and how the
 * arrow and the screen pointer pulse. The Arrow helper places the arrow under a player and steps
 * one frame, so phase and position already include that frame when a test begins. SetTarget gives
 * the arrow its goal, and a later step moves it. The pulse tests set no target and look only at
 * scale, plus position for the screen pointer.
 */
using System.Numerics;
using MoonlightLodge.Engine;
using MoonlightLodge.Game.Views;

namespace MoonlightLodge.Game.Tests;

public class TutorialPointerComponentTests
{
    private static TutorialPointerComponent Arrow(out EngineLoop loop, out Transform player, Action<TutorialPointerComponent>? configure = null)
    {
        TutorialPointerComponent arrow = null!;
        // A lambda cannot capture an out parameter, so the callback fills this local and the
        // helper copies it to player afterwards.
        Transform playerTransform = null!;
        loop = TestLoop.Create(scene =>
        {
            var playerObject = scene.CreateObject("Player");
            playerTransform = playerObject.Transform;
            arrow = playerObject.Child("Arrow", new Vector3(0f, 2f, 0f)).AddComponent<TutorialPointerComponent>(configure);
        });
        player = playerTransform;
        loop.StepFrames(1);
        return arrow;
    }

    /// <summary>
    /// Near, the arrow hangs at height 2 over the target; far, at height 1 and half a unit from the
    /// player towards the target. At distance 2 it is halfway between (2, 2) and (0.5, 1), which
    /// gives (1.25, 1.5).
    /// </summary>
    [Theory]
    // distance from the player to a target without any shape (bound 1), expected arrow position
    [InlineData(1f, 1f, 2f)]
    [InlineData(2f, 1.25f, 1.5f)]
    [InlineData(10f, 0.5f, 1f)]
    public void The_arrow_hovers_over_the_target_when_near_and_over_the_player_when_far(float distance, float x, float y)
    {
        var arrow = Arrow(out var loop, out var player);
        var target = player.SceneObject.Scene.CreateObject("Target").Transform;
        target.LocalPosition = new Vector3(distance, 0f, 0f);

        arrow.SetTarget(target);
        loop.StepFrames(1);

        Assert.Null(arrow.Transform.Parent);
        ViewAssert.Near(new Vector3(x, y, 0f), arrow.Transform.Position);
        ViewAssert.SameRotation(Angles.LookRotation(target.Position - arrow.Transform.Position), arrow.Transform.Rotation);
    }

    [Fact]
    public void The_arrow_stays_with_the_player_it_was_placed_under()
    {
        var arrow = Arrow(out var loop, out var player);
        var target = player.SceneObject.Scene.CreateObject("Target").Transform;
        target.LocalPosition = new Vector3(0f, 0f, 10f);
        arrow.SetTarget(target);

        // The arrow has no parent to carry it along, so it must remember its player. The target is
        // now about 10.8 away, which is still far, and the arrow belongs near (-3.81, 1, 0.46).
        player.Position = new Vector3(-4f, 0f, 0f);
        loop.StepFrames(1);

        var dir = Vector3.Normalize(target.Position - player.Position);
        ViewAssert.Near(player.Position + Vector3.UnitY + dir * 0.5f, arrow.Transform.Position);
    }

    /// <summary>
    /// Without a shape the bound is 1. The child's height of 2 under a scale of 1.5 gives 3.
    /// Tipping by 90 degrees about x turns the depth of 0.5 upright, so that becomes the height.
    /// </summary>
    [Fact]
    public void GetBound_is_the_world_height_of_the_shape_on_the_object_or_below_it_else_one()
    {
        var scene = TestLoop.Create(_ => { }).Scene;
        var bare = scene.CreateObject("Bare");
        var withChild = scene.CreateObject("Ghost");
        withChild.Transform.LocalScale = new Vector3(1.5f);
        withChild.Child("Body").AddComponent<Shape>(s => s.Size = new Vector3(1f, 2f, 1f));
        var tipped = scene.CreateObject("Tipped");
        tipped.Transform.LocalRotation = Angles.Euler(90f, 0f, 0f);
        tipped.AddComponent<Shape>(s => s.Size = new Vector3(1f, 2f, 0.5f));

        Assert.Equal(1f, TutorialPointerComponent.GetBound(bare));
        Assert.Equal(3f, TutorialPointerComponent.GetBound(withChild), 4);
        Assert.Equal(0.5f, TutorialPointerComponent.GetBound(tipped), 4);
    }

    [Fact]
    public void A_pulsing_arrow_moves_between_its_sizes()
    {
        var arrow = Arrow(out var loop, out _, a =>
        {
            a._move = true;
            // A speed of pi takes one second for half a wave. The size is 1 + 0.5 * cos(phase),
            // which swings between 1.5 and 0.5.
            a._speed = MathF.PI;
            a._sizeRange = new Vector2(0.5f, 1.5f);
        });
        // Run(1) above was one frame of phase: cos(pi/60) is nearly 1, the largest size.
        Assert.Equal(1.5f, arrow.Transform.LocalScale.X, 2);

        // With the helper's frame this makes 60, a phase of pi and the smallest size. Another 30
        // frames reach a cosine of zero, which is the middle size of 1.
        loop.StepFrames(59);
        Assert.Equal(0.5f, arrow.Transform.LocalScale.X, 4);

        loop.StepFrames(30);
        Assert.Equal(1f, arrow.Transform.LocalScale.Y, 4);
    }

    [Fact]
    public void The_screen_pointer_pulses_like_the_arrow_and_stays_where_it_is()
    {
        TutorialUIPointerComponent pointer = null!;
        var loop = TestLoop.Create(scene => pointer = scene.CreateObject("Pointer").AddComponent<TutorialUIPointerComponent>(p =>
        {
            p._move = true;
            p._speed = MathF.PI;
            p._sizeRange = new Vector2(0.5f, 1.5f);
        }));
        // The place is read before a frame has run, so movement in any later frame would show.
        var place = pointer.Transform.Position;

        // No frame was stepped during setup, so 60 frames are exactly half a wave and 120 a full
        // one.
        loop.StepFrames(60);
        Assert.Equal(0.5f, pointer.Transform.LocalScale.X, 4);
        loop.StepFrames(60);
        Assert.Equal(1.5f, pointer.Transform.LocalScale.Y, 4);
        Assert.Equal(place, pointer.Transform.Position);
    }
}
