/*
 * Checks that frames in play allocate no memory, for running routines and tweens, for a part that
 * starts late and for tweens that are replayed. Each test builds its scene, runs some frames
 * unmeasured so that first-time allocations are over, then takes a mark and expects zero bytes
 * since. The count belongs to the thread, so the frames must run on the test's own thread.
 */
using System.Collections;
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class AllocationTests
{
    [Fact]
    public void Frames_that_only_advance_running_routines_and_tweens_allocate_nothing()
    {
        var loop = TestLoop.Create();
        var scene = loop.Scene;
        for (int i = 0; i < 20; i++)
        {
            var obj = scene.CreateObject($"o{i}");
            var owner = obj.AddComponent<Marker>();
            owner.StartRoutine(EveryFrame());
            // The long durations keep the tweens running through all 130 frames, so none of them
            // ends while it is measured.
            obj.Transform.TweenMove(new Vector3(i, 0, 0), 100f);
            scene.Tweens.Sequence()
                .Append(obj.Transform.TweenRotate(new Vector3(0, 180, 0), 50f))
                .AppendInterval(1f)
                .Append(obj.Transform.TweenScale(2f, 50f).SetEase(Ease.InOutQuad));
        }

        void Frame()
        {
            // Time moves first, because routines and tweens advance by the scene's clock.
            scene.AdvanceTime(TestLoop.Frame);
            scene.Routines.Advance();
            scene.Tweens.Advance();
        }

        for (int i = 0; i < 10; i++) Frame();
        long before = ThreadAllocations.Mark();
        for (int i = 0; i < 120; i++) Frame();
        Assert.Equal(0, ThreadAllocations.Since(before));

        static IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }
    }

    // 64 started fill the frame passes' first lists to the brim; the one built hidden beside them starts later, in play.
    [Fact]
    public void A_part_built_hidden_with_the_level_starts_in_play_without_growing_the_frame_passes()
    {
        // Set inside the callback, which builds the scene while Create runs.
        SceneObject hidden = null!;
        var loop = TestLoop.Create(scene =>
        {
            for (int i = 0; i < 64; i++) scene.CreateObject($"o{i}").AddComponent<Marker>();
            hidden = scene.CreateObject("hidden");
            hidden.AddComponent<Marker>();
            hidden.SetActive(false);
        });
        loop.Step(TestLoop.Frame);
        loop.Step(TestLoop.Frame);

        // Marked before the object is switched on, so that both the switch and its first frame are
        // measured.
        long before = ThreadAllocations.Mark();
        hidden.SetActive(true);
        loop.Step(TestLoop.Frame);

        Assert.Equal(0, ThreadAllocations.Since(before));
    }

    [Fact]
    public void Kept_tweens_and_sequences_replay_without_allocating()
    {
        var loop = TestLoop.Create();
        var scene = loop.Scene;
        var tweens = new List<Tween>();
        var moves = new List<MoveTween>();
        for (int i = 0; i < 20; i++)
        {
            var target = scene.CreateObject($"o{i}").Transform;
            // Lengths from 0.1 to 0.29 seconds make the moves end, and so restart, at different
            // times.
            var move = target.TweenMove(new Vector3(i, 0, 0), 0.1f + i * 0.01f);
            moves.Add(move);
            tweens.Add(move);
            tweens.Add(scene.Tweens.Sequence()
                .Append(target.TweenScale(1.2f, 0.15f))
                .Append(target.TweenScale(1f, 0.15f)));
            var timer = scene.Tweens.Sequence().AppendInterval(0.2f);
            // Killed before it has run, so the first frame finds it inactive and restarts it.
            timer.Kill();
            tweens.Add(timer);
        }

        void Frame(int frame)
        {
            loop.StepFrames(1);
            foreach (var tween in tweens)
            {
                if (!tween.IsActive) tween.Restart();
            }
            // The destination changes each frame, even in the middle of a move, and this too must
            // allocate nothing.
            foreach (var move in moves) move.Destination = new Vector3(frame % 7, 0, 0);
        }

        // The frame numbers run on from here into the measured loop.
        for (int i = 0; i < 60; i++) Frame(i);
        long before = ThreadAllocations.Mark();
        for (int i = 60; i < 240; i++) Frame(i);
        Assert.Equal(0, ThreadAllocations.Since(before));
    }
}
