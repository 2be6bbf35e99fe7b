/*
 * Checks when the timed event's window opens, what its countdown shows and what the save keeps of
 * it. The countdown runs 24 hours on the wall clock from a stored start, while the opening and the
 * label refresh depend on stepped frames, so tests move the two separately. Some build the window
 * alone in a bare world, others load the whole store through the rig. The static trackers carry
 * the state between them: the window needs an unlocked event, time left and, after a load with a
 * save, a settled offline reward.
 */
using Game.Save;
using Game.Tests.Scenes;
using OfflineReward;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;
using TimeEvents;

namespace Game.Tests.Meta;

public sealed class TimeEventWindowTests
{
    private readonly ComebackRig _rig = new();

    private static TimeEventTracker Tracker => TimeEventTracker.Instance;

    /// <summary>The event window alone, in a world without a store: its button shown and its window hidden, as authored.</summary>
    private TimeEventWindow BuildWindow(World? world = null)
    {
        // The bare world shares the rig's clock, so advancing that clock changes the time left
        // here as well.
        world ??= new World(new PlatformServices { Clock = _rig.Clock, Log = _rig.Log });
        var root = world.CreateObject("Time Event");
        var window = root.CreateChild("Window");
        window.SetActive(false);
        return root.AddComponent(new TimeEventWindow
        {
            TimerOnButton = root.CreateChild("Button Timer").AddComponent<UiText>(),
            TimerOnWindow = window.CreateChild("Window Timer").AddComponent<UiText>(),
            OpenButton = root.CreateChild("Open").AddComponent<UiButton>(),
            CloseButton = window.CreateChild("Close").AddComponent<UiButton>(),
            Window = window,
        });
    }

    /// <summary>
    /// Turns seconds into a number of default frames, rounded up: 4.9 s gives 290 and 0.2 s gives
    /// 12. It does not move the wall clock, which tests advance by hand.
    /// </summary>
    private static void Seconds(World world, float seconds) => world.StepFrames((int)MathF.Ceiling(seconds * 59f));

    private static bool IsOpen(TimeEventWindow w) => w.Window.ActiveSelf;

    private static bool ButtonShown(TimeEventWindow w) => w.OpenButton.SceneObject.ActiveSelf;

    /// <summary>
    /// Seconds are cut off, so 23:59:30 reads 23h 59m. Hours are the total and not the hour of the
    /// day, which is why 27 and 75 appear.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 30, "23h 59m")]
    [InlineData(0, 1, 0, "0h 1m")]
    [InlineData(27, 0, 0, "27h 0m")] // more than a day left: the days are counted in
    [InlineData(75, 30, 0, "75h 30m")]
    [InlineData(10, 5, 59, "10h 5m")]
    public void The_time_left_reads_hours_and_minutes_without_leading_zeros(int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, TimeEventWindow.FormatTimeLeft(new TimeSpan(hours, minutes, seconds)));

    [Fact]
    public void A_first_launch_unlocked_later_shows_button_and_window_five_seconds_after_the_unlock()
    {
        var window = BuildWindow();
        var world = window.World;
        world.StepFrames(1);
        // The flag is already true while the event is locked and nothing is visible. It marks a
        // window still to be dealt with, not one on screen.
        Assert.True(Tracker.IsShowingWindow);
        Assert.False(ButtonShown(window));

        Seconds(world, 10f);
        // The countdown began at launch and not at the unlock, so 10 s are gone by now and the
        // labels read 23h 59m instead of 24h 0m.
        _rig.Clock.Advance(TimeSpan.FromSeconds(10));
        world.CreateObject("Unlocker").AddComponent<TimeEventUnlocker>().Unlock();
        // 4.9 s and then 0.2 s bracket the five-second delay, which is counted from the unlock.
        Seconds(world, 4.9f);
        Assert.False(IsOpen(window));

        Seconds(world, 0.2f);
        Assert.True(IsOpen(window));
        Assert.True(ButtonShown(window));
        Assert.Equal(("23h 59m", "23h 59m"), (window.TimerOnButton.Text, window.TimerOnWindow.Text));
    }

    /// <summary>
    /// Ninety minutes away make a reward due, and the event waits behind it however long the player
    /// takes. The countdown started two hours ago, which leaves 22 hours.
    /// </summary>
    [Fact]
    public void A_launch_with_a_save_opens_the_event_once_the_offline_reward_is_claimed()
    {
        _rig.Saved(new SaveData
        {
            SaveTimestamp = _rig.Now - TimeSpan.FromMinutes(90),
            TimeWhenWeBeganEventCountdown = _rig.Now - TimeSpan.FromHours(2),
            UnlockedTimeEvents = true,
        });
        _rig.Load();
        var window = _rig.World.RequireFirst<TimeEventWindow>();

        _rig.Seconds(10f);
        Assert.False(IsOpen(window));
        Assert.True(Tracker.IsShowingWindow);

        OfflineRewardTracker.Instance.WindowInstance!.ClaimButton.Click();
        _rig.World.StepFrames(2);

        Assert.True(IsOpen(window));
        Assert.Equal("22h 0m", window.TimerOnWindow.Text);
    }

    /// <summary>
    /// Twenty seconds away is less than a whole minute, so the offline reward is settled on loading
    /// and the event opens within three frames.
    /// </summary>
    [Fact]
    public void A_launch_with_a_save_and_no_reward_due_opens_the_event_at_once()
    {
        _rig.Saved(new SaveData
        {
            SaveTimestamp = _rig.Now - TimeSpan.FromSeconds(20),
            TimeWhenWeBeganEventCountdown = _rig.Now - TimeSpan.FromHours(23),
            UnlockedTimeEvents = true,
        });
        _rig.Load();
        _rig.World.StepFrames(3);

        var window = _rig.World.RequireFirst<TimeEventWindow>();
        Assert.True(IsOpen(window));
        Assert.Equal("1h 0m", window.TimerOnButton.Text);
    }

    /// <summary>
    /// Here the unlock comes one frame after the start, where the late unlock above came after ten
    /// seconds. The tracker is unlocked, yet 60 s later neither button nor window has appeared and
    /// the flag still holds the window as pending.
    /// </summary>
    [Fact]
    public void An_early_unlock_in_a_run_without_a_save_leaves_the_window_waiting_for_the_whole_scene()
    {
        _rig.Load();
        _rig.World.StepFrames(1);
        TutorialEnd.Reach(_rig.World);
        _rig.Seconds(60f);

        var window = _rig.World.RequireFirst<TimeEventWindow>();
        Assert.True(Tracker.IsUnlocked);
        Assert.False(IsOpen(window));
        Assert.False(ButtonShown(window));
        Assert.True(Tracker.IsShowingWindow);
    }

    /// <summary>
    /// IsShowingWindow turns false at the first close and stays false when the player reopens the
    /// window, so code that waits on the flag is held up only by the automatic opening.
    /// </summary>
    [Fact]
    public void Closing_settles_the_window_and_reopening_by_the_button_does_not_hold_it_again()
    {
        Tracker.LoadData(_rig.Now - TimeSpan.FromHours(1), true);
        // Stands for a settled offline reward. Together with the loaded, unlocked countdown it
        // lets the window open within the first frames.
        OfflineRewardTracker.Instance.HasBeenShown = true;
        var window = BuildWindow();
        window.World.StepFrames(3);

        window.CloseButton.Click();
        Assert.False(IsOpen(window));
        Assert.False(Tracker.IsShowingWindow);

        window.OpenButton.Click();
        Assert.True(IsOpen(window));
        Assert.False(Tracker.IsShowingWindow);
    }

    [Fact]
    public void The_labels_refresh_every_thirty_real_seconds_and_the_button_goes_below_a_minute_left()
    {
        // Places the start so that 24 h minus the elapsed time leaves exactly 150 s, which reads
        // 0h 2m.
        Tracker.LoadData(_rig.Now - TimeSpan.FromHours(24) + TimeSpan.FromSeconds(150), true);
        OfflineRewardTracker.Instance.HasBeenShown = true;
        var window = BuildWindow();
        var world = window.World;
        world.StepFrames(3);
        Assert.Equal("0h 2m", window.TimerOnButton.Text);

        _rig.Clock.Advance(TimeSpan.FromSeconds(60));
        world.Clock.TimeScale = 0f; // game time stands still; the refresh keeps real time
        // Ninety seconds are left on the clock by now, but the label keeps its old text until the
        // 30 s refresh is due.
        Seconds(world, 29f);
        Assert.Equal("0h 2m", window.TimerOnButton.Text);
        Seconds(world, 1.1f);
        Assert.Equal("0h 1m", window.TimerOnButton.Text);

        _rig.Clock.Advance(TimeSpan.FromSeconds(31)); // 59 seconds left at the next refresh
        Seconds(world, 30f);
        Assert.False(ButtonShown(window));
        // Below a minute only the button goes. An open window stays open and its label keeps the
        // last text, 0h 1m, instead of reading 0h 0m.
        Assert.True(IsOpen(window));
        Assert.Equal("0h 1m", window.TimerOnWindow.Text);
    }

    /// <summary>
    /// The time left is not limited to 24 hours: a start three hours ahead gives 27, and the label
    /// shows it as it is.
    /// </summary>
    [Fact]
    public void A_start_time_in_the_future_shows_the_whole_time_left()
    {
        Tracker.LoadData(_rig.Now + TimeSpan.FromHours(3), true); // the clock was set back
        OfflineRewardTracker.Instance.HasBeenShown = true;
        var window = BuildWindow();
        window.World.StepFrames(3);

        Assert.True(Tracker.TimeLeft > TimeSpan.FromHours(24));
        Assert.Equal("27h 0m", window.TimerOnButton.Text);
    }

    /// <summary>
    /// With 25 of 24 hours gone the window does nothing at all: button and window stay as they were
    /// built, the label stays empty and the flag keeps whichever value it had.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_countdown_already_over_at_start_shows_and_hides_nothing(bool wasShowing)
    {
        Tracker.LoadData(_rig.Now - TimeSpan.FromHours(25), true);
        Tracker.IsShowingWindow = wasShowing;
        OfflineRewardTracker.Instance.HasBeenShown = true;
        var window = BuildWindow();
        Seconds(window.World, 10f);

        Assert.True(ButtonShown(window));
        Assert.False(IsOpen(window));
        Assert.Equal(wasShowing, Tracker.IsShowingWindow);
        Assert.Equal("", window.TimerOnButton.Text);
    }

    [Fact]
    public void A_save_that_no_full_save_stamped_holds_a_countdown_long_over()
    {
        _rig.Saved(new SaveData { UnlockedTimeEvents = true });
        _rig.Load();
        _rig.Seconds(10f);
        // The unstamped save also makes an offline reward due, which would hold the event back.
        // Claiming it first shows that it is the finished countdown that keeps the window shut.
        OfflineRewardTracker.Instance.WindowInstance!.ClaimButton.Click();
        _rig.Seconds(10f);

        var window = _rig.World.RequireFirst<TimeEventWindow>();
        Assert.False(IsOpen(window));
        Assert.False(ButtonShown(window));
        Assert.False(Tracker.IsShowingWindow);
    }

    [Fact]
    public void The_full_save_keeps_the_countdown_start_and_the_unlock_across_launches()
    {
        var firstLaunch = _rig.Now;
        _rig.Load();
        _rig.World.StepFrames(1);
        TutorialEnd.Reach(_rig.World);
        _rig.World.StepFrames(1);
        // Pausing triggers the full save, which must hold the launch time as the start of the
        // countdown and the unlock made just before.
        _rig.World.SetPaused(true);

        var stored = _rig.StoredDocument();
        Assert.Equal(firstLaunch, (DateTime)stored.TimeWhenWeBeganEventCountdown);
        Assert.True(stored.UnlockedTimeEvents);

        _rig.Restart();
        // Three hours pass after the restart, so 21 hours left can only come from the stored
        // start. A countdown begun anew would give 24.
        _rig.Clock.Advance(TimeSpan.FromHours(3));
        _rig.Load();
        Assert.Equal(TimeSpan.FromHours(21), Tracker.TimeLeft);
        Assert.True(Tracker.IsUnlocked);
    }

    /// <summary>
    /// Loading can set the unlock but not take it back, so a save with false leaves an event
    /// unlocked earlier in this run as it is.
    /// </summary>
    [Fact]
    public void A_saved_false_never_locks_an_unlocked_event_again()
    {
        Tracker.Unlock();
        Tracker.LoadData(_rig.Now, false);
        Assert.True(Tracker.IsUnlocked);
    }
}
