using Game.Core;
using Game.Save;
using Platform.Persistence;
using Platform.Persistence.Json;

namespace Bench.Save;

/// <summary>One load of a full store's stored text into a new document.</summary>
public sealed class SaveServiceLoadBenchmark : IBenchmark
{
    private readonly MemorySettingsStore _store = new();

    public string Name => "Save: SaveService.Load(), full store document";
    public double? GoalMicroseconds => null;
    public long? GoalBytes => null;

    public void Setup()
    {
        GameProcess.Current = new() { SettingsOverride = _store };
        _store.SetString("save_data", JsonRecord.Write(FullStoreDocument.Create()));
        SteadyState.Reach(SaveService.Load);
    }

    public void Run() => SaveService.Load();
}
