using Game.Core;
using Game.Save;
using Platform.Persistence;

namespace Bench.Save;

/// <summary>One full write of a full store's document: serialisation and the store's replace.</summary>
public sealed class SaveServiceSaveBenchmark : IBenchmark
{
    private readonly MemorySettingsStore _store = new();

    public string Name => "Save: SaveService.Save(), full store document";
    public double? GoalMicroseconds => 50;
    public long? GoalBytes => 16 * 1024;

    public void Setup()
    {
        GameProcess.Current = new() { SettingsOverride = _store };
        SaveService.SaveData = FullStoreDocument.Create();
        SteadyState.Reach(SaveService.Save);
        Console.WriteLine($"  (document: {_store.GetString("save_data").Length} characters)");
    }

    public void Run() => SaveService.Save();
}
