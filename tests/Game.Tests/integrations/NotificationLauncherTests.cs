/*
 * Checks what the game schedules at launch and how it asks for notification permission. Each test
 * builds its own ComebackRig, sets the hour or the permission answer before Load, steps a few
 * frames and then reads the scheduled list and the log. The disk flag written by the first launch
 * makes later launches leave the schedule alone, so tests of a second launch use Restart on the
 * same rig.
 */
using Game.Tests.Scenes;
using Integrations.Notifications;
using Platform.Diagnostics;
using Platform.Services;

namespace Game.Tests.Integrations;

public sealed class NotificationLauncherTests
{
    /// <summary>
    /// The query is lazy and reads the schedule when it is enumerated, so a caller that wants an
    /// earlier state must copy it with ToList.
    /// </summary>
    private static IEnumerable<(string Title, DateTime FireTime, int? Id)> Pending(ComebackRig rig) =>
        rig.Notifications.Scheduled.Select(n => (n.Title, n.FireTime, n.Id));

    [Fact]
    public void A_first_launch_at_three_in_the_afternoon_schedules_the_three_reminders()
    {
        var rig = new ComebackRig(hour: 15);
        rig.Load();
        rig.World.StepFrames(1);

        var today = new DateTime(2027, 3, 14);
        // The comparison is ordered, so it fixes the sequence as well as the times: from a launch
        // at 15:00 they are 23:00 the same day, the next midnight, and 15:00 the next day. Only
        // the first carries an id.
        Assert.Equal(new (string, DateTime, int?)[]
        {
            ("Sales have grown", today.AddHours(23), 100),
            ("Task update!", today.AddDays(1), null),
            ("New event!", today.AddDays(1).AddHours(15), null),
        }, Pending(rig));
        Assert.Equal(1, rig.Disk.GetInt("ScheduledFirstLaunchNotifications"));
        var quest = rig.Notifications.Scheduled.Single(n => n.Title == "Task update!");
        Assert.Equal("We've received new assignments!", quest.Text);
        Assert.Equal("The trucks are waiting for loading.", rig.Notifications.Scheduled.Single(n => n.Title == "New event!").Text);
    }

    [Fact]
    public void A_first_launch_at_midnight_schedules_the_task_update_a_day_later_not_at_once()
    {
        var rig = new ComebackRig(hour: 0);
        rig.Load();
        rig.World.StepFrames(1);

        var task = Assert.Single(rig.Notifications.Scheduled, n => n.Title == "Task update!");
        // Launch time and that day's midnight coincide here, so the reminder must move on to the
        // midnight of the 15th.
        Assert.Equal(new DateTime(2027, 3, 15), task.FireTime);
    }

    [Fact]
    public void Later_launches_schedule_nothing()
    {
        var rig = new ComebackRig();
        rig.Load();
        rig.World.StepFrames(1);
        // Removing one reminder leaves a gap that a second round of scheduling would fill, which
        // the final comparison would show.
        rig.Notifications.Cancel(100);
        var before = Pending(rig).ToList();

        rig.Restart();
        // Moving the clock makes any reminder scheduled anew differ in its time from the old ones.
        rig.Clock.Advance(TimeSpan.FromHours(2));
        rig.Load();
        rig.World.StepFrames(1);

        Assert.Equal(before, Pending(rig));
    }

    [Theory]
    [InlineData(PermissionStatus.Granted, "Notification permission result: Granted")]
    [InlineData(PermissionStatus.Denied, "Notification permission result: Denied")]
    public void The_permission_answer_is_logged_and_scheduling_does_not_wait_for_it(PermissionStatus answer, string line)
    {
        var rig = new ComebackRig();
        rig.Notifications.PermissionAnswer = answer;
        rig.Load();
        rig.World.StepFrames(1);
        // All three are already there after one frame, before the test looks for the answer's log
        // line.
        Assert.Equal(3, rig.Notifications.Scheduled.Count);

        rig.World.StepFrames(2);
        Assert.Single(rig.Log.Messages(LogLevel.Info), m => m == line);
        Assert.Equal(new NotificationChannel("default", "Notifications", "Main notifications"), rig.Notifications.Channel);
    }

    [Fact]
    public void A_permission_request_that_stays_pending_writes_no_line()
    {
        var rig = new ComebackRig();
        rig.Notifications.PermissionAnswer = PermissionStatus.Pending;
        rig.Load();
        // Five seconds leave ample time for a line to appear if a pending answer were logged.
        rig.Seconds(5f);

        Assert.DoesNotContain(rig.Log.Lines, l => l.Message.StartsWith(NotificationAdapter.PermissionLogPrefix, StringComparison.Ordinal));
        Assert.Equal(3, rig.Notifications.Scheduled.Count);
    }

    [Fact]
    public void The_channel_is_set_up_and_permission_asked_once_per_process()
    {
        var rig = new ComebackRig();
        rig.Load();
        rig.World.StepFrames(2);
        // A second scene load in the same process must not ask again, so one permission line
        // remains in the log.
        rig.World.LoadSceneNow("Scene/Game");
        rig.World.StepFrames(2);

        Assert.Single(rig.Log.Messages(LogLevel.Info), m => m.StartsWith(NotificationAdapter.PermissionLogPrefix, StringComparison.Ordinal));
    }

    [Fact]
    public void The_test_notification_fires_the_given_seconds_from_now()
    {
        var rig = new ComebackRig();
        rig.Load();
        rig.World.RequireFirst<NotificationLauncher>().ScheduleTestNotification(90f);

        // The title filter is needed because a first launch may also have put its own reminders in
        // the list.
        var test = Assert.Single(rig.Notifications.Scheduled, n => n.Title == "Test");
        Assert.Equal(("Not test", rig.Now.AddSeconds(90), (int?)null), (test.Text, test.FireTime, test.Id));
    }
}
