using System.Numerics;

namespace MoonlightLodge.Engine.Tests;

public class AnimationPoseTests
{
    private static readonly Vector3 Head = new(0f, 1f, 0f);

    private static (EngineLoop Loop, Animator Animator) Build()
    {
        var loop = new EngineLoop(TestServices.Create());
        Animator animator = null!;
        loop.Load(scene => animator = scene.CreateObject("Model").AddComponent<Animator>());
        return (loop, animator);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData("Lying")]
    [InlineData("LayDown")]
    [InlineData("Sleep")]
    public void Lying_states_lay_the_body_on_its_back(string state)
    {
        var (loop, animator) = Build();
        animator.Play(state);
        loop.StepSeconds(AnimationPose.LieDownTime + 0.1f);

        AssertNear(new Vector3(0f, AnimationPose.LyingLift, -1f), Vector3.Transform(Head, AnimationPose.For(animator)));
    }

    [Theory]
    [InlineData("Walk")]
    [InlineData("Run")]
    public void Walking_bobs_the_body_without_sinking_into_the_floor(string state)
    {
        var (loop, animator) = Build();
        animator.Play(state);
        float lowest = float.MaxValue, highest = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            loop.StepFrames(1);
            float y = AnimationPose.For(animator).Translation.Y;
            lowest = MathF.Min(lowest, y);
            highest = MathF.Max(highest, y);
        }
        Assert.True(lowest >= 0f);
        Assert.True(highest > 0.03f);
    }

    [Fact]
    public void Door_swings_open_about_its_hinge_and_back_closed()
    {
        var (loop, animator) = Build();
        animator.Play("Open");
        loop.StepSeconds(AnimationPose.DoorSwingTime + 0.1f);
        AssertNear(new Vector3(0f, 0f, -1f), Vector3.Transform(Vector3.UnitX, AnimationPose.For(animator)));

        animator.Play("Close");
        loop.StepSeconds(AnimationPose.DoorSwingTime + 0.1f);
        AssertNear(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, AnimationPose.For(animator)));
    }

    [Fact]
    public void Shooting_layer_leans_the_body_back_on_top_of_its_state()
    {
        var (loop, animator) = Build();
        animator.Play("Idle");
        loop.StepFrames(1);
        Assert.Equal(Matrix4x4.Identity, AnimationPose.For(animator));

        animator.SetLayerWeight(1, 1f);
        var head = Vector3.Transform(Head, AnimationPose.For(animator));
        Assert.True(head.Z < -0.1f && head.Y < 1f);
    }
}
