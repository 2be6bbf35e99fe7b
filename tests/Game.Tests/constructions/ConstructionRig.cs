/*
 * Builds a small world for construction tests and records what its constructions do. Build writes
 * an optional save, registers and loads a scene with the save service, wallet, save manager and
 * camera, and lets the caller's callback create constructions through Add. Add fills in the
 * construction's record and upgrade levels and hooks up its events, which land in Events as text
 * like "rack.Opened@1". Tests read that list through Fired, and compare SaveWrites, Analytics and
 * the wallet before and after an action. Build does not step any frame itself.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Save;
using General.Other;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;
using Game.Tests.Core;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Constructions;

/// <summary>
/// The smallest scene that keeps constructions: the save service, a save manager over a wallet of money
/// that registers the constructions, and a follow camera for the tours. Every event of every
/// construction is written down with the frame it fired in.
/// </summary>
internal sealed class ConstructionRig
{
    public readonly MemorySettingsStore Disk = new();
    /// <summary>
    /// Taken once when the rig is made, because TestLog.Current is swapped for a new log after each
    /// test.
    /// </summary>
    public StrictLog Log { get; } = TestLog.Current;
    public readonly RecordingAnalyticsService Analytics = new();
    public readonly List<string> Events = new();

    public World World { get; private set; } = null!;
    public Storage Wallet { get; private set; } = null!;
    public Transform Camera { get; private set; } = null!;
    public List<Construction> Constructions { get; } = new();

    /// <summary>
    /// Looked up in the wallet on each read, so it can only be used once the scene has been loaded.
    /// </summary>
    public Item Money => Wallet.RequireItem(TestKinds.Money.Id);

    public static readonly Vector3 CameraOffset = new(0, 10, -8);

    /// <param name="stored">A saved game found at start.</param>
    public static ConstructionRig Build(Action<World, ConstructionRig> add, SaveData? stored = null)
    {
        var rig = new ConstructionRig();
        // Must happen before the scene loads, or the save service would start without the stored
        // game.
        if (stored is not null) rig.Disk.SetString("save_data", JsonRecord.Write(stored));
        var world = new World(new PlatformServices { Settings = rig.Disk, Log = rig.Log, Analytics = rig.Analytics });
        // Set before loading, since a recorded event reads the frame from this world.
        rig.World = world;
        world.RegisterScene("Test", w =>
        {
            w.CreateObject("SaveService").AddComponent<SaveService>();
            rig.Wallet = TestKinds.Storage(w, "wallet", Entry(TestKinds.Money, 100));
            var save = w.CreateObject("SaveManager").AddComponent<SaveManager>();
            save.Player = rig.Wallet.Transform;
            save.PlayerInventory = rig.Wallet;
            save.ItemIdPlayer = TestKinds.Money.Id;
            // The list is still empty here; the callback below fills it through Add.
            save.constructions = rig.Constructions;

            var camera = w.CreateObject("Camera");
            camera.Transform.Position = CameraOffset;
            camera.AddComponent<CameraFollow>().TargetFollow = rig.Wallet.Transform;
            rig.Camera = camera.Transform;
            // Runs last, so the callback can rely on the wallet and the camera being there.
            add(w, rig);
        });
        world.LoadSceneNow("Test");
        return rig;
    }

    /// <summary>A construction that needs <paramref name="need"/> money, recorded under its id.</summary>
    public Construction Add(World world, string id, int need, bool offered = false, bool built = false, int level = 0,
        bool upgradeOffered = false, int upgradeNeed = 0, params int[] laterLevelCosts)
    {
        var obj = world.CreateObject(id);
        var upgrades = new List<Upgrade>();
        // Without upgrade costs the list stays empty and the construction has no levels. Otherwise
        // upgradeNeed is the cost of level 1 and the rest follow from level 2: a need of 5 with
        // later costs 6 and 7 gives levels 1, 2 and 3 at 5, 6 and 7.
        if (upgradeNeed > 0 || laterLevelCosts.Length > 0)
        {
            upgrades.Add(new Upgrade { Level = 1, Cost = upgradeNeed });
            for (var i = 0; i < laterLevelCosts.Length; i++) upgrades.Add(new Upgrade { Level = i + 2, Cost = laterLevelCosts[i] });
        }
        // The upgrade entry starts with the cost of level 1 whatever level is passed in; a test
        // that starts further on has to update the need itself.
        var construction = obj.AddComponent(new Construction
        {
            BuyAnalyticsKey = id,
            UpgradeAnalyticsKey = id + "_up",
            ConstructionSave = new ConstructionSave
            {
                Id = id,
                PossibleToBuild = offered,
                IsOpened = built,
                CurrentLevelUpgrade = level,
                PossibleToUpgrade = upgradeOffered,
                CurrentItemsForBuild = { new ItemBuild(TestKinds.Money.Id, need) },
                CurrentItemsForUpgrade = { new ItemBuild(TestKinds.Money.Id, upgradeNeed) },
            },
            Upgrades = upgrades,
        });
        // Comes after the upgrades are set, because Record subscribes to each level in the list,
        // and before the construction's first frame, so that its start events are caught.
        Record(construction, id);
        Constructions.Add(construction);
        return construction;
    }

    public int Frame => (int)World.Clock.FrameCount;

    /// <summary>The recorded events of <paramref name="id"/> without their frames, in firing order.</summary>
    public IEnumerable<string> Fired(string id) =>
        Events.Where(e => e.StartsWith(id + ".", StringComparison.Ordinal)).Select(e => e[(id.Length + 1)..e.IndexOf('@')]);

    /// <summary>
    /// Counts writes to the settings store since the rig was made, so tests take a reading first
    /// and compare the difference.
    /// </summary>
    public int SaveWrites => Disk.WriteCount;

    public IEnumerable<string> Errors => Log.Messages(LogLevel.Error);

    private void Record(Construction c, string id)
    {
        // The frame is read when the event fires, not when the listener is added. Fired later cuts
        // the text between the first dot and the "@".
        void Add(string name) => Events.Add($"{id}.{name}@{Frame}");
        c.Opened.AddListener(() => Add("Opened"));
        c.Closed.AddListener(() => Add("Closed"));
        c.OpenedUpgrade.AddListener(() => Add("OpenedUpgrade"));
        c.ClosedUpgrade.AddListener(() => Add("ClosedUpgrade"));
        c.Builded.AddListener(() => Add("Builded"));
        c.PostBuilding.AddListener(() => Add("PostBuilding"));
        c.Upgraded.AddListener(() => Add("Upgraded"));
        c.PostUpgrading.AddListener(() => Add("PostUpgrading"));
        // The numbers are the amount before the step, the need and the amount after it: the first
        // payment towards 10 reads "PreBuilding(0,10,1,main_currency)".
        c.PreBuilding.AddListener((b, n, a, k) => Add($"PreBuilding({b},{n},{a},{k.Id})"));
        c.PreUpgrading.AddListener((b, n, a, k) => Add($"PreUpgrading({b},{n},{a},{k.Id})"));
        foreach (var u in c.Upgrades)
        {
            // Copied out so that the label keeps the level number the upgrade had when it was
            // recorded.
            var level = u.Level;
            u.Upgraded.AddListener(() => Add($"Level{level}"));
        }
    }
}
