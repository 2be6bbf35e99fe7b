using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Game.Constructions;
using Game.Core;
using Game.Save;
using Game.Scenes;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Scenes;
using Platform.Services;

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
    private const string Fixture = "restore-full-store.json";

    private readonly MemorySettingsStore _disk = new();
    private readonly MemoryLog _log = new();
    private string _text = "";
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        using (var stream = typeof(StoreRestoreBenchmark).Assembly.GetManifestResourceStream(Fixture)
            ?? throw new InvalidOperationException($"The benchmark assembly has no resource '{Fixture}'."))
            _text = JsonNode.Parse(stream)!["strings"]!["save_data"]!.GetValue<string>();
        _world = new World(new PlatformServices { Settings = _disk, Log = _log });
        GameSetup.Register(_world);
        Run();
        Check();
        SteadyState.Reach(Run, seconds: 3);
    }

    [Benchmark(Description = "Save: the store scene loaded from a full store's save, first frame included")]
    [Goal(Microseconds = 5000)]
    public void Run()
    {
        // A start of the game. Its camera tour of the racks' upgrade spots is taken as already playing:
        // a tour outlives its scene by seconds of game time, so runs faster than that would pile them up.
        GameProcess.Current = new() { IsPlayingQueue = true };
        _disk.SetString("save_data", _text);
        _world.LoadSceneNow(GameSetup.StartScene);
        _world.Tick(1f / 59f);
    }

    // The run must be a whole restore, not a store that fell back to a new game.
    private void Check()
    {
        if (_log.Messages(LogLevel.Error).FirstOrDefault() is { } error) throw new InvalidOperationException("The restore logged an error: " + error);
        var save = SaveManager.Instance ?? throw new InvalidOperationException("No save manager in the store.");
        var built = save.constructions.Count(c => c.ConstructionSave.IsOpened);
        var held = save.storages.Sum(s => s.AmountItems());
        if (built != save.constructions.Count || held == 0 || !SkinController.IsBasketBallSkins || GameController.GetCurrentCurrency() != 1234)
            throw new InvalidOperationException($"The store came back with {built} of {save.constructions.Count} fittings built, {held} goods held, money {GameController.GetCurrentCurrency()}.");
        Console.WriteLine($"  (save: {_text.Length} characters, {built} fittings built, {held} units in the storages)");
    }
}
