/*
 * Checks the text counter that follows a GameValue. Build returns a view with its label attached
 * but no value bound; Init binds one and writes the text at once, without a frame. After that the
 * text changes when the value notifies, as TakeNeed and Add do.
 */
using Game.Core;
using Game.Shell;
using Platform.UI;

namespace Game.Tests.Shell;

public class ValueViewTests
{
    private static ValueView Build()
    {
        var world = TestLog.NewWorld();
        var obj = world.CreateObject("Money");
        var label = obj.AddComponent<UiText>();
        return obj.AddComponent(new ValueView { value = label });
    }

    [Fact]
    public void A_counter_bound_to_49_shows_49_and_40_after_a_notified_take_of_9()
    {
        var view = Build();
        var money = new GameValue(49);
        view.Init(money);
        Assert.Equal("49", view.value!.Text);
        money.TakeNeed(9);
        Assert.Equal("40", view.value.Text);
    }

    [Theory]
    [InlineData(-7, "-7")]
    [InlineData(1234567, "1234567")]
    [InlineData(0, "0")]
    public void The_text_is_plain_decimal_without_grouping(int amount, string text)
    {
        var view = Build();
        view.Init(new GameValue(amount));
        Assert.Equal(text, view.value!.Text);
    }

    [Fact]
    public void A_direct_write_keeps_the_old_text_until_the_next_notified_change()
    {
        var view = Build();
        var money = new GameValue(10);
        view.Init(money);
        // Assigning Value sends no notification. The later Add(1) shows 100, so the text is taken
        // from the current amount (99 + 1) and not counted up from the old 10.
        money.Value = 99;
        Assert.Equal("10", view.value!.Text);
        money.Add(1);
        Assert.Equal("100", view.value.Text);
    }
}
