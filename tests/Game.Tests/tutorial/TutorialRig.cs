/*
 * Starts a world with one scene around the tutorial and lets tests move its clock and read what is
 * shown, saved and reported. Start prepares the store and the services, writes the saved game if
 * there is one, and then loads the scene, which runs Build. Build creates the objects, and the
 * tutorial that refers to them comes last. Callers step the first frame themselves. Handing the
 * Disk of one rig to the next Start plays a restart.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Save;
using Game.Tests.Creatures;
using Game.Tutorial;
using General.Other;
using Inputs;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Physics;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Tutorial;

/// <summary>
/// The smallest store the tutorial runs in: the save service, a game root with a player holding balls and
/// money, a follow camera, a stick, a money pile, plain objects for every hint and fitting, and a
/// tutorial wired to them. The upgrade room, its panel and the dressing room are plain stand-ins too.
/// Frames last a quarter second, so the clock reads whole quarters.
/// </summary>
internal sealed class TutorialRig
{
    /// <summary>
    /// A quarter has an exact binary form, so sums of frames stay exact and a test can aim at a
    /// time such as 2.5.
    /// </summary>
    public const float Frame = 0.25f;

    /// <summary>
    /// Set once at creation: either a new store or that of an earlier run, whose contents the new
    /// world then finds.
    /// </summary>
    public MemorySettingsStore Disk { get; private init; } = new();
    public readonly RecordingAnalyticsService Analytics = new();
    public World World { get; private set; } = null!;
    public TutorialSystem Tutorial { get; private set; } = null!;
    public Storage Hands { get; private set; } = null!;
    public Storage Pile { get; private set; } = null!;
    public BetterJoystick Stick { get; private set; } = null!;
    public Construction UpgradeRoom { get; private set; } = null!;
    public SceneObject Panel { get; private set; } = null!;
    /// <summary>
    /// A test sets this to say that a level was bought; the tutorial sees it through
    /// WasUpgradedThisSession.
    /// </summary>
    public bool Upgraded { get; set; }
    /// <summary>
    /// True at start, so only a test about missing money has to touch it.
    /// </summary>
    public bool Affordable { get; set; } = true;
    public Storage Room { get; private set; } = null!;
    /// <summary>
    /// Holds the hints and fittings by exact name; any other name throws. The panel and the two
    /// rooms have properties of their own instead.
    /// </summary>
    public readonly Dictionary<string, SceneObject> Objects = new(StringComparer.Ordinal);

    /// <summary>
    /// Shown lists names in this order, and a test compares that list as it stands, so moving an
    /// entry can break it.
    /// </summary>
    public static readonly string[] Hints =
    {
        "Finger", "FirstMoney", "Cash", "FirstMoneyArrow", "CashArrow", "BallsRackArrow", "BallsPutArrow", "BallsStockArrow",
        "CashArrowToSell", "BallsRack2", "UpgradeTrigger", "PickUpBallsArrow", "UpgradeRoomArrow", "TappingHand", "SwipingHand",
        "DressingRoomArrow", "TrashBinArrow",
    };

    /// <summary>
    /// Kept apart from the hints: these start visible, never appear in Shown and serve as places
    /// for the camera to go. BallsRack2Fitting is a different object from the hint BallsRack2.
    /// </summary>
    public static readonly string[] Fittings = { "BallsRack1", "BallsStock1", "BallsRack2Fitting", "ShoeRack" };

    /// <param name="stored">A saved game found at start.</param>
    /// <param name="disk">The settings of an earlier run, for a restart.</param>
    public static TutorialRig Start(SaveData? stored = null, MemorySettingsStore? disk = null)
    {
        var rig = new TutorialRig { Disk = disk ?? new MemorySettingsStore() };
        // The services take the rig's own store and recorder, so the rig can read back what the
        // game writes and reports.
        rig.World = new World(new PlatformServices { Log = TestLog.Current, Settings = rig.Disk, Analytics = rig.Analytics });
        rig.World.MakeCurrent();
        // Without a saved game the store is left as it is: empty for a first game, or holding an
        // earlier run's save. With both arguments, the saved game replaces the one on the disk.
        if (stored is not null)
        {
            stored.SaveTimestamp = rig.World.WallClock.LocalNow(); // saved just now: no offline reward
            rig.Disk.SetString("save_data", JsonRecord.Write(stored));
        }
        rig.World.RegisterScene("Test", rig.Build);
        // Loading creates the save service, so the saved game has to be in the store before this
        // call.
        rig.World.LoadSceneNow("Test");
        return rig;
    }

    public SceneObject this[string name] => Objects[name];

    public bool Shows(string name) => Objects[name].ActiveSelf;

    public IEnumerable<string> Shown => Hints.Where(Shows);

    public void Step(int frames = 1) => World.StepFrames(frames, Frame);

    /// <summary>Steps until the clock reads <paramref name="seconds"/> since the application started.</summary>
    public void StepUntil(double seconds)
    {
        while (World.Clock.Time < seconds - 1e-6) Step();
    }

    /// <summary>
    /// Matches the beginning of the name, so train_phase_3 finds both the start and the end event
    /// of that phase.
    /// </summary>
    public IEnumerable<AnalyticsEvent> Reported(string prefix) => Analytics.Events.Where(e => e.Name.StartsWith(prefix, StringComparison.Ordinal));

    public int Step0Money => Pile.RequireItem(Money.Id).CurrentAmount.Value;

    private void Build(World w)
    {
        // Objects are made in the order in which later ones need them, and the tutorial closes the
        // row because it takes references to the stick, the storages and the hints.
        w.CreateObject("SaveService").AddComponent<SaveService>();
        var player = TestScene.Creature<Player>(w, "Player", Entry(Ball), Entry(Money));
        player.SceneObject.AddComponent<CharacterBody>();
        Hands = player.Inventory;
        var root = w.CreateObject("GameController").AddComponent<GameController>();
        root.MainCurrencyIdForGame = Money.Id;
        root.Player = player;
        var save = w.CreateObject("SaveManager").AddComponent<SaveManager>();
        save.Player = player.Transform;
        save.PlayerInventory = Hands;
        save.ItemIdPlayer = Money.Id;

        var view = TestScene.Camera(w, new Vector3(0, 10, -8), new Vector3(50, 0, 0));
        view.SceneObject.AddComponent<CameraFollow>().TargetFollow = player.Transform;
        Stick = TestScene.Joystick(w.CreateObject("Canvas").AddComponent<UiCanvas>());

        foreach (var name in Hints.Concat(Fittings))
        {
            Objects[name] = w.CreateObject(name);
            // The count already includes the new object, so the first stands at x = 1, the next at
            // 2 and so on. As no two share an x, the camera's x tells which one it went to.
            Objects[name].Transform.Position = new Vector3(Objects.Count, 0, 3);
            // Hints begin hidden except the two money objects, whose visibility is left to the
            // tutorial: a first game hides Cash, and a later step hides FirstMoney.
            if (Hints.Contains(name) && name is not ("FirstMoney" or "Cash")) Objects[name].SetActive(false);
        }
        // The pile sits on the FirstMoney hint itself and serves the tutorial as both
        // CashAsStorage and TutorialMoney.
        Pile = Objects["FirstMoney"].AddComponent(new Storage { Id = "pile", IdSave = "pile", IsEnable = true, PossibleItems = { Entry(Money) } });
        Room = w.CreateObject("DressingRoom").AddComponent(new Storage { Id = "room", IdSave = "room", IsEnable = true, PossibleItems = { Entry(Ball) } });
        // The manager handles the storages and constructions in its lists. Their ids, pile, room
        // and upgrade_room, are the keys that a test's saved game has to use.
        save.storages = new List<Storage> { Pile, Room };
        UpgradeRoom = w.CreateObject("UpgradeRoom").AddComponent(new Construction { ConstructionSave = { Id = "upgrade_room" } });
        save.constructions = new List<Construction> { UpgradeRoom };
        Panel = w.CreateObject("UpgradePanel");
        // A hidden panel means closed; tests open and close it with SetActive.
        Panel.SetActive(false);

        Tutorial = w.CreateObject("Tutorial").AddComponent(new TutorialSystem
        {
            PlayerInput = Stick,
            TutorialFingerInfinity = Objects["Finger"],
            FirstMoney = Objects["FirstMoney"],
            Cash = Objects["Cash"],
            CashAsStorage = Pile,
            BallsRack1 = Objects["BallsRack1"],
            BallsStock1 = Objects["BallsStock1"],
            BallsRack2Fitting = Objects["BallsRack2Fitting"],
            ShoeRack = Objects["ShoeRack"],
            FirstMoneyArrow = Objects["FirstMoneyArrow"],
            CashArrow = Objects["CashArrow"],
            BallsRackArrow = Objects["BallsRackArrow"],
            BallsPutArrow = Objects["BallsPutArrow"],
            BallsStockArrow = Objects["BallsStockArrow"],
            CashArrowToSell = Objects["CashArrowToSell"],
            BallsRack2 = Objects["BallsRack2"],
            UpgradeTrigger = Objects["UpgradeTrigger"],
            PickUpBallsArrow = Objects["PickUpBallsArrow"],
            TutorialMoney = Pile,
            Player = Hands,
            IdMoney = Money.Id,
            IdBalls = Ball.Id,
        });
        // This part belongs to the tutorial component, so it can be wired only once that exists;
        // it is done before the first frame is stepped.
        var oneOff = Tutorial.OneOff;
        oneOff.UpgradeRoomConstruction = UpgradeRoom;
        oneOff.UpgradeRoomArrow = Objects["UpgradeRoomArrow"];
        oneOff.UpgradeRoom = UpgradeRoom.SceneObject;
        oneOff.TappingHand = Objects["TappingHand"];
        oneOff.SwipingHand = Objects["SwipingHand"];
        oneOff.UpgradeView = Panel;
        // A function that reads the property at each call, so a change made by the test in the
        // middle of a run is seen.
        oneOff.WasUpgradedThisSession = () => Upgraded;
        oneOff.CanUpgrade = () => Affordable;
        oneOff.DressingRoomStorage = Room;
        oneOff.DressingRoomArrow = Objects["DressingRoomArrow"];
        oneOff.TrashBinArrow = Objects["TrashBinArrow"];
        oneOff.PlayerStorage = Hands;
    }
}
