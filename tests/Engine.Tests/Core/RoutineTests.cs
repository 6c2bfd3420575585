/*
 * Checks how routines are started, resumed, stopped and ended. StartRoutine runs a routine up to
 * its first yield within the call; after that the loop resumes it once a frame, after Update, as
 * soon as what it yielded allows. The tests note the frame number or a step count inside a local
 * iterator and compare it after stepping a known number of frames, at 60 frames to the second.
 */
using System.Collections;

namespace MoonlightLodge.Engine.Tests;

public class RoutineTests
{
    private static (EngineLoop Loop, Marker Owner) SceneWithOwner()
    {
        Marker owner = null!;
        var loop = TestLoop.Create(scene => owner = scene.CreateObject("owner").AddComponent<Marker>());
        return (loop, owner);
    }

    [Fact]
    public void First_step_runs_inside_the_start_call_and_the_rest_a_frame_later()
    {
        var (loop, owner) = SceneWithOwner();
        var steps = new List<string>();

        IEnumerator Steps()
        {
            steps.Add("first");
            yield return null;
            steps.Add($"second in frame {owner.Scene.FrameCount}");
        }

        loop.StepFrames(2);
        owner.StartRoutine(Steps());
        Assert.Equal(["first"], steps);
        loop.StepFrames(1);
        Assert.Equal(["first", "second in frame 3"], steps);
    }

    /// <summary>
    /// The wait is rounded up to whole frames, and is at least one: 1.5575 s is 93.45 frames, so it
    /// resumes in the 94th. For 0.9 s, exactly 54 frames, adding up frame times must not cost an
    /// extra frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(TestLoop.Frame, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(1.5575f, 94)]
    [InlineData(0.9f, 54)]
    public void Wait_resumes_in_the_first_frame_past_its_time(float seconds, int framesLater)
    {
        var (loop, owner) = SceneWithOwner();
        int resumedIn = -1;

        IEnumerator Steps()
        {
            yield return new WaitSeconds(seconds);
            resumedIn = owner.Scene.FrameCount;
        }

        loop.StepFrames(5);
        owner.StartRoutine(Steps());
        loop.StepFrames(framesLater - 1);
        // One frame early the routine must still be waiting. For a wait of one frame this steps no
        // frames at all.
        Assert.Equal(-1, resumedIn);
        loop.StepFrames(1);
        Assert.Equal(5 + framesLater, resumedIn);
    }

    [Fact]
    public void WaitUntil_is_tested_once_a_frame_and_sees_a_change_made_in_that_frames_update()
    {
        bool open = false;
        int tests = 0;
        int resumedIn = -1;
        Probe probe = null!;
        var loop = TestLoop.Create(scene => probe = scene.CreateObject("p").AddComponent<Probe>());

        IEnumerator Steps()
        {
            yield return new WaitUntil(() => { tests++; return open; });
            resumedIn = probe.Scene.FrameCount;
        }

        probe.StartRoutine(Steps());
        loop.StepFrames(4);
        // One test for each of the four frames, so StartRoutine itself doesn't test the condition.
        Assert.Equal(4, tests);
        // Opens in the Update of frame 6, and |= keeps it open from then on.
        probe.OnUpdated = p => open |= p.Scene.FrameCount == 6;
        loop.StepFrames(4);
        Assert.Equal(6, resumedIn);
        // Four tests before and two in frames 5 and 6; once the condition has held, frames 7 and 8
        // add none.
        Assert.Equal(6, tests);
    }

    [Fact]
    public void Yielding_a_routine_waits_until_it_has_ended()
    {
        var (loop, owner) = SceneWithOwner();
        int innerEnded = -1, outerResumed = -1;

        IEnumerator Inner()
        {
            yield return new WaitSeconds(0.1f);
            innerEnded = owner.Scene.FrameCount;
        }

        IEnumerator Outer()
        {
            yield return owner.StartRoutine(Inner());
            outerResumed = owner.Scene.FrameCount;
        }

        owner.StartRoutine(Outer());
        loop.RunUntil(() => outerResumed >= 0, timeoutSeconds: 1f);
        Assert.Equal(6, innerEnded);
        // 0.1 s is six frames. The outer routine goes on in the very frame the inner one ends, not
        // the one after.
        Assert.Equal(6, outerResumed);
    }

    [Fact]
    public void A_routine_ends_with_its_object()
    {
        var (loop, owner) = SceneWithOwner();
        int stepsRun = 0;

        IEnumerator Forever()
        {
            while (true)
            {
                stepsRun++;
                yield return null;
            }
        }

        owner.StartRoutine(Forever());
        loop.StepFrames(3);
        owner.Scene.Destroy(owner.SceneObject);
        loop.StepFrames(1); // destruction happens at the end of this frame, after its routines
        int atDestroy = stepsRun;
        loop.StepFrames(5);
        // One step inside StartRoutine, three in the first frames and one in the frame that
        // destroys the object.
        Assert.Equal(5, atDestroy);
        Assert.Equal(atDestroy, stepsRun);
        // The ended routine must also leave the scene's list, not just stop being stepped.
        Assert.Equal(0, owner.Scene.Routines.Count);
    }

    [Fact]
    public void A_stopped_routine_runs_no_further_step()
    {
        var (loop, owner) = SceneWithOwner();
        bool after = false;

        IEnumerator Steps()
        {
            yield return new WaitSeconds(0.2f);
            after = true;
        }

        var routine = owner.StartRoutine(Steps());
        loop.StepFrames(3);
        owner.StopRoutine(routine);
        // The wait would have ended after 12 frames, so 33 in all leave ample time for a wrong
        // resume.
        loop.StepFrames(30);
        Assert.False(after);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// Throws only after a yield, so the error arises while the loop steps the routine and not
    /// inside StartRoutine.
    /// </summary>
    private static IEnumerator BrokenStep()
    {
        yield return null;
        throw new InvalidOperationException("broken step");
    }

    /// <summary>
    /// Here the error comes from testing the condition, not from the iterator's own code.
    /// </summary>
    private static IEnumerator BrokenCondition()
    {
        yield return new WaitUntil(() => throw new InvalidOperationException("broken condition"));
    }

    [Theory]
    [InlineData("broken step")]
    [InlineData("broken condition")]
    public void An_error_in_a_routine_ends_that_routine_only_and_is_logged(string fault)
    {
        var (loop, owner) = SceneWithOwner();
        int healthySteps = 0;

        IEnumerator Healthy()
        {
            while (true)
            {
                healthySteps++;
                yield return null;
            }
        }

        var faulty = owner.StartRoutine(fault == "broken step" ? BrokenStep() : BrokenCondition());
        // Started after the faulty one, so an error that cut the frame's routines short would cost
        // it steps. Four are expected: one at the start and three frames.
        owner.StartRoutine(Healthy());
        loop.StepFrames(3);
        Assert.True(faulty.IsDone);
        Assert.Equal(4, healthySteps);
        var log = (RecordingLog)loop.Services.Log;
        Assert.Contains(log.ErrorLines, line => line.Contains(fault));
    }
}
