using BenchmarkDotNet.Attributes;
using Game.Core;
using Game.Save;
using Game.Scenes;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;

namespace Bench.Save;

/// <summary>
/// The full save of a pause or focus loss in the store scene on a file store, as the frame thread pays for
/// it: the document copied from the live state and written as text once, then handed to the file writer.
/// The goal in bytes is the text itself (10.9 KB: a string of 5,453 characters in the store as it stands)
/// and the records the live storages and fittings are copied into (6 KB), with some room for growth.
/// </summary>
public class SaveEverythingBenchmark
{
    private readonly ManualWallClock _clock = new(new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero));
    private FileSettingsStore _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameProcess.Current = new();
        var path = Path.Combine(Path.GetTempPath(), "bench-settings-" + Guid.NewGuid().ToString("N"));
        var log = new MemoryLog();
        _store = new FileSettingsStore(DataFolder.Open(path), log);
        var world = new World(new PlatformServices { Log = log, Settings = _store, Clock = _clock });
        GameSetup.Register(world);
        world.LoadSceneNow(GameSetup.StartScene);
        world.StepFrames(3);
        // A full store's document: the quests and what the scene does not yet hold stay as they are in it.
        SaveService.SaveData = FullStoreDocument.Create();
        SteadyState.Reach(Run);
        Console.WriteLine($"  (document: {_store.GetString("save_data").Length} characters)");
    }

    [Benchmark(Description = "Save: SaveManager.SaveEverything() and hand-over, store scene")]
    [Goal(Microseconds = 200, Bytes = 24 * 1024)]
    public void Run()
    {
        // A later save time each run, so that every save is a change that is handed over.
        _clock.Advance(TimeSpan.FromSeconds(1));
        SaveManager.SaveEverything();
        _store.FlushIfChanged();
    }
}
