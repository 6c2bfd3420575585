/*
 * Pins down how a signal orders, registers, removes and consumes, above all when handlers change
 * it or dispatch again while it is running. Handlers leave their trace in the calls list through
 * Record, or in a Counter, and the tests compare that trace with the expected one. xUnit creates a
 * new instance for each test, so the list and the signal start empty without a reset.
 */
using MoonlightLodge.Game.Signals;

namespace MoonlightLodge.Game.Tests;

public class SignalTests
{
    private readonly List<string> calls = new();
    private readonly Signal signal = new();

    /// <summary>
    /// Each call makes a delegate with its own closure, so two results are never equal, even for
    /// the same name. A test that removes a handler must keep the reference it added.
    /// </summary>
    private Action Record(string name) => () => calls.Add(name);

    [Fact]
    public void Listeners_run_by_ascending_order_and_the_last_subscribed_first_among_equals()
    {
        signal.AddListener(Record("A0"), 0);
        signal.AddListener(Record("B0"), 0);
        signal.AddListener(Record("C5"), 5);
        signal.AddListener(Record("D-1"), -1);
        signal.AddListener(Record("E5"), 5);

        signal.Dispatch();

        // -1 comes first; at 0 the later B0 goes ahead of A0, and at 5 the later E5 ahead of C5.
        Assert.Equal(["D-1", "B0", "A0", "E5", "C5"], calls);
    }

    [Fact]
    public void The_same_handler_is_registered_once()
    {
        var counter = new Counter();

        Assert.True(signal.AddListener(counter.Count, 0));
        // The method group makes a new delegate, but delegates with the same target and method are
        // equal, so another order does not get the handler in twice. The next line has another
        // target and is accepted.
        Assert.False(signal.AddListener(counter.Count, 5));
        Assert.True(signal.AddListener(new Counter().Count, 0));
        signal.Dispatch();

        Assert.Equal(1, counter.Calls);
        Assert.Equal(2, signal.ListenerCount);
    }

    [Fact]
    public void Removed_handler_is_not_called()
    {
        var counter = new Counter();
        signal.AddListener(counter.Count, 0);

        Assert.True(signal.RemoveListener(counter.Count));
        // The handler is already gone, so a second removal reports false.
        Assert.False(signal.RemoveListener(counter.Count));
        signal.Dispatch();

        Assert.Equal(0, counter.Calls);
    }

    [Fact]
    public void Consume_stops_the_dispatch_after_the_consuming_handler_and_only_that_one()
    {
        signal.AddListener(Record("after"), 5);
        signal.AddListener(() => { calls.Add("consumer"); signal.Consume(); }, 0);

        signal.Dispatch();
        signal.Dispatch();

        // The consumer is heard in both dispatches, so a consume ends with its own dispatch; the
        // handler at 5 is reached in neither.
        Assert.Equal(["consumer", "consumer"], calls);
    }

    [Fact]
    public void Handler_added_during_a_dispatch_at_or_before_the_position_waits_for_the_next_dispatch()
    {
        var added = false;
        signal.AddListener(Record("late"), 10);
        signal.AddListener(() =>
        {
            calls.Add("adder");
            // Record gives new delegates each time, so without this flag the second dispatch would
            // add three more handlers.
            if (added) return;
            added = true;
            signal.AddListener(Record("before"), 0);
            signal.AddListener(Record("same order"), 5);
            signal.AddListener(Record("after"), 7);
        }, 5);

        signal.Dispatch();
        // The adder stands at 5. Order 0 is already passed and the new handler at 5 goes in ahead
        // of the adder, so both wait; 7 still lies ahead and runs at once.
        Assert.Equal(["adder", "after", "late"], calls);

        calls.Clear();
        signal.Dispatch();
        Assert.Equal(["before", "same order", "adder", "after", "late"], calls);
    }

    [Fact]
    public void Removal_during_a_dispatch_skips_nobody_and_repeats_nobody()
    {
        var first = Record("first");
        var third = Record("third");
        // Declared before it is assigned, so the lambda can capture the variable and remove the
        // very delegate that is running.
        Action? self = null;
        self = () =>
        {
            calls.Add("remover");
            signal.RemoveListener(first);
            signal.RemoveListener(self!);
        };
        signal.AddListener(Record("last"), 4);
        signal.AddListener(third, 3);
        signal.AddListener(self, 2);
        signal.AddListener(first, 1);

        signal.Dispatch();

        // The remover takes out the handler before it and itself, which moves the rest up two
        // places. The position has to follow, or third and last would be passed over.
        Assert.Equal(["first", "remover", "third", "last"], calls);
    }

    [Fact]
    public void Handler_removed_later_in_the_list_during_a_dispatch_is_not_called()
    {
        var later = Record("later");
        signal.AddListener(later, 5);
        signal.AddListener(() => signal.RemoveListener(later), 0);

        signal.Dispatch();

        Assert.Empty(calls);
    }

    [Fact]
    public void Nested_dispatch_of_the_same_signal_completes_before_the_outer_continues()
    {
        var depth = 0;
        signal.AddListener(Record("second"), 1);
        signal.AddListener(() =>
        {
            calls.Add($"first@{depth}");
            // Only the outer call sees depth 0, so the nested dispatch does not start another one.
            if (depth++ == 0)
            {
                signal.Dispatch();
                signal.Consume(); // consumes the outer dispatch only
            }
        }, 0);

        signal.Dispatch();

        // "second" is heard once, from the nested dispatch; the outer one is consumed before it
        // gets there.
        Assert.Equal(["first@0", "first@1", "second"], calls);
    }

    [Fact]
    public void Nested_dispatch_of_another_signal_keeps_each_position()
    {
        var other = new Signal<int, int>();
        other.AddListener((money, ghosts) => calls.Add($"other {money} {ghosts}"), 0);
        signal.AddListener(Record("b"), 1);
        signal.AddListener(() => { calls.Add("a"); other.Dispatch(-5, 1); }, 0);

        signal.Dispatch();

        Assert.Equal(["a", "other -5 1", "b"], calls);
    }

    [Fact]
    public void A_throwing_handler_leaves_the_signal_usable()
    {
        var withArgument = new Signal<string>();
        var fail = true;
        withArgument.AddListener(s => { if (fail) throw new InvalidOperationException(s); }, 0);
        withArgument.AddListener(s => calls.Add(s), 1);

        Assert.Throws<InvalidOperationException>(() => withArgument.Dispatch("boom"));
        fail = false;
        // The second dispatch starts from the first handler again and reaches the one at 1, which
        // the throw had cut off, so "boom" was never recorded.
        withArgument.Dispatch("fine");

        Assert.Equal(["fine"], calls);
    }

    [Fact]
    public void Dispatch_allocates_nothing()
    {
        var counter = new Counter();
        var two = new Signal<int, int>();
        signal.AddListener(counter.Count, 0);
        signal.AddListener(counter.CountAgain, 1);
        two.AddListener(counter.Add, 0);
        // One dispatch of each signal goes before the mark, so anything allocated only on first
        // use stays out of the measurement.
        signal.Dispatch();
        two.Dispatch(1, 2);

        var before = ThreadAllocations.Mark();
        for (var i = 0; i < 1000; i++)
        {
            signal.Dispatch();
            two.Dispatch(i, 1);
        }

        Assert.Equal(0, ThreadAllocations.Since(before));
    }

    private sealed class Counter
    {
        public int Calls;

        public void Count() => Calls++;

        public void CountAgain() => Calls++;

        public void Add(int a, int b) => Calls += a + b;
    }
}
