/*
 * Pins down the contract of GameValue: which operations raise events, in what order, and how its
 * operators treat values and null. Add and TakeNeed raise the instance event and then the static
 * OnValueAnyChanged, even when the amount does not change, while direct writes and arithmetic are
 * silent. Handlers append to lists or counters local to the test, so the order and number of calls
 * can be compared.
 */
using Game.Core;

namespace Game.Tests.Core;

public sealed class GameValueTests
{
    /// <summary>
    /// The amount taken is the smaller of start and need: from 3, a need of 5 takes 3 and leaves 0,
    /// while a need of 2 leaves 1. The last row takes nothing and still expects both events.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0, 3)]
    [InlineData(3, 3, 0, 3)]
    [InlineData(3, 2, 1, 2)]
    [InlineData(0, 1, 0, 0)]
    public void TakeNeed_never_goes_below_zero_and_returns_what_was_taken(int start, int need, int left, int taken)
    {
        var value = new GameValue(start);
        var events = new List<string>();
        value.OnValueChanged += () => events.Add("instance");
        GameValue.OnValueAnyChanged += () => events.Add("global");

        Assert.Equal(taken, value.TakeNeed(need));
        Assert.Equal(left, value.Value);
        Assert.Equal(new[] { "instance", "global" }, events);
    }

    [Fact]
    public void Add_of_zero_still_raises_the_instance_event_then_the_global_one()
    {
        var value = new GameValue(7);
        var events = new List<string>();
        value.OnValueChanged += () => events.Add("instance:" + value.Value);
        GameValue.OnValueAnyChanged += () => events.Add("global:" + value.Value);

        value.Add(0);

        Assert.Equal(new[] { "instance:7", "global:7" }, events);
    }

    [Fact]
    public void Add_takes_negative_amounts_unchanged()
    {
        var value = new GameValue(2);
        // Unlike TakeNeed, Add has no floor at zero: 2 - 5 gives -3.
        value.Add(-5);
        Assert.Equal(-3, value.Value);
    }

    [Fact]
    public void Writing_Value_directly_raises_nothing()
    {
        var value = new GameValue();
        var raised = 0;
        value.OnValueChanged += () => raised++;
        GameValue.OnValueAnyChanged += () => raised++;

        // Code that wants listeners to hear of a change must go through Add or TakeNeed, not this
        // setter.
        value.Value = 120;

        Assert.Equal(120, value.Value);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Listeners_run_in_the_order_they_were_added()
    {
        var value = new GameValue();
        var order = new List<int>();
        value.OnValueChanged += () => order.Add(1);
        value.OnValueChanged += () => order.Add(2);
        value.OnValueChanged += () => order.Add(3);

        value.Add(1);

        Assert.Equal(new[] { 1, 2, 3 }, order);
    }

    [Fact]
    public void Operators_compare_values_and_arithmetic_makes_a_new_silent_value()
    {
        GameValue a = 5;
        var b = new GameValue(5);
        var c = new GameValue(2);
        var raised = 0;
        a.OnValueChanged += () => raised++;
        GameValue.OnValueAnyChanged += () => raised++;

        Assert.True(a == b);
        Assert.False(a != b);
        Assert.True(c <= a);
        Assert.True(a >= c);
        Assert.False(c >= a);
        var sum = a + c;
        var difference = a - c;

        Assert.Equal(7, sum.Value);
        Assert.Equal(3, difference.Value);
        Assert.NotSame(a, sum);
        // The result starts without listeners, although a has one; a subscription belongs to the
        // object, not to its amount.
        Assert.Null(sum.OnValueChanged);
        Assert.Equal(5, (int)a);
        Assert.Equal(0, raised);
    }

    [Fact]
    public void Equality_handles_absent_values()
    {
        GameValue? none = null;
        // The operators must accept null on either side without reading Value, and an absent value
        // differs from a default one.
        Assert.True(none == null);
        Assert.False(new GameValue() == none);
    }
}
