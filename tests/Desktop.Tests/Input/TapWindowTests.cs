using System.Diagnostics;
using System.Text.Json;
using Desktop.Tests.Support;
using Game.Save;
using Game.Scenes;
using Map;
using Platform.Persistence.Json;

namespace Desktop.Tests.Input;

/// <summary>A tap, its press and release arriving in one go, on the real program's map button under Xvfb.</summary>
[Collection(WindowCollection.Name)]
public sealed class TapWindowTests
{
    // Where the map button lies in the 1280 x 720 window, which opens at the screen's corner without a window manager.
    private const int MapButtonX = 204;
    private const int MapButtonY = 58;

    [Fact]
    public void A_tap_shorter_than_a_frame_on_the_map_button_leaves_for_the_map()
    {
        using var temp = new TempFolder();
        var data = Directory.CreateDirectory(temp.File("data")).FullName;
        var save = JsonRecord.Write(new SaveData
        {
            Money = 49, StepTutor = 7, ShownRateUs = true, PlayedUpgradeRoomTutorial = true, PlayedDressingRoomTutorial = true,
            PlayerPos = new SerializableVector3(new System.Numerics.Vector3(1.5f, 0f, -1.5f)),
            SaveTimestamp = new JsonDateTime(long.MaxValue / 2),
        });
        File.WriteAllText(Path.Combine(data, "settings.json"),
            JsonSerializer.Serialize(new { strings = new Dictionary<string, string> { ["save_data"] = save }, ints = new Dictionary<string, int>() }));
        var log = Path.Combine(data, "debug.log");

        var result = DesktopProcess.Run(["--data-dir", data], underXvfb: true, environment: null, timeoutSeconds: 60,
            whileRunning: xvfbRun => TapTheMapButtonThenClose(xvfbRun, log));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "settings.json")));
        var text = settings.RootElement.GetProperty("strings").GetProperty("save_data").GetString();
        Assert.True(JsonRecord.TryRead<SaveData>(text, out var stored, out var error), error);
        // Leaving for the map sets the return spot; without the tap the player would be saved where it stood.
        Assert.Equal(MapLoader.ReturnSpot, stored.PlayerPos.Vector);
        Assert.DoesNotContain("[error]", File.ReadAllText(log));
    }

    // The game is closed whatever happens here, so a failed tap leaves no window running.
    private static void TapTheMapButtonThenClose(Process xvfbRun, string logFile)
    {
        var clock = Stopwatch.StartNew();
        int? pid = null;
        try
        {
            // The store is up once its first frames have run: the notification permission is answered then.
            while (clock.Elapsed < TimeSpan.FromSeconds(30) && (pid is null || !StoreIsUp(logFile)))
            {
                pid ??= DesktopProcess.ProgramPidUnder(xvfbRun);
                Thread.Sleep(50);
            }
            Assert.True(pid is not null && StoreIsUp(logFile), "the game did not start");
            var display = XTestPointer.EnvironmentOf(pid.Value, "DISPLAY") ?? throw new InvalidOperationException("The game runs on no X display.");
            Thread.Sleep(500);
            XTestPointer.Tap(display, XTestPointer.EnvironmentOf(pid.Value, "XAUTHORITY"), MapButtonX, MapButtonY, afterMove: () => Thread.Sleep(200));
            Thread.Sleep(1500);
        }
        finally
        {
            if (pid is { } running)
            {
                using var kill = Process.Start("kill", ["-TERM", running.ToString()]);
                kill.WaitForExit();
            }
            else xvfbRun.Kill(entireProcessTree: true);
        }
    }

    private static bool StoreIsUp(string logFile)
    {
        try { return File.Exists(logFile) && File.ReadAllText(logFile).Contains("Notification permission result", StringComparison.Ordinal); }
        catch (IOException) { return false; }
    }
}
