using BenchmarkDotNet.Attributes;
using Game.Constructions;
using Game.Core;
using Game.Save;

namespace Bench.Save;

/// <summary>
/// The store scene loaded from a full store's save (bench/restore-full-store.json: every fitting built,
/// the racks' looks bought, racks, shelves, desks and hands stocked, three hires with their upgrades, both
/// player upgrades, the quests), as a start of the game does: the text read, the scene built, the save
/// manager's restore, the panels' replays, and the first frame, in which the storages take their goods
/// back and the fittings replay their start.
/// </summary>
public class StoreRestoreBenchmark
{
    private readonly StoreFromSave _store = new();
    private string _text = "";

    [GlobalSetup]
    public void Setup()
    {
        _text = StoreFromSave.FixtureText();
        Run();
        Check();
        SteadyState.Reach(Run, seconds: 3);
    }

    [Benchmark(Description = "Save: the store scene loaded from a full store's save, first frame included")]
    [Goal(Microseconds = 5000)]
    public void Run() => _store.Open(_text);

    // The run must be a whole restore, not a store that fell back to a new game.
    private void Check()
    {
        _store.ThrowOnError();
        var save = SaveManager.Instance ?? throw new InvalidOperationException("No save manager in the store.");
        var built = save.constructions.Count(c => c.ConstructionSave.IsOpened);
        var held = save.storages.Sum(s => s.AmountItems());
        if (built != save.constructions.Count || held == 0 || !SkinController.IsBasketBallSkins || GameController.GetCurrentCurrency() != 1234)
            throw new InvalidOperationException($"The store came back with {built} of {save.constructions.Count} fittings built, {held} goods held, money {GameController.GetCurrentCurrency()}.");
        Console.WriteLine($"  (save: {_text.Length} characters, {built} fittings built, {held} units in the storages)");
    }
}
