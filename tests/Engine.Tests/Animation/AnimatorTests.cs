/*
 * Checks when an Animator fires the events attached to its states and how triggers and layers
 * behave. Each test takes a fresh loop with one animator from SceneWithAnimator, adds events that
 * record themselves, and steps frames to move the state's time along.
 */
namespace MoonlightLodge.Engine.Tests;

public class AnimatorTests
{
    private static (EngineLoop Loop, Animator Animator) SceneWithAnimator()
    {
        // Filled in by the callback, which has run by the time Create returns.
        Animator animator = null!;
        var loop = TestLoop.Create(scene => animator = scene.CreateObject("model").AddComponent<Animator>());
        return (loop, animator);
    }

    [Fact]
    public void Events_of_one_time_fire_in_the_order_added_after_earlier_ones()
    {
        var (loop, animator) = SceneWithAnimator();
        var fired = new List<string>();
        for (int i = 0; i < 20; i++)
        {
            // A copy for each pass; the closures would otherwise share i and all report 20.
            int n = i;
            animator.AddStateEvent("Release", 0.1f, () => fired.Add($"late {n}"));
        }
        // Added last but due first. The twenty others share one time, where an unstable sort could
        // mix up their order.
        animator.AddStateEvent("Release", 0.05f, () => fired.Add("early"));

        animator.Play("Release");
        loop.StepFrames(10);
        Assert.Equal(["early", .. Enumerable.Range(0, 20).Select(n => $"late {n}")], fired);
    }

    [Fact]
    public void An_event_added_while_its_state_plays_fires_once_at_its_time()
    {
        var (loop, animator) = SceneWithAnimator();
        var fired = new List<string>();
        animator.Play("Idle");
        animator.AddStateEvent("Idle", 0.1f, () => fired.Add("late"));
        loop.StepFrames(10);
        // The state is already past 0.05 s, so this event must not fire late; the one at 0.5 s is
        // still to come.
        animator.AddStateEvent("Idle", 0.05f, () => fired.Add("past"));
        animator.AddStateEvent("Idle", 0.5f, () => fired.Add("ahead"));
        loop.StepFrames(30);
        Assert.Equal(["late", "ahead"], fired);
    }

    [Fact]
    public void A_trigger_enters_its_state_afresh_even_while_it_plays_and_an_unknown_trigger_changes_nothing()
    {
        var (loop, animator) = SceneWithAnimator();
        int swaps = 0;
        animator.AddTrigger("Change", "Change");
        animator.AddStateEvent("Change", 0.2f, () => swaps++);
        animator.Play("Idle");

        animator.SetTrigger("Nothing");
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetTrigger("Change");
        loop.StepFrames(9);
        animator.SetTrigger("Change");
        Assert.Equal(("Change", 0f), (animator.CurrentState, animator.StateTime));
        // Eighteen frames have now passed since the first trigger, but only nine since the
        // restart, which is short of 0.2 s. Three more reach it, and the event fires once.
        loop.StepFrames(9);
        Assert.Equal(0, swaps);
        loop.StepFrames(3);
        Assert.Equal(1, swaps);
    }

    [Fact]
    public void An_unknown_layer_is_refused_with_its_number()
    {
        var (_, animator) = SceneWithAnimator();
        // Assert.Throws wants this exact exception type, not a derived one.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => animator.SetLayerWeight(4, 1f));
        Assert.Equal(4, error.ActualValue);
    }
}
