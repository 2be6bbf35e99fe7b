/*
 * Loads the game scene on a ComebackRig and checks what the notification banner shows. Each test
 * fills the rig's disk and schedule before Load, so that the scene starts with them, then steps
 * frames and reads the banner it finds in the world. One test follows queued notifications as
 * their times come; the other follows a damaged save from the notice it raises to the next start
 * of the game.
 */
using Game.Save;
using Game.Scenes;
using Game.Tests.Scenes;
using Integrations.Notifications;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Integrations;

public sealed class NotificationBannerTests
{
    private readonly ComebackRig _rig = new();

    [Fact]
    public void Due_notifications_show_in_the_game_one_at_a_time_and_later_ones_when_their_time_comes()
    {
        // With this flag set the launcher adds no reminders of its own, so the three scheduled
        // below are the whole queue.
        _rig.Disk.SetInt("ScheduledFirstLaunchNotifications", 1); // a later launch
        _rig.Notifications.Schedule(new Notification("Sales have grown", "Sold out.", _rig.Now.AddHours(-2), 100));
        _rig.Notifications.Schedule(new Notification("Task update!", "New tasks.", _rig.Now.AddMinutes(-1)));
        _rig.Notifications.Schedule(new Notification("Later", "Not yet.", _rig.Now.AddMinutes(10)));
        _rig.Load();
        var banner = _rig.World.RequireFirst<NotificationBanner>();

        _rig.World.StepFrames(1);
        Assert.True(banner.Banner.ActiveSelf);
        Assert.Equal(("Sales have grown", "Sold out."), (banner.Title.Text, banner.Text.Text));

        // By 6.1 seconds the first banner has given way to the second due one without a click.
        _rig.Seconds(6.1f);
        Assert.Equal("Task update!", banner.Title.Text);
        banner.Banner.GetComponent<UiButton>()!.Click(); // dismissed early
        Assert.False(banner.Banner.ActiveSelf);

        // "Later" is due ten minutes after the start, so a minute of play must not bring it up.
        _rig.Seconds(60f);
        Assert.False(banner.Banner.ActiveSelf);
        _rig.Clock.Advance(TimeSpan.FromMinutes(10));
        _rig.World.StepFrames(1);
        Assert.Equal("Later", banner.Showing?.Title);
        // Showing a notification takes it off the schedule.
        Assert.DoesNotContain(_rig.Notifications.Scheduled, n => n.Title == "Later");
    }

    /// <summary>
    /// The rows are two texts cut short, two valid JSON values that are not objects, and an object
    /// with one brace too many.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{\"Money\":5")]
    [InlineData("[1,2]")]
    [InlineData("\"a save\"")]
    [InlineData("{\"Money\":5}}")]
    public void A_save_that_cannot_be_read_is_told_once_on_the_banner_with_the_key_it_is_kept_under(string damaged)
    {
        const string aside = "save_data_unreadable_20270314T120000Z";
        _rig.Log.Expect("cannot be read");
        _rig.Disk.SetString("save_data", damaged);
        _rig.Load();
        var banner = _rig.World.RequireFirst<NotificationBanner>();
        _rig.World.StepFrames(1);

        Assert.True(banner.Banner.ActiveSelf);
        Assert.Equal(SaveService.UnreadableTitle, banner.Title.Text);
        Assert.Contains($"\"{aside}\"", banner.Text.Text);
        Assert.Contains("settings.json", banner.Text.Text);
        Assert.Contains("a new game started", banner.Text.Text);
        Assert.Equal(damaged, _rig.Disk.GetString(aside));
        // 14.9 and then 0.2 seconds bracket a display time of about 15 seconds.
        _rig.Seconds(14.9f);
        Assert.True(banner.Banner.ActiveSelf);
        _rig.Seconds(0.2f);
        Assert.False(banner.Banner.ActiveSelf);

        // Once: neither the store loaded again in this run (back from the map) nor the next start says it again.
        _rig.World.LoadSceneNow(GameSetup.StartScene);
        _rig.World.StepFrames(2);
        Assert.False(_rig.World.RequireFirst<NotificationBanner>().Banner.ActiveSelf);
        _rig.World.SetPaused(true);
        _rig.Restart();
        _rig.Load();
        _rig.World.StepFrames(2);
        Assert.False(_rig.World.RequireFirst<NotificationBanner>().Banner.ActiveSelf);
        Assert.Equal(damaged, _rig.Disk.GetString(aside));
    }
}
