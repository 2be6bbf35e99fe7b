using System.Diagnostics;
using Desktop.Tests.Support;
using Game.Save;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Persistence.Json;

namespace Desktop.Tests.Hosting;

/// <summary>A game killed outright (SIGKILL: no pause save, no clean-up) keeps a save it had written and starts again.</summary>
[Collection(WindowCollection.Name)]
public sealed class KillTests
{
    private enum Moment { FirstSecond, DuringPlay, RightAfterSavePoint }

    // Each kind of moment several times; the moments within a kind come from the seeded source.
    private static readonly Moment[] Kills =
    [
        Moment.FirstSecond, Moment.DuringPlay, Moment.RightAfterSavePoint, Moment.FirstSecond,
        Moment.DuringPlay, Moment.RightAfterSavePoint, Moment.DuringPlay, Moment.RightAfterSavePoint,
    ];

    private sealed record StoredSave(string WithoutTime, long Time);

    [Fact]
    public void A_game_killed_at_any_moment_leaves_a_save_it_had_written_and_the_next_start_is_not_refused()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        var random = new Random(20270315);

        // A game past the tutorial's first money (a new game's start puts that money down again), closed
        // normally once. Idle play then saves the same state again, only at a later time.
        SeedSave(data, new SaveData { StepTutor = 1 });
        var first = DesktopProcess.Run(["--data-dir", data, "--frames", "30"], underXvfb: true, environment: null, timeoutSeconds: 60);
        Assert.True(first.ExitCode == 0, $"exit code {first.ExitCode}\n{first.StdErr}");
        var reference = ReadStoredSave(data);
        var previous = reference;

        for (var kill = 0; kill < Kills.Length; kill++)
        {
            var moment = Kills[kill];
            DeleteLogs(data);
            var run = DesktopProcess.Run(["--data-dir", data], underXvfb: true, environment: null, timeoutSeconds: 60,
                whileRunning: xvfbRun => KillAt(xvfbRun, moment, random, Path.Combine(data, FileLog.FileName)));
            var killedAt = DateTime.UtcNow.ToFileTimeUtc();
            try
            {
                Assert.DoesNotContain("Another copy of the game", run.StdErr);
                var stored = ReadStoredSave(data);
                Assert.Equal(reference.WithoutTime, stored.WithoutTime);
                // The save left is the one before the kill or one this run wrote: never older, never torn.
                Assert.InRange(stored.Time, previous.Time, killedAt);
                previous = stored;
            }
            catch (Exception ex)
            {
                throw new Xunit.Sdk.XunitException($"After kill {kill + 1} ({moment}, exit code {run.ExitCode}): {ex.Message}\n{run.StdErr}");
            }
        }

        var last = DesktopProcess.Run(["--data-dir", data, "--frames", "30"], underXvfb: true, environment: null, timeoutSeconds: 60);
        Assert.True(last.ExitCode == 0, $"the start after the last kill failed: exit code {last.ExitCode}\n{last.StdErr}");
        Assert.InRange(ReadStoredSave(data).Time, previous.Time, DateTime.UtcNow.ToFileTimeUtc());
        Assert.Empty(Directory.GetFiles(data, "*unreadable*"));
    }

    private static void SeedSave(string data, SaveData save)
    {
        using var folder = DataFolder.Open(data);
        using var store = new FileSettingsStore(folder, new MemoryLog());
        store.SetString("save_data", JsonRecord.Write(save));
        store.Flush();
    }

    // Opening the folder here takes its lock, as the next start would: a lock left by the killed process would throw.
    private static StoredSave ReadStoredSave(string data)
    {
        var log = new MemoryLog();
        using var folder = DataFolder.Open(data);
        using var store = new FileSettingsStore(folder, log);
        Assert.Empty(log.Lines);
        Assert.True(store.HasKey("save_data"), "the settings file holds no save");
        var warnings = new List<string>();
        Assert.True(JsonRecord.TryRead<SaveData>(store.GetString("save_data"), out var save, out var error, warnings.Add), error);
        Assert.Empty(warnings);
        var time = save.SaveTimestamp.value;
        save.SaveTimestamp = default;
        return new StoredSave(JsonRecord.Write(save), time);
    }

    private static void DeleteLogs(string data)
    {
        File.Delete(Path.Combine(data, FileLog.FileName));
        File.Delete(Path.Combine(data, FileLog.PreviousFileName));
    }

    private static void KillAt(Process xvfbRun, Moment moment, Random random, string logFile)
    {
        var started = Stopwatch.StartNew();
        if (moment == Moment.FirstSecond)
        {
            var at = TimeSpan.FromMilliseconds(random.Next(0, 1000));
            if (WaitFor(xvfbRun, () => DesktopProcess.ProgramPidUnder(xvfbRun), started) is not { } firstPid) return;
            if (started.Elapsed < at) Thread.Sleep(at - started.Elapsed);
            Signal(firstPid, "KILL");
            return;
        }
        // The game is up once this run's log exists; the signal handlers follow within a few frames.
        if (WaitFor(xvfbRun, () => DesktopProcess.ProgramPidUnder(xvfbRun) is { } p && File.Exists(logFile) ? p : null, started) is not { } pid) return;
        if (moment == Moment.DuringPlay)
        {
            Thread.Sleep(random.Next(0, 2500));
            Signal(pid, "KILL");
            return;
        }
        // A terminate signal makes the pause save, on disk some 10-30 ms later here: the kill lands before,
        // during or after its write.
        Thread.Sleep(random.Next(1000, 1500));
        Signal(pid, "TERM");
        Thread.Sleep(random.Next(0, 60));
        Signal(pid, "KILL");
    }

    // Null when xvfb-run ended first (its display was taken: the run is tried again).
    private static int? WaitFor(Process xvfbRun, Func<int?> pid, Stopwatch started)
    {
        while (started.Elapsed < TimeSpan.FromSeconds(30))
        {
            if (pid() is { } found) return found;
            if (xvfbRun.HasExited) return null;
            Thread.Sleep(5);
        }
        xvfbRun.Kill(entireProcessTree: true);
        throw new TimeoutException("the game did not start");
    }

    // The process may already have ended (a terminate signal closes it quickly): then there is nothing to kill.
    private static void Signal(int pid, string signal)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", [$"-{signal}", pid.ToString()]) { RedirectStandardError = true })!;
        kill.WaitForExit();
    }
}
