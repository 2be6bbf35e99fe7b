using System.Numerics;
using DailyQuests.Model;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Tests.Core;
using Game.Tests.Creatures;
using General.Configs.Interactions;
using General.Scripts.Systems.Interaction;
using Platform.Physics;
using Platform.Scenes;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Interactions;

/// <summary>
/// The player rig with the goods and money kinds of the sale: an inventory of balls, sneakers, trash, boxes
/// and money, the three carrying kinds in the scene's interaction controller, and the daily quests unlocked
/// so that their steps can be counted.
/// </summary>
internal sealed class SaleRig
{
    public static readonly InteractionId PutDown = new("items_enter");
    public static readonly InteractionId TakeUp = new("items_exit");
    public static readonly InteractionId Pile = new("money");

    private SaleRig() { }

    public PlayerRig Players { get; private set; } = null!;
    public World World => Players.World;
    public Player Player => Players.Player;
    public Storage Hands => Player.Inventory;
    public InteractionItemsEnter Enter { get; private set; } = null!;
    public InteractionItemsExit Exit { get; private set; } = null!;
    public InteractionMoney Money { get; private set; } = null!;
    public InteractionController Controller { get; private set; } = null!;

    /// <param name="add">More of the scene, built after the player, the root and the carrying kinds.</param>
    public static SaleRig Build(Action<World, SaleRig>? add = null)
    {
        var rig = new SaleRig();
        rig.Players = PlayerRig.Build(
            watchInventory: inventory => inventory.PossibleItems.InsertRange(1, new[] { Entry(Sneakers), Entry(Trash), Entry(Box) }),
            addToScene: p =>
            {
                var w = p.World;
                var obj = w.CreateObject("Interactions");
                rig.Enter = obj.AddComponent(new InteractionItemsEnter { Id = PutDown, CanPutTo = { Ball.Id, Sneakers.Id, Trash.Id } });
                rig.Exit = obj.AddComponent(new InteractionItemsExit { Id = TakeUp, CanTakeFrom = { Ball.Id, Sneakers.Id } });
                rig.Money = obj.AddComponent(new InteractionMoney { Id = Pile, CanTakeFrom = { TestKinds.Money.Id } });
                rig.Controller = obj.AddComponent(new InteractionController { Interactions = { rig.Enter, rig.Exit, rig.Money } });
                add?.Invoke(w, rig);
            });
        DailyQuestTracker.Instance.UnlockQuests();
        return rig;
    }

    /// <summary>A station holding <paramref name="entries"/> at <paramref name="at"/>, with one 2 x 2 x 2 zone per kind given.</summary>
    public static InteractionObject Station(World world, string name, Vector3 at, int capacity, Item[] entries, params InteractionId[] zoneKinds)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = at;
        var storage = obj.AddComponent(new Storage { Id = name, IsEnable = true, Capacity = capacity, PossibleItems = entries.ToList() });
        var station = obj.AddComponent(new InteractionObject { Storage = storage });
        for (var i = 0; i < zoneKinds.Length; i++)
        {
            var zoneObj = obj.CreateChild($"Zone {i}", new Vector3(0, 0, 3 * i));
            var box = zoneObj.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(2, 2, 2);
            box.Center = new Vector3(0, 1, 0);
            station.Zones.Add(zoneObj.AddComponent(new InteractionZone { IntercationTypeId = zoneKinds[i] }));
        }
        return station;
    }

    /// <summary>A customer standing at <paramref name="at"/>, buying <paramref name="clothAmount"/> goods, carrying <paramref name="carried"/>.</summary>
    public static Shopper Shopper(World world, string name, Vector3 at, int clothAmount, int balls = 0, int sneakers = 0)
    {
        var shopper = TestScene.Creature<Shopper>(world, name, Entry(Ball, balls), Entry(Sneakers, sneakers), Entry(Box));
        shopper.Id = name;
        shopper.ClothAmount = clothAmount;
        shopper.Inventory.Capacity = Math.Max(clothAmount, balls + sneakers);
        shopper.Transform.Position = at;
        shopper.SceneObject.AddComponent<CharacterBody>().Radius = 0.3f;
        return shopper;
    }

    public void Give(ItemConfiguration kind, int amount) => Hands.RequireItem(kind.Id).CurrentAmount.Add(amount);

    public int Held(ItemConfiguration kind) => Hands.RequireItem(kind.Id).CurrentAmount.Value;

    /// <summary>A stay of the player in a zone of <paramref name="kind"/> at <paramref name="station"/>: one physics step's call.</summary>
    public void Stay(Interaction kind, InteractionObject station, Creature? creature = null) =>
        kind.StayInteract(new InteractionObjectData(station, (creature ?? Player).Interactor));

    public static int Steps(EDailyQuestTarget target) =>
        DailyQuestTracker.Instance.Quests.Single(q => q.GetTarget() == target).GetProgress().Collected;
}

/// <summary>A customer at the desk: it stands where it is put and records its sale.</summary>
internal sealed class Shopper : Creature, ICheckoutCustomer
{
    public bool IsCash { get; set; } = true;
    public bool IsBuy { get; set; }
    public bool IsBoxed1 { get; set; }
    public bool IsBoxed2 { get; set; }
    public int ClothAmount { get; set; }
    public int Bought { get; private set; }

    public void OnBought()
    {
        IsBuy = true;
        Bought++;
    }

    protected override void OnStarted() => Initialize();
}
