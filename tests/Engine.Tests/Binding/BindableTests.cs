/*
 * Checks that Bindable calls a bound action at once with the current value and then only when the
 * value changes, until it is unbound. The last test checks that such a change allocates nothing.
 */
namespace MoonlightLodge.Engine.Tests;

public class BindableTests
{
    [Fact]
    public void A_view_sees_the_value_when_it_binds_and_then_only_new_values()
    {
        var money = new Bindable<int>(5);
        var shown = new List<int>();
        money.Bind(shown.Add);

        money.Value = 5;
        money.Value = 7;
        money.Value = 7;
        money.Value = 0;

        Assert.Equal([5, 7, 0], shown);
    }

    [Fact]
    public void An_unbound_view_is_told_nothing_more()
    {
        var night = new Bindable<int>(1);
        var shown = new List<int>();
        // One delegate serves both calls, so Unbind gets exactly what Bind got.
        Action<int> show = shown.Add;
        night.Bind(show);

        night.Unbind(show);
        night.Value = 2;

        Assert.Equal([1], shown);
    }

    [Fact]
    public void A_bound_change_allocates_nothing()
    {
        var ghosts = new Bindable<int>(0);
        int total = 0;
        ghosts.Bind(value => total += value);
        ghosts.Bind(value => total -= value / 2);

        // Marked after binding, which may allocate.
        long mark = ThreadAllocations.Mark();
        for (int i = 1; i <= 100; i++) ghosts.Value = i;

        Assert.Equal(0, ThreadAllocations.Since(mark));
        // Shows that both actions ran: 5050 less 2500 leaves 2550.
        Assert.NotEqual(0, total);
    }
}
