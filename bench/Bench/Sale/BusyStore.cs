using Game.Core;
using Game.Interactions;
using Game.Scenes.Store.Customers;
using Game.Scenes.Store.Goods;
using General.Configs.Interactions;
using Platform.Scenes;

namespace Bench.Sale;

/// <summary>
/// The store at its busiest: every fitting built, the car feeding the three racks, both desks serving, and
/// the customers the spawner lets in with two desks, after two minutes of game time (near 20, where its
/// interval stops the flow). A producer on each shelf and a remover on each rack stand in for the staff
/// who carry goods from the racks to the shelves, so the shelves stay stocked and the car keeps throwing.
/// </summary>
internal static class BusyStore
{
    private const float RestockEvery = 0.2f;
    private const float RackTakenEvery = 0.5f;
    private const int WarmUpFrames = 59 * 120;

    public static World Open()
    {
        var world = BenchScene.Store("Busy Store", (_, registry) =>
        {
            BenchScene.OpenAllFittings(registry);
            foreach (var id in StoreGoods.Shelves)
            {
                var shelf = GoodsBuilder.StorageOf(registry.Constructions.Get(id));
                shelf.SceneObject.AddComponent(new StorageCreator { Storage = shelf, IsEnable = true, TimeMake = RestockEvery, ItemsCreate = { FittingStorages.ShelfGoods[id].Id } });
            }
            foreach (var row in StoreGoods.Stations.Where(s => s.Role == GoodsRole.StockRack))
            {
                var rack = GoodsBuilder.StorageOf(registry.Constructions.Get(row.Fitting));
                rack.SceneObject.AddComponent(new StorageDeleter { Storage = rack, IsEnable = true, TimeDelete = RackTakenEvery, ItemsDelete = { row.Kind.Id } });
            }
        });

        // The player serves at the first desk; the second desk's seller is set once, as if someone stood there.
        var player = GameController.GetPlayer();
        player.Transform.Position = world.FindObject(StoreGoods.Desks[0].Fitting)!.FindChild("Look")!.FindChild("Use Zone")!.Transform.Position;
        world.StepFrames(1);
        ((InteractionConvert)InteractionController.GetInteractionById(StoreGoods.Desks[1].Checkout)).Seller = player;
        world.StepFrames(WarmUpFrames);
        return world;
    }
}
