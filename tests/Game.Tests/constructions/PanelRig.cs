using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Save;
using Game.Scenes.Common;
using Game.Tests.Creatures;
using Game.Tests.Shell;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Rendering;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;
using Kinds = Game.Tests.Core.TestKinds;

namespace Game.Tests.Constructions;

/// <summary>
/// The smallest store that shows panels: the player with balls and money under a game root, the save
/// service and manager, the item catalogue (money with a unit template), the sound pool over a backend
/// that writes down every clip, and whatever the test adds.
/// </summary>
internal sealed class PanelRig
{
    /// <summary>The money kind as the catalogue knows it: the test money with a coin to throw.</summary>
    public static readonly ItemConfiguration Coin = new()
    {
        Id = Kinds.Money.Id,
        IdAudioClip = "coin",
        IsInfinity = true,
        Prefab = new Template("Coin", w =>
        {
            var coin = w.CreateObject("Coin");
            coin.AddComponent<Shape>().Size = new Vector3(0.3f, 0.05f, 0.2f);
            return coin;
        }),
    };

    public static readonly ItemConfiguration BallUnit = new()
    {
        Id = Kinds.Ball.Id,
        IdAudioClip = "cpu1",
        Prefab = new Template("Ball", w => w.CreateObject("Ball")),
    };

    public readonly MemorySettingsStore Disk = new();
    public readonly MemoryLog Log = new();
    public readonly PlayedClips Clips = new();

    public PlayerRig Store { get; private set; } = null!;
    public World World => Store.World;
    public Player Player => Store.Player;
    public Item Money => Player.Inventory.RequireItem(Kinds.Money.Id);

    /// <param name="random">The world's random source; a seeded one when none is given.</param>
    public static PanelRig Build(Action<World, PanelRig>? add = null, SaveData? stored = null, IRandomSource? random = null)
    {
        var rig = new PanelRig();
        if (stored is not null) rig.Disk.SetString("save_data", Platform.Persistence.Json.JsonRecord.Write(stored));
        var services = new PlatformServices { Log = rig.Log, Settings = rig.Disk, SoundBackend = rig.Clips, Random = random ?? new RandomSource(11) };
        rig.Store = PlayerRig.Build(services: services, addToScene: store =>
        {
            var w = store.World;
            w.CreateObject("SaveService").AddComponent<SaveService>();
            var save = w.CreateObject("SaveManager").AddComponent<SaveManager>();
            save.Player = store.Player.Transform;
            save.PlayerInventory = store.Player.Inventory;
            save.ItemIdPlayer = Kinds.Money.Id;
            save.UpgradeViewPlayer = rig.PlayerPanels;
            save.constructions = rig.Constructions;
            w.CreateObject("Items").AddComponent(new ItemManager { ItemRepository = new ItemRepository(new[] { BallUnit, Coin }) });
            SceneSound.Build(w);
            rig.Store = store;
            add?.Invoke(w, rig);
        });
        return rig;
    }

    /// <summary>The constructions the save manager lists.</summary>
    public List<Construction> Constructions { get; } = new();

    /// <summary>The player's upgrade panels the save manager lists, in order.</summary>
    public List<UpgradeView> PlayerPanels { get; } = new();

    /// <summary>A world canvas holding a bar of the test money: a fill image and its label.</summary>
    public static ItemBarView Bar(SceneObject parent, string name = "Bar")
    {
        var canvas = parent.CreateChild(name).AddComponent<UiCanvas>();
        canvas.Mode = UiCanvasMode.World;
        var fill = canvas.SceneObject.CreateChild("Fill").AddComponent<UiImage>();
        fill.FillMethod = UiFillMethod.Horizontal;
        var label = canvas.SceneObject.CreateChild("Cost").AddComponent<UiText>();
        return canvas.SceneObject.AddComponent(new ItemBarView { ItemId = Kinds.Money.Id, FillImage = fill, CurrentCost = label });
    }

    /// <summary>Money objects in flight now.</summary>
    public int Flying => ItemBarView.MoneyPool?.CountActive ?? 0;

    public IEnumerable<string> Warnings => Log.Messages(LogLevel.Warning);

    public IEnumerable<string> Errors => Log.Messages(LogLevel.Error);
}
