/*
 * Checks how the rows of the daily quest window draw the state of their quests. The constructor
 * loads the store, ends the tutorial to unlock the quests and opens the window, with a frame after
 * each step so that the scene can catch up. The tests then push progress through the static
 * tracker or click a row's button, and read the texts, sprites and active parts of the views.
 * Views are addressed by index: 2 is the ball quest with a target of 30, 5 the special quest that
 * depends on the other five.
 */
using DailyQuests.Views;
using Game.Scenes.Store.Quests;
using Game.Tests.Scenes;
using Platform.UI;
using static DailyQuests.Model.EDailyQuestTarget;

namespace Game.Tests.Meta;

public sealed class QuestViewsTests : QuestScope
{
    private readonly DailyQuestsWindow _window;

    public QuestViewsTests()
    {
        World = TestStore.Load(Services());
        World.StepFrames(1);
        TutorialEnd.Reach(World); // what opens the quests
        World.StepFrames(1);
        _window = World.RequireFirst<DailyQuestsWindow>();
        _window.OpenButton.Click();
        World.StepFrames(1);
    }

    private RegularQuestView Balls => (RegularQuestView)_window.Views[2];

    private SpecialQuestView Special => (SpecialQuestView)_window.Views[5];

    /// <summary>
    /// The fill's size is an offset from its 200-unit parent, so -200 is empty and 0 is full. Two
    /// steps of 30 give 200 * 2 / 30 = 13.333 units, hence -186.667.
    /// </summary>
    [Theory]
    [InlineData(0, -200f)]
    [InlineData(1, -200f)] // 6.67 units: below 10, the bar shows empty
    [InlineData(2, -186.667f)] // 13.3 units
    [InlineData(15, -100f)]
    [InlineData(30, 0f)]
    public void The_bar_fills_its_share_of_200_units_once_that_reaches_10_units(int steps, float sizeOffset)
    {
        Track(TransferBallsToShelfs, steps);

        Assert.Equal(200f, Balls.ParentRectWidth);
        Assert.Equal(sizeOffset, Balls.ProgressFill.Rect.SizeDelta.X, 0.01f);
        Assert.Equal(QuestsLayout.BarSize.Y - QuestsLayout.BarSize.Y, Balls.ProgressFill.Rect.SizeDelta.Y);
    }

    [Fact]
    public void A_regular_row_shows_text_reward_and_counter()
    {
        Track(TransferBallsToShelfs, 12);

        Assert.Equal("Transfer the balls", Balls.Target.Text);
        Assert.Equal("100", Balls.Reward.Text);
        // The reward is written to two labels, one for the counting state and one for the
        // completed state, so both must hold the amount before the row switches.
        Assert.Equal("100", Balls.RewardCompleted.Text);
        Assert.Equal("12/30", Balls.ProgressCounter.Text);
    }

    [Theory]
    [InlineData(12, false, "counting")]
    [InlineData(30, false, "complete")]
    [InlineData(30, true, "collected")]
    public void A_regular_row_switches_its_parts_colour_and_background_by_state(int steps, bool collect, string state)
    {
        Track(TransferBallsToShelfs, steps);
        // Collecting comes after the target of 30 is reached, the state in which the row offers
        // its reward.
        if (collect) Balls.CollectButton.Click();

        var view = Balls;
        // The order of these parts must match the expected arrays below. The query is lazy and
        // reads the active flags only at the assertion, after the steps and the click.
        var shown = new[] { view.ProgressBar, view.DefaultRewardDisplay, view.TapToClaim, view.CompletedRewardDisplay, view.Claimed, view.Checkmark }
            .Select(o => o!.ActiveSelf);
        var expected = state switch
        {
            "counting" => (new[] { true, true, false, false, false, false }, view.TargetColorDefault, QuestsLayout.RowDefaultSprite),
            "complete" => (new[] { false, false, true, true, false, false }, view.TargetColorCompleted, QuestsLayout.RowCompletedSprite),
            _ => (new[] { false, false, false, false, true, true }, view.TargetColorCollected, QuestsLayout.RowCollectedSprite),
        };
        Assert.Equal(expected.Item1, shown);
        Assert.Equal(expected.Item2, view.Target.Colour);
        Assert.Equal(expected.Item3, view.Bg.Sprite);
    }

    [Fact]
    public void The_special_row_turns_green_with_all_quests_done_and_shows_a_check_once_collected()
    {
        var image = Special.CollectButton.RequireComponent<UiImage>();
        Assert.Equal("Complete all quests", Special.Target.Text);
        Assert.Equal("500", Special.Reward.Text);
        Assert.Equal(QuestsLayout.GreyButtonSprite, image.Sprite);

        // Fills the five ordinary quests to their targets without collecting any of them, so
        // completion alone is enough to turn the special button green.
        foreach (var quest in Tracker.Quests.Take(5)) Track(quest.GetTarget(), quest.GetProgress().Target);
        Assert.Equal(QuestsLayout.GreenButtonSprite, image.Sprite);
        Assert.False(Special.Checkmark!.ActiveSelf);

        Special.CollectButton.Click();

        // Collecting hides the whole button object, not only its green sprite, and the check mark
        // takes over.
        Assert.False(Special.CollectButton.SceneObject.ActiveSelf);
        Assert.True(Special.Checkmark.ActiveSelf);
        Assert.True(Tracker.GetQuestAtId(5).GetIsCollected());
    }
}
