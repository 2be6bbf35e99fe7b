using System.Numerics;
using Game.Core;
using Game.Creatures;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>
/// Draws the goods of the racks and shelves of <see cref="GoodsStacks.Fittings"/> as stacks on the fitting's
/// top board (shown once the fitting is built), and the player's as a stack in front of the chest with a
/// pocket that money vanishes into. It runs after the builders that make those storages.
/// </summary>
public static class GoodsStacksBuilder
{
    public static void Build(World world, StoreRegistry registry, Player player)
    {
        foreach (var id in GoodsStacks.Fittings)
        {
            var fitting = registry.Constructions.Get(id);
            var row = StoreFittings.Table.First(r => r.Id == id);
            var look = fitting.SceneObject.FindChild("Look") ?? throw new InvalidOperationException($"Fitting '{id}' has no look to stack its goods on.");
            var columns = row.Kind == FittingKind.StockRack ? GoodsStacks.RackColumns : GoodsStacks.ShelfColumns;
            Show(GoodsBuilder.StorageOf(fitting), kind => Stack(look, columns));
        }
        BuildCarried(player);
    }

    // Every carried kind stacks on the one column, so two kinds held at once pile up on each other.
    private static void BuildCarried(Player player)
    {
        var root = player.SceneObject;
        var column = root.CreateChild("Carried", GoodsStacks.CarriedColumn).Transform;
        Show(player.Inventory, kind =>
        {
            var isMoney = ReferenceEquals(kind.Id, ItemCatalogue.MainCurrency);
            var view = root.CreateChild(kind.Id.Id + " Stack", isMoney ? GoodsStacks.Pocket : GoodsStacks.CarriedColumn)
                .AddComponent(new ItemsView { IsVisible = !isMoney, OffsetItems = GoodsStacks.UnitHeight });
            if (!isMoney) view.StartSpawnPoints.Add(column);
            return view;
        });
    }

    // One view point per kind the storage lists, under a point parent of its own.
    private static void Show(Storage storage, Func<ItemConfiguration, ItemsView> viewOf)
    {
        var points = storage.SceneObject.CreateChild("Item Points");
        storage.ParentActionPoints = points.Transform;
        foreach (var item in storage.PossibleItems)
        {
            var kind = item.Configuration;
            points.CreateChild(kind.Id.Id).AddComponent(new ItemPoint { ItemsView = viewOf(kind), ItemId = kind.Id });
        }
    }

    private static ItemsView Stack(SceneObject parent, IReadOnlyList<Vector3> columns)
    {
        var obj = parent.CreateChild("Stack");
        var view = obj.AddComponent(new ItemsView { OffsetItems = GoodsStacks.UnitHeight });
        foreach (var at in columns) view.StartSpawnPoints.Add(obj.CreateChild("Column", at).Transform);
        return view;
    }
}
