/*
 * Starts the real program, ends it with SIGTERM and checks that it exits with code 0 and leaves
 * its save in the settings file. DesktopProcess.Run hands the running xvfb-run process to
 * Terminate, which finds the game below it and signals that process.
 */
using System.Diagnostics;
using Desktop.Tests.Support;

namespace Desktop.Tests.Hosting;

/// <summary>Every way out of the running game goes through the pause save.</summary>
[Collection(WindowCollection.Name)]
public sealed class ClosingTests
{
    [Fact]
    public void A_terminate_signal_closes_the_game_through_the_pause_save()
    {
        using var temp = new TempFolder();
        var data = temp.File("data");
        var settings = Path.Combine(data, "settings.json");

        // No --frames is given, so the signal has to end the run, not a frame count.
        var result = DesktopProcess.Run(["--data-dir", data], underXvfb: true, environment: null, timeoutSeconds: 60,
            whileRunning: xvfbRun => Terminate(xvfbRun, Path.Combine(data, "debug.log")));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        Assert.True(File.Exists(settings) && File.ReadAllText(settings).Contains("\"save_data\""), "the game was not saved");
    }

    // Waits until the game has opened its data folder and is running its frames, then sends SIGTERM.
    private static void Terminate(Process xvfbRun, string logFile)
    {
        var clock = Stopwatch.StartNew();
        int? pid = null;
        while (clock.Elapsed < TimeSpan.FromSeconds(30) && (pid is null || !File.Exists(logFile)))
        {
            pid ??= DesktopProcess.ProgramPidUnder(xvfbRun);
            Thread.Sleep(50);
        }
        // The loop above also ends after 30 seconds, so both conditions are checked again before
        // the pid is used.
        Assert.True(pid is not null && File.Exists(logFile), "the game did not start");
        Thread.Sleep(1500);
        using var kill = Process.Start("kill", ["-TERM", pid.Value.ToString()]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
