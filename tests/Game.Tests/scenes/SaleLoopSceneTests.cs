/*
 * Runs deliveries and a whole sale in a loaded store by stepping frames, then reads the storages
 * and the money. StartStore must come first in each test, since the helpers look things up in
 * _world. WalkThrough steers through the input script, BuildStandingIn waits until the fitting
 * underfoot is paid for, and Held and Money read the outcome. In the long test each stage leaves
 * the goods, money or position that the next one starts from.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Interactions;
using Game.Scenes;
using Game.Customers;
using General.Configs.Interactions;
using Platform.Input;
using Platform.Scenes;

namespace Game.Tests.Scenes;

public sealed class SaleLoopSceneTests : IDisposable
{
    private World _world = null!;

    /// <summary>
    /// xUnit makes a new instance for each test, so the static process state is replaced before
    /// every test here and again after it.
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

    /// <summary>
    /// Looks on the fitting itself first, then under its "Look" child; a zone found in neither
    /// place ends in a null reference exception.
    /// </summary>
    private Vector3 ZoneAt(string fitting, string zone) => _world.FindObject(fitting)!.FindChild(zone) is { } z
        ? z.Transform.Position
        : _world.FindObject(fitting)!.FindChild("Look")!.FindChild(zone)!.Transform.Position;

    // Steers with the keys, a straight leg to each point in turn, slowing down near the end, then lets go.
    private void WalkThrough(params Vector3[] points)
    {
        foreach (var point in points)
        {
            // The condition also does the steering: each time it is checked it aims anew from the
            // player's present position, so drift is corrected on the way.
            var arrived = _world.RunUntil(() =>
            {
                var gap = point - Player.Transform.Position;
                // Height is ignored, so a point given at y 0 can be reached whatever the player's
                // own height.
                gap.Y = 0;
                var distance = gap.Length();
                // Full push until 0.3 from the point, then in proportion: at 0.15 the push is
                // half. Below 0.05 it is zero, which also avoids dividing by a zero distance.
                var push = distance < 0.05f ? Vector3.Zero : gap / distance * MathF.Min(1f, distance / 0.3f);
                _world.Input.Script = new InputScript().Axis(0, "Horizontal", push.X).Axis(0, "Vertical", push.Z);
                return distance < 0.05f;
            }, 15f);
            Assert.True(arrived, $"the player did not reach {point}; it stands at {Player.Transform.Position}");
        }
        _world.Input.Script = new InputScript().Axis(0, "Horizontal", 0f).Axis(0, "Vertical", 0f);
        _world.StepFrames(1);
    }

    /// <summary>
    /// The player must already stand in the build zone, as this only waits.
    /// </summary>
    private void BuildStandingIn(string fitting) =>
        Assert.True(_world.RunUntil(() => Fitting(fitting).ConstructionSave.IsOpened, 6f), $"{fitting} was not built");

    [Fact]
    public void Every_zone_of_the_store_names_a_kind_its_interaction_controller_lists()
    {
        StartStore();

        // Inactive zones are included and zones without a kind are skipped. Assert.Same asks for
        // the very id object the controller lists, not just an equal one.
        foreach (var zone in _world.FindAll<InteractionZone>(includeInactive: true))
            if (zone.IntercationTypeId is { } kind) Assert.Same(kind, InteractionController.GetInteractionById(kind).Id);
    }

    [Fact]
    public void The_car_fills_a_built_rack_by_throws_over_the_back_wall_and_leaves_unbuilt_racks_alone()
    {
        StartStore();
        // Set directly, without paying; the balls rack stays unbuilt for comparison.
        Fitting("rack_sneakers").ConstructionSave.IsOpened = true;

        _world.StepFrames(59 * 3);

        Assert.InRange(Held("rack_sneakers", ItemCatalogue.Sneakers), 4, 6);
        Assert.Equal(0, Held("rack_balls", ItemCatalogue.Basketball));
        // Shows that the goods came by throws rather than simply appearing in the storage.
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

        WalkThrough(ZoneAt("cash_desk_1", "Build Zone"));
        BuildStandingIn("cash_desk_1");
        // Kept as a plain vector, so it can still be used as the stocking spot once the shelf is
        // built.
        var shelfZone = ZoneAt("shelf_balls", "Build Zone");
        // Legs are straight, so the route goes out to the corridor, along it and in again, round
        // the fittings.
        WalkThrough(new(7f, 0, corridor), new(shelfZone.X, 0, corridor), shelfZone);
        BuildStandingIn("shelf_balls");
        WalkThrough(ZoneAt("rack_balls", "Build Zone"));
        BuildStandingIn("rack_balls");
        // What is left after three fittings; the sum after the sale builds on it.
        Assert.Equal(4, Money);

        Assert.True(_world.RunUntil(() => Player.Inventory.AmountItems() == 3, 5f), "the player took no balls the car threw");
        WalkThrough(shelfZone);
        Assert.True(_world.RunUntil(() => Player.Inventory.AmountItems() == 0, 2f), "the player put no balls on the shelf");

        var seller = ZoneAt("cash_desk_1", "Use Zone");
        WalkThrough(new(4.4f, 0, shelfZone.Z), new(4.4f, 0, corridor), new(seller.X, 0, corridor), seller);
        Assert.True(_world.RunUntil(() => Held("cash_desk_1", ItemCatalogue.MainCurrency) >= 4, 30f), "no customer was served");
        var served = _world.FindAll<Visitor>().Count(v => v.IsBuy);
        var taken = Held("cash_desk_1", ItemCatalogue.MainCurrency);
        Assert.True(served >= 1);
        // Takings come in fours, so a remainder would mean a payment that did not go through
        // whole.
        Assert.Equal(0, taken % 4);

        WalkThrough(ZoneAt("cash_desk_1", "Money Zone"));
        Assert.True(_world.RunUntil(() => Held("cash_desk_1", ItemCatalogue.MainCurrency) == 0, 2f));
        var money = Money;
        // One sale gives at least 4 + 4 = 8. It is a lower bound because another customer may pay
        // after taken was read.
        Assert.True(money >= 4 + taken, $"the player holds {money}");

        var next = Fitting("rack_sneakers");
        Assert.True(next.ConstructionSave.PossibleToBuild);
        var nextZone = ZoneAt("rack_sneakers", "Build Zone");
        WalkThrough(new(7f, 0, corridor), new(nextZone.X, 0, corridor), nextZone);
        // The whole balance is expected to go in, which holds only while this fitting costs at
        // least that much.
        Assert.True(_world.RunUntil(() => next.ConstructionSave.CurrentItemsForBuild[0].CurrentAmount == money, 6f), "the money was not paid into the next fitting");
        Assert.Equal(0, Money);
    }
}
