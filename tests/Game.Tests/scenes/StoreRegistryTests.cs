/*
 * Checks that the store's storage registry and its scene agree, and that the save manager works
 * from that same registry. Load builds the real store scene, lets a test add storages after the
 * normal builders, and steps one frame. Mismatches compares scene and registry in both directions
 * and returns readable problems, so an empty list means they agree. One test feeds it a deliberate
 * omission to show that the check can fail.
 */
using Game.Core;
using Game.Save;
using Game.Scenes;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Scenes;

public sealed class StoreRegistryTests
{
    /// <summary>The store as a start loads it, with <paramref name="more"/> built after it (as a later builder would), and its registry.</summary>
    private static (World World, StoreRegistry Registry) Load(Action<World, StoreRegistry>? more = null, PlatformServices? services = null)
    {
        var world = new World(services ?? new PlatformServices { Log = TestLog.Current });
        StoreRegistry registry = null!;
        world.RegisterScene(GameSetup.StartScene, w =>
        {
            // LoadSceneNow runs this builder, and only here does the registry variable get its
            // value, so the load must come before the return.
            registry = StoreScene.Build(w);
            more?.Invoke(w, registry);
        });
        world.LoadSceneNow(GameSetup.StartScene);
        world.StepFrames(1);
        return (world, registry);
    }

    // Every storage of the scene besides the player's inventory is registered once, the registry holds
    // only storages of the scene, and no save id is used twice.
    private static List<string> Mismatches(World world, StoreRegistry registry)
    {
        var problems = new List<string>();
        // Storages with the player's id or an empty id are left out here, so one registered under
        // such an id is reported below as not in the scene.
        var inScene = world.FindAll<Storage>(includeInactive: true).Where(s => s.IdSave != Game.Core.Storage.PlayerIdSave && s.IdSave.Length > 0).ToList();
        foreach (var storage in inScene)
        {
            var times = registry.Storages.Items.Count(r => ReferenceEquals(r, storage));
            if (times != 1) problems.Add($"{storage} saved as '{storage.IdSave}' is registered {times} times");
        }
        foreach (var storage in registry.Storages.Items)
            if (!inScene.Contains(storage)) problems.Add($"{storage} is registered but not in the scene");
        // Only registered storages are grouped. A storage registered twice is therefore reported
        // twice: by the count above and here as a repeated id.
        foreach (var id in registry.Storages.Items.GroupBy(s => s.IdSave).Where(g => g.Count() > 1))
            problems.Add($"save id '{id.Key}' is used {id.Count()} times");
        return problems;
    }

    [Fact]
    public void Every_storage_of_the_store_is_registered_once_under_its_own_save_id()
    {
        var (world, registry) = Load();

        Assert.Empty(Mismatches(world, registry));
        // Same list, not an equal copy: a storage added to the registry later is seen by the save
        // manager too.
        Assert.Same(registry.Storages.Items, SaveManager.Instance!.storages);
        Assert.DoesNotContain(GameController.GetPlayer().Inventory, registry.Storages.Items);
    }

    [Fact]
    public void The_check_finds_a_storage_a_builder_left_out()
    {
        var (world, registry) = Load((w, r) =>
        {
            // The shelf is built and registered, the rack only built, so exactly one problem is
            // expected.
            r.Storages.Add(Storage(w, "shelf", Entry(Ball)));
            Storage(w, "rack", Entry(Ball));
        });

        Assert.Equal("Storage(rack) saved as 'rack' is registered 0 times", Assert.Single(Mismatches(world, registry)));
    }

    [Fact]
    public void A_storage_registered_by_a_builder_after_the_save_builder_is_restored_and_saved()
    {
        var disk = new MemorySettingsStore();
        disk.SetString("save_data", JsonRecord.Write(new SaveData { Storages = { Saved("shelf", ("basketball", 3)) } }));
        Storage shelf = null!;
        Load((w, r) => r.Storages.Add(shelf = Storage(w, "shelf", Entry(Ball))), new PlatformServices { Log = TestLog.Current, Settings = disk });

        Assert.Equal(3, shelf.GetItem(Ball.Id)!.CurrentAmount.Value);
        // Three restored plus one added must reach the disk as 4, which shows both directions of
        // the save.
        shelf.Add(Ball.Id, 1, true);
        SaveManager.SaveStorage();

        Assert.True(JsonRecord.TryRead<SaveData>(disk.GetString("save_data"), out var data, out _));
        Assert.Equal(4, data.Storages.Single(s => s.IdSave == "shelf").Saves.Single().CurrentAmount);
    }
}
