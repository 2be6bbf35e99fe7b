/*
 * Builds the world that staff tests run in and gives them short ways to hire, move time and count
 * goods. Build passes PlayerRig a callback that adds the interactions, the shelves and racks, the
 * bin and the rooms, then the pop-up and the controller that refer to them, and last whatever the
 * caller adds. Marked, BuildBin and Room record what they make in the rig or hand it back to
 * Build, so tests reach fittings by id and rooms by index. Time moves in frames of 0.02 seconds
 * through Frames, Seconds and RunUntil.
 */
using System.Numerics;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Staff;
using Game.Tests.Creatures;
using General.Configs.Interactions;
using General.Scripts.Systems.Interaction;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Staff;

/// <summary>
/// A small store for the staff, without walls (agents walk straight): the player rig's root, player and
/// camera; the shelves and stock racks given (by default two balls shelves of 4 and one balls rack of 20),
/// each with its staff marker two levels below it; the trash bin, whose zone takes goods and trash; the
/// dressing rooms given, each with its cleaning zone; and the staff controller with its own assistant and
/// cleaner templates, its spawn point at the origin, two busy spots and the staff pop-up (closed).
/// </summary>
internal sealed class StaffRig
{
    public static readonly InteractionId PutInBin = new("trash_enter");
    public static readonly InteractionId Cleaning = new("cleaning");

    /// <summary>
    /// The bin and the first busy spot take the two corners at z = -8; the default shelves stand in
    /// the corners at z = 8 and the default rack midway between bin and busy spot.
    /// </summary>
    public static readonly Vector3 BinAt = new(-8, 0, -8);
    public static readonly Vector3 Busy1At = new(8, 0, -8);

    /// <summary>
    /// The cleaner values are written into CleanerTemplate and the busy ones into AssistantTemplate
    /// as StartSpeed and StartCapacity, so a test can compare against the same constants the
    /// templates use.
    /// </summary>
    public const float CleanerSpeed = 4f;
    public const int CleanerCapacity = 3;
    public const int BusyCapacity = 7;
    public const float BusySpeed = 1.5f;

    /// <summary>
    /// Build is the way to get a rig, because the properties marked null! are filled only there.
    /// </summary>
    private StaffRig() { }

    /// <summary>
    /// Assigned only when PlayerRig.Build returns. Code that runs before that, such as the add hook
    /// during scene building, has to use World and not Players or Player.
    /// </summary>
    public PlayerRig Players { get; private set; } = null!;
    public World World { get; private set; } = null!;
    public Player Player => Players.Player;
    public AssistantController Controller { get; private set; } = null!;
    public AssistantManagerView View { get; private set; } = null!;
    public SceneObject Popup { get; private set; } = null!;
    public Storage Bin { get; private set; } = null!;
    public TrashBinWaypoint BinMarker { get; private set; } = null!;
    /// <summary>
    /// Holds the shelves and racks together under their fitting ids. The bin and the rooms are not
    /// in it, so Holds throws for their names.
    /// </summary>
    public Dictionary<string, Storage> Storages { get; } = new();
    public Dictionary<string, ShelfWaypoint> Shelves { get; } = new();
    public Dictionary<string, StockWaypoint> Stocks { get; } = new();
    /// <summary>
    /// In the order of the capacities given to Build, so Rooms[1] is the room made from the second
    /// number.
    /// </summary>
    public List<DressingRoomInteractionObject> Rooms { get; } = new();

    /// <summary>
    /// One shelf or rack: a single kind of goods, the place, the room for goods and the amount at
    /// start. The id must differ between all fittings of a rig, racks included, since a second one
    /// with the same id would replace the first in Storages.
    /// </summary>
    public record Fitting(string Id, ItemConfiguration Goods, Vector3 At, int Capacity = 4, int Holds = 0);

    /// <summary>
    /// Both start empty, as Holds is left at 0, while the rack below starts full with 20 of 20.
    /// </summary>
    public static readonly Fitting[] TwoShelves =
    {
        new("shelf_a", Ball, new Vector3(-8, 0, 8)),
        new("shelf_b", Ball, new Vector3(8, 0, 8)),
    };

    public static readonly Fitting[] OneRack = { new("rack", Ball, new Vector3(0, 0, -8), Capacity: 20, Holds: 20) };

    /// <param name="rooms">Dressing rooms along z = 0 from x = -12, each with a trash storage of this capacity.</param>
    public static StaffRig Build(Fitting[]? shelves = null, Fitting[]? racks = null, int[]? rooms = null, Action<StaffRig>? add = null)
    {
        var rig = new StaffRig();
        // The scene has to be filled inside this callback, where the world and the player already
        // exist. The order matters: each object is made before the ones that take a reference to
        // it.
        rig.Players = PlayerRig.Build(addToScene: p =>
        {
            var w = rig.World = p.World;
            // Parks the player far from the default fittings, which lie within 8 units of the
            // origin on each axis, so its body stays out of their zones until a test moves it.
            p.Player.Transform.Position = new Vector3(30, 0, 30);
            p.Player.Inventory.PossibleItems.Add(Entry(Trash));
            // A zone names its interaction only by id, so the ids set here have to match those
            // that BuildBin and Room give to their zones.
            var enter = w.CreateObject("Bin Kind").AddComponent(new InteractionItemsEnter { Id = PutInBin, CanPutTo = { Ball.Id, Sneakers.Id, Trash.Id } });
            var cleaning = w.CreateObject("Cleaning Kind").AddComponent(new InteractionItemsExitDrassing { Id = Cleaning, CanTakeFrom = { Trash.Id } });
            w.CreateObject("Interactions").AddComponent(new InteractionController { Interactions = { enter, cleaning } });

            // Null means the default fittings, while an empty array means none: a test without
            // racks passes an empty array.
            foreach (var f in shelves ?? TwoShelves) rig.Shelves[f.Id] = rig.Marked<ShelfWaypoint>(w, f);
            foreach (var f in racks ?? OneRack) rig.Stocks[f.Id] = rig.Marked<StockWaypoint>(w, f);
            rig.BuildBin(w);
            var roomCapacities = rooms ?? Array.Empty<int>();
            for (var i = 0; i < roomCapacities.Length; i++) rig.Rooms.Add(Room(w, i, roomCapacities[i]));

            rig.Popup = w.CreateObject("Staff Pop-up");
            // The second busy spot lies 4 units from the first along z, at (8, 0, -4).
            rig.Controller = w.CreateObject("Staff").AddComponent(new AssistantController
            {
                AssistantPrefab = AssistantTemplate,
                CleanerPrefab = CleanerTemplate,
                SpawnPoint = w.CreateObject("Staff Spawn").Transform,
                SpawnPointBusy1 = Spot(w, "Busy 1", Busy1At),
                SpawnPointBusy2 = Spot(w, "Busy 2", Busy1At + new Vector3(0, 0, 4)),
                popupUpgradeAss = rig.Popup,
            });
            // Comes after the controller because the view takes a reference to it; the view sits
            // on the pop-up and also shows that same object.
            rig.View = rig.Popup.AddComponent(new AssistantManagerView { AssistantView = rig.Popup, AssistantController = rig.Controller });
            // Runs last, so the hook finds the fittings, the rooms, the controller and the view in
            // place and can change them.
            add?.Invoke(rig);
        });
        return rig;
    }

    public IReadOnlyList<Assistant> Hired => Controller.CreatedAssistants;

    /// <summary>Hires one assistant through the controller and returns it.</summary>
    public Assistant Hire()
    {
        Controller.CreateAssistant();
        // Takes the newest entry, which relies on the controller adding at the end of its list. If
        // nothing was created, this gives an earlier hire or throws on an empty list.
        return Hired[^1];
    }

    public int Held(Creature creature, ItemConfiguration kind) => creature.Inventory.RequireItem(kind.Id).CurrentAmount.Value;

    public int Holds(string fitting) => Storages[fitting].AmountItems();

    public int InBin => Bin.AmountItems();

    public void Frames(int n) => World.StepFrames(n, 0.02f);

    /// <summary>
    /// Rounds before the cast because a float division can land just below the whole number and the
    /// cast alone would drop a frame: 1.5 seconds is 75 frames.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / 0.02f));

    public bool RunUntil(Func<bool> condition, float seconds = 20f) => World.RunUntil(condition, seconds, 0.02f);

    /// <summary>
    /// Measures in three dimensions, so a difference in height counts too, and a distance equal to
    /// the limit is not near.
    /// </summary>
    public static bool Near(Component creature, Vector3 point, float distance = 0.01f) =>
        Vector3.Distance(creature.Transform.Position, point) < distance;

    /// <summary>
    /// Makes one fitting with its storage and returns the staff marker of type T placed under it.
    /// The two child objects get no position of their own here, and the storage is filed under the
    /// fitting's id on the way.
    /// </summary>
    private T Marked<T>(World w, Fitting f) where T : AssistantWaypoint, new()
    {
        var obj = w.CreateObject(f.Id);
        obj.Transform.Position = f.At;
        // Money is listed ahead of the goods, so the goods are the first kind besides money, which
        // is the one a shelf marker picks.
        var storage = obj.AddComponent(new Storage { Id = f.Id, Capacity = f.Capacity, IsEnable = true, PossibleItems = { Entry(Money), Entry(f.Goods, f.Holds) } });
        Storages[f.Id] = storage;
        return obj.CreateChild("Staff Points").CreateChild(typeof(T).Name).AddComponent<T>();
    }

    private void BuildBin(World w)
    {
        var obj = w.CreateObject("trash_bin");
        obj.Transform.Position = BinAt;
        // The three kinds are the same as in CanPutTo of the bin's interaction; a kind added to
        // one list has to be added to the other.
        Bin = obj.AddComponent(new Storage { Id = "trash_bin", IsEnable = true, PossibleItems = { Entry(Trash), Entry(Ball), Entry(Sneakers) } });
        obj.AddComponent(new InteractionObject { Storage = Bin, Zones = { Zone(obj, PutInBin) } });
        BinMarker = obj.CreateChild("Staff Points").CreateChild("Bin Marker").AddComponent<TrashBinWaypoint>();
    }

    private static DressingRoomInteractionObject Room(World w, int index, int capacity)
    {
        var obj = w.CreateObject($"room_{index}");
        // Rooms stand 8 units apart: index 0 at x = -12, 1 at -4, 2 at 4.
        obj.Transform.Position = new Vector3(-12 + 8 * index, 0, 0);
        // Made first because the room uses the zone twice: as the area that triggers the cleaning
        // and, through its transform, as the waypoint. The point to walk to therefore lies within
        // the trigger.
        var zone = Zone(obj, Cleaning);
        return obj.AddComponent(new DressingRoomInteractionObject
        {
            Storage = obj.AddComponent(new Storage { Id = $"room_{index}", PossibleItems = { Entry(Trash) }, IsEnable = true, Capacity = capacity }),
            MoneyStorage = obj.CreateChild("Money").AddComponent(new Storage { PossibleItems = { Entry(Money) }, IsEnable = true }),
            TrashId = Trash.Id,
            Waypoint = zone.Transform,
            Zones = { zone },
        });
    }

    private static InteractionZone Zone(SceneObject station, InteractionId kind)
    {
        var obj = station.CreateChild("Zone");
        // Centred one unit up with a height of 2, the box reaches from the floor to 2 and one unit
        // to each side, so a body standing at the waypoint is inside it.
        obj.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 2, 2), Center = new Vector3(0, 1, 0) });
        return obj.AddComponent(new InteractionZone { IntercationTypeId = kind });
    }

    private static Transform Spot(World w, string name, Vector3 at)
    {
        var obj = w.CreateObject(name);
        obj.Transform.Position = at;
        // The quarter turn gives the spot a direction that differs from an unturned object, so a
        // copied rotation can be seen.
        obj.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        return obj.Transform;
    }

    /// <summary>An assistant with a body the zones see and an inventory of balls and sneakers; a busy one keeps 1.5 and 7.</summary>
    public static readonly Template AssistantTemplate = new("Assistant", w =>
    {
        var assistant = Worker<Assistant>(w, "Assistant", Entry(Ball), Entry(Sneakers));
        assistant.StartSpeed = BusySpeed;
        assistant.StartCapacity = BusyCapacity;
        return assistant.SceneObject;
    });

    /// <summary>A cleaner carrying up to 3 units of trash.</summary>
    public static readonly Template CleanerTemplate = new("Cleaner", w =>
    {
        var cleaner = Worker<Cleaner>(w, "Cleaner", Entry(Trash));
        // The speed is set on the agent and as the movement's start speed, so both begin with the
        // same 4.
        cleaner.NavigationAgent!.Speed = CleanerSpeed;
        cleaner.Movement.StartSpeed = CleanerSpeed;
        cleaner.Inventory.Capacity = CleanerCapacity;
        return cleaner.SceneObject;
    });

    /// <summary>
    /// Gives a creature what both templates need: an id, a solid body and an agent for walking. The
    /// id is the template's name, so workers made from one template share it.
    /// </summary>
    private static T Worker<T>(World w, string name, params Item[] carries) where T : Creature, new()
    {
        var worker = TestScene.Creature<T>(w, name, carries);
        worker.Id = name;
        // The centre at half the height of 1.6 puts the bottom of the body at the creature's feet.
        worker.SceneObject.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 1.6f, 0.6f), Center = new Vector3(0, 0.8f, 0) });
        worker.NavigationAgent = worker.SceneObject.AddComponent<WalkAgent>();
        return worker;
    }
}
