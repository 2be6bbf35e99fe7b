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
        _rig.Disk.SetInt("ScheduledFirstLaunchNotifications", 1); // a later launch
        _rig.Notifications.Schedule(new Notification("Sales have grown", "Sold out.", _rig.Now.AddHours(-2), 100));
        _rig.Notifications.Schedule(new Notification("Task update!", "New tasks.", _rig.Now.AddMinutes(-1)));
        _rig.Notifications.Schedule(new Notification("Later", "Not yet.", _rig.Now.AddMinutes(10)));
        _rig.Load();
        var banner = _rig.World.RequireFirst<NotificationBanner>();

        _rig.World.StepFrames(1);
        Assert.True(banner.Banner.ActiveSelf);
        Assert.Equal(("Sales have grown", "Sold out."), (banner.Title.Text, banner.Text.Text));

        _rig.Seconds(6.1f);
        Assert.Equal("Task update!", banner.Title.Text);
        banner.Banner.GetComponent<UiButton>()!.Click(); // dismissed early
        Assert.False(banner.Banner.ActiveSelf);

        _rig.Seconds(60f);
        Assert.False(banner.Banner.ActiveSelf);
        _rig.Clock.Advance(TimeSpan.FromMinutes(10));
        _rig.World.StepFrames(1);
        Assert.Equal("Later", banner.Showing?.Title);
        Assert.DoesNotContain(_rig.Notifications.Scheduled, n => n.Title == "Later");
    }
}
