/*
 * Checks the reward for time away from the store, from the save's timestamp to the claimed money.
 * Each test stores a save with a chosen stamp on the rig's clock, loads the game and steps time
 * until the window is due. The tracker is reached through a static instance, and its HasBeenShown
 * flag tells whether the reward is settled: at once when nothing is due, otherwise at the claim.
 */
using Game.Core;
using Game.Save;
using Game.Tests.Scenes;
using OfflineReward;

namespace Game.Tests.Meta;

public sealed class OfflineRewardTrackerTests
{
    private readonly ComebackRig _rig = new();

    /// <summary>
    /// Null until the tracker has opened a window, so it is read again after time has passed and
    /// after a new scene is loaded.
    /// </summary>
    private static OfflineRewardWindow? Window => OfflineRewardTracker.Instance.WindowInstance;

    /// <summary>
    /// Stamps the save the given time before the rig's present, then loads it. A negative span puts
    /// the stamp in the future.
    /// </summary>
    private void ComeBackAfter(TimeSpan away, int money = 100)
    {
        _rig.Saved(new SaveData { Money = money, SaveTimestamp = _rig.Now - away });
        _rig.Load();
    }

    /// <summary>
    /// Seconds are dropped before paying, so 3 h 59 min 59 s gives 3 * 60 + 59 = 239. Past eight
    /// hours both the text and the reward stop at 480 minutes, and a part that is zero is left out
    /// of the text, as in "8 h" or "12 min".
    /// </summary>
    [Theory]
    [InlineData(90 * 60, "1 h 30 min", 90)]
    [InlineData(8 * 3600, "8 h", 480)]
    [InlineData(8 * 3600 + 60, "8 h", 480)]
    [InlineData(30 * 24 * 3600, "8 h", 480)]
    [InlineData(3 * 3600 + 59 * 60 + 59, "3 h 59 min", 239)]
    [InlineData(12 * 60 + 30, "12 min", 12)]
    [InlineData(60, "1 min", 1)]
    [InlineData(3600, "1 h", 60)]
    public void Time_away_is_paid_one_unit_a_whole_minute_up_to_eight_hours(int secondsAway, string away, int reward)
    {
        ComeBackAfter(TimeSpan.FromSeconds(secondsAway));
        Assert.False(OfflineRewardTracker.Instance.HasBeenShown);

        _rig.Seconds(1f);

        Assert.NotNull(Window);
        Assert.True(Window!.Window.ActiveSelf);
        Assert.Equal($"The store sold on for {away} while you were away", Window.TimeText.Text);
        Assert.Equal(reward.ToString(), Window.Counter.Text);
    }

    [Fact]
    public void The_window_opens_one_second_after_the_restore_and_claiming_pays_and_settles()
    {
        ComeBackAfter(TimeSpan.FromMinutes(90), money: 100);

        // Frames 58 and 60 bracket the one-second delay without relying on the exact frame on
        // which the window opens.
        _rig.World.StepFrames(58);
        Assert.Null(Window);
        _rig.World.StepFrames(2);
        Assert.True(Window!.Window.ActiveSelf);
        // Opening the window does not settle the reward. Only the claim does, and it adds 90
        // minutes' worth to the saved 100.
        Assert.False(OfflineRewardTracker.Instance.HasBeenShown);

        Window.ClaimButton.Click();

        Assert.Equal(190, GameController.GetCurrentCurrency());
        Assert.False(Window.Window.ActiveSelf);
        Assert.True(OfflineRewardTracker.Instance.HasBeenShown);
    }

    [Theory]
    [InlineData(59)]
    [InlineData(0)]
    [InlineData(-600)] // a stamp in the future: the clock was set back
    public void Less_than_a_whole_minute_away_offers_nothing_and_settles_at_once(int secondsAway)
    {
        ComeBackAfter(TimeSpan.FromSeconds(secondsAway));

        Assert.True(OfflineRewardTracker.Instance.HasBeenShown);
        _rig.Seconds(3f);
        Assert.Null(Window);
        Assert.Equal(100, GameController.GetCurrentCurrency());
    }

    [Fact]
    public void A_save_that_no_full_save_stamped_counts_as_eight_hours_away()
    {
        // No SaveTimestamp is given, so the default one lies far in the past and the time away
        // runs into the eight-hour limit: 10 + 480 = 490.
        _rig.Saved(new SaveData { Money = 10 });
        _rig.Load();
        _rig.Seconds(1f);

        Assert.Equal("480", Window!.Counter.Text);
        Window.ClaimButton.Click();
        Assert.Equal(490, GameController.GetCurrentCurrency());
    }

    /// <summary>
    /// Without a save there is no time away to measure. The flag stays false here, unlike after a
    /// load with too little time away, and code that waits for it must expect that.
    /// </summary>
    [Fact]
    public void A_first_game_has_no_reward_and_stays_unsettled()
    {
        _rig.Load();
        _rig.Seconds(3f);

        Assert.Null(Window);
        Assert.False(OfflineRewardTracker.Instance.HasBeenShown);
    }

    [Fact]
    public void Two_claims_an_hour_apart_leave_one_reminder_eight_hours_after_the_second()
    {
        ComeBackAfter(TimeSpan.FromMinutes(90));
        _rig.Seconds(1f);
        Window!.ClaimButton.Click();
        _rig.World.SetPaused(true); // the full save stamps the visit

        // The clock moves on while the world is paused, so the second reward is measured from the
        // stamp made by the pause: 60 minutes, not 150.
        _rig.Clock.Advance(TimeSpan.FromHours(1));
        _rig.World.SetPaused(false);
        _rig.World.LoadSceneNow("Scene/Game"); // back from the map: a new scene, the same process
        _rig.Seconds(1f);
        var second = Window!;
        Assert.Equal("60", second.Counter.Text);
        second.ClaimButton.Click();

        // The first claim's reminder would fire seven hours from now. Finding a single one, eight
        // hours from now, shows that the second claim replaced it.
        var reminder = Assert.Single(_rig.Notifications.Scheduled, n => n.Title == "Sales have grown");
        Assert.Equal((_rig.Now + TimeSpan.FromHours(8), 100), (reminder.FireTime, reminder.Id));
        Assert.Equal("While you were away, we sold out all the goods in the store.", reminder.Text);
    }
}
