/*
 * Follows the staff through hiring, upgrades, stocking, cleaning and a restart in the loaded
 * store. StartStore writes a given save to the test's in-memory disk and loads a world from it;
 * calling it without one uses what the disk already holds. Hired assistants are found through the
 * controller's list, while workers that belong to fittings are found in the world and carry the
 * IsStay mark. Most tests change the state directly, then run frames until the staff have reacted.
 * The geometry helper Touches decides whether a standing worker is in a zone's way.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Save;
using Game.Scenes.Common;
using Game.Scenes.Store.Fittings;
using Game.Scenes.Store.Goods;
using Game.Scenes.Store.Staff;
using Game.Staff;
using General.Configs.Interactions;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Scenes.Store.Staff;

/// <summary>The staff in the built store: hires and upgrades from the staff panels, the workers the fittings bring in, and a restart.</summary>
public sealed class StaffSceneTests
{
    /// <summary>
    /// Kept for the whole test so that a second load reads what the first store saved.
    /// </summary>
    private readonly MemorySettingsStore _disk = new();
    private World _world = null!;

    private World StartStore(SaveData? saved = null)
    {
        if (saved is not null) _disk.SetString("save_data", JsonRecord.Write(saved));
        _world = TestStore.Load(new PlatformServices { Settings = _disk, Log = TestLog.Current });
        // The first step lets the controllers start; hires and fitting workers are looked up only
        // after it.
        _world.StepFrames(1);
        return _world;
    }

    private static SaveData AllBuilt(Action<SaveData>? more = null) => TestStore.AllBuilt(more);

    private AssistantController Staff => _world.RequireFirst<AssistantController>();

    /// <summary>
    /// Inactive panels are included, as a panel is normally closed while a test upgrades through
    /// it. Single fails on a missing or repeated id.
    /// </summary>
    private UpgradeView Panel(string id) => _world.FindAll<UpgradeView>(includeInactive: true).Single(p => p.Id == id);

    private Storage StorageOf(string fitting) => GoodsBuilder.StorageOf(_world.FindObject(fitting)!.RequireComponent<Construction>());

    [Fact]
    public void Saved_staff_levels_bring_back_the_hires_and_upgrades_and_the_built_fittings_their_workers()
    {
        // The levels stand in the order hires, speed, capacity: two hires, three speed levels
        // worth 0.75 in all, and one more unit to carry.
        StartStore(AllBuilt(d => d.UpgradeViewAss = new List<int> { 2, 3, 1 }));
        _world.StepFrames(2);

        Assert.Equal(2, Staff.CreatedAssistants.Count);
        Assert.Equal(StaffLooks.AssistantSpeed + 0.75f, Staff.StartSpeed);
        Assert.Equal(StaffLooks.AssistantCapacity + 1, Staff.StartCapacity);
        Assert.All(Staff.CreatedAssistants, a => Assert.Equal(Staff.StartSpeed, a.NavigationAgent!.Speed));
        Assert.Single(_world.FindAll<Cleaner>());
        // IsStay separates the workers that came with the fittings from the hires. They keep the
        // base speed, so the speed upgrade must reach the hires alone.
        var busy = _world.FindAll<Assistant>().Where(a => a.IsStay).ToList();
        Assert.Equal(2, busy.Count);
        Assert.All(busy, a => Assert.Equal(StaffLooks.AssistantSpeed, a.NavigationAgent!.Speed));
        // Restored workers come in without camera visits (the racks' upgrade spots get theirs).
        Assert.DoesNotContain(GameProcess.Current.LookAtQueue, t => t.Owner.GetComponent<Game.Creatures.Creature>() is not null);
    }

    [Fact]
    public void A_hired_assistant_stocks_the_shelves_from_the_racks_and_the_busy_ones_serve_at_the_desks()
    {
        // The rack starts with 10 balls, so the assistant has something to carry from the first
        // frame.
        StartStore(AllBuilt(d => d.Storages.Add(new SaveStorage { IdSave = "rack_balls", Saves = { new ItemSave("basketball", 10) } })));
        Panel("staff_hire").Upgrade();
        Assert.Single(Staff.CreatedAssistants);

        Assert.True(_world.RunUntil(() => StorageOf("shelf_balls").AmountItems() > 0, 30f));
        var sellers = _world.FindAll<InteractionConvert>().Select(c => c.Seller).ToList();
        // Each desk must have a seller, and one of the staying kind: a null seller fails the
        // pattern, and so does the player.
        Assert.All(sellers, s => Assert.True(s is Assistant { IsStay: true }));
    }

    [Fact]
    public void Building_the_bin_brings_the_cleaner_in_beside_it_with_a_camera_visit_and_it_empties_a_dirty_room()
    {
        // The bin is the one fitting left unbuilt, which explains why no cleaner may exist yet.
        StartStore(AllBuilt(d => d.ConstructionSaves.Single(c => c.Id == "trash_bin").IsOpened = false));
        Assert.Empty(_world.FindAll<Cleaner>());
        _world.StepFrames(120);
        var bin = _world.FindObject("trash_bin")!.RequireComponent<Construction>();
        // Set before the event, as in a real purchase, so that the listeners see an open bin.
        bin.ConstructionSave.IsOpened = true;
        bin.Builded.Invoke();

        // No frame runs between the event and this lookup, so the cleaner has to be created while
        // Builded is being raised.
        var cleaner = _world.FindAll<Cleaner>().Single();
        _world.StepFrames(1);
        // The visit may have begun or may still be waiting its turn, and either one counts.
        Assert.True(General.Other.CameraFollow.IsPlayingQueue || General.Other.CameraFollow.QueuedTargets > 0);
        var room = _world.FindObject("dressing_room")!.RequireComponent<General.Scripts.Systems.Interaction.DressingRoomInteractionObject>();
        room.Storage!.Add(ItemCatalogue.Trash, 1, true);
        // Two stages: first the trash leaves the room, then the cleaner's hands empty. Checking
        // the room alone would accept a cleaner that never gets rid of its load.
        Assert.True(_world.RunUntil(() => room.Storage.AmountItems() == 0, 30f));
        Assert.True(_world.RunUntil(() => cleaner.Inventory.IsEmpty(), 30f));
    }

    [Fact]
    public void Hired_assistants_serve_only_built_fittings_and_stand_still_on_no_pad_while_the_sneakers_rack_is_on_offer()
    {
        // The balls fittings built, three hires carrying three each, the bin not yet built; the shelves all
        // but full, so the first loads leave goods over for the bin and the staff soon run out of work.
        StartStore(new SaveData
        {
            Money = 500,
            StepTutor = 7,
            ShownRateUs = true,
            SaveTimestamp = new JsonDateTime(long.MaxValue / 2),
            PlayerPos = new SerializableVector3(new Vector3(0.5f, 0f, -6f)),
            UpgradeViewAss = new List<int> { 3, 0, 2 },
            ConstructionSaves = StoreFittings.Table.Take(4).Select(r => new ConstructionSaveMain { Id = r.Id, IsOpened = true })
                .Append(new ConstructionSaveMain { Id = "rack_sneakers", PossibleToBuild = true }).ToList(),
            Storages = { new SaveStorage { IdSave = "shelf_balls", Saves = { new ItemSave("basketball", 9) } }, new SaveStorage { IdSave = "shelf_balls_2", Saves = { new ItemSave("basketball", 9) } } },
        });
        Assert.Equal(3, Staff.CreatedAssistants.Count);
        // A pad is a trigger box with one of three names, and a build zone counts only while its
        // fitting is on offer. The names form one pattern, so the trigger test applies to all of
        // them. The list is taken once, before the staff move.
        var pads = _world.FindAll<Platform.Physics.BoxCollider>()
            .Where(c => c.IsTrigger && c.SceneObject.Name is "Build Zone" or "Upgrade Zone" or "Staff Zone")
            .Where(c => c.SceneObject.Name != "Build Zone" || c.GetComponentInParent<Construction>()!.ConstructionSave.PossibleToBuild)
            .ToList();
        // Without the offered rack in the list, the loop below could pass without ever testing the
        // pad this test is about.
        Assert.Contains(pads, p => p.GetComponentInParent<Construction>()!.ConstructionSave.Id == "rack_sneakers");

        var shelves = _world.FindAll<ShelfWaypoint>();
        var binned = 0;
        // Attached before the first frame of the run, so no load is missed; the total is checked
        // at the end.
        StorageOf("trash_bin").WillTransfer += (_, moved, _) => binned += moved;
        // 5400 frames, about a minute and a half at 59 a second, long enough for the work to run
        // out and the staff to stand idle.
        for (var frame = 0; frame < 60 * 90; frame++)
        {
            _world.StepFrames(1);
            // An assistant with a path may cross a pad on its way; one without a path is standing
            // still and must be clear of them.
            foreach (var a in Staff.CreatedAssistants.Where(a => !a.NavigationAgent!.HasPath))
            foreach (var pad in pads)
                Assert.False(Touches(pad, a.Transform.Position), $"an assistant waits at {a.Transform.Position} on {pad.SceneObject.Name} of {pad.GetComponentInParent<Construction>()!.ConstructionSave.Id}");
            // The mark is checked as soon as a job is taken, so a wrong choice of shelf shows even
            // if no goods ever get there.
            foreach (var shelf in shelves.Where(w => w.AssistantIsGoingHere))
                Assert.True(shelf.GetComponentInParent<Construction>()!.ConstructionSave.IsOpened, $"an assistant took a job at {shelf.Storage.Id}, which is not built");
        }
        // Skips the same four rows that the save marked as built, so what remains of the table is
        // unbuilt. Both counts must change together.
        foreach (var unbuilt in StoreFittings.Table.Skip(4).Where(r => r.Kind is FittingKind.Shelf or FittingKind.StockRack))
            Assert.Equal(0, StorageOf(unbuilt.Id).AmountItems());
        // Each stands where its work or its rest is: a built rack or shelf, the bin's drop spot, the rest spot.
        var places = _world.FindAll<AssistantWaypoint>().Where(w => w is TrashBinWaypoint || w.GetComponentInParent<Construction>()!.ConstructionSave.IsOpened)
            .Select(w => w.Position).Append(StaffLayout.HireSpawn).ToList();
        // The limit of 3.5 leaves room for assistants standing beside a spot or beside each other,
        // yet still catches one stranded elsewhere.
        foreach (var a in Staff.CreatedAssistants.Where(a => !a.NavigationAgent!.HasPath))
            Assert.True(places.Any(p => Vector3.Distance(p, a.Transform.Position) < 3.5f), $"an assistant stands at {a.Transform.Position}, holding {a.Inventory.AmountItems()}");
        Assert.True(binned > 0, "no goods were left over for the bin");
    }

    [Fact]
    public void An_assistant_standing_on_a_build_pad_does_not_keep_the_player_from_paying_there()
    {
        StartStore(AllBuilt(d =>
        {
            // Turns a built shelf back into one that is on offer, so its build zone can take
            // payments.
            var shelf = d.ConstructionSaves.Single(c => c.Id == "shelf_jersey");
            (shelf.IsOpened, shelf.PossibleToBuild) = (false, true);
        }));
        Panel("staff_hire").Upgrade();
        var assistant = Staff.CreatedAssistants.Single();
        var pad = _world.FindObject("shelf_jersey")!.FindChild("Build Zone")!.Transform.Position;
        assistant.Transform.Position = pad;
        // Set so that the assistant is not sent off to work; the test needs it to stay where it
        // was put.
        assistant.IsStay = true;
        // Gives the assistant time to be noticed by the zone first, so the player arrives at a pad
        // that is already occupied.
        _world.StepFrames(30);
        // The entry is kept by reference, so the wait below sees its amount grow.
        var paid = _world.FindObject("shelf_jersey")!.RequireComponent<Construction>().ConstructionSave.CurrentItemsForBuild[0];

        // The first point lies 1.5 in front of the pad, so the player walks onto it and enters the
        // zone as in play.
        KeyWalk.Through(_world, pad + new Vector3(0f, 0f, -1.5f), pad);
        // Reaching the centre shows that the assistant's body does not push the player off the
        // pad.
        Assert.InRange(Vector3.Distance(GameController.GetPlayer().Transform.Position, pad), 0f, 0.1f);
        Assert.True(_world.RunUntil(() => paid.CurrentAmount > 0, 0.5f), "standing on the pad beside the assistant paid nothing");
    }

    [Fact]
    public void The_staffs_drop_spot_beside_the_bin_takes_goods_from_an_assistant_but_not_from_the_player()
    {
        StartStore(AllBuilt());
        Panel("staff_hire").Upgrade();
        var assistant = Staff.CreatedAssistants.Single();
        assistant.IsStay = true;
        var drop = _world.FindObject("trash_bin")!.FindChild("Staff Drop Zone")!;
        // The staff are sent to the waypoint but unload in the zone, so the two positions have to
        // agree.
        Assert.Equal(drop.Transform.Position, _world.RequireFirst<TrashBinWaypoint>().Position);
        var hands = GameController.GetPlayer().Inventory;
        // The amounts differ, 2 for the player and 1 for the assistant, so the final check tells
        // whose goods were taken.
        hands.Add(ItemCatalogue.Basketball, 2, true);
        assistant.Inventory.Add(ItemCatalogue.Basketball, 1, true);
        _world.StepFrames(30);

        // Both stand in the zone at once, the player 0.3 off its centre, so who they are is what
        // decides and not where they stand.
        GameController.GetPlayer().Transform.Position = drop.Transform.Position + new Vector3(0f, 0f, 0.3f);
        assistant.Transform.Position = drop.Transform.Position;
        _world.StepFrames(30);
        Assert.Equal(0, assistant.Inventory.AmountItems());
        Assert.Equal(2, hands.RequireItem(ItemCatalogue.Basketball).CurrentAmount.Value);
        // Off the pad where the player buys and uses the bin, and off every other zone of the store.
        foreach (var zone in _world.FindAll<Platform.Physics.BoxCollider>(includeInactive: true).Where(c => c.IsTrigger && c.SceneObject != drop && c.GetComponent<Game.Interactions.InteractionZone>() is not null))
            Assert.False(Touches(zone, drop.Transform.Position), $"the drop spot reaches into {zone.SceneObject.Name} of {zone.SceneObject.Transform.Root.Owner.Name}");
    }

    // Whether a creature's body (radius as the staff's) reaches into the zone's floor box.
    private static bool Touches(Platform.Physics.BoxCollider zone, Vector3 at)
    {
        // Working in the zone's own axes makes the test hold for turned fittings as well. Height
        // is ignored. Each half size grows by the body's radius, so a zone 2 wide reaches 1 plus
        // the radius to each side; near a corner this is slightly stricter than a round body would
        // need.
        Matrix4x4.Invert(zone.Transform.LocalToWorld, out var toLocal);
        var local = Vector3.Transform(at, toLocal) - zone.Center;
        return MathF.Abs(local.X) < zone.Size.X / 2 + StaffLooks.Radius && MathF.Abs(local.Z) < zone.Size.Z / 2 + StaffLooks.Radius;
    }

    [Fact]
    public void After_a_restart_the_hires_are_back_and_the_saved_positions_are_those_the_assistants_had()
    {
        StartStore(AllBuilt());
        Panel("staff_hire").Upgrade();
        Panel("staff_hire").Upgrade();
        Panel("staff_capacity").Upgrade();
        _world.StepFrames(300);
        // Copied before the pause, as the vectors must be those the save is expected to hold.
        var walked = Staff.CreatedAssistants.Select(a => a.Transform.Position).ToList();
        // Pausing is what writes the save that is read back next.
        _world.SetPaused(true);

        Assert.True(JsonRecord.TryRead<SaveData>(_disk.GetString("save_data"), out var saved, out var error), error);
        // Compared by index, so the saved order must follow the order of hiring. The 0.2 allows
        // for a little movement around the moment of saving.
        for (var i = 0; i < 2; i++) Assert.InRange(Vector3.Distance(walked[i], saved.PosAssistant[i].Vector), 0f, 0.2f);

        // The positions come back before the controller starts; the hires themselves appear at the spawn point.
        GameProcess.Current = new();
        // Loads from the same disk but with fresh game state, so whatever is found afterwards came
        // through the save.
        _world = TestStore.Load(new PlatformServices { Settings = _disk, Log = TestLog.Current });
        // Read before any frame is stepped, because the controller's start comes with the first
        // one.
        Assert.Equal(saved.PosAssistant.Select(p => p.Vector), Staff.CreatedAssistantsPos);
        _world.StepFrames(1);
        // Two hires, no speed level and one capacity level, matching the three upgrades made
        // above.
        Assert.Equal(new List<int> { 2, 0, 1 }, SaveService.SaveData.UpgradeViewAss);
        Assert.Equal(2, Staff.CreatedAssistants.Count);
        Assert.Equal(StaffLooks.AssistantCapacity + 1, Staff.StartCapacity);
        Assert.All(Staff.CreatedAssistants, a => Assert.InRange(Vector3.Distance(StaffLayout.HireSpawn, a.Transform.Position), 0f, 0.2f));
        // Index 2 belongs to a third assistant that was never hired, and such a place holds the
        // spawn point.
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
        // The customer just spawned is the last in the list.
        var customer = Game.Customers.VisitorController.Instance.All[^1];
        _world.StepFrames(1);

        StorageOf("trash_bin").TransferItemFrom(ItemCatalogue.Basketball, hands);
        customer.Inventory.TransferItemFrom(ItemCatalogue.Basketball, shelf);
        // Gives the two units time to finish their flights and be removed before the stacks are
        // counted.
        _world.StepFrames(60);

        // Each transfer moves one unit, so of the two added one must still be drawn, both in the
        // hands and on the shelf.
        Assert.Equal(1, hands.GetItemPoint(ItemCatalogue.Basketball)!.ItemsView.Count);
        Assert.Equal(1, shelf.GetItemPoint(ItemCatalogue.Basketball)!.ItemsView.Count);
    }

    [Fact]
    public void Every_shelf_and_rack_the_staff_serve_stacks_its_goods_so_units_put_there_leave_the_carriers_stack()
    {
        StartStore(AllBuilt());
        // The two kinds of waypoint are joined under their common base type, so shelves and racks
        // go through one check.
        foreach (var marker in _world.FindAll<ShelfWaypoint>().Cast<AssistantWaypoint>().Concat(_world.FindAll<StockWaypoint>()))
        {
            // Storage and kind are read from the concrete types, hence the branch; what is not a
            // shelf waypoint here came from the second list, so the cast holds.
            var (storage, kind) = marker is ShelfWaypoint shelf ? (shelf.Storage, shelf.ItemId) : (((StockWaypoint)marker).Storage, ((StockWaypoint)marker).ItemId);
            Assert.True(storage.GetItemPoint(kind) is not null, $"'{storage.Id}' has no stack for '{kind.Id}'");
        }
    }
}
