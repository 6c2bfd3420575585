/*
 * Checks how a tween Sequence places its parts in time, plays them, and reacts to being killed,
 * restarted or losing its target. Each test builds a scene through TestLoop, adds parts with
 * Insert, Append or AppendInterval, then steps the loop and looks at the transform and at the
 * frames in which callbacks ran. Frames last 1/60 s, so a part ends in the first frame at or past
 * its end time: 0.5 s is frame 30. LieDown builds the three-part sequence that several tests
 * share.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class SequenceTests
{
    private static readonly Vector3 Bed = new(-4f, 0.5f, 1f);

    /// <summary>
    /// Keeps the yaw and position after each frame. Slot 0 is a filler that is not read from the
    /// target, so index f is the state after f recorded frames.
    /// </summary>
    private sealed class Frames
    {
        public List<float> Yaw { get; } = new() { 0f };
        public List<Vector3> Position { get; } = new() { Vector3.Zero };

        public void Record(EngineLoop loop, Transform target, int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                loop.StepFrames(1);
                Yaw.Add(target.EulerAngles.Y);
                Position.Add(target.Position);
            }
        }
    }

    private static (EngineLoop Loop, Transform Person) SceneWithPerson()
    {
        var loop = TestLoop.Create();
        var person = loop.Scene.CreateObject("person").Transform;
        person.Position = new Vector3(-3f, 0f, 0f);
        return (loop, person);
    }

    /// <summary>Lying down in bed: turn to the bed side, move onto it, then turn to lie along it.</summary>
    private static Sequence LieDown(Scene scene, Transform person, Action? turned = null, Action? done = null)
    {
        // 450 degrees is the same orientation as 90, so this turn ends at a yaw of 90.
        var firstTurn = person.TweenRotate(new Vector3(0, 450, 0), 0.5f);
        if (turned is not null) firstTurn.OnComplete(turned);
        // The move spans the whole 1.5575 s, while the turns cover 0 to 0.5 s and 0.5575 to 1.5575
        // s, which leaves a short gap with no turning.
        var sequence = scene.Tweens.Sequence()
            .Insert(0f, firstTurn)
            .Insert(0f, person.TweenMove(Bed, 1.5575f))
            .Insert(0.5575f, person.TweenRotate(new Vector3(0, 180, 0), 1f));
        if (done is not null) sequence.OnComplete(done);
        return sequence;
    }

    [Fact]
    public void Parts_of_the_lie_down_sequence_start_and_end_at_their_times()
    {
        var (loop, person) = SceneWithPerson();
        int turnedIn = -1, doneIn = -1;
        var sequence = LieDown(loop.Scene, person, () => turnedIn = loop.Scene.FrameCount, () => doneIn = loop.Scene.FrameCount);
        // The duration is the latest end among the parts, 0.5575 + 1 s, not the sum of their
        // lengths.
        Assert.Equal(1.5575f, sequence.Duration, 0.00001f);

        var frames = new Frames();
        frames.Record(loop, person, 100);

        // In frames, the first turn ends at 30, the second begins at 0.5575 * 60 = 33.45, so first
        // shows in frame 34, and the sequence ends at 1.5575 * 60 = 93.45, so in frame 94.
        Assert.Equal(30, turnedIn);
        Assert.True(AngleAssert.Between(90f, frames.Yaw[29]) > 0.01f);
        for (int f = 30; f <= 33; f++) AngleAssert.Near(90f, frames.Yaw[f], 0.001f); // 0.5 .. 0.55 s: between the turns
        Assert.True(frames.Yaw[34] is > 90.01f and < 180f);                              // the second turn has begun, the short way
        Assert.True(frames.Yaw[60] is > 90f and < 180f);
        Assert.NotEqual(Bed, frames.Position[93]);
        Assert.Equal(Bed, frames.Position[94]);
        AngleAssert.Near(180f, frames.Yaw[94], 0.001f);
        Assert.Equal(94, doneIn);
        Assert.False(sequence.IsActive);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void One_long_frame_plays_every_part_to_its_end_in_time_order()
    {
        var (loop, person) = SceneWithPerson();
        var calls = new List<string>();
        // Parts added out of time order: the later turn must still read where the first turn ended.
        loop.Scene.Tweens.Sequence()
            .Insert(0.5575f, person.TweenRotate(new Vector3(0, 180, 0), 1f))
            .Insert(0f, person.TweenMove(Bed, 1.5575f))
            .Insert(0f, person.TweenRotate(new Vector3(0, 450, 0), 0.5f).OnComplete(() => calls.Add("turned")))
            .OnComplete(() => calls.Add("done"));
        // Two seconds go past the 1.5575 s total, so the parts begin and end within this single
        // step.
        loop.Step(2f);
        Assert.Equal(["turned", "done"], calls);
        Assert.Equal(Bed, person.Position);
        AngleAssert.Near(new Vector3(0, 180, 0), person.EulerAngles, 0.001f);
    }

    [Fact]
    public void Append_and_interval_place_parts_one_after_another()
    {
        // The scripted camera move: out to a point of interest in 1 s, hold 0.5 s, back in 1 s.
        var loop = TestLoop.Create();
        var camera = loop.Scene.CreateObject("camera").Transform;
        var home = new Vector3(0, 10, -10);
        var homeAngles = new Vector3(45, 0, 0);
        camera.Position = home;
        camera.EulerAngles = homeAngles;
        var sight = new Vector3(6, 4, 2);
        var sightAngles = new Vector3(30, 270, 0);
        int backIn = -1, doneIn = -1;
        // Append and AppendInterval continue from the current end: the hold runs from 1 to 1.5 s
        // and the way back from 1.5 to 2.5 s. The last turn is inserted at 1.5 s to run beside
        // that move, since Append would place it after.
        var sequence = loop.Scene.Tweens.Sequence()
            .Insert(0f, camera.TweenMove(sight, 1f))
            .Insert(0f, camera.TweenRotate(sightAngles, 1f))
            .AppendInterval(0.5f)
            .Append(camera.TweenMove(home, 1f))
            .Insert(1.5f, camera.TweenRotate(homeAngles, 1f).OnComplete(() => backIn = loop.Scene.FrameCount))
            .OnComplete(() => doneIn = loop.Scene.FrameCount);
        Assert.Equal(2.5f, sequence.Duration);

        loop.StepFrames(60);
        Assert.Equal(sight, camera.Position);
        AngleAssert.Near(sightAngles, camera.EulerAngles);
        loop.StepFrames(29);
        Assert.Equal(sight, camera.Position);
        loop.StepFrames(1); // 1.5 s: the way back begins
        // Summed frame times may land a hair past 1.5 s, so a tiny step on the way back is allowed
        // here, where frame 89 had to match exactly.
        Assert.True(Vector3.Distance(sight, camera.Position) < 1e-4f);
        loop.StepFrames(1);
        Assert.True(Vector3.Distance(sight, camera.Position) > 0.1f);
        loop.StepFrames(59);
        Assert.True(Vector3.Distance(home, camera.Position) < 1e-4f);
        AngleAssert.Near(homeAngles, camera.EulerAngles);
        Assert.Equal(150, backIn);
        Assert.Equal(150, doneIn);
    }

    [Fact]
    public void A_shake_sequence_is_inactive_from_the_frame_it_ends()
    {
        var loop = TestLoop.Create();
        var ghost = loop.Scene.CreateObject("ghost").Transform;
        ghost.LocalScale = new Vector3(0.7f);
        var shake = loop.Scene.Tweens.Sequence()
            .Append(ghost.TweenScale(1.2f, 0.15f))
            .Append(ghost.TweenScale(1f, 0.15f));
        // Nine frames are 0.15 s, the end of the first part. The second then takes until frame 18,
        // so the sequence is still active at 17.
        loop.StepFrames(9);
        Assert.Equal(new Vector3(1.2f), ghost.LocalScale);
        loop.StepFrames(8);
        Assert.True(shake.IsActive);
        loop.StepFrames(1);
        Assert.False(shake.IsActive);
        Assert.Equal(Vector3.One, ghost.LocalScale);
    }

    [Fact]
    public void A_sequence_delay_shifts_every_part()
    {
        var loop = TestLoop.Create();
        var target = loop.Scene.CreateObject("t").Transform;
        var sequence = loop.Scene.Tweens.Sequence().Append(target.TweenMove(Vector3.One, 0.5f)).SetDelay(0.5f);
        // Thirty frames use up the delay alone. The move then needs thirty more and ends in frame
        // 60, which is why the sequence is still active at 59.
        loop.StepFrames(30);
        Assert.True(target.Position.X < 0.001f);
        loop.StepFrames(29);
        Assert.True(sequence.IsActive);
        loop.StepFrames(1);
        Assert.Equal(Vector3.One, target.Position);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_killed_sequence_stops_every_part_where_it_stands_and_runs_no_completion_callback()
    {
        var (loop, person) = SceneWithPerson();
        var calls = new List<string>();
        var sequence = LieDown(loop.Scene, person, () => calls.Add("turned"), () => calls.Add("done"));
        // At 0.33 s both the first turn and the move are under way, so the kill has to stop two
        // parts at once.
        loop.StepFrames(20);
        sequence.Kill();
        var position = person.Position;
        var rotation = person.Rotation;
        // Two seconds are more than the sequence had left, so a part still playing would show up
        // in the checks below.
        loop.StepFrames(120);
        Assert.Empty(calls);
        Assert.Equal(position, person.Position);
        Assert.Equal(rotation, person.Rotation);
        Assert.False(sequence.IsActive);
        Assert.False(sequence.IsComplete);
    }

    [Fact]
    public void A_sequence_replaced_during_its_first_turn_leaves_only_the_new_ones_callbacks()
    {
        var (loop, person) = SceneWithPerson();
        var turns = new List<(string Which, int Frame)>();
        var first = LieDown(loop.Scene, person, () => turns.Add(("first", loop.Scene.FrameCount)));
        loop.StepFrames(10);
        first.Kill();
        LieDown(loop.Scene, person, () => turns.Add(("second", loop.Scene.FrameCount)));
        loop.StepFrames(120);
        // The second sequence starts after frame 10 and its first turn takes 30 frames, hence 40.
        // An entry from the first would mean its callback outlived the kill.
        Assert.Equal([("second", 40)], turns);
        Assert.Equal(Bed, person.Position);
    }

    [Fact]
    public void A_part_callback_that_kills_its_sequence_stops_the_later_parts()
    {
        var loop = TestLoop.Create();
        var target = loop.Scene.CreateObject("t").Transform;
        // Declared before it is built because the callback below uses the variable, which has its
        // value by the time the loop runs.
        Sequence sequence = null!;
        bool done = false;
        sequence = loop.Scene.Tweens.Sequence()
            .Append(target.TweenMove(Vector3.UnitX, 0.2f).OnComplete(() => sequence.Kill()))
            .Append(target.TweenMove(Vector3.UnitZ, 0.2f))
            .OnComplete(() => done = true);
        loop.StepFrames(60);
        // The kill comes as the first move ends, so the target stays at that end and never heads
        // for UnitZ.
        Assert.Equal(Vector3.UnitX, target.Position);
        Assert.False(done);
    }

    [Fact]
    public void A_sequence_stops_when_an_object_it_tweens_is_destroyed()
    {
        var loop = TestLoop.Create();
        var ghost = loop.Scene.CreateObject("ghost").Transform;
        bool done = false;
        var sequence = loop.Scene.Tweens.Sequence()
            .Append(ghost.TweenScale(1.2f, 0.1f))
            .AppendInterval(1f)
            .OnComplete(() => done = true);
        loop.StepFrames(20);
        loop.Scene.Destroy(ghost.SceneObject); // during the interval, when no part is playing
        // Left alone, the sequence would end at 1.1 s, in frame 66. Stepping to frame 120
        // therefore shows that done stays false because of the destroyed object.
        loop.StepFrames(100);
        Assert.False(sequence.IsActive);
        Assert.False(done);
    }

    [Fact]
    public void A_sequence_is_built_before_it_starts_and_a_tween_joins_one_sequence_only()
    {
        var loop = TestLoop.Create();
        var target = loop.Scene.CreateObject("t").Transform;
        var move = target.TweenMove(Vector3.One, 1f);
        var started = loop.Scene.Tweens.Sequence().Append(move);
        // A tween that cannot join gives ArgumentException, here because it already belongs to a
        // sequence and below because it is playing by itself. Adding to a sequence that has
        // started gives InvalidOperationException instead.
        Assert.Throws<ArgumentException>(() => loop.Scene.Tweens.Sequence().Append(move));
        loop.StepFrames(1);
        Assert.Throws<InvalidOperationException>(() => started.Append(target.TweenScale(2f, 1f)));
        var running = target.TweenScale(2f, 1f);
        loop.StepFrames(1);
        Assert.Throws<ArgumentException>(() => loop.Scene.Tweens.Sequence().Append(running));
    }

    [Fact]
    public void A_restarted_sequence_plays_every_part_again_from_where_the_target_is_now()
    {
        var (loop, person) = SceneWithPerson();
        int turned = 0, done = 0;
        var sequence = LieDown(loop.Scene, person, () => turned++, () => done++);
        // At 0.67 s the first turn has ended and called back once, but the sequence has not, so
        // after the full second run the counts are 2 and 1.
        loop.StepFrames(40);
        sequence.Kill();
        person.Position = new Vector3(3f, 0f, 0f);
        person.EulerAngles = Vector3.Zero;

        sequence.Restart();
        var frames = new Frames();
        frames.Record(loop, person, 100);

        Assert.Equal((2, 1), (turned, done));
        AngleAssert.Near(90f, frames.Yaw[30], 0.001f);
        // The move eases out as t * (2 - t). At t = 0.5 / 1.5575 = 0.321 that is 0.539, so X is 3
        // - 7 * 0.539, about -0.77, which holds only if the move starts from the new position.
        Assert.Equal(3f + (Bed.X - 3f) * (0.5f / 1.5575f * (2f - 0.5f / 1.5575f)), frames.Position[30].X, 0.01f);
        Assert.Equal(Bed, person.Position);
        AngleAssert.Near(180f, person.EulerAngles.Y);
    }

    [Fact]
    public void A_part_plays_again_only_with_its_sequence()
    {
        var (loop, person) = SceneWithPerson();
        var part = person.TweenMove(Bed, 0.5f);
        loop.Scene.Tweens.Sequence().Append(part);
        // The part ended in frame 30 along with its sequence, yet restarting it alone is still
        // refused.
        loop.StepFrames(40);

        Assert.Throws<InvalidOperationException>(part.Restart);
    }
}
