/*
 * Wires an already built store for customers and returns the VisitorController that holds their
 * route. Build indexes the constructions by id, validates the tables, lays the walk grid, then
 * goes through the fittings once, giving each kind its storage, staff markers and waypoints.
 * DressingRoom does the largest share, with Curtain and ProgressBar for its moving parts. Storages
 * go through AddStorage, which also enters them in the registry, and waypoints through the two
 * Point methods, one local to a parent, one in world space.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Customers;
using Game.Interactions;
using Game.Scenes.Common;
using Game.Scenes.Store.Fittings;
using Game.Scenes.Store.Goods;
using Game.Scenes.Store.Shell;
using Game.Scenes.Store.Staff;
using Game.Staff;
using General.Configs.Interactions;
using General.Scripts.Systems.Interaction;
using Platform.Navigation;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Scenes.Store.Customers;

/// <summary>
/// Brings customers into the built store: the walk grid over floor and pavement (the fittings' solids are
/// its obstacles once built), the containers of the shelves, desks and dressing room (registered, so they
/// are saved), the staff markers, the route of <see cref="StoreRoute"/> and the spawner with its two templates.
/// </summary>
public static class CustomersBuilder
{
    private const string Table = "Customer route";

    public static VisitorController Build(World world, StoreRegistry registry)
    {
        // Needs the constructions to be in the registry already. Ids are compared exactly, case
        // included, and a duplicate id throws here.
        var byId = registry.Constructions.Items.ToDictionary(c => c.ConstructionSave.Id, StringComparer.Ordinal);
        // Runs before anything is created, so the lookups by id, the shelf goods and the two queue
        // indexes further down can go unchecked.
        Validate(byId);
        BuildWalkGrid(world);

        var purchase = new List<Waypoint>();
        var dressing = new List<Waypoint>();
        var desks = new List<Construction>();
        var queues = new List<List<Waypoint>>();
        foreach (var row in StoreFittings.Table)
        {
            // Asked for each row, whatever its kind, so a fitting without an InteractionObject
            // stops the build even if no case below handles it.
            var station = Station(byId[row.Id]);
            switch (row.Kind)
            {
                case FittingKind.Shelf:
                    station.Storage = AddStorage(registry, station.SceneObject, row.Id, FittingStorages.ShelfCapacity, FittingStorages.ShelfGoods[row.Id]);
                    EnableWhenBuilt(byId[row.Id], station.Storage);
                    AddMarker<ShelfWaypoint>(station.SceneObject, row.Kind);
                    purchase.Add(Point(station.SceneObject, "Purchase Point", StoreRoute.PurchaseOffset, station));
                    break;
                case FittingKind.CashDesk:
                    // A desk's storage has no practical limit, so takings are not turned away for
                    // lack of room.
                    station.Storage = AddStorage(registry, station.SceneObject, row.Id, int.MaxValue, FittingStorages.DeskHolds.ToArray());
                    desks.Add(byId[row.Id]);
                    break;
                case FittingKind.DressingRoom:
                    dressing.AddRange(DressingRoom(world, registry, (DressingRoomInteractionObject)station, row.Id));
                    break;
                case FittingKind.TrashBin:
                    // The bin passes a drop spot of its own; the shelves' marker above falls back
                    // to the centre of the zone where the fitting is used.
                    AddMarker<TrashBinWaypoint>(station.SceneObject, row.Kind, StaffLayout.BinDropSpot);
                    break;
            }
        }
        foreach (var queue in StoreRoute.Queues)
        {
            var desk = Station(byId[queue.Desk]);
            // Queue spots are world positions, unlike the purchase points, which are offsets from
            // their shelf. Their order in the table is kept, and each is connected to the desk it
            // queues for.
            queues.Add(queue.Spots.Select((at, i) => Point(world, $"{queue.Desk} Queue {i}", at, desk)).ToList());
        }

        // Purchase points and desks come in the order of the fittings table, the queues in the
        // order of StoreRoute.Queues; the indexes 0 and 1 rely on Validate having found exactly
        // two. The door and entrance points belong to no fitting, hence the null.
        return world.CreateObject("Visitors").AddComponent(new VisitorController
        {
            VisitorsPrefabs = { CustomerTemplates.Ordinary, CustomerTemplates.Valuable },
            SpawnWaipoint = Point(world, "Door Point", StoreRoute.Door, null),
            ShopWaipoint = Point(world, "Entrance Point", StoreRoute.Entrance, null),
            PurchasesWaipoints = purchase,
            DressingRoomWaipoints = dressing,
            QueueWaipointsCash1 = queues[0],
            QueueWaipointsCash2 = queues[1],
            Cashs = desks,
        });
    }

    /// <summary>
    /// Checks the route tables against each other and against what was built, naming the offending
    /// row, so that a slip in the data shows at start-up and not as a customer stuck on the way.
    /// </summary>
    private static void Validate(Dictionary<string, Construction> byId)
    {
        foreach (var row in StoreFittings.Table)
        {
            TableRows.Require(byId.ContainsKey(row.Id), Table, row.Id, "names a fitting that was not built");
            if (row.Kind == FittingKind.Shelf)
                TableRows.Require(FittingStorages.ShelfGoods.ContainsKey(row.Id), Table, row.Id, "is a shelf without goods in the fitting storages");
        }
        TableRows.Require(StoreRoute.Queues.Count == 2, Table, "queues", $"lists {StoreRoute.Queues.Count} cash queues, not 2");
        foreach (var queue in StoreRoute.Queues)
        {
            TableRows.Require(StoreFittings.Table.Any(r => r.Id == queue.Desk && r.Kind == FittingKind.CashDesk), Table, queue.Desk, "queues at no cash desk");
            TableRows.Require(queue.Spots.Count > 0, Table, queue.Desk, "has no queue spot");
        }
    }

    private static void BuildWalkGrid(World world)
    {
        var floor = StoreLayout.Floor;
        var pavement = StoreLayout.Pavement;
        // The grid is the smallest rectangle around both areas; the Y of these vectors holds z.
        // For instance, a floor with x from -10 to 10 and z from 0 to 12 and a pavement with z
        // from -4 to 0 would give a size of 20 by 16 centred on (0, 0, 4).
        var min = new Vector2(MathF.Min(floor.MinX, pavement.MinX), MathF.Min(floor.MinZ, pavement.MinZ));
        var max = new Vector2(MathF.Max(floor.MaxX, pavement.MaxX), MathF.Max(floor.MaxZ, pavement.MaxZ));
        var obj = world.CreateObject("Walk Grid");
        obj.Transform.Position = new Vector3((min.X + max.X) / 2, 0f, (min.Y + max.Y) / 2);
        // The same radius shapes the customers' bodies, so paths keep the distance from obstacles
        // that a body needs.
        obj.AddComponent(new WalkGrid { Size = max - min, AgentRadius = CustomerLooks.Radius });
    }

    /// <summary>
    /// Equips one room with its two storages, fee zone, cleaning, signs and curtains, and returns
    /// its waypoints, booths first and waiting points after them. The fitting must already have its
    /// "Look" child and at least one zone.
    /// </summary>
    private static IEnumerable<Waypoint> DressingRoom(World world, StoreRegistry registry, DressingRoomInteractionObject room, string id)
    {
        var obj = room.SceneObject;
        room.Storage = AddStorage(registry, obj, id, FittingStorages.RoomTrashCapacity, ItemCatalogue.TrashConfiguration);
        var pile = obj.CreateChild("Fee Pile");
        // The money lies in a second storage on a child object; the suffix gives it an id apart
        // from the room's trash storage, as both ids are also used for saving.
        room.MoneyStorage = AddStorage(registry, pile, id + FittingStorages.RoomMoneySuffix, int.MaxValue, ItemCatalogue.MainCurrencyConfiguration);
        // The fees are picked up as a desk's takings are, from a spot beside the room's front, once it is built.
        var look = obj.FindChild("Look") ?? throw new InvalidOperationException($"Fitting '{id}' has no 'Look' to put its money zone in.");
        var (feeAt, feeSize) = DressingRoomLook.FeeZone;
        // The fee zone goes into the pile's own InteractionObject, not into the room's Zones, so
        // the last zone of the room is still its use zone when it is read below. Hung in the look,
        // it comes and goes with it.
        pile.AddComponent(new InteractionObject { Storage = room.MoneyStorage, Zones = { FittingsBuilder.Zone(look, "Money Zone", feeAt, feeSize, StoreGoods.TakeMoney) } });
        room.TrashId = ItemCatalogue.Trash;

        // The fitting's use zone is where the room is cleaned.
        var cleaning = room.Zones[^1];
        // The zone and the interaction added to the controller below carry the same id, which is
        // what links them; changing one alone would leave the zone without its cleaning.
        cleaning.IntercationTypeId = InteractionCatalogue.Cleaning;
        room.Waypoint = cleaning.Transform;
        // Inactive objects are searched too, so the controller may still be switched off at this
        // point, but it has to exist before this builder runs.
        var kinds = world.FindFirst<InteractionController>(includeInactive: true)
            ?? throw new InvalidOperationException("The store has no interaction controller for the dressing room's cleaning.");
        kinds.Interactions.Add(kinds.SceneObject.AddComponent(new InteractionItemsExitDrassing { Id = InteractionCatalogue.Cleaning, CanTakeFrom = { ItemCatalogue.Trash } }));

        var sign = obj.CreateChild("Dirty Sign", new Vector3(0f, DressingRoomLook.SignHeight, 0f));
        SceneShapes.Add(sign, ShapeKind.Box, DressingRoomLook.SignSize, Vector3.Zero, DressingRoomLook.SignColour, isStatic: false);
        sign.SetActive(false);
        room.ObjectToEnableWhenTrashIsPresent = sign;
        (room.CleaningProgressCanvas, room.CleaningProgress) = ProgressBar(obj);

        var points = new List<Waypoint>();
        foreach (var (at, i) in StoreRoute.BoothOffsets.Select((at, i) => (at, i)))
        {
            // The index ties a booth to its curtain: booth i takes entry i of CurtainHangs, so
            // each booth offset needs a curtain listed.
            var booth = Point(obj, $"Booth {i}", at, room);
            booth.ItemIdClening = ItemCatalogue.Trash;
            booth.SceneObject.AddComponent(new BoxCollider { IsTrigger = true, Size = DressingRoomLook.BoothTrigger, Center = new Vector3(0f, DressingRoomLook.BoothTrigger.Y / 2, 0f) });
            booth.SceneObject.AddComponent(new DrassingRoom { AnimationDoor = Curtain(obj, i) });
            points.Add(booth);
        }
        foreach (var (at, i) in StoreRoute.WaitingOffsets.Select((at, i) => (at, i)))
        {
            var waiting = Point(obj, $"Waiting Point {i}", at, room);
            // Marks the spot as a place to wait only; booths keep the waypoint's default.
            waiting.SuitableForAction = false;
            points.Add(waiting);
        }
        return points;
    }

    // Hung in the room's look, so it shows once the room is built; the window draws it drawn across or
    // gathered by the state its animator plays.
    private static Platform.Animation.AnimationParameters Curtain(SceneObject room, int booth)
    {
        var look = room.FindChild("Look") ?? throw new InvalidOperationException($"Dressing room '{room.Name}' has no look to hang its curtains in.");
        if (booth >= DressingRoomLook.CurtainHangs.Length) throw new InvalidOperationException($"Booth {booth} of '{room.Name}' has no curtain listed.");
        var hang = DressingRoomLook.CurtainHangs[booth];
        var obj = look.CreateChild($"Curtain {booth}", hang);
        var size = DressingRoomLook.CurtainSize;
        // The curtain reaches from its hanging point towards the room's middle and down. Hung at x
        // = -1 with a width of 0.8, its centre is at -0.6 and it covers -1 to -0.2; at x = 1 it is
        // mirrored. An x of exactly 0 counts as the right side.
        var inwards = hang.X < 0 ? 1f : -1f;
        SceneShapes.Add(obj, ShapeKind.Box, size, new Vector3(inwards * size.X / 2, -size.Y / 2, 0f), FittingLooks.Curtain, isStatic: false).Limb = Limb.Curtain;
        return obj.AddComponent<Platform.Animation.AnimationParameters>();
    }

    // A world-space bar over the room, turned to the camera side, filled as cleaning goes on.
    private static (SceneObject, UiImage) ProgressBar(SceneObject room)
    {
        var obj = room.CreateChild("Cleaning Progress", new Vector3(0f, DressingRoomLook.BarHeight, 0f));
        // Sets the world rotation, not the local one, which undoes any turn of the room so the bar
        // faces the same way over each of them.
        obj.Transform.Rotation = Quaternion.Identity;
        // Shrinks the canvas so that BarSize, given in canvas units, comes out in world units.
        obj.Transform.LocalScale = new Vector3(DressingRoomLook.BarUnit);
        obj.AddComponent(new UiCanvas { Mode = UiCanvasMode.World, Raycastable = false });
        obj.AddComponent<UiRect>().SizeDelta = DressingRoomLook.BarSize;
        UiPieces.Stretched(obj, "Back").AddComponent(new UiImage { Colour = DressingRoomLook.BarBack, RaycastTarget = false });
        var image = UiPieces.Stretched(obj, "Fill").AddComponent(new UiImage { Colour = DressingRoomLook.BarFill, FillMethod = UiFillMethod.Horizontal, RaycastTarget = false });
        return (obj, image);
    }

    /// <summary>
    /// Finds the fitting's InteractionObject or throws with the fitting's id, so callers never have
    /// to handle null.
    /// </summary>
    private static InteractionObject Station(Construction fitting) =>
        fitting.SceneObject.GetComponent<InteractionObject>()
        ?? throw new InvalidOperationException($"Fitting '{fitting.ConstructionSave.Id}' has no station.");

    /// <summary>
    /// A shelf or rack takes and gives goods only once it stands: before that the staff would pick it
    /// for a job, stock a shelf nobody sees, or wait for ever at a rack the car never fills.
    /// </summary>
    internal static void EnableWhenBuilt(Construction fitting, Storage storage)
    {
        // Off first, then on by the event. The listener hears only later calls, so this must run
        // before the fitting's Builded is raised, or the storage stays off.
        storage.IsEnable = false;
        fitting.Builded.AddListener(() => storage.IsEnable = true);
    }

    /// <summary>
    /// Gives the object a storage that accepts just the listed kinds and enters it in the registry.
    /// The id also serves as the save id, so it has to be unique among the registered storages. It
    /// starts enabled; callers that need it off until built pass it to EnableWhenBuilt.
    /// </summary>
    internal static Storage AddStorage(StoreRegistry registry, SceneObject obj, string id, int capacity, params ItemConfiguration[] kinds)
    {
        var storage = obj.AddComponent(new Storage
        {
            Id = id,
            IdSave = id,
            IsEnable = true,
            Capacity = capacity,
            PossibleItems = kinds.Select(kind => new Item(kind)).ToList(),
        });
        registry.Storages.Add(storage);
        return storage;
    }

    // Staff markers sit two levels below their fitting, by default in the zone where the fitting is used.
    internal static void AddMarker<T>(SceneObject fitting, FittingKind kind, Vector3? localAt = null) where T : AssistantWaypoint, new() =>
        fitting.CreateChild("Staff Points").CreateChild(typeof(T).Name, localAt ?? FittingLooks.Zone(kind).Centre).AddComponent<T>();

    /// <summary>
    /// The place is relative to the parent, so the point moves and turns with its fitting.
    /// </summary>
    private static Waypoint Point(SceneObject parent, string name, Vector3 localAt, InteractionObject? connected) =>
        parent.CreateChild(name, localAt).AddComponent(new Waypoint { Connected = connected });

    /// <summary>
    /// Makes a free-standing object at a world position, for places on the route that are not laid
    /// out from a fitting.
    /// </summary>
    private static Waypoint Point(World world, string name, Vector3 at, InteractionObject? connected)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = at;
        return obj.AddComponent(new Waypoint { Connected = connected });
    }
}
