/*
 * Times SaveService.Save writing one unchanging document into a settings store held in memory, so
 * the figure holds no disk access.
 */
using BenchmarkDotNet.Attributes;
using Game.Core;
using Game.Save;
using Platform.Persistence;

namespace Bench.Save;

/// <summary>One full write of a full store's document: serialisation and the store's replace.</summary>
public class SaveServiceSaveBenchmark
{
    private readonly MemorySettingsStore _store = new();

    [GlobalSetup]
    public void Setup()
    {
        GameProcess.Current = new() { SettingsOverride = _store };
        SaveService.SaveData = FullStoreDocument.Create();
        SteadyState.Reach(SaveService.Save);
        // Read back from the store after the warm-up saves, so the length shown is that of the
        // text Save wrote.
        Console.WriteLine($"  (document: {_store.GetString("save_data").Length} characters)");
    }

    [Benchmark(Description = "Save: SaveService.Save(), full store document")]
    [Goal(Microseconds = 50, Bytes = 16 * 1024)]
    public void Run() => SaveService.Save();
}
