using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Scenes;
using General.Configs.Interactions;
using General.Scripts.Systems.Creature;
using Platform.Animation;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;

namespace Bench.Sale;

/// <summary>
/// The store at its busiest: every fitting built, the car feeding the three racks, both desks serving,
/// and 20 customers (about where the spawn interval stops the flow with two desks) going round from a
/// shelf to a desk queue and back. The customers are stand-ins that walk by their agents and take and pay
/// as customers do; a producer on each shelf and a remover on each rack stand in for the staff who carry
/// goods from the racks to the shelves, so the car keeps throwing.
/// </summary>
internal static class BusyStore
{
    public const int Customers = 20;
    private const float RestockEvery = 0.2f;
    private const float RackTakenEvery = 0.5f;

    public static World Open()
    {
        var world = new World();
        GameSetup.Register(world);
        world.RegisterScene("Busy Store", w =>
        {
            StoreScene.Build(w);
            foreach (var fitting in w.FindAll<Construction>(includeInactive: true)) fitting.ConstructionSave.IsOpened = true;
            var shelves = StoreGoods.Stations.Where(s => s.Role == GoodsRole.Shelf).ToList();
            var stops = new List<(Storage Shelf, Vector3 Front)>();
            foreach (var row in shelves)
            {
                var shelf = GoodsBuilder.StorageOf(Fitting(w, row.Fitting));
                shelf.SceneObject.AddComponent(new StorageCreator { Storage = shelf, IsEnable = true, TimeMake = RestockEvery, ItemsCreate = { row.Kind.Id } });
                stops.Add((shelf, shelf.Transform.Position + new Vector3(0, 0, -1.1f)));
            }
            foreach (var row in StoreGoods.Stations.Where(s => s.Role == GoodsRole.StockRack))
            {
                var rack = GoodsBuilder.StorageOf(Fitting(w, row.Fitting));
                rack.SceneObject.AddComponent(new StorageDeleter { Storage = rack, IsEnable = true, TimeDelete = RackTakenEvery, ItemsDelete = { row.Kind.Id } });
            }
            var desks = StoreGoods.Desks.Select(d => w.FindObject(d.Fitting)!.FindChild("Look")!.FindChild("Customer Zone")!.Transform.Position).ToArray();
            for (var i = 0; i < Customers; i++) AddCustomer(w, i, stops[i % stops.Count], desks[i % desks.Length]);
        });
        world.LoadSceneNow("Busy Store");

        // The player serves at the first desk; the second desk's seller is set once, as if someone stood there.
        var player = GameController.GetPlayer();
        player.Transform.Position = w(world, StoreGoods.Desks[0].Fitting, "Use Zone");
        var second = (InteractionConvert)InteractionController.GetInteractionById(StoreGoods.Desks[1].Checkout);
        world.StepFrames(1);
        second.Seller = player;
        world.StepFrames(59 * 20);
        return world;

        static Vector3 w(World world, string fitting, string zone) => world.FindObject(fitting)!.FindChild("Look")!.FindChild(zone)!.Transform.Position;
    }

    private static Construction Fitting(World world, string id) => world.FindObject(id)!.RequireComponent<Construction>();

    private static void AddCustomer(World world, int i, (Storage Shelf, Vector3 Front) stop, Vector3 desk)
    {
        var obj = world.CreateObject("customer " + i);
        obj.Transform.Position = new Vector3(-6f + (i % 5) * 3f, 0f, -6f + (i / 5) * 1.5f);
        obj.AddComponent<BoxCollider>().Center = new Vector3(0, 0.5f, 0);
        world.Instantiate(CreatureModel.Template(StoreLayout.PlayerLook), obj);
        var inventory = obj.AddComponent(new Storage
        {
            IsEnable = true,
            PossibleItems = StoreGoods.SoldGoods.Append(ItemCatalogue.BoxConfiguration).Select(k => new Item(k)).ToList(),
        });
        var agent = obj.AddComponent<WalkAgent>();
        agent.Speed = 3f;
        var customer = obj.AddComponent(new RoundCustomer { Shelf = stop.Shelf, ShelfFront = stop.Front, Desk = desk + new Vector3(0, 0, (i % 4) * 0.1f) });
        customer.NavigationAgent = agent;
        customer.Animator = obj.AddComponent<CreatureAnimator>();
        customer.Movement = obj.AddComponent<Movement>();
        customer.Interactor = obj.AddComponent<Interactor>();
        customer.Inventory = inventory;
    }

    /// <summary>Shelf, desk, shelf again: takes two goods, waits at the desk until it has paid, drops its boxes.</summary>
    private sealed class RoundCustomer : Creature, ICheckoutCustomer
    {
        public required Storage Shelf { get; init; }
        public required Vector3 ShelfFront { get; init; }
        public required Vector3 Desk { get; init; }

        public bool IsCash { get; private set; }
        public bool IsBuy { get; private set; }
        public bool IsBoxed1 { get; set; }
        public bool IsBoxed2 { get; set; }
        public int ClothAmount => 2;

        private bool _toDesk;

        public void OnBought() => IsBuy = true;

        protected override void OnStarted()
        {
            Initialize();
            Inventory.Capacity = ClothAmount;
            NavigationAgent!.SetDestination(ShelfFront);
        }

        protected override void OnUpdate()
        {
            var agent = NavigationAgent!;
            IsMoving = agent.HasPath;
            if (!IsMoving && !_toDesk && Shelf.TryGetRandomItemIdThatIsNotEmptyAndNotInfinite(out var kind))
            {
                for (var i = 0; i < ClothAmount; i++) Inventory.TransferItemFrom(kind, Shelf);
                _toDesk = true;
                agent.SetDestination(Desk);
            }
            else if (!IsMoving && _toDesk && !IsCash)
            {
                IsCash = true;
            }
            else if (IsBuy)
            {
                Inventory.Take(ItemCatalogue.Box, ClothAmount, true);
                IsCash = IsBuy = IsBoxed1 = IsBoxed2 = _toDesk = false;
                agent.SetDestination(ShelfFront);
            }
            base.OnUpdate();
        }
    }
}
