using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Scenes.Common;
using Game.Scenes.Store.Customers;
using Game.Scenes.Store.Fittings;
using General.Scripts.Systems.Interaction;
using Platform.Scenes;

namespace Game.Scenes.Store.Goods;

/// <summary>
/// Draws the goods of the racks and shelves of <see cref="GoodsStacks.Fittings"/> as stacks on the fitting's
/// top board and the goods and boxes on each cash desk's counter (shown once the fitting is built), and the
/// player's as a stack in front of the chest with a pocket that money vanishes into; the desks' takings and
/// the dressing rooms' fees lie in piles of notes where they are picked up. Customers carry theirs
/// the same way (<see cref="Carried"/>, from their template). It runs after the builders that make those storages.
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
        foreach (var row in StoreGoods.Desks) BuildDesk(registry.Constructions.Get(row.Fitting));
        Carried(player.SceneObject, player.Inventory);
        BuildBin(registry);
        foreach (var room in world.FindAll<DressingRoomInteractionObject>(includeInactive: true)) BuildFees(room);
    }

    private static void BuildFees(DressingRoomInteractionObject room)
    {
        var look = room.SceneObject.FindChild("Look") ?? throw new InvalidOperationException($"Dressing room '{room.SceneObject.Name}' has no look to pile its fees on.");
        var fees = room.MoneyStorage ?? throw new InvalidOperationException($"Dressing room '{room.SceneObject.Name}' has no money storage.");
        var pile = MoneyPile(look, DressingRoomLook.FeeZone.Centre);
        Show(fees, _ => pile);
    }

    private static void BuildBin(StoreRegistry registry) => ShowVanishing(GoodsBuilder.StorageOf(registry.Constructions.Get(GoodsStacks.Bin)));

    /// <summary>
    /// Invisible views for every kind of <paramref name="storage"/>: units that fly in vanish on landing. A
    /// storage that goods fly into needs views, or the units stay behind in the source's stack.
    /// </summary>
    internal static void ShowVanishing(Storage storage) =>
        Show(storage, kind => storage.SceneObject.CreateChild(kind.Id.Id + " Vanishing").AddComponent(new ItemsView { IsVisible = false }));

    // Each kind of goods has its own view, so packing takes that kind's units, but they pile on the same
    // columns (a column's height counts every unit in it); the takings pile up on the money spot.
    // Packed goods fly from the counter into the packed storage's hidden view and vanish there.
    private static void BuildDesk(Construction desk)
    {
        var look = desk.SceneObject.FindChild("Look") ?? throw new InvalidOperationException($"Fitting '{desk.ConstructionSave.Id}' has no look to stack its goods on.");
        var counter = look.CreateChild("Counter");
        var goods = GoodsStacks.DeskGoodsColumns.Select(at => counter.CreateChild("Column", at).Transform).ToList();
        var boxes = Stack(look, GoodsStacks.DeskBoxColumns);
        var takings = MoneyPile(look, StoreGoods.MoneyZone.Centre);
        Show(GoodsBuilder.StorageOf(desk), kind =>
        {
            if (ReferenceEquals(kind.Id, ItemCatalogue.MainCurrency)) return takings;
            if (ReferenceEquals(kind.Id, ItemCatalogue.Box)) return boxes;
            var view = counter.CreateChild(kind.Id.Id + " Stack").AddComponent(new ItemsView { OffsetItems = GoodsStacks.UnitHeight });
            view.StartSpawnPoints.AddRange(goods);
            return view;
        });

        var packed = desk.SceneObject.FindChild(GoodsBuilder.PackedGoods)?.GetComponent<Storage>()
            ?? throw new InvalidOperationException($"Fitting '{desk.ConstructionSave.Id}' has no storage of packed goods.");
        var bin = look.CreateChild("Packed", GoodsStacks.DeskGoodsColumns[0]).AddComponent(new ItemsView { IsVisible = false, OffsetItems = GoodsStacks.UnitHeight });
        Show(packed, _ => bin);
    }

    /// <summary>
    /// The stack a creature carries in front of the chest, for each kind its inventory lists; money goes into
    /// the pocket unseen. Every carried kind stacks on the one column, so two kinds held at once pile up on each other.
    /// </summary>
    internal static void Carried(SceneObject root, Storage inventory)
    {
        var column = root.CreateChild("Carried", GoodsStacks.CarriedColumn).Transform;
        Show(inventory, kind =>
        {
            var isMoney = ReferenceEquals(kind.Id, ItemCatalogue.MainCurrency);
            var view = root.CreateChild(kind.Id.Id + " Stack", isMoney ? GoodsStacks.Pocket : GoodsStacks.CarriedColumn)
                .AddComponent(new ItemsView { IsVisible = !isMoney, OffsetItems = GoodsStacks.UnitHeight });
            if (!isMoney) view.StartSpawnPoints.Add(column);
            return view;
        });
    }

    // One view point per kind the storage lists and the view is given for, under a point parent of its own;
    // every view draws at most the stacks' limit.
    private static void Show(Storage storage, Func<ItemConfiguration, ItemsView?> viewOf)
    {
        var points = storage.SceneObject.CreateChild("Item Points");
        storage.ParentActionPoints = points.Transform;
        foreach (var item in storage.PossibleItems)
        {
            var kind = item.Configuration;
            if (viewOf(kind) is not { } view) continue;
            view.MaxShown = GoodsStacks.MaxShown;
            points.CreateChild(kind.Id.Id).AddComponent(new ItemPoint { ItemsView = view, ItemId = kind.Id });
        }
    }

    /// <summary>A pile of notes on the floor at <paramref name="at"/> in <paramref name="look"/>'s frame, where its money is picked up.</summary>
    internal static ItemsView MoneyPile(SceneObject look, Vector3 at)
    {
        var pile = Stack(look.CreateChild("Money Pile", at), GoodsStacks.MoneyPileColumns, NoteModel.Size.Y);
        pile.UnitTemplate = NoteModel.Template;
        return pile;
    }

    private static ItemsView Stack(SceneObject parent, IReadOnlyList<Vector3> columns, float unitHeight = GoodsStacks.UnitHeight)
    {
        var obj = parent.CreateChild("Stack");
        var view = obj.AddComponent(new ItemsView { OffsetItems = unitHeight });
        foreach (var at in columns) view.StartSpawnPoints.Add(obj.CreateChild("Column", at).Transform);
        return view;
    }
}
