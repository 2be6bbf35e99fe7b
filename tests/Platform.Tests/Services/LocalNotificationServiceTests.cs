/*
 * Checks local notifications: when they come due, how they are stored, how permission is answered,
 * and what happens with a skipped hour or a damaged file. Each carries a local fire time, and
 * TryTakeDue removes and returns one once the clock has reached it. Run opens the service on the
 * data folder and disposes it, so a second Run sees what the first one stored; other tests use a
 * service without a folder. The manual clock stands still until a test moves it.
 */
using System.Text;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;

namespace Platform.Tests.Services;

public class LocalNotificationServiceTests : IDisposable
{
    /// <summary>
    /// A fixed zone without clock changes, so the results do not depend on the settings of the
    /// machine.
    /// </summary>
    private static readonly TimeZoneInfo PlusTwo = TimeZoneInfo.CreateCustomTimeZone("plus-two", TimeSpan.FromHours(2), "plus-two", "plus-two");

    private readonly TempFolder _temp = new();
    private readonly MemoryLog _log = new();

    // 15:00 local in a zone two hours ahead of UTC.
    private readonly ManualWallClock _clock = new(new DateTimeOffset(2027, 5, 10, 13, 0, 0, TimeSpan.Zero), PlusTwo);

    public void Dispose() => _temp.Dispose();

    private void Run(Action<LocalNotificationService> use)
    {
        using var folder = DataFolder.Open(_temp.Path);
        using var service = new LocalNotificationService(folder, _log, _clock);
        use(service);
    }

    /// <summary>
    /// Leaves the id null unless one is given, which decides whether a later notification can
    /// replace this one.
    /// </summary>
    private Notification At(DateTime local, int? id = null, string title = "Sales have grown") => new(title, "text", local, id);

    [Fact]
    public void A_notification_comes_due_at_its_local_time_by_the_wall_clock()
    {
        var service = new LocalNotificationService(_clock);
        // 15:00 plus eight hours is 23:00 local time, the fire time expected below.
        service.Schedule(At(_clock.LocalNow().AddHours(8), id: 100));

        // One second short of the time nothing is due; at the exact second it is.
        _clock.Advance(TimeSpan.FromHours(8) - TimeSpan.FromSeconds(1));
        Assert.False(service.TryTakeDue(out _));

        _clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(service.TryTakeDue(out var due));
        Assert.Equal(new DateTime(2027, 5, 10, 23, 0, 0), due.FireTime);
        Assert.Equal(100, due.Id);
        Assert.Empty(service.Scheduled);
    }

    [Fact]
    public void Scheduled_notifications_survive_a_restart_and_a_taken_one_stays_taken()
    {
        // The start of 11 May in local time, nine hours after the clock's 15:00.
        var midnight = _clock.LocalToday().AddDays(1);
        Run(service =>
        {
            // Added with the latest first, so the order read back shows sorting by fire time:
            // 23:00, midnight, then 15:00 the next day.
            service.Schedule(At(_clock.LocalNow().AddHours(24), title: "New event!"));
            service.Schedule(At(midnight, title: "Task update!"));
            service.Schedule(At(_clock.LocalNow().AddHours(8), id: 100));
        });

        Run(service => Assert.Equal(new[] { "Sales have grown", "Task update!", "New event!" }, service.Scheduled.Select(n => n.Title)));

        // It is now exactly midnight, so two notifications are due. One call takes only the
        // earlier, and the midnight one stays at the front.
        _clock.Advance(TimeSpan.FromHours(9));
        Run(service =>
        {
            Assert.True(service.TryTakeDue(out var due));
            Assert.Equal("Sales have grown", due.Title);
            Assert.Equal(midnight, service.Scheduled[0].FireTime);
        });
        // Three were scheduled and one was taken, and the taking must have reached the file.
        Run(service => Assert.Equal(2, service.Scheduled.Count));
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData("Don't forget your store's profits!", "Don't forget your store's profits!")]
    [InlineData("Café <déjà> & 日本語 😀", "Café <déjà> & 日本語 😀")]
    [InlineData("\"quoted\" back\\slash\nline", "\\\"quoted\\\" back\\\\slash\\nline")]
    [InlineData("lone <d800> surrogate", "lone \\ud800 surrogate")] // <xxxx>: that code unit, which a test case cannot carry
    public void The_file_holds_letters_as_they_are_and_reads_every_text_back_as_it_was(string pattern, string written)
    {
        // Replaces only four lower-case hex digits in angle brackets, so <déjà> stays as typed
        // while <d800> becomes half of a surrogate pair.
        var title = System.Text.RegularExpressions.Regex.Replace(pattern, "<([0-9a-f]{4})>", m => ((char)Convert.ToInt32(m.Groups[1].Value, 16)).ToString());
        Run(service => service.Schedule(At(_clock.LocalNow().AddHours(1), id: 7, title: title)));

        // Looks at the raw file text, where accents, angle brackets and emoji must stand
        // unescaped. A lone surrogate has no UTF-8 form, so it survives only as an escape.
        Assert.Contains($"\"title\": \"{written}\"", File.ReadAllText(_temp.File(LocalNotificationService.FileName)));
        Run(service => Assert.Equal(title, Assert.Single(service.Scheduled).Title));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void An_id_names_one_notification_and_notifications_without_one_pile_up()
    {
        var service = new LocalNotificationService(_clock);
        var now = _clock.LocalNow();
        service.Schedule(At(now.AddHours(8), id: 100));
        // Has the same id as the one before and replaces it, while the two equal ones without an
        // id both stay: 1 + 2 = 3.
        service.Schedule(At(now.AddHours(9), id: 100));
        service.Schedule(At(now.AddHours(24), title: "New event!"));
        service.Schedule(At(now.AddHours(24), title: "New event!"));

        Assert.Equal(3, service.Scheduled.Count);
        Assert.Equal(now.AddHours(9), service.Scheduled.Single(n => n.Id == 100).FireTime);

        service.Cancel(100);
        // No notification has this id; cancelling it must change nothing.
        service.Cancel(7);
        Assert.Equal(2, service.Scheduled.Count);
        Assert.All(service.Scheduled, n => Assert.Null(n.Id));
    }

    [Theory]
    [InlineData(PermissionStatus.Granted)]
    [InlineData(PermissionStatus.Denied)]
    public void Permission_is_pending_until_the_next_frame_then_answered(PermissionStatus answer)
    {
        var notifications = new LocalNotificationService(_clock) { PermissionAnswer = answer };
        // The request is answered through the world's tick, so the service has to belong to a
        // world.
        var world = new World(new PlatformServices { Notifications = notifications });

        var request = notifications.RequestPermission();
        Assert.Equal(PermissionStatus.Pending, request.Status);

        world.Tick(1f / 59);
        Assert.Equal(answer, request.Status);
    }

    [Fact]
    public void A_permission_left_unanswered_stays_pending()
    {
        // With Pending as the answer, ticks go by without settling the request.
        var notifications = new LocalNotificationService(_clock) { PermissionAnswer = PermissionStatus.Pending };
        var world = new World(new PlatformServices { Notifications = notifications });
        var request = notifications.RequestPermission();

        world.StepFrames(10);

        Assert.Equal(PermissionStatus.Pending, request.Status);
    }

    [Fact]
    public void A_local_time_skipped_by_a_clock_change_fires_just_after_the_change()
    {
        // Week 5 means the last one of the month, so summer time starts on the last Sunday of
        // March at 02:00 and ends on the last Sunday of October at 03:00.
        var spring = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday);
        var autumn = TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1), spring, autumn);
        // One hour ahead of UTC in winter and two in summer.
        var zone = TimeZoneInfo.CreateCustomTimeZone("summer", TimeSpan.FromHours(1), "summer", "winter", "summer", [rule]);
        var clock = new ManualWallClock(new DateTimeOffset(2027, 3, 27, 12, 0, 0, TimeSpan.Zero), zone);
        var service = new LocalNotificationService(clock);

        // On this Sunday the clock goes from 02:00 straight to 03:00, so 02:30 does not exist.
        service.Schedule(At(new DateTime(2027, 3, 28, 2, 30, 0)));

        // This is 01:59:59 local time, the last second before the change. One second later it is
        // 03:00 and the notification is due; reading 02:30 with the winter offset would delay it
        // until 01:30 UTC.
        clock.UtcNow = new DateTimeOffset(2027, 3, 28, 0, 59, 59, TimeSpan.Zero);
        Assert.False(service.TryTakeDue(out _));
        clock.UtcNow = new DateTimeOffset(2027, 3, 28, 1, 0, 0, TimeSpan.Zero);
        Assert.True(service.TryTakeDue(out _));
    }

    [Fact]
    public void An_unreadable_notifications_file_is_kept_aside_with_what_could_be_read_kept()
    {
        // The first entry is complete, with midnight at two hours ahead equal to 22:00 UTC. The
        // second has a number as its title and lacks the other values, so only one can be read.
        var content = "{\"notifications\": [{\"title\": \"Task update!\", \"text\": \"t\", \"fireTime\": \"2027-05-11T00:00:00\", \"fireTimeUtc\": \"2027-05-10T22:00:00Z\"}, {\"title\": 5}]}";
        File.WriteAllText(_temp.File(LocalNotificationService.FileName), content);

        Run(service => Assert.Equal("Task update!", Assert.Single(service.Scheduled).Title));

        // The damaged content must be preserved byte for byte. The name ends in the clock's UTC
        // time, 13:00:00, not the local 15:00.
        Assert.Equal(Encoding.UTF8.GetBytes(content), File.ReadAllBytes(_temp.File(LocalNotificationService.FileName + ".unreadable-20270510T130000Z")));
        // Entries are counted from zero, so the second one is number 1.
        Assert.Contains("notification 1", Assert.Single(_log.Messages(LogLevel.Error)));
        // The entry that could be read must still be there after another restart.
        Run(service => Assert.Single(service.Scheduled));
    }
}
