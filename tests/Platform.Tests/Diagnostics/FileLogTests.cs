/*
 * Checks the log writers: FileLog with its single backup, TeeLog and ConsoleLog. Run opens the
 * temporary folder, writes through a new FileLog and closes both, so one call stands for one run
 * of a program. The clock starts at a fixed time, which lets whole lines be compared. xUnit makes
 * a new instance for each test, so no test sees another's folder.
 */
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Services;

namespace Platform.Tests.Diagnostics;

public class FileLogTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly ManualWallClock _clock = new(new DateTimeOffset(2027, 6, 1, 8, 15, 30, 250, TimeSpan.Zero));

    public void Dispose() => _temp.Dispose();

    private void Run(Action<ILog> write)
    {
        // Using declarations are disposed in reverse order: the log closes before the folder it
        // writes into, and both are released before the files are read or the next run begins.
        using var folder = DataFolder.Open(_temp.Path);
        using var log = new FileLog(folder, _clock);
        write(log);
    }

    [Fact]
    public void Each_entry_is_one_line_with_time_and_level()
    {
        Run(log =>
        {
            log.Info("started");
            log.Warning("slow frame");
            log.Error("broken");
        });

        Assert.Equal(
            new[]
            {
                "2027-06-01 08:15:30.250 +00:00 [info] started",
                "2027-06-01 08:15:30.250 +00:00 [warning] slow frame",
                "2027-06-01 08:15:30.250 +00:00 [error] broken",
            },
            File.ReadAllLines(_temp.File(FileLog.FileName)));
    }

    [Fact]
    public void The_previous_run_is_kept_as_one_backup()
    {
        Run(log => log.Info("run 1"));
        Run(log => log.Info("run 2"));
        Run(log => log.Info("run 3"));

        Assert.EndsWith("run 3", File.ReadAllText(_temp.File(FileLog.FileName)).TrimEnd());
        Assert.EndsWith("run 2", File.ReadAllText(_temp.File(FileLog.PreviousFileName)).TrimEnd());
        // These are the two logs and one further file in the folder; a second backup holding run 1
        // would make it 4.
        Assert.Equal(3, Directory.GetFiles(_temp.Path).Length);
    }

    [Fact]
    public void Entries_are_on_disk_before_the_log_is_closed()
    {
        using var folder = DataFolder.Open(_temp.Path);
        using var log = new FileLog(folder, _clock);

        log.Error("crash follows");

        // The log still holds the file open for writing, so the reader has to share write access
        // or its own opening could be refused.
        using var reader = new FileStream(log.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        Assert.Contains("crash follows", new StreamReader(reader).ReadToEnd());
    }

    [Fact]
    public void A_tee_log_writes_every_entry_to_each_log()
    {
        var first = new MemoryLog();
        var second = new MemoryLog();
        ILog tee = new TeeLog(first, second);

        tee.Info("a");
        tee.Error("b");

        Assert.Equal(first.Lines, second.Lines);
        Assert.Equal(new[] { (LogLevel.Info, "a"), (LogLevel.Error, "b") }, first.Lines);
    }

    [Fact]
    public void The_console_log_uses_the_same_line_form()
    {
        var writer = new StringWriter();
        new ConsoleLog(writer, _clock).Warning("careful");
        Assert.Equal("2027-06-01 08:15:30.250 +00:00 [warning] careful" + Environment.NewLine, writer.ToString());
    }
}
