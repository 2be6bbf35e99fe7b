/*
 * Builds a complete small store in which customer tests can spawn, steer and watch visitors. Build
 * and Quiet both go through the private Build, which hands PlayerRig a callback that adds the
 * fittings while the scene is being made. Waypoints and stations are created first, because the
 * spawner's initialiser refers to them. Tests then look fittings up by id, open them with
 * BuildNow, add customers and advance time with Frames or RunUntil.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Customers;
using Game.Interactions;
using Game.Staff;
using Game.Tests.Creatures;
using General.Scripts.Systems.Creature;
using General.Configs.Interactions;
using General.Scripts.Systems.Interaction;
using Platform.Animation;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Customers;

/// <summary>
/// A small store for customers, without walls (agents walk straight): the player rig's root and player,
/// the door, the entrance, a balls shelf and a sneakers shelf with a purchase point each, one dressing
/// room with a booth and a waiting point, two cash desks with four queue spots each, and the spawner
/// with an ordinary and a valuable template. Fittings start unbuilt unless listed in <c>built</c>.
/// </summary>
internal sealed class CustomerRig
{
    /// <summary>
    /// Joins the cleaning zone to its interaction: the cleaner carries this id and the dressing
    /// room's zone names it.
    /// </summary>
    public static readonly InteractionId Cleaning = new("cleaning");

    /// <summary>
    /// These ids serve as object names, construction save ids and keys of Stations, so a fitting is
    /// found under the same string everywhere.
    /// </summary>
    public const string BallsShelf = "shelf_balls";
    public const string SneakersShelf = "shelf_sneakers";
    public const string Room = "dressing_room";
    public const string Desk1 = "cash_desk_1";
    public const string Desk2 = "cash_desk_2";

    private CustomerRig() { }

    public PlayerRig Players { get; private set; } = null!;
    public World World => Players.World;
    public Player Player => Players.Player;
    public VisitorController Spawner { get; private set; } = null!;
    public Waypoint Door { get; private set; } = null!;
    public Waypoint Entrance { get; private set; } = null!;
    public Dictionary<string, InteractionObject> Stations { get; } = new();
    /// <summary>
    /// Filled for the two shelves; the dressing room and the desks have no entry here.
    /// </summary>
    public Dictionary<string, Waypoint> PurchasePoints { get; } = new();
    public Waypoint Booth { get; private set; } = null!;
    public Waypoint WaitingPoint { get; private set; } = null!;
    public DressingRoomInteractionObject DressingRoom { get; private set; } = null!;
    public AnimationParameters Curtain { get; private set; } = null!;
    public InteractionItemsExitDrassing Cleaner { get; private set; } = null!;
    public List<Waypoint> Queue1 { get; } = new();
    public List<Waypoint> Queue2 { get; } = new();

    /// <summary>
    /// Works for each id in Stations and throws for an unknown one. For the dressing room it
    /// returns the trash storage, since that room's money lies in a separate one.
    /// </summary>
    public Storage Shelf(string id) => Stations[id].Storage!;

    /// <summary>
    /// Meant for shelf ids: desks and the dressing room are built without a marker, so the search
    /// finds nothing there.
    /// </summary>
    public ShelfWaypoint Marker(string id) => Stations[id].GetComponentInChildren<ShelfWaypoint>()!;

    public IReadOnlyList<Visitor> Customers => Spawner.All;

    /// <summary>
    /// Takes the ids of the fittings that start built. An id that matches no fitting is not
    /// reported; the fitting just stays unbuilt.
    /// </summary>
    public static CustomerRig Build(params string[] built) => Build(built, spawns: true);

    /// <summary>The same store whose spawner knows no cash desk, so customers come only as a test makes them.</summary>
    public static CustomerRig Quiet(params string[] built) => Build(built, spawns: false);

    private static CustomerRig Build(string[] built, bool spawns)
    {
        var rig = new CustomerRig();
        // The callback runs before PlayerRig.Build returns, so Players is still null inside it.
        // Reach the world and the player through p here, because the rig's World and Player
        // properties go through Players.
        rig.Players = PlayerRig.Build(addToScene: p =>
        {
            var w = p.World;
            // Gives the player a place for trash, which the plain player rig does not have.
            p.Player.Inventory.PossibleItems.Add(Entry(Trash));
            // Far from the fittings, which lie between x = -8 and x = 6, so the player does not
            // set off their zones until a test moves it.
            p.Player.Transform.Position = new Vector3(20, 0, 0);
            rig.Cleaner = w.CreateObject("Interactions").AddComponent(new InteractionItemsExitDrassing { Id = Cleaning, CanTakeFrom = { Trash.Id } });
            rig.Cleaner.SceneObject.AddComponent(new InteractionController { Interactions = { rig.Cleaner } });

            rig.Door = Point(w, "Door", new Vector3(0, 0, -8), null);
            rig.Entrance = Point(w, "Entrance", new Vector3(0, 0, -5), null);
            rig.Shelf(w, BallsShelf, new Vector3(-4, 0, 2), Ball, built);
            rig.Shelf(w, SneakersShelf, new Vector3(4, 0, 2), Sneakers, built);
            rig.Dressing(w, new Vector3(6, 0, -2), built);
            rig.Desk(w, Desk1, new Vector3(-4, 0, -3), rig.Queue1, built);
            rig.Desk(w, Desk2, new Vector3(-8, 0, -3), rig.Queue2, built);

            rig.Spawner = w.CreateObject("Visitors").AddComponent(new VisitorController
            {
                VisitorsPrefabs = { CustomerTemplate("Customer", vip: false), CustomerTemplate("Valuable Customer", vip: true) },
                SpawnWaipoint = rig.Door,
                ShopWaipoint = rig.Entrance,
                PurchasesWaipoints = { rig.PurchasePoints[BallsShelf], rig.PurchasePoints[SneakersShelf] },
                DressingRoomWaipoints = { rig.Booth, rig.WaitingPoint },
                QueueWaipointsCash1 = rig.Queue1,
                QueueWaipointsCash2 = rig.Queue2,
            });
            // Quiet leaves this list empty. Its tests can still call Customer, which asks the
            // spawner for a visitor directly.
            if (spawns) rig.Spawner.Cashs.AddRange(new[] { rig.Stations[Desk1].Construction!, rig.Stations[Desk2].Construction! });
        });
        return rig;
    }

    /// <summary>Builds a fitting during play, as paying its last unit does.</summary>
    public void BuildNow(string id)
    {
        var construction = Stations[id].Construction!;
        // Both flags change before the event is raised, so listeners already see an opened
        // construction. The outstanding cost is left as it was.
        construction.ConstructionSave.IsOpened = true;
        construction.ConstructionSave.PossibleToBuild = false;
        construction.Builded.Invoke();
    }

    /// <summary>
    /// A fixed step of 0.02 s, so 50 frames make one second. RunUntil uses the same step, and its
    /// default limit is 500 frames.
    /// </summary>
    public void Frames(int n) => World.StepFrames(n, 0.02f);

    public bool RunUntil(Func<bool> condition, float seconds = 10f) => World.RunUntil(condition, seconds, 0.02f);

    /// <summary>A customer made as the spawner makes one, already at <paramref name="at"/> and sent to <paramref name="to"/>.</summary>
    public Visitor Customer(Vector3 at, Waypoint to)
    {
        Spawner.SpawnVisitor();
        // Relies on the spawner adding the new visitor at the end of its list.
        var visitor = Customers[^1];
        // The agent sits on the same object as the visitor, so this moves the whole customer. It
        // comes before the new target is set, so the walk begins at the requested place.
        visitor.NavigationAgent!.Transform.Position = at;
        visitor.UpdateTargetWaypoint(to);
        return visitor;
    }

    /// <summary>Stocks <paramref name="shelf"/> with <paramref name="stock"/> units and sends a new customer in from the entrance.</summary>
    public Visitor Shopper(string shelf, ItemConfiguration kind, int stock)
    {
        // The number of units accepted is not checked, so keep the stock within the shelf's
        // capacity or the test starts with fewer than it asked for.
        Shelf(shelf).Add(kind.Id, stock, false);
        return Customer(Entrance.Position, Entrance);
    }

    private void Shelf(World w, string id, Vector3 at, ItemConfiguration goods, string[] built)
    {
        var station = Station(w, id, at, built, Entry(Money), Entry(goods));
        // The marker sits two levels below the fitting, as the staff expect.
        station.SceneObject.CreateChild("Points").CreateChild("Shelf Marker").AddComponent<ShelfWaypoint>();
        // Stands 1.5 units in front of the shelf on the -Z side: the balls shelf at z = 2 gets its
        // purchase point at z = 0.5.
        PurchasePoints[id] = Point(w, id + " purchase", at + new Vector3(0, 0, -1.5f), station);
    }

    private void Dressing(World w, Vector3 at, string[] built)
    {
        var obj = w.CreateObject(Room);
        obj.Transform.Position = at;
        // Money gets its own storage on a child, because the storage on the room itself accepts
        // trash and holds up to ten units.
        var money = obj.CreateChild("Money").AddComponent(new Storage { PossibleItems = { Entry(Money) }, IsEnable = true });
        var sign = obj.CreateChild("Dirty Sign");
        sign.SetActive(false);
        var zone = obj.CreateChild("Cleaning Zone");
        // Centred one unit up, so the two-unit box stands on the floor. With the room at z = -2 it
        // spans z = -3 to -1, clear of the booth's trigger at 0.5 to 1.5.
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 2), Center = new Vector3(0, 1, 0) });
        DressingRoom = obj.AddComponent(new DressingRoomInteractionObject
        {
            Storage = obj.AddComponent(new Storage { PossibleItems = { Entry(Trash) }, IsEnable = true, Capacity = 10 }),
            MoneyStorage = money,
            Construction = obj.AddComponent(Construction(Room, built)),
            TrashId = Trash.Id,
            ObjectToEnableWhenTrashIsPresent = sign,
            CleaningProgressCanvas = obj.CreateChild("Progress"),
            Zones = { zone.AddComponent(new InteractionZone { IntercationTypeId = Cleaning }) },
        });
        // Registered like the other stations, so BuildNow and Shelf accept the room's id too.
        Stations[Room] = DressingRoom;
        Booth = Point(w, "Booth", at + new Vector3(0, 0, 3), DressingRoom);
        Booth.ItemIdClening = Trash.Id;
        Booth.SceneObject.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1, 2, 1), Center = new Vector3(0, 1, 0) });
        // Created before the DrassingRoom component below, which needs it as its door animation.
        Curtain = Booth.SceneObject.CreateChild("Curtain").AddComponent<AnimationParameters>();
        Booth.SceneObject.AddComponent(new DrassingRoom { AnimationDoor = Curtain });
        WaitingPoint = Point(w, "Waiting", at + new Vector3(-1.5f, 0, 3), DressingRoom);
        // Booth and waiting point belong to the same room and both go to the spawner. This flag
        // sets the place to wait apart from the place to change.
        WaitingPoint.SuitableForAction = false;
    }

    private void Desk(World w, string id, Vector3 at, List<Waypoint> queue, string[] built)
    {
        var station = Station(w, id, at, built, Entry(Money), Entry(Ball), Entry(Box));
        // Index 0 is the spot nearest the desk. A desk at z = -3 gets spots at z = -4, -5, -6 and
        // -7, and the list keeps that order.
        for (var i = 0; i < 4; i++) queue.Add(Point(w, $"{id} spot {i}", at + new Vector3(0, 0, -1 - i), station));
    }

    private InteractionObject Station(World w, string id, Vector3 at, string[] built, params Item[] entries)
    {
        var obj = w.CreateObject(id);
        obj.Transform.Position = at;
        // The initialiser is evaluated before the outer AddComponent call, so the storage and the
        // construction are on the object before the station that refers to them.
        var station = obj.AddComponent(new InteractionObject
        {
            Storage = obj.AddComponent(new Storage { Id = id, PossibleItems = entries.ToList(), IsEnable = true }),
            Construction = obj.AddComponent(Construction(id, built)),
        });
        Stations[id] = station;
        return station;
    }

    /// <summary>
    /// Opened exactly when the id is listed in built. The cost of ten money is entered either way,
    /// so an opened fitting still carries it.
    /// </summary>
    private static Construction Construction(string id, string[] built) => new()
    {
        ConstructionSave = new ConstructionSave { Id = id, IsOpened = built.Contains(id), CurrentItemsForBuild = { new ItemBuild(Money.Id, 10) } },
    };

    private static Waypoint Point(World w, string name, Vector3 at, InteractionObject? connected)
    {
        var obj = w.CreateObject(name);
        obj.Transform.Position = at;
        return obj.AddComponent(new Waypoint { Connected = connected });
    }

    /// <summary>A customer with a walk agent, a body for the triggers, an inventory of balls, sneakers and boxes, two heads and a sign.</summary>
    private static Template CustomerTemplate(string name, bool vip) => new(name, w =>
    {
        // Runs for each spawned customer, so no two share an object, a storage or a sign.
        var obj = w.CreateObject(name);
        obj.CreateChild("Model").AddComponent<AnimationParameters>();
        // Reaches from the floor to 1.6, so it overlaps the booth's trigger when the customer
        // stands inside.
        obj.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 1.6f, 0.5f), Center = new Vector3(0, 0.8f, 0) });
        var heads = new[] { obj.CreateChild("Head 0"), obj.CreateChild("Head 1") };
        foreach (var head in heads) head.SetActive(false);
        var sign = obj.CreateChild("Dirty Room Sign");
        sign.SetActive(false);
        var agent = obj.AddComponent(new WalkAgent { Speed = 4f });
        // The inventory has entries for goods and boxes but none for money or trash; those two are
        // given to the visitor as ids. Agent and movement both get speed 4, so keep them equal
        // when changing one.
        var visitor = obj.AddComponent(new Visitor
        {
            IsVip = vip,
            NavigationAgent = agent,
            Heads = heads,
            DressingRoomIsDirtySign = sign,
            TrashItem = Trash.Id,
            MoneyItem = Money.Id,
            Inventory = obj.AddComponent(new Storage { PossibleItems = { Entry(Ball), Entry(Sneakers), Entry(Box) }, IsEnable = true }),
            Animator = obj.AddComponent<CreatureAnimator>(),
            Movement = obj.AddComponent(new Movement { StartSpeed = 4f }),
            Interactor = obj.AddComponent<Interactor>(),
        });
        return obj;
    });
}
