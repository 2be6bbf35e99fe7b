/*
 * Drives the daily quests window in a real store scene: its button, badge, countdown, collecting
 * and the count of openings. The constructor starts a store with unlocked quests; tests that need
 * another start call StartStore again and must take the window it returns, since the old one
 * belongs to the world left behind. Progress comes from the shared tracker through Track, while
 * frames are stepped so that the window can react.
 */
using DailyQuests.Views;
using Game.Core;
using Game.Save;
using Game.Scenes;
using Game.Tests.Scenes;
using Platform.Input;
using Platform.Persistence.Json;
using Platform.Scenes;
using static DailyQuests.Model.EDailyQuestTarget;

namespace Game.Tests.Meta;

public sealed class DailyQuestsWindowTests : QuestScope
{
    private DailyQuestsWindow _window;

    public DailyQuestsWindowTests() => _window = StartStore();

    /// <summary>
    /// A start of the store scene and its first two frames, from a save whose quests are unlocked (or not);
    /// stamped ahead, so no offline reward pops up over the window.
    /// </summary>
    private DailyQuestsWindow StartStore(bool unlockAtStart = true)
    {
        // The save must be on disk before the store loads, because the unlock flag is taken from
        // it.
        Settings.SetString("save_data", JsonRecord.Write(new SaveData { UnlockedQuests = unlockAtStart, SaveTimestamp = new JsonDateTime(long.MaxValue / 2) }));
        World = TestStore.Load(Services());
        World.StepFrames(2);
        return World.RequireFirst<DailyQuestsWindow>();
    }

    private bool BadgeLit => _window.ButtonNotification.ActiveSelf;

    private bool ButtonShown => _window.OpenButton.SceneObject.ActiveSelf;

    private void Open()
    {
        _window.OpenButton.Click();
        World.StepFrames(1);
    }

    [Fact]
    public void Quests_unlocked_at_the_start_show_the_button_at_once_without_the_badge()
    {
        Assert.True(ButtonShown);
        Assert.False(BadgeLit);
        Assert.False(_window.Window.ActiveSelf);
        // The countdown runs to the next local midnight, so the test clock stands at 21:30 here.
        Assert.Equal("New quests : 2h 30m", _window.Timer.Text);
    }

    [Fact]
    public void The_pointer_opens_the_window_with_the_button_and_closes_it_with_the_cross()
    {
        // Goes through the pointer, so the button must really lie under its own screen rectangle;
        // the other tests call Click directly.
        World.Input.Script = new InputScript().Tap(0, _window.OpenButton.Rect.ScreenRect.Center);
        World.StepFrames(3);
        Assert.True(_window.Window.ActiveSelf);

        World.Input.Script = new InputScript().Tap(0, _window.CloseButton.Rect.ScreenRect.Center);
        World.StepFrames(3);
        Assert.False(_window.Window.ActiveSelf);
    }

    [Fact]
    public void An_unlock_after_five_seconds_of_play_shows_the_button_and_the_badge_together()
    {
        // The constructor's start has already unlocked the quests, and a false flag cannot lock
        // them again, so a new process is needed.
        NewProcess();
        _window = StartStore(unlockAtStart: false);
        // 354 frames, enough to get past the five seconds after which an unlock also lights the
        // badge.
        World.StepFrames(6 * 59);
        Assert.False(ButtonShown);
        Assert.False(BadgeLit);

        World.RequireFirst<DailyQuestsUnlocker>().Unlock();
        World.StepFrames(1);

        Assert.True(ButtonShown);
        Assert.True(BadgeLit);
    }

    [Fact]
    public void A_store_started_again_later_in_the_run_lights_the_badge_with_nothing_to_collect()
    {
        // The play time counts for the whole run, not per scene: the second load comes after five
        // seconds and is treated as a late unlock.
        World.StepFrames(6 * 59);
        World.LoadSceneNow(GameSetup.StartScene); // back from the map
        World.StepFrames(2);
        _window = World.RequireFirst<DailyQuestsWindow>();

        Assert.True(ButtonShown);
        Assert.True(BadgeLit);
    }

    [Fact]
    public void A_completion_lights_the_badge_only_while_the_window_is_closed()
    {
        Open();
        // Completed in view of the player, so the badge stays off, and closing the window does not
        // light it afterwards.
        Track(TransferBallsToShelfs, 30);
        Assert.False(BadgeLit);
        _window.CloseButton.Click();
        Assert.False(BadgeLit);

        Track(CleanDressingRooms, 35);
        Assert.True(BadgeLit);
        Open();
        Assert.True(BadgeLit); // two quests still wait for collection
    }

    [Fact]
    public void Collecting_pays_a_complete_quest_once_and_a_counting_one_nothing()
    {
        Track(SellAnyItem, 200);
        Track(ReceiveMoney, 10);
        Open();
        var start = GameController.GetCurrentCurrency();

        // Views are indexed by quest id: 1 is complete and pays 100 on the first press only, 0
        // stands at 10 of 1000 and pays nothing.
        _window.Views[1].CollectButton.Click();
        _window.Views[1].CollectButton.Click();
        _window.Views[0].CollectButton.Click();

        Assert.Equal(start + 100, GameController.GetCurrentCurrency());
        Assert.True(Tracker.GetQuestAtId(1).GetIsCollected());
        Assert.False(Tracker.GetQuestAtId(0).GetIsCollected());
        _window.CloseButton.Click();
        Assert.False(BadgeLit);
    }

    [Fact]
    public void Each_opening_sends_task_open_one_higher_than_the_last_across_launches()
    {
        Open();
        _window.CloseButton.Click();
        Open();
        // The count is kept in the settings, which survive the new process, so the next opening is
        // number 3.
        NewProcess();
        _window = StartStore();
        Open();

        Assert.Equal(
            new[] { "{\"count\":1}", "{\"count\":2}", "{\"count\":3}" },
            Analytics.Events.Where(e => e.Name == "task_open").Select(e => e.JsonParameters));
        Assert.Equal(3, Settings.GetInt(DailyQuestsWindow.OpenedTimesKey));
    }

    [Fact]
    public void The_countdown_is_rewritten_every_15_seconds_of_real_time_and_counts_on_past_the_reset()
    {
        // Stops scaled game time; the label must still be rewritten, which shows that its interval
        // runs on real time.
        World.Clock.TimeScale = 0f;
        // Moves the wall clock, not the frame clock, so the label keeps its old text until the
        // next rewrite.
        Clock.Advance(TimeSpan.FromMinutes(10));
        World.StepFrames(14 * 59);
        Assert.Equal("New quests : 2h 30m", _window.Timer.Text);
        World.StepFrames(2 * 59);
        Assert.Equal("New quests : 2h 20m", _window.Timer.Text);

        // 1 h 5 min 30 s past the reset: the difference is negative, but the label shows it
        // without a sign.
        SetLocal(new DateTime(2027, 3, 15, 1, 5, 30));
        World.StepFrames(15 * 59);
        Assert.Equal("New quests : 1h 5m", _window.Timer.Text);
    }

    [Fact]
    public void A_store_left_before_its_window_opened_leaves_no_view_following_the_quests()
    {
        // Kept so that its text can be read after its scene is gone; a view still subscribed would
        // show 1/200.
        var old = (RegularQuestView)_window.Views[1];
        World.LoadSceneNow(GameSetup.StartScene);
        World.StepFrames(1);
        _window = World.RequireFirst<DailyQuestsWindow>();

        Track(SellAnyItem, 1);

        Assert.Equal("0/200", old.ProgressCounter.Text);
        Assert.Equal("1/200", ((RegularQuestView)_window.Views[1]).ProgressCounter.Text);
    }

    /// <summary>
    /// The label uses the hours and minutes parts of the span: 27 h is 1 day and 3 h and shows 3h,
    /// 59 s shows 0m, and negative parts lose their sign.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 40, "New quests : 5h 7m")]
    [InlineData(27, 5, 0, "New quests : 3h 5m")]
    [InlineData(0, 0, 59, "New quests : 0h 0m")]
    [InlineData(-1, -5, -30, "New quests : 1h 5m")]
    public void The_countdown_label_shows_hours_and_minutes_without_days_sign_or_leading_zero(int hours, int minutes, int seconds, string label) =>
        Assert.Equal(label, DailyQuestsWindow.TimerText(new TimeSpan(hours, minutes, seconds)));
}
