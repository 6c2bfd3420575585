/*
 * Checks single tweens on a Transform: when they end, how easing shapes them, which way they turn,
 * and what happens on kill, restart, destruction or a failing callback. Each test gets a fresh
 * loop and object from SceneWithTarget, starts a tween and steps frames of 1/60 s, so a 0.5 s
 * tween ends in frame 30. A tween reads its starting value when it begins to play, not when it is
 * made, and several tests move the target in between to show this.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class TweenTests
{
    private static (EngineLoop Loop, Transform Target) SceneWithTarget()
    {
        var loop = TestLoop.Create();
        return (loop, loop.Scene.CreateObject("target").Transform);
    }

    [Fact]
    public void A_tween_ends_in_the_first_frame_past_its_duration_and_completes_once()
    {
        var (loop, target) = SceneWithTarget();
        var completions = new List<int>();
        var tween = target.TweenMove(new Vector3(3, 0, 0), 0.5f).OnComplete(() => completions.Add(loop.Scene.FrameCount));

        // At 29 of 30 frames the default ease has covered 0.9989 of the way, so X is about 2.997:
        // close to the end but not on it.
        loop.StepFrames(29);
        Assert.True(target.Position.X is > 2.9f and < 3f);
        Assert.True(tween.IsActive);
        loop.StepFrames(1);
        Assert.Equal(new Vector3(3, 0, 0), target.Position);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        // Ten more frames would reveal a callback that runs again after the end.
        loop.StepFrames(10);
        Assert.Equal([30], completions);
    }

    /// <summary>
    /// At half time OutQuad gives 0.5 * (2 - 0.5) = 0.75 and InQuad 0.5 * 0.5 = 0.25. The null row
    /// leaves SetEase uncalled, so it shows the default.
    /// </summary>
    [Theory]
    [InlineData(null, 0.75f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    public void Ease_shapes_the_progress_and_out_quad_is_the_default(Ease? ease, float atHalfTime)
    {
        var (loop, target) = SceneWithTarget();
        var tween = target.TweenMove(new Vector3(0, 0, 1), 1f);
        if (ease is { } chosen) tween.SetEase(chosen);
        loop.StepFrames(30);
        Assert.Equal(atHalfTime, target.Position.Z, 0.001f);
    }

    [Fact]
    public void A_tween_starts_from_where_its_target_is_when_it_begins()
    {
        var (loop, target) = SceneWithTarget();
        target.TweenMove(new Vector3(10, 0, 0), 1f).SetDelay(0.5f);
        loop.StepFrames(10);
        Assert.Equal(Vector3.Zero, target.Position);
        target.Position = new Vector3(4, 0, 0); // moved by something else during the delay
        loop.StepFrames(50);
        // Frame 60 is 0.5 s into the move once the delay is over. Half time gives 0.75 of the 6
        // units left from X = 4, so 8.5; a start read when the tween was made would give 7.5.
        Assert.Equal(4f + 6f * 0.75f, target.Position.X, 0.001f);
        loop.StepFrames(30);
        Assert.Equal(10f, target.Position.X);
    }

    [Fact]
    public void Rotate_takes_the_shortest_way_round()
    {
        var (loop, target) = SceneWithTarget();
        target.EulerAngles = new Vector3(0, 350, 0);
        target.TweenRotate(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear);
        var yaws = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            loop.StepFrames(1);
            yaws.Add(target.EulerAngles.Y);
        }
        // From 350 to 10 the short way is 20 degrees through 0, so each yaw must lie in that
        // narrow band; the long way would pass through 180.
        Assert.All(yaws, yaw => Assert.True(yaw >= 349.99f || yaw <= 10.01f, $"yaw {yaw} went the long way"));
        AngleAssert.Near(0f, yaws[29], 0.1f);
        AngleAssert.Near(new Vector3(0, 10, 0), target.EulerAngles);
    }

    /// <summary>
    /// The last three numbers are the expected angles, brought into 0 to 360: 450 becomes 90 and
    /// -90 becomes 270.
    /// </summary>
    [Theory]
    [InlineData(0f, 450f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(30f, 200f, 0f, 30f, 200f, 0f)]
    [InlineData(10f, 90f, 100f, 10f, 90f, 100f)]
    public void Rotate_ends_at_the_orientation_of_its_angles(float x, float y, float z, float ex, float ey, float ez)
    {
        var (loop, target) = SceneWithTarget();
        target.EulerAngles = new Vector3(0, 45, 0);
        target.TweenRotate(new Vector3(x, y, z), 0.1f);
        loop.StepFrames(6);
        AngleAssert.Near(new Vector3(ex, ey, ez), target.EulerAngles);
    }

    [Fact]
    public void Rotate_turns_the_world_rotation_under_a_turned_parent()
    {
        var (loop, target) = SceneWithTarget();
        var parent = loop.Scene.CreateObject("parent").Transform;
        parent.EulerAngles = new Vector3(0, 90, 0);
        target.SetParent(parent);
        target.TweenRotate(new Vector3(0, 180, 0), 0.1f);
        loop.StepFrames(6);
        // The tween's angles are world angles, so under a parent turned by 90 the local yaw has to
        // end at 180 - 90 = 90.
        AngleAssert.Near(180f, target.EulerAngles.Y);
        AngleAssert.Near(90f, target.LocalEulerAngles.Y);
    }

    [Fact]
    public void Scale_sets_the_local_scale_uniformly_or_per_axis()
    {
        var (loop, target) = SceneWithTarget();
        var other = loop.Scene.CreateObject("other").Transform;
        // The axes start out unequal, so a uniform end of 1.2 shows that the single number is
        // applied to each axis and not used as a factor.
        target.LocalScale = new Vector3(0.5f, 2f, 1f);
        target.TweenScale(1.2f, 0.15f);
        other.TweenScale(new Vector3(1, 2, 3), 0.15f);
        loop.StepFrames(9);
        Assert.Equal(new Vector3(1.2f), target.LocalScale);
        Assert.Equal(new Vector3(1, 2, 3), other.LocalScale);
    }

    [Fact]
    public void LocalY_moves_only_the_local_height()
    {
        var (loop, target) = SceneWithTarget();
        var parent = loop.Scene.CreateObject("parent").Transform;
        parent.Position = new Vector3(5, 5, 5);
        target.SetParent(parent, worldPositionStays: false);
        target.LocalPosition = new Vector3(1, 2, 3);
        target.TweenLocalY(3f, 0.8f);
        for (int i = 0; i < 48; i++)
        {
            loop.StepFrames(1);
            // Adds up to 24 on X over 48 frames. A tween that wrote back a whole position kept
            // from its start would wipe this out.
            target.LocalPosition += new Vector3(0.5f, 0, 0); // something else moves it sideways meanwhile
        }
        Assert.Equal(new Vector3(1 + 24f, 3, 3), target.LocalPosition);
        // The parent stands at height 5, so a local height of 3 is 8 in the world.
        Assert.Equal(8f, target.Position.Y, 0.0001f);
    }

    [Fact]
    public void A_completion_callback_may_destroy_the_tweened_object()
    {
        var (loop, target) = SceneWithTarget();
        target.TweenLocalY(target.LocalPosition.Y + 1f, 0.8f).OnComplete(() => loop.Scene.Destroy(target.SceneObject));
        // 0.8 s is 48 frames, so the object must still be alive after 47 and be gone in the frame
        // that completes the tween.
        loop.StepFrames(47);
        Assert.True(target.SceneObject.IsAlive);
        loop.StepFrames(1);
        Assert.False(target.SceneObject.IsAlive);
        Assert.Equal(1f, target.LocalPosition.Y);
    }

    [Fact]
    public void A_killed_tween_stops_where_it_stands_without_its_completion_callback()
    {
        var (loop, target) = SceneWithTarget();
        bool completed = false;
        var tween = target.TweenMove(new Vector3(10, 0, 0), 1f).OnComplete(() => completed = true);
        loop.StepFrames(20);
        tween.Kill();
        var stoppedAt = target.Position;
        loop.StepFrames(60);
        // After 80 frames in total the 1 s tween would have reached 10, so an unchanged position
        // shows that the kill held.
        Assert.Equal(stoppedAt, target.Position);
        Assert.True(stoppedAt.X is > 0f and < 10f);
        Assert.False(completed);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_on_a_destroyed_object_just_stops(bool immediately)
    {
        var (loop, target) = SceneWithTarget();
        bool completed = false;
        var tween = target.TweenScale(3f, 0.5f).OnComplete(() => completed = true);
        loop.StepFrames(10);
        if (immediately) loop.Scene.DestroyImmediate(target.SceneObject);
        else loop.Scene.Destroy(target.SceneObject);
        // Goes on to frame 50, past frame 30 where the tween would have completed, so a late
        // callback or an error from touching the destroyed object would be seen.
        loop.StepFrames(40);
        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Empty(((RecordingLog)loop.Services.Log).ErrorLines);
    }

    [Fact]
    public void A_tween_made_in_a_completion_callback_counts_from_that_frame()
    {
        var (loop, target) = SceneWithTarget();
        int secondEnded = -1;
        target.TweenMove(Vector3.UnitX, 0.5f).OnComplete(() =>
            target.TweenMove(Vector3.UnitY, 0.5f).OnComplete(() => secondEnded = loop.Scene.FrameCount));
        loop.StepFrames(100);
        // The second tween is made in frame 30 and needs 30 frames of its own. Losing the frame it
        // was made in would give 61.
        Assert.Equal(60, secondEnded);
        Assert.Equal(Vector3.UnitY, target.Position);
    }

    [Fact]
    public void An_error_in_a_completion_callback_is_logged_and_other_tweens_play_on()
    {
        var (loop, target) = SceneWithTarget();
        var other = loop.Scene.CreateObject("other").Transform;
        target.TweenMove(Vector3.One, 0.1f).OnComplete(() => throw new InvalidOperationException("bad callback"));
        other.TweenMove(Vector3.One, 0.5f);
        // The bad callback throws in frame 6, while the other tween still has 24 frames to play.
        loop.StepFrames(30);
        Assert.Equal(Vector3.One, other.Position);
        Assert.Contains(((RecordingLog)loop.Services.Log).ErrorLines, line => line.Contains("bad callback"));
    }

    [Theory]
    [InlineData("ended")]
    [InlineData("killed")]
    [InlineData("playing")]
    public void A_kept_tween_restarts_from_where_its_target_is_now_to_its_new_end(string when)
    {
        var (loop, target) = SceneWithTarget();
        int completions = 0;
        var move = target.TweenMove(new Vector3(2, 0, 0), 0.5f);
        move.OnComplete(() => completions++);
        loop.StepFrames(when == "ended" ? 30 : 15);
        if (when == "killed") move.Kill();
        // Is 1 for "ended" and 0 for the other two cases, so the checks below count only
        // completions after the restart.
        int before = completions;
        target.Position = new Vector3(0, 0, 1); // moved by something else meanwhile

        move.Destination = new Vector3(0, 0, 5);
        move.Restart();
        loop.StepFrames(15);
        // Half time after the restart gives 0.75 of the way from Z = 1 to 5, which is 4. X stays 0
        // because the old end of 2 no longer plays a part.
        Assert.Equal(1f + 4f * 0.75f, target.Position.Z, 0.001f);
        Assert.Equal(0f, target.Position.X);
        Assert.True(move.IsActive);
        loop.StepFrames(15);

        Assert.Equal(new Vector3(0, 0, 5), target.Position);
        Assert.True(move.IsComplete);
        Assert.Equal(before + 1, completions);
        loop.StepFrames(30);
        Assert.Equal(before + 1, completions);
    }

    [Fact]
    public void A_kept_turn_restarts_towards_its_new_angles_the_short_way()
    {
        var (loop, target) = SceneWithTarget();
        var turn = target.TweenRotate(new Vector3(0, 90, 0), 0.1f);
        loop.StepFrames(6);
        target.EulerAngles = new Vector3(0, 350, 0);

        // The new angles are set before Restart. The turn then runs from 350 to 10, so after 3 of
        // its 6 frames, with linear easing, it passes 0.
        turn.EulerAngles = new Vector3(0, 10, 0);
        turn.SetEase(Ease.Linear);
        turn.Restart();
        loop.StepFrames(3);
        AngleAssert.Near(0f, target.EulerAngles.Y, 0.1f);
        loop.StepFrames(3);

        AngleAssert.Near(new Vector3(0, 10, 0), target.EulerAngles);
        Assert.Equal(new Vector3(0, 10, 0), turn.EulerAngles);
    }
}
