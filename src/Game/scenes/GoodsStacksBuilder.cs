using Game.Constructions;
using Game.Core;
using Game.Creatures;
using General.Scripts.Systems.Interaction;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>
/// Gives the racks and shelves of <see cref="GoodsStacks.Table"/> their storage (saved under the fitting's
/// id) with a stack of its kind on the fitting's top board, shown once the fitting is built, and the
/// player its carried stack in front of the chest and a pocket that money vanishes into.
/// </summary>
public static class GoodsStacksBuilder
{
    public static void Build(World world, StoreRegistry registry, Player player)
    {
        foreach (var (fitting, kind, capacity) in GoodsStacks.Table)
            registry.Storages.Add(BuildStock(registry.Constructions.Get(fitting), kind, capacity));
        BuildCarried(player);
    }

    private static Storage BuildStock(Construction construction, ItemConfiguration kind, int capacity)
    {
        var root = construction.SceneObject;
        var row = StoreFittings.Table.First(r => r.Id == construction.ConstructionSave.Id);
        var storage = root.AddComponent(new Storage
        {
            Id = row.Id,
            IdSave = row.Id,
            IsEnable = true,
            Capacity = capacity,
            PossibleItems = { new Item(kind) },
        });
        root.RequireComponent<InteractionObject>().Storage = storage;

        var look = root.FindChild("Look") ?? throw new InvalidOperationException($"Fitting '{row.Id}' has no look to stack its goods on.");
        var view = Stack(look, row.Kind == FittingKind.StockRack ? GoodsStacks.RackColumns : GoodsStacks.ShelfColumns, visible: true);
        var points = root.CreateChild("Item Points");
        storage.ParentActionPoints = points.Transform;
        points.CreateChild(kind.Id.Id).AddComponent(new ItemPoint { ItemsView = view, ItemId = kind.Id });
        return storage;
    }

    // Every carried kind stacks on the one column, so two kinds held at once pile up on each other.
    private static void BuildCarried(Player player)
    {
        var root = player.SceneObject;
        var points = root.CreateChild("Item Points");
        player.Inventory.ParentActionPoints = points.Transform;
        var column = root.CreateChild("Carried", GoodsStacks.CarriedColumn).Transform;
        var money = ItemCatalogue.MainCurrency;
        foreach (var item in player.Inventory.PossibleItems)
        {
            var kind = item.Configuration.Id;
            var isMoney = ReferenceEquals(kind, money);
            var view = root.CreateChild(kind.Id + " Stack", isMoney ? GoodsStacks.Pocket : GoodsStacks.CarriedColumn)
                .AddComponent(new ItemsView { IsVisible = !isMoney, OffsetItems = GoodsStacks.UnitHeight });
            if (!isMoney) view.StartSpawnPoints.Add(column);
            points.CreateChild(kind.Id).AddComponent(new ItemPoint { ItemsView = view, ItemId = kind });
        }
    }

    private static ItemsView Stack(SceneObject parent, IReadOnlyList<System.Numerics.Vector3> columns, bool visible)
    {
        var obj = parent.CreateChild("Stack");
        var view = obj.AddComponent(new ItemsView { IsVisible = visible, OffsetItems = GoodsStacks.UnitHeight });
        foreach (var at in columns) view.StartSpawnPoints.Add(obj.CreateChild("Column", at).Transform);
        return view;
    }
}
