/*
 * Times the idle frame of a world that has settings and notifications wired in. Setup stores one
 * value and runs a few frames, and Run then ticks that same world over and over without changing a
 * setting.
 */
using BenchmarkDotNet.Attributes;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;

namespace Bench.Persistence;

/// <summary>A frame of an empty world whose file store and notifications are attached and nothing changed: no write, no allocation.</summary>
public class UnchangedSettingsFrameBenchmark
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        var path = Path.Combine(Path.GetTempPath(), "bench-settings-" + Guid.NewGuid().ToString("N"));
        var folder = DataFolder.Open(path);
        var log = new MemoryLog();
        var store = new FileSettingsStore(folder, log);
        store.SetString("save_data", new string('x', 1000));
        // Writes the value out before measuring, so that the set above is not still pending in the
        // timed frames.
        store.Flush();
        _world = new World(new PlatformServices
        {
            Log = log,
            Settings = store,
            Notifications = new LocalNotificationService(folder, log, new SystemWallClock()),
        });
        _world.StepFrames(3);
    }

    [Benchmark(Description = "Frame with file settings attached, nothing changed")]
    [Goal(Microseconds = 5, Bytes = 0)]
    public void Run() => _world.Tick(1f / 59f);
}
