/*
 * Checks the rules of the keyed state machine: which state a key keeps, and which exit and enter
 * events a change raises. The constructor hooks both events into one list, so the tests can
 * compare their order across the two.
 */
using MoonlightLodge.Game.Framework;

namespace MoonlightLodge.Game.Tests;

public class FSMProcessorTests
{
    private readonly FSMProcessor<string, object> fsm = new();
    private readonly List<string> events = new();

    /// <summary>
    /// xUnit builds a new instance for each test, so the machine and the event list start empty
    /// every time.
    /// </summary>
    public FSMProcessorTests()
    {
        fsm.OnStateExit += key => events.Add($"exit:{key}");
        fsm.OnStateEnter += key => events.Add($"enter:{key}");
    }

    [Fact]
    public void A_second_state_for_a_present_key_is_ignored()
    {
        var first = new object();
        fsm.AddState("a", first);
        fsm.AddState("a", new object());

        Assert.Same(first, fsm.GetState("a"));
        Assert.Single(fsm.GetAllStates());
    }

    [Fact]
    public void The_first_change_raises_only_enter_and_a_change_to_the_current_key_exits_and_enters_it()
    {
        fsm.AddState("a", new object());

        fsm.ChangeState("a");
        fsm.ChangeState("a");

        // The first change has nothing to exit. The second does not skip the key for being
        // current.
        Assert.Equal(["enter:a", "exit:a", "enter:a"], events);
    }

    [Fact]
    public void A_change_to_a_missing_key_fails_after_the_exit_and_keeps_the_current_state()
    {
        var a = new object();
        fsm.AddState("a", a);
        fsm.ChangeState("a");

        Assert.Throws<KeyNotFoundException>(() => fsm.ChangeState("missing"));

        Assert.Same(a, fsm.CurrentState);
        Assert.Equal("a", fsm.CurrentStateKey);
        // Listeners have already heard the exit when the lookup throws, yet "a" stays current and
        // no enter follows.
        Assert.Equal(["enter:a", "exit:a"], events);
    }
}
