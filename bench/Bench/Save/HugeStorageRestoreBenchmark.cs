using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Game.Save;

namespace Bench.Save;

/// <summary>
/// The store opened from the full store's save whose first cash desk holds a huge amount of basketballs
/// (a hand-edited or damaged save: the desks take any amount): the text read, the scene built, the
/// restore and the first frame, in which the desk takes its goods back and its stack is drawn.
/// </summary>
public class HugeStorageRestoreBenchmark
{
    private readonly StoreFromSave _store = new();
    private string _text = "";

    [Params(100_000, int.MaxValue)]
    public int Amount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var save = JsonNode.Parse(StoreFromSave.FixtureText())!;
        var desk = save["Storages"]!.AsArray().First(s => (string?)s!["IdSave"] == "cash_desk_1")!;
        desk["Saves"]!.AsArray().First(s => (string?)s!["ItemId"] == "basketball")!["CurrentAmount"] = Amount;
        _text = save.ToJsonString();
        Run();
        Check();
        SteadyState.Reach(Run, seconds: 3);
    }

    [Benchmark(Description = "Save: the store loaded from a full store's save whose first desk holds a huge amount, first frame included")]
    [Goal(Microseconds = 5000)]
    public void Run() => _store.Open(_text);

    // The desk must hold the whole amount, and the next save must write it back unchanged.
    private void Check()
    {
        _store.ThrowOnError();
        var save = SaveManager.Instance ?? throw new InvalidOperationException("No save manager in the store.");
        var desk = save.storages.First(s => s.IdSave == "cash_desk_1");
        var held = desk.GetItem("basketball")!.CurrentAmount.Value;
        var saved = desk.ToSaveStorage().Saves.First(s => s.ItemId == "basketball").CurrentAmount;
        if (held != Amount || saved != Amount)
            throw new InvalidOperationException($"The desk came back with {held} basketballs and saves {saved}, not {Amount}.");
        Console.WriteLine($"  (desk: {held} basketballs held and saved)");
    }
}
