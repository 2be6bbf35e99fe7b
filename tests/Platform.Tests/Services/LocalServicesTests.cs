/*
 * Checks LocalServices.Open, which sets up the platform services on one data folder, and the
 * defaults that PlatformServices has without it. An open copy holds the folder until it is
 * disposed: a second open meanwhile throws DataFolderInUseException, while a folder that cannot be
 * used at all gives DataFolderUnusableException with its path and cause. The tests act through the
 * services and then look at the files left in the folder. Console output goes to TextWriter.Null
 * to keep it out of the test run.
 */
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;

namespace Platform.Tests.Services;

public class LocalServicesTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_world_on_local_services_keeps_its_settings_and_logs_to_the_folder()
    {
        // Needs a block of its own, because the folder must be released before it is opened again
        // below.
        using (var local = LocalServices.Open(_temp.Path, console: TextWriter.Null))
        {
            var world = new World(local.Services);
            world.Settings.SetInt("FirstLaunch", 1);
            world.Log.Info("hello");
            world.Tick(1f / 59);
            // Writes the settings out now, so the file can be checked while the services are still
            // open.
            world.Settings.Flush();
            Assert.True(File.Exists(_temp.File(FileSettingsStore.FileName)));
        }

        using var again = LocalServices.Open(_temp.Path, console: TextWriter.Null);
        Assert.Equal(1, again.Services.Settings.GetInt("FirstLaunch"));
        // Opening again starts a new log and leaves the earlier one under the previous name, so
        // the first run's text is found there.
        Assert.Contains("hello", File.ReadAllText(_temp.File(FileLog.PreviousFileName)));
        Assert.False(again.Services.IsMobilePlatform);
    }

    [Fact]
    public void A_second_copy_is_refused_before_it_touches_the_first_copy_files()
    {
        using var first = LocalServices.Open(_temp.Path, console: TextWriter.Null);
        first.Services.Log.Info("first copy");

        Assert.Throws<DataFolderInUseException>(() => LocalServices.Open(_temp.Path, console: TextWriter.Null));

        // Had the refused copy started its own log before failing, the first copy's log would have
        // been set aside under this name.
        Assert.False(File.Exists(_temp.File(FileLog.PreviousFileName)));
        first.Services.Log.Info("still here");
        Assert.Contains("first copy", File.ReadAllText(_temp.File(FileLog.FileName)));
    }

    /// <summary>
    /// The damage says what is put in the way, below what is added to the path to open, and cause
    /// what the message must mention.
    /// </summary>
    [Theory]
    [InlineData("a file where the folder goes", "", "it is not a folder")]
    [InlineData("a folder under a file", "sub", "it is not a folder")]
    [InlineData("a debug.log that is a folder", "", "debug.log")]
    [InlineData("an analytics.jsonl that is a folder", "", "analytics.jsonl")]
    public void A_folder_that_cannot_be_used_is_named_with_its_cause_and_is_not_another_copy(string damage, string below, string cause)
    {
        var data = _temp.File("data");
        switch (damage)
        {
            // Both cases put a file at the data path; they differ only in the path opened, which
            // for the second goes on below that file.
            case "a file where the folder goes" or "a folder under a file": File.WriteAllText(data, "not a folder"); break;
            // Creates the data folder as well. A directory under the log's name leaves no way to
            // open the log file, although the folder itself is usable.
            case "a debug.log that is a folder": Directory.CreateDirectory(Path.Combine(data, FileLog.FileName)); break;
            default: Directory.CreateDirectory(Path.Combine(data, FileAnalyticsService.FileName)); break;
        }
        var path = below == "" ? data : Path.Combine(data, below);

        var ex = Assert.Throws<DataFolderUnusableException>(() => LocalServices.Open(path, console: TextWriter.Null));

        // The exception gives the full path, whatever form was passed in.
        Assert.Equal(Path.GetFullPath(path), ex.Folder);
        Assert.Contains($"'{ex.Folder}'", ex.Message);
        Assert.Contains(cause, ex.Message);
        Assert.DoesNotContain("Another copy", ex.Message);
        // Holds only for the two cases that made a directory. Opening it would throw if the failed
        // attempt still had the lock.
        if (Directory.Exists(data)) DataFolder.Open(data).Dispose(); // the failed open let go of the lock
    }

    [ReadOnlyFolderFact]
    public void A_read_only_folder_is_named_with_its_cause_and_is_not_another_copy()
    {
        // A lock file already lies in the folder, yet the error must give the real cause and not
        // speak of another copy.
        using var folder = new ReadOnlyFolder(path => File.WriteAllText(Path.Combine(path, "instance.lock"), ""));

        var ex = Assert.Throws<DataFolderUnusableException>(() => LocalServices.Open(folder.Path, console: TextWriter.Null));

        Assert.Equal(folder.Cause, ex.Cause);
        Assert.Contains($"'{folder.Path}'", ex.Message);
        Assert.DoesNotContain("Another copy", ex.Message);
    }

    [Fact]
    public void The_headless_defaults_are_in_memory_fakes_a_test_can_read()
    {
        var services = new PlatformServices();
        var world = new World(services);

        Assert.IsType<MemorySettingsStore>(services.Settings);
        Assert.IsType<MemoryLog>(services.Log);
        Assert.IsType<RecordingAnalyticsService>(services.Analytics);
        Assert.IsType<LocalAdService>(services.Ads);
        var notifications = Assert.IsType<LocalNotificationService>(services.Notifications);
        // No path means that the default service keeps its notifications in memory only.
        Assert.Null(notifications.FilePath);

        var request = services.Notifications.RequestPermission();
        world.Tick(1f / 59);
        // Permission is granted by default, one tick after the request.
        Assert.Equal(PermissionStatus.Granted, request.Status);
    }

    [Fact]
    public void The_default_notifications_follow_a_replaced_clock()
    {
        var clock = new ManualWallClock(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));
        // The clock is set after the constructor has run, so the default notifications must use
        // the replaced one. With a clock taken earlier, the five seconds added below would have no
        // effect.
        var services = new PlatformServices { Clock = clock };

        services.Notifications.Schedule(new Notification("Test", "Not test", clock.LocalNow().AddSeconds(5)));
        clock.Advance(TimeSpan.FromSeconds(5));

        Assert.True(services.Notifications.TryTakeDue(out _));
    }
}
