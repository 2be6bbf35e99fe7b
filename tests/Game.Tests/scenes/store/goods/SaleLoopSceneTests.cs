/*
 * Drives the whole sale in the loaded store and checks two rules it rests on: zone kinds are the
 * controller's own, and the car stocks only racks that are built. StartStore must run first in a
 * test, since the lookups go through the world it loads. The helpers turn fitting ids into
 * constructions, storages and zone positions, and KeyWalk steers the player between them. In the
 * long test each step needs the state the one before left behind, so a failure there points to the
 * first broken link.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Customers;
using Game.Scenes.Common;
using Game.Scenes.Store.Goods;
using Game.Scenes.Store.Tutorial;
using General.Configs.Interactions;
using Platform.Input;
using Platform.Scenes;

namespace Game.Tests.Scenes.Store.Goods;

public sealed class SaleLoopSceneTests : IDisposable
{
    private World _world = null!;

    /// <summary>
    /// The game's state hangs off one static object, so a fresh one goes in before each test and
    /// again after it, or money and progress would carry over.
    /// </summary>
    public SaleLoopSceneTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    private void StartStore()
    {
        _world = TestStore.Load();
        _world.StepFrames(1);
    }

    private static Player Player => GameController.GetPlayer();

    private static int Money => GameController.GetCurrentCurrency();

    private Construction Fitting(string id) => _world.FindObject(id)!.RequireComponent<Construction>();

    private Storage StorageOf(string id) => GoodsBuilder.StorageOf(Fitting(id));

    private int Held(string fitting, ItemId kind) => StorageOf(fitting).RequireItem(kind).CurrentAmount.Value;

    private Vector3 ZoneAt(string fitting, string zone) => KeyWalk.ZoneAt(_world, fitting, zone);

    private void WalkThrough(params Vector3[] points) => KeyWalk.Through(_world, points);

    /// <summary>
    /// The player must already stand in the build zone, because the payments happen there while the
    /// frames run; the wait ends early once the fitting opens.
    /// </summary>
    private void BuildStandingIn(string fitting) =>
        Assert.True(_world.RunUntil(() => Fitting(fitting).ConstructionSave.IsOpened, 6f), $"{fitting} was not built");

    [Fact]
    public void Every_zone_of_the_store_names_a_kind_its_interaction_controller_lists()
    {
        StartStore();

        // Zones without a kind are skipped. Same compares references, so a zone holding an equal
        // copy of a listed id would still fail.
        foreach (var zone in _world.FindAll<InteractionZone>(includeInactive: true))
            if (zone.IntercationTypeId is { } kind) Assert.Same(kind, InteractionController.GetInteractionById(kind).Id);
    }

    [Fact]
    public void The_car_fills_a_built_rack_by_throws_over_the_back_wall_and_leaves_unbuilt_racks_alone()
    {
        StartStore();
        // The flag goes first and the event second, so that listeners of Builded find the
        // construction already open.
        Fitting("rack_sneakers").ConstructionSave.IsOpened = true;
        Fitting("rack_sneakers").Builded.Invoke(); // as its last payment does: the rack stands and takes goods

        // This is 177 frames, three seconds at 59 frames a second.
        _world.StepFrames(59 * 3);

        Assert.InRange(Held("rack_sneakers", ItemCatalogue.Sneakers), 4, 6);
        Assert.Equal(0, Held("rack_balls", ItemCatalogue.Basketball));
        Assert.True(_world.FindObject("Delivery Car")!.GetComponentInChildren<Platform.Animation.AnimationParameters>()!.TriggerCount("Throw") >= 5);
    }

    // The road of one sale, the player steered by the keys alone: build the desk, the shelf and the rack,
    // take the balls the car throws onto the rack, stock the shelf, serve the customers who took them at
    // the desk, pick up their money and pay it into the next fitting.
    [Fact]
    public void One_sale_from_rack_to_shelf_to_customer_to_desk_to_money_to_the_next_fitting()
    {
        StartStore();
        var corridor = -2.5f;

        WalkThrough(TutorialLayout.FirstMoneyAt); // the tutorial's first money shows the first desk
        Assert.True(_world.RunUntil(() => _world.FindObject("cash_desk_1")!.ActiveSelf, 3f), "picking up the first money did not show the desk");
        // Read after the tutorial's money is in hand, so later sums count only the building costs
        // and the sale.
        var start = Money;
        WalkThrough(ZoneAt("cash_desk_1", "Build Zone"));
        BuildStandingIn("cash_desk_1");
        // The position is kept because the same spot serves twice, first to pay for the shelf and
        // later to stock it.
        var shelfZone = ZoneAt("shelf_balls", "Build Zone");
        WalkThrough(new(7f, 0, corridor), new(shelfZone.X, 0, corridor), shelfZone);
        BuildStandingIn("shelf_balls");
        WalkThrough(ZoneAt("rack_balls", "Build Zone"));
        BuildStandingIn("rack_balls");
        // The desk, the shelf and the rack together cost 45.
        Assert.Equal(start - 45, Money);

        // The player has not moved since paying for the rack, so the balls are taken from that
        // same spot.
        Assert.True(_world.RunUntil(() => Player.Inventory.AmountItems() == 3, 5f), "the player took no balls the car threw");
        WalkThrough(shelfZone);
        Assert.True(_world.RunUntil(() => Player.Inventory.AmountItems() == 0, 2f), "the player put no balls on the shelf");

        var seller = ZoneAt("cash_desk_1", "Use Zone");
        WalkThrough(new(4.4f, 0, shelfZone.Z), new(4.4f, 0, corridor), new(seller.X, 0, corridor), seller);
        Assert.True(_world.RunUntil(() => Held("cash_desk_1", ItemCatalogue.MainCurrency) >= 4, 30f), "no customer was served");
        var served = _world.FindAll<Visitor>().Count(v => v.IsBuy);
        var taken = Held("cash_desk_1", ItemCatalogue.MainCurrency);
        Assert.True(served >= 1);
        // Goods sell at 4 each here, so a remainder would mean a payment was caught half done.
        Assert.Equal(0, taken % 4);

        WalkThrough(ZoneAt("cash_desk_1", "Money Zone"));
        Assert.True(_world.RunUntil(() => Held("cash_desk_1", ItemCatalogue.MainCurrency) == 0, 2f));
        var money = Money;
        // At least, not exactly: a customer may pay between the reading of the desk and the
        // pick-up, and that money is collected too.
        Assert.True(money >= start - 45 + taken, $"the player holds {money}");

        // The next fitting is the second balls shelf beside the desk; the way round it passes its right end.
        var next = Fitting("shelf_balls_2");
        Assert.True(next.ConstructionSave.PossibleToBuild);
        var nextZone = ZoneAt("shelf_balls_2", "Build Zone");
        WalkThrough(new(9.2f, 0, corridor), new(9.2f, 0, nextZone.Z), nextZone);
        Assert.True(_world.RunUntil(() => next.ConstructionSave.IsOpened, 8f), "the money was not paid into the next fitting");
        // The shelf costs 25, counted from the money read once the desk was empty.
        Assert.Equal(money - 25, Money);
    }
}
