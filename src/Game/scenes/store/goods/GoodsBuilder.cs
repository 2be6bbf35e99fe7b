using Game.Constructions;
using Game.Core;
using Game.Interactions;
using Game.Scenes.Common;
using Game.Scenes.Store.Customers;
using Game.Scenes.Store.Fittings;
using General.Configs.Interactions;
using General.Scripts.Systems.Interaction;
using Platform.Scenes;

namespace Game.Scenes.Store.Goods;

/// <summary>
/// Gives the bought fittings their goods and money from <see cref="StoreGoods"/>: a storage on each rack and
/// the bin (registered to be saved), the kind of each use zone, the racks' producers, the desks' customer and
/// money zones with their checkout and the storage of packed goods, the bin's remover, and the scene's
/// carrying kinds in its interaction controller. The shelves' and desks' storages are the customers'
/// builder's (<see cref="FittingStorages"/>), which runs first. The delivery car is <see cref="CarBuilder"/>.
/// </summary>
public static class GoodsBuilder
{
    private const string UseZone = "Use Zone";
    private const string Look = "Look";

    /// <summary>The child of a desk holding the storage of its packed goods.</summary>
    internal const string PackedGoods = "Packed Goods";

    public static void Build(World world, StoreRegistry registry)
    {
        var fittings = registry.Constructions;
        Validate(fittings);
        var controller = world.RequireFirst<InteractionController>(includeInactive: true);
        var kinds = world.CreateObject("Goods Interactions");
        controller.Interactions.Add(kinds.AddComponent(new InteractionItemsEnter { Id = StoreGoods.PutOnShelf, CanPutTo = StoreGoods.SoldGoods.Select(k => k.Id).ToList() }));
        controller.Interactions.Add(kinds.AddComponent(new InteractionItemsEnter { Id = StoreGoods.PutInBin, CanPutTo = StoreGoods.BinTakes.Select(k => k.Id).ToList() }));
        controller.Interactions.Add(kinds.AddComponent(new InteractionItemsExit { Id = StoreGoods.TakeFromRack, CanTakeFrom = StoreGoods.SoldGoods.Select(k => k.Id).ToList() }));
        controller.Interactions.Add(kinds.AddComponent(new InteractionMoney { Id = StoreGoods.TakeMoney, CanTakeFrom = { ItemCatalogue.MainCurrency } }));

        foreach (var shelf in StoreGoods.Shelves)
        {
            _ = StorageOf(fittings.Get(shelf)); // the customers' builder made it
            UseZoneOf(fittings.Get(shelf)).IntercationTypeId = StoreGoods.PutOnShelf;
        }
        foreach (var row in StoreGoods.Stations) BuildStation(registry, fittings.Get(row.Fitting), row);
        foreach (var row in StoreGoods.Desks) BuildDesk(registry, controller, kinds, fittings.Get(row.Fitting), row);
    }

    /// <summary>The storage this builder gave <paramref name="fitting"/>.</summary>
    public static Storage StorageOf(Construction fitting) =>
        fitting.SceneObject.RequireComponent<InteractionObject>().Storage
        ?? throw new InvalidOperationException($"Fitting '{fitting.ConstructionSave.Id}' has no storage.");

    private static void Validate(RegistrySlot<Construction> fittings)
    {
        const string table = "Goods";
        TableRows.RequireUniqueNames(table, StoreGoods.Shelves.Concat(StoreGoods.Stations.Select(r => r.Fitting)).Concat(StoreGoods.Desks.Select(r => r.Fitting)));
        foreach (var shelf in StoreGoods.Shelves)
            TableRows.Require(fittings.Items.Any(f => f.ConstructionSave.Id == shelf), table, shelf, "names no fitting of the store");
        foreach (var row in StoreGoods.Stations)
        {
            TableRows.Require(fittings.Items.Any(f => f.ConstructionSave.Id == row.Fitting), table, row.Fitting, "names no fitting of the store");
            TableRows.Require(row.Capacity > 0, table, row.Fitting, $"holds {row.Capacity} units, not a positive number");
            TableRows.Require(!row.Kind.IsInfinity, table, row.Fitting, $"holds '{row.Kind.Id.Id}', which is money");
        }
        foreach (var row in StoreGoods.Desks)
            TableRows.Require(fittings.Items.Any(f => f.ConstructionSave.Id == row.Fitting), table, row.Fitting, "names no fitting of the store");
    }

    private static void BuildStation(StoreRegistry registry, Construction fitting, GoodsStationRecord row)
    {
        var root = fitting.SceneObject;
        var holds = row.Role == GoodsRole.TrashBin ? StoreGoods.BinTakes.ToArray() : new[] { row.Kind };
        var storage = AddStorage(registry, root, row.Fitting, row.Capacity, holds);
        var (kind, switchOn) = row.Role switch
        {
            GoodsRole.StockRack => (StoreGoods.TakeFromRack, SwitchOn(root.AddComponent(new StorageCreator { Storage = storage, ItemsCreate = { row.Kind.Id } }))),
            // Emptying from the start: the staff drop their leftovers into it before it is built (StaffLayout.BinDropSpot).
            _ => (StoreGoods.PutInBin, SwitchOn(root.AddComponent(new StorageDeleter { Storage = storage, IsEnable = true, TimeDelete = StoreGoods.TrashRemovedEvery, ItemsDelete = holds.Select(k => k.Id).ToList() }))),
        };
        UseZoneOf(fitting).IntercationTypeId = kind;
        fitting.Builded.AddListener(switchOn);
        if (row.Role == GoodsRole.StockRack) CustomersBuilder.EnableWhenBuilt(fitting, storage);
    }

    private static void BuildDesk(StoreRegistry registry, InteractionController controller, SceneObject kinds, Construction fitting, CashDeskRecord row)
    {
        var root = fitting.SceneObject;
        var station = root.RequireComponent<InteractionObject>();
        var goods = StoreGoods.SoldGoods;
        _ = StorageOf(fitting); // the customers' builder made it

        // Packed goods leave the sale: a desk keeps them apart, and they are taken away in batches.
        var packed = CustomersBuilder.AddStorage(registry, root.CreateChild(PackedGoods), row.Fitting + "_packed", int.MaxValue, goods.ToArray());
        root.AddComponent(new StorageDeleter
        {
            Storage = packed,
            IsEnable = true,
            TimeDelete = StoreGoods.PackedGoodsRemovedEvery,
            ValueDelete = StoreGoods.PackedGoodsRemovedAtOnce,
            ItemsDelete = goods.Select(k => k.Id).ToList(),
        });

        var checkout = kinds.AddComponent(new InteractionConvert
        {
            Id = row.Checkout,
            Box = ItemCatalogue.Box,
            Cur = ItemCatalogue.MainCurrency,
            Garbage = packed,
            Skins = static () => (SkinController.IsSneakersSkins, SkinController.IsBasketballJerseySkins, SkinController.IsBasketBallSkins),
            StackObjects = static (desk, kind) => desk.GetObjectsItemPoint(kind), // the stacks' builder gives the desk its views
        });
        controller.Interactions.Add(checkout);
        controller.Interactions.Add(kinds.AddComponent(new ConvertSell { Id = row.Seller, Interaction = checkout }));

        UseZoneOf(fitting).IntercationTypeId = row.Seller;
        var look = root.FindChild(Look) ?? throw new InvalidOperationException($"Fitting '{row.Fitting}' has no '{Look}' to put its zones in.");
        station.Zones.Add(FittingsBuilder.Zone(look, "Customer Zone", StoreGoods.CustomerZone.Centre, StoreGoods.CustomerZone.Size, row.Checkout));
        station.Zones.Add(FittingsBuilder.Zone(look, "Money Zone", StoreGoods.MoneyZone.Centre, StoreGoods.MoneyZone.Size, StoreGoods.TakeMoney));
    }

    private static Storage AddStorage(StoreRegistry registry, SceneObject root, string id, int capacity, params ItemConfiguration[] kinds)
    {
        var storage = CustomersBuilder.AddStorage(registry, root, id, capacity, kinds);
        root.RequireComponent<InteractionObject>().Storage = storage;
        return storage;
    }

    private static Action SwitchOn(StorageCreator creator) => () => creator.IsEnable = true;

    private static Action SwitchOn(StorageDeleter deleter) => () => deleter.IsEnable = true;

    private static InteractionZone UseZoneOf(Construction fitting)
    {
        var zones = fitting.SceneObject.RequireComponent<InteractionObject>().Zones;
        return zones.Find(z => z.SceneObject.Name == UseZone)
            ?? throw new InvalidOperationException($"Fitting '{fitting.ConstructionSave.Id}' has no '{UseZone}'.");
    }
}
