/*
 * Builds the test scene for stations, constructions and the interactions that take place in their
 * zones. Build creates the player rig and, while that scene is being put together, adds the save
 * components, the configuration, four interaction kinds and the controller that lists them, then
 * runs the caller's callback. In that callback tests furnish the world with Station, Construction
 * and Customer. Steps then advances time, and results are read from the wallet, the log or the
 * calls noted by the recording kinds.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Save;
using Game.Shell;
using Game.Tests.Core;
using Game.Tests.Creatures;
using General.Configs.Interactions;
using General.Scripts.Systems.Interaction;
using Platform.Diagnostics;
using Platform.Physics;
using Platform.Scenes;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Interactions;

/// <summary>
/// The player rig with what the stations need: the save manager over the player's money, the payment
/// pace of 2 s, and an interaction controller listing the two paying kinds and two recording kinds.
/// </summary>
internal sealed class InteractionRig
{
    public static readonly InteractionId Open = new("open");
    public static readonly InteractionId Upgrade = new("upgrade");
    /// <summary>
    /// Within this class the name hides TestKinds.Money, which is why the item kind is written
    /// below with its class name.
    /// </summary>
    public static readonly InteractionId Money = new("money");
    public static readonly InteractionId Shelf = new("items_enter");

    private InteractionRig() { }

    public PlayerRig Players { get; private set; } = null!;
    public World World => Players.World;
    public Player Player => Players.Player;
    public InteractionOpen Paying { get; private set; } = null!;
    public InteractionUpgrade Upgrading { get; private set; } = null!;
    public RecordingInteraction Shelves { get; private set; } = null!;
    public RecordingInteraction Piles { get; private set; } = null!;
    public List<Construction> Constructions { get; } = new();

    public Item Wallet => Player.Inventory.RequireItem(TestKinds.Money.Id);

    public IEnumerable<string> Errors => ((StrictLog)World.Log).Messages(LogLevel.Error);

    public IEnumerable<string> Warnings => ((StrictLog)World.Log).Messages(LogLevel.Warning);

    public static InteractionRig Build(Action<World, InteractionRig>? add = null)
    {
        var rig = new InteractionRig();
        // Players is assigned only when PlayerRig.Build returns, so World and Player cannot be
        // used from the callback. It takes the world from p instead, and the factory methods below
        // take a World argument for the same reason.
        rig.Players = PlayerRig.Build(addToScene: p =>
        {
            var w = p.World;
            w.CreateObject("SaveService").AddComponent<SaveService>();
            var save = w.CreateObject("SaveManager").AddComponent<SaveManager>();
            save.Player = p.Player.Transform;
            save.PlayerInventory = p.Player.Inventory;
            save.ItemIdPlayer = TestKinds.Money.Id;
            // The list is still empty here. Construction appends to the same instance later, so
            // constructions made in the callback can reach the save manager only through this
            // reference.
            save.constructions = rig.Constructions;
            // The fill time sets the paying pace: at 0.02 s a step, 2 s are 100 steps, so a need
            // of 300 is paid at 3 a step.
            w.CreateObject("Settings").AddComponent(new Configs { SceneFrameFillTime = 2f });

            var kinds = w.CreateObject("Interactions");
            rig.Paying = kinds.AddComponent(new InteractionOpen { Id = Open });
            rig.Upgrading = kinds.AddComponent(new InteractionUpgrade { Id = Upgrade });
            rig.Shelves = kinds.AddComponent(new RecordingInteraction { Id = Shelf });
            rig.Piles = kinds.AddComponent(new RecordingInteraction { Id = Money });
            // A zone whose kind is missing from this list logs an error on contact, so a new kind
            // has to be added here as well as to the scene object.
            kinds.AddComponent(new InteractionController { Interactions = { rig.Paying, rig.Upgrading, rig.Shelves, rig.Piles } });
            add?.Invoke(w, rig);
        });
        // Recorded calls end in this id; tests compare them with texts such as "start player".
        rig.Player.Id = "player";
        return rig;
    }

    /// <summary>A station at <paramref name="at"/> with one 2 x 2 x 2 zone per kind given (null: a zone without a kind), and a floor marker.</summary>
    public InteractionObject Station(World world, string name, Vector3 at, Construction? construction, params InteractionId?[] zoneKinds)
    {
        // A construction's own object becomes the station, and the name is then unused.
        var obj = construction?.SceneObject ?? world.CreateObject(name);
        obj.Transform.Position = at;
        var station = obj.AddComponent(new InteractionObject { Construction = construction });
        for (var i = 0; i < zoneKinds.Length; i++)
        {
            var zoneObj = obj.CreateChild($"Zone {i}");
            var box = zoneObj.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(2, 2, 2);
            // Raising the centre by 1 puts the bottom of the box at the station's height: it spans
            // 0 to 2 upwards and 1 to each side.
            box.Center = new Vector3(0, 1, 0);
            station.Zones.Add(zoneObj.AddComponent(new InteractionZone { IntercationTypeId = zoneKinds[i] }));
        }
        obj.CreateChild("Marker").AddComponent<DownBorder>();
        return station;
    }

    /// <summary>A construction needing <paramref name="need"/> money to build (or, when built, to upgrade its one level).</summary>
    public Construction Construction(World world, string id, int need, bool offered = true, bool built = false, bool upgradeOffered = false)
    {
        // A built construction is never offered for building, whatever the offered argument says.
        // The need fills the build list, the upgrade list and the cost of level 1, so one number
        // serves both paying kinds.
        var c = world.CreateObject(id).AddComponent(new Construction
        {
            ConstructionSave = new ConstructionSave
            {
                Id = id,
                PossibleToBuild = offered && !built,
                IsOpened = built,
                PossibleToUpgrade = upgradeOffered,
                CurrentItemsForBuild = { new ItemBuild(TestKinds.Money.Id, need) },
                CurrentItemsForUpgrade = { new ItemBuild(TestKinds.Money.Id, need) },
            },
            Upgrades = { new Upgrade { Level = 1, Cost = need } },
        });
        Constructions.Add(c);
        return c;
    }

    /// <summary>A customer-like creature with a body, initialised when it starts, standing at <paramref name="at"/>.</summary>
    public static TestCustomer Customer(World world, string name, Vector3 at)
    {
        var customer = TestScene.Creature<TestCustomer>(world, name, Entry(Ball));
        customer.Id = name;
        customer.Transform.Position = at;
        customer.SceneObject.AddComponent<CharacterBody>().Radius = 0.3f;
        return customer;
    }

    /// <summary>One physics step per frame.</summary>
    public void Steps(int n) => World.StepFrames(n, 0.02f);
}

/// <summary>A creature that is neither the player nor staff.</summary>
internal sealed class TestCustomer : Creature
{
    /// <summary>
    /// Initialisation waits for the creature's start, so tests step the world after making a
    /// customer and before relying on it.
    /// </summary>
    protected override void OnStarted() => Initialize();
}

/// <summary>A kind that writes down every call it gets.</summary>
internal sealed class RecordingInteraction : Interaction
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// An interactor without an owner is still recorded, with nothing after the space.
    /// </summary>
    public override void StartInteract(InteractionObjectData data) => Calls.Add($"start {data.Interactor.Owner?.Id}");
    public override void StayInteract(InteractionObjectData data) => Calls.Add($"stay {data.Interactor.Owner?.Id}");
    public override void EndInteract(InteractionObjectData data) => Calls.Add($"end {data.Interactor.Owner?.Id}");
}
