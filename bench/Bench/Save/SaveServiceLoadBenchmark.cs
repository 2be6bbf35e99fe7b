/*
 * Times SaveService.Load with the settings held in memory, so no disk access is measured.
 */
using BenchmarkDotNet.Attributes;
using Game.Core;
using Game.Save;
using Platform.Persistence.Json;
using Platform.Persistence;

namespace Bench.Save;

/// <summary>One load of a full store's stored text into a new document.</summary>
public class SaveServiceLoadBenchmark
{
    private readonly MemorySettingsStore _store = new();

    [GlobalSetup]
    public void Setup()
    {
        // Set before the first load, so that the loads below read from this store.
        GameProcess.Current = new() { SettingsOverride = _store };
        _store.SetString("save_data", JsonRecord.Write(FullStoreDocument.Create()));
        SteadyState.Reach(SaveService.Load);
    }

    [Benchmark(Description = "Save: SaveService.Load(), full store document")]
    public void Run() => SaveService.Load();
}
