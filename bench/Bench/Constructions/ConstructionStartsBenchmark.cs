/*
 * Times a scene reload whose constructions take their state from a save, together with the frame
 * that follows. Setup serializes the save once into an in-memory settings store and hands that
 * store to the world; Run then reloads the scene, and the load calls Build, which makes the save
 * service, wallet, camera and constructions anew. Saved records and scene constructions are
 * matched by id, "fitting_0" to "fitting_39", so both loops must form the ids alike.
 */
using BenchmarkDotNet.Attributes;
using Game.Constructions;
using Game.Core;
using Game.Save;
using General.Other;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;

namespace Bench.Constructions;

/// <summary>
/// A scene load with 40 saved constructions, built and at level 2 of 3 with a listener on every event:
/// the save read, each construction's record loaded from it, and the first frame in which all of them
/// replay their start.
/// </summary>
public class ConstructionStartsBenchmark
{
    private const int Count = 40;

    private static readonly ItemConfiguration Money = new() { Id = new ItemId("main_currency"), IsInfinity = true };

    private World _world = null!;
    /// <summary>
    /// Gives the listeners a small side effect; it keeps counting across operations.
    /// </summary>
    private long _heard;

    [GlobalSetup]
    public void Setup()
    {
        var disk = new MemorySettingsStore();
        var saved = new SaveData();
        for (var i = 0; i < Count; i++)
            saved.ConstructionSaves.Add(new ConstructionSaveMain
            {
                Id = "fitting_" + i,
                IsOpened = true,
                CurrentLevelUpgrade = 2,
                CurrentItemsForBuild = { new ItemBuildSave(Money.Id.Id, 100, 100) },
                CurrentItemsForUpgrade = { new ItemBuildSave(Money.Id.Id, 300, 12) },
            });
        // The save has to be in the store before the first load, since the scene's save service
        // reads from these settings.
        disk.SetString("save_data", JsonRecord.Write(saved));
        _world = new World(new PlatformServices { Settings = disk });
        _world.RegisterScene("Bench", Build);
        // Twenty unmeasured loads take the one-time costs of first use out of the figures.
        for (var i = 0; i < 20; i++) Run();
    }

    [Benchmark(Description = "constructions: 40 restored and replaying their start, scene load and first frame")]
    [Goal(Microseconds = 2000)]
    public void Run()
    {
        _world.LoadSceneNow("Bench");
        // The replay happens in the first frame, so the load alone would leave it out of the
        // measurement.
        _world.Tick(1f / 59f);
    }

    private void Build(World w)
    {
        w.CreateObject("SaveService").AddComponent<SaveService>();
        var wallet = w.CreateObject("Wallet").AddComponent<Storage>();
        wallet.IsEnable = true;
        wallet.PossibleItems = new List<Item> { new(Money) };
        var save = w.CreateObject("SaveManager").AddComponent<SaveManager>();
        save.Player = wallet.Transform;
        save.PlayerInventory = wallet;
        save.ItemIdPlayer = Money.Id;
        w.CreateObject("Camera").AddComponent<CameraFollow>().TargetFollow = wallet.Transform;
        var constructions = new List<Construction>(Count);
        for (var i = 0; i < Count; i++) constructions.Add(Fitting(w, i));
        save.constructions = constructions;
    }

    /// <summary>
    /// Starts from a need of 100 for both build and upgrade, where the saved upgrade entry holds
    /// 300 and 12, so the load has real state to replace.
    /// </summary>
    private Construction Fitting(World w, int i)
    {
        var c = w.CreateObject("fitting_" + i).AddComponent(new Construction
        {
            ConstructionSave = new ConstructionSave
            {
                Id = "fitting_" + i,
                PossibleToBuild = true,
                CurrentItemsForBuild = { new ItemBuild(Money.Id, 100) },
                CurrentItemsForUpgrade = { new ItemBuild(Money.Id, 100) },
            },
            Upgrades = { new Upgrade { Level = 1, Cost = 100 }, new Upgrade { Level = 2, Cost = 200 }, new Upgrade { Level = 3, Cost = 300 } },
        });
        // One listener here and one on each of the three upgrades make 4 per construction, 160 in
        // the scene.
        c.Builded.AddListener(() => _heard++);
        foreach (var u in c.Upgrades) u.Upgraded.AddListener(() => _heard++);
        return c;
    }
}
