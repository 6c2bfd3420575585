/*
 * Checks the matrices that AnimationPose.For derives from an animator's current state, the time
 * spent in it and its layer weight. Build makes a loop with one animator and a map from state
 * names to poses; each test plays a state, steps the loop and transforms a sample point or reads
 * the translation. Expected points are compared with a small tolerance, and the case of no pose
 * with the exact identity.
 */
using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class AnimationPoseTests
{
    /// <summary>
    /// A point one unit above the model's origin; where it lands shows which way the body tips.
    /// </summary>
    private static readonly Vector3 Head = new(0f, 1f, 0f);

    private static (EngineLoop Loop, Animator Animator) Build(params (string State, Pose Pose)[] poses)
    {
        var loop = new EngineLoop(TestServices.Create());
        Animator animator = null!;
        // The callback runs within Load, so animator is set by the time Build returns.
        loop.Load(scene => animator = scene.CreateObject("Model").AddComponent<Animator>(
            a => a.Poses = poses.ToDictionary(p => p.State, p => p.Pose)));
        return (loop, animator);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void State_is_posed_through_its_mapping_and_an_unmapped_state_is_left_as_it_is()
    {
        var (loop, animator) = Build(("Nap", Pose.Lie));
        animator.Play("Nap");
        // Steps a little past the end of the movement, so that the final pose is measured and not
        // one on the way.
        loop.StepSeconds(AnimationPose.LieDownTime + 0.1f);
        // Lying down takes the head from (0, 1, 0) to one unit along -Z, raised by LyingLift.
        AssertNear(new Vector3(0f, AnimationPose.LyingLift, -1f), Vector3.Transform(Head, AnimationPose.For(animator)));

        // Dance is not in the map, so the pose of the earlier Nap must not linger.
        animator.Play("Dance");
        loop.StepSeconds(0.5f);
        Assert.Equal(Matrix4x4.Identity, AnimationPose.For(animator));
    }

    [Theory]
    [InlineData(Pose.Bob)]
    [InlineData(Pose.FastBob)]
    public void Bobbing_lifts_the_body_without_sinking_into_the_floor(Pose pose)
    {
        var (loop, animator) = Build(("Go", pose));
        animator.Play("Go");
        // Starting from the extremes lets the first frame set both bounds.
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            loop.StepFrames(1);
            float y = AnimationPose.For(animator).Translation.Y;
            lowest = MathF.Min(lowest, y);
            highest = MathF.Max(highest, y);
        }
        Assert.True(lowest >= 0f);
        // Without this a body that does not move at all would pass the floor check.
        Assert.True(highest > 0.03f);
    }

    [Fact]
    public void Swing_turns_about_the_hinge_and_back_closed()
    {
        var (loop, animator) = Build(("Open", Pose.SwingOpen), ("Close", Pose.SwingClose));
        animator.Play("Open");
        loop.StepSeconds(AnimationPose.SwingTime + 0.1f);
        // A quarter turn about the Y axis through the origin carries the door's edge from +X to
        // -Z.
        AssertNear(new Vector3(0f, 0f, -1f), Vector3.Transform(Vector3.UnitX, AnimationPose.For(animator)));

        animator.Play("Close");
        loop.StepSeconds(AnimationPose.SwingTime + 0.1f);
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, AnimationPose.For(animator)));
    }

    [Fact]
    public void Shooting_layer_leans_the_body_back_on_top_of_its_state()
    {
        // With no poses mapped, the state adds nothing and the lean below comes from layer 1
        // alone.
        var (loop, animator) = Build();
        animator.Play("Idle");
        loop.StepFrames(1);
        Assert.Equal(Matrix4x4.Identity, AnimationPose.For(animator));

        // No step follows: the pose reads the weight as it stands at the call.
        animator.SetLayerWeight(1, 1f);
        var head = Vector3.Transform(Head, AnimationPose.For(animator));
        // Leaning back moves the head towards -Z and so lowers it from its height of 1.
        Assert.True(head.Z < -0.1f && head.Y < 1f);
    }
}
