/*
 * Loads the store from saves made in code, steps frames while the staff work, and checks hires,
 * speeds, stocks and stored positions. AllBuilt supplies a save that a test can adjust, and
 * StartStore writes it as JSON to the settings store before loading the world. Staff, Panel and
 * StorageOf search the current _world at each call, so they also work on the world that replaces
 * it after a restart.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Save;
using Game.Scenes;
using Game.Staff;
using General.Configs.Interactions;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Scenes;

/// <summary>The staff in the built store: hires and upgrades from the staff panels, the workers the fittings bring in, and a restart.</summary>
public sealed class StaffSceneTests
{
    private readonly MemorySettingsStore _disk = new();
    private World _world = null!;

    private World StartStore(SaveData? saved = null)
    {
        // Without a save the settings store is left as it is, and the world loads whatever it
        // already holds.
        if (saved is not null) _disk.SetString("save_data", JsonRecord.Write(saved));
        _world = TestStore.Load(new PlatformServices { Settings = _disk, Log = TestLog.Current });
        // Saved hires appear only once the controller has started, which takes a frame after the
        // load.
        _world.StepFrames(1);
        return _world;
    }

    private static SaveData AllBuilt(Action<SaveData>? more = null) => TestStore.AllBuilt(more);

    private AssistantController Staff => _world.RequireFirst<AssistantController>();

    /// <summary>
    /// Hidden panels are searched too; Single throws when an id is missing or used twice.
    /// </summary>
    private UpgradeView Panel(string id) => _world.FindAll<UpgradeView>(includeInactive: true).Single(p => p.Id == id);

    private Storage StorageOf(string fitting) => GoodsBuilder.StorageOf(_world.FindObject(fitting)!.RequireComponent<Construction>());

    [Fact]
    public void Saved_staff_levels_bring_back_the_hires_and_upgrades_and_the_built_fittings_their_workers()
    {
        // Levels in the order hires, speed, capacity: 2 gives two assistants, 3 adds 0.75 to the
        // speed and 1 adds one to the capacity, as checked below.
        StartStore(AllBuilt(d => d.UpgradeViewAss = new List<int> { 2, 3, 1 }));
        _world.StepFrames(2);

        Assert.Equal(2, Staff.CreatedAssistants.Count);
        Assert.Equal(StaffLooks.AssistantSpeed + 0.75f, Staff.StartSpeed);
        Assert.Equal(StaffLooks.AssistantCapacity + 1, Staff.StartCapacity);
        Assert.All(Staff.CreatedAssistants, a => Assert.Equal(Staff.StartSpeed, a.NavigationAgent!.Speed));
        Assert.Single(_world.FindAll<Cleaner>());
        // IsStay marks the workers who came with the fittings. They are counted apart from the
        // hires and keep the base speed, so the speed upgrade must not reach them.
        var busy = _world.FindAll<Assistant>().Where(a => a.IsStay).ToList();
        Assert.Equal(2, busy.Count);
        Assert.All(busy, a => Assert.Equal(StaffLooks.AssistantSpeed, a.NavigationAgent!.Speed));
        // Restored workers come in without camera visits (the racks' upgrade spots get theirs).
        Assert.DoesNotContain(GameProcess.Current.LookAtQueue, t => t.Owner.GetComponent<Game.Creatures.Creature>() is not null);
    }

    [Fact]
    public void A_hired_assistant_stocks_the_shelves_from_the_racks_and_the_busy_ones_serve_at_the_desks()
    {
        // Ten balls on the rack give the new assistant something to carry from the start.
        StartStore(AllBuilt(d => d.Storages.Add(new SaveStorage { IdSave = "rack_balls", Saves = { new ItemSave("basketball", 10) } })));
        Panel("staff_hire").Upgrade();
        Assert.Single(Staff.CreatedAssistants);

        Assert.True(_world.RunUntil(() => StorageOf("shelf_balls").AmountItems() > 0, 30f));
        var sellers = _world.FindAll<InteractionConvert>().Select(c => c.Seller).ToList();
        // The pattern also fails on null, so a desk without a seller does not pass.
        Assert.All(sellers, s => Assert.True(s is Assistant { IsStay: true }));
    }

    [Fact]
    public void Building_the_bin_brings_the_cleaner_in_beside_it_with_a_camera_visit_and_it_empties_a_dirty_room()
    {
        StartStore(AllBuilt(d => d.ConstructionSaves.Single(c => c.Id == "trash_bin").IsOpened = false));
        Assert.Empty(_world.FindAll<Cleaner>());
        _world.StepFrames(120);
        var bin = _world.FindObject("trash_bin")!.RequireComponent<Construction>();
        // The flag is the state that gets saved, while the event tells listeners that building is
        // done; setting the flag and raising the event here takes the place of paying at the zone.
        bin.ConstructionSave.IsOpened = true;
        bin.Builded.Invoke();

        // Looked up before another frame runs, so the cleaner must be there as soon as the event
        // returns.
        var cleaner = _world.FindAll<Cleaner>().Single();
        _world.StepFrames(1);
        // The visit may already be playing or still be waiting in the queue, and either will do.
        Assert.True(General.Other.CameraFollow.IsPlayingQueue || General.Other.CameraFollow.QueuedTargets > 0);
        var room = _world.FindObject("dressing_room")!.RequireComponent<General.Scripts.Systems.Interaction.DressingRoomInteractionObject>();
        room.Storage!.Add(ItemCatalogue.Trash, 1, true);
        // Cleaning has two stages: the trash leaves the room first, and then the cleaner's own
        // inventory must empty as well.
        Assert.True(_world.RunUntil(() => room.Storage.AmountItems() == 0, 30f));
        Assert.True(_world.RunUntil(() => cleaner.Inventory.IsEmpty(), 30f));
    }

    [Fact]
    public void After_a_restart_the_hires_are_back_and_the_saved_positions_are_those_the_assistants_had()
    {
        StartStore(AllBuilt());
        Panel("staff_hire").Upgrade();
        Panel("staff_hire").Upgrade();
        Panel("staff_capacity").Upgrade();
        _world.StepFrames(300);
        // ToList fixes the positions now; a lazy query would read them later, after the assistants
        // or the world had changed.
        var walked = Staff.CreatedAssistants.Select(a => a.Transform.Position).ToList();
        // Pausing is what makes the game write its save; the next line reads that text straight
        // from the settings store.
        _world.SetPaused(true);

        Assert.True(JsonRecord.TryRead<SaveData>(_disk.GetString("save_data"), out var saved, out var error), error);
        for (var i = 0; i < 2; i++) Assert.InRange(Vector3.Distance(walked[i], saved.PosAssistant[i].Vector), 0f, 0.2f);

        // The positions come back before the controller starts; the hires themselves appear at the spawn point.
        GameProcess.Current = new();
        // Loaded here without StartStore, whose extra frame would start the controller before the
        // restored positions could be compared.
        _world = TestStore.Load(new PlatformServices { Settings = _disk, Log = TestLog.Current });
        Assert.Equal(saved.PosAssistant.Select(p => p.Vector), Staff.CreatedAssistantsPos);
        _world.StepFrames(1);
        // Two hires, no speed upgrade and one capacity upgrade, matching the three calls before
        // the restart.
        Assert.Equal(new List<int> { 2, 0, 1 }, SaveService.SaveData.UpgradeViewAss);
        Assert.Equal(2, Staff.CreatedAssistants.Count);
        Assert.Equal(StaffLooks.AssistantCapacity + 1, Staff.StartCapacity);
        Assert.All(Staff.CreatedAssistants, a => Assert.InRange(Vector3.Distance(StaffLayout.HireSpawn, a.Transform.Position), 0f, 0.2f));
        // Entries 0 and 1 are the two assistants' saved places; the next one holds the spawn
        // point.
        Assert.Equal(StaffLayout.HireSpawn, Staff.CreatedAssistantsPos[2]);
    }

    [Fact]
    public void Goods_thrown_into_the_bin_and_goods_a_customer_takes_leave_no_objects_behind_on_the_stacks()
    {
        StartStore(AllBuilt());
        var hands = Game.Creatures.Player.TransformPoint!.Owner.RequireComponent<Game.Creatures.Player>().Inventory;
        var shelf = StorageOf("shelf_balls");
        hands.Add(ItemCatalogue.Basketball, 2, true);
        shelf.Add(ItemCatalogue.Basketball, 2, true);
        Game.Customers.VisitorController.Instance!.SpawnVisitor();
        // The newest visitor is the last in the list.
        var customer = Game.Customers.VisitorController.Instance.All[^1];
        _world.StepFrames(1);

        // Each transfer moves a single unit, so one of the two balls stays in the hands and one on
        // the shelf.
        StorageOf("trash_bin").TransferItemFrom(ItemCatalogue.Basketball, hands);
        customer.Inventory.TransferItemFrom(ItemCatalogue.Basketball, shelf);
        // Gives the moving goods time to arrive before the stacks are counted.
        _world.StepFrames(60);

        // ItemsView holds the objects shown on the stack, not the stored amount: an object left
        // behind would make this 2.
        Assert.Equal(1, hands.GetItemPoint(ItemCatalogue.Basketball)!.ItemsView.Count);
        Assert.Equal(1, shelf.GetItemPoint(ItemCatalogue.Basketball)!.ItemsView.Count);
    }

    [Fact]
    public void Every_shelf_and_rack_the_staff_serve_stacks_its_goods_so_units_put_there_leave_the_carriers_stack()
    {
        StartStore(AllBuilt());
        // The cast to the shared base type lets shelves and racks go through one loop.
        foreach (var marker in _world.FindAll<ShelfWaypoint>().Cast<AssistantWaypoint>().Concat(_world.FindAll<StockWaypoint>()))
        {
            // Storage and ItemId are read from the concrete marker types, so each marker is cast
            // back to its own.
            var (storage, kind) = marker is ShelfWaypoint shelf ? (shelf.Storage, shelf.ItemId) : (((StockWaypoint)marker).Storage, ((StockWaypoint)marker).ItemId);
            Assert.True(storage.GetItemPoint(kind) is not null, $"'{storage.Id}' has no stack for '{kind.Id}'");
        }
    }
}
