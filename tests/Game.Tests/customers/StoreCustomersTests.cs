using Game.Core;
using Game.Customers;
using Game.Save;
using Game.Scenes.Common;
using Game.Scenes.Store.Customers;
using Game.Tests.Scenes;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Customers;

/// <summary>
/// The real store with a saved game in which the first cash desk, the balls and sneakers shelves and the
/// dressing room are built and both shelves stocked: customers come in through the door at the tabled
/// intervals, take goods, try sneakers on, and queue at the desk (nobody serves them yet).
/// </summary>
public sealed class StoreCustomersTests
{
    private readonly MemorySettingsStore _disk = new();

    private World StartStore(params string[] built)
    {
        var save = new SaveData
        {
            StepTutor = 7,
            Storages =
            {
                new SaveStorage { IdSave = "shelf_balls", Saves = { new ItemSave("basketball", 10) } },
                new SaveStorage { IdSave = "shelf_sneakers", Saves = { new ItemSave("sneakers", 10) } },
            },
        };
        foreach (var id in built) save.ConstructionSaves.Add(new ConstructionSaveMain { Id = id, IsOpened = true });
        _disk.SetString("save_data", JsonRecord.Write(save));
        var world = TestStore.Load(new PlatformServices { Settings = _disk, Log = TestLog.Current });
        world.StepFrames(1);
        return world;
    }

    private static Storage StorageOf(World world, string id) =>
        world.FindAll<Storage>().Single(s => s.IdSave == id);

    [Fact]
    public void Without_a_built_cash_desk_no_customer_comes()
    {
        var world = StartStore("shelf_balls");
        world.StepFrames(600);
        Assert.Empty(VisitorController.Instance!.All);
    }

    [Fact]
    public void Customers_come_at_the_tabled_intervals_take_goods_try_sneakers_on_and_queue_at_the_desk()
    {
        var world = StartStore("cash_desk_1", "shelf_balls", "shelf_sneakers", "dressing_room");
        var spawner = VisitorController.Instance!;
        var arrivals = new List<(double Time, int Inside)>();
        var created = 0;
        var room = StorageOf(world, "dressing_room");
        var fees = StorageOf(world, "dressing_room" + FittingStorages.RoomMoneySuffix);

        Assert.True(world.RunUntil(() =>
        {
            // Every customer ever created is new in _all the frame it comes; none leaves while nobody sells.
            if (spawner.All.Count > created)
            {
                created = spawner.All.Count;
                arrivals.Add((world.Clock.Time, created - 1));
            }
            return created >= 4 && spawner.Queue1.Count >= 2 && room.RequireItem(ItemCatalogue.Trash).CurrentAmount.Value > 0;
        }, maxSeconds: 60f));

        for (var i = 1; i < 4; i++)
            Assert.Equal(VisitorController.SpawnInterval(1, arrivals[i - 1].Inside + 1), (float)(arrivals[i].Time - arrivals[i - 1].Time), 1f / 59f + 1e-4f);

        var taken = 20 - StorageOf(world, "shelf_balls").RequireItem(ItemCatalogue.Basketball).CurrentAmount.Value
            - StorageOf(world, "shelf_sneakers").RequireItem(ItemCatalogue.Sneakers).CurrentAmount.Value;
        Assert.True(taken >= spawner.Queue1.Count);
        Assert.Equal(4, fees.RequireItem(ItemCatalogue.MainCurrency).CurrentAmount.Value);

        Assert.True(world.RunUntil(() => spawner.Queue1.Count > 0 && spawner.Queue1[0].IsCash, maxSeconds: 20f));
        var front = spawner.Queue1[0];
        Assert.Equal(spawner.QueueWaipointsCash1[0].Position, front.Transform.Position);
        Assert.True(front.Inventory.AmountItems() > 0);
        Assert.Empty(spawner.Queue2); // the second desk is not built
    }
}
