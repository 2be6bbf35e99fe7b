/*
 * Checks how goods, trash and money pass between stations and whoever stands at them. Start builds
 * a SaleRig, places the stations and customers a test asks for and steps one frame; tests then
 * call Stay, where the Exit zone hands goods out, the Enter zone takes them in and the Money zone
 * pays out. One test instead lets the world's own physics steps drive the transfer. Results are
 * read as amounts in storages and as counted daily quest steps.
 */
using System.Numerics;
using Game.Core;
using General.Scripts.Systems.Interaction;
using static DailyQuests.Model.EDailyQuestTarget;
using static Game.Tests.Core.TestKinds;
using static Game.Tests.Interactions.SaleRig;

namespace Game.Tests.Interactions;

public sealed class CarryingTests : IDisposable
{
    /// <summary>
    /// Away from the origin, so that only the explicit Stay calls of a test work the station.
    /// </summary>
    private static readonly Vector3 At = new(5, 0, 0);

    private SaleRig? _rig;

    /// <summary>
    /// The process-wide state is replaced before and after each test, so nothing counted in one
    /// test leaks into another.
    /// </summary>
    public CarryingTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    /// <summary>
    /// The add callback runs while the rig is being built, so its objects exist before the first
    /// frame. Tests assign their captured variables in it.
    /// </summary>
    private SaleRig Start(Action<Platform.Scenes.World, SaleRig>? add = null)
    {
        _rig = Build(add);
        _rig.World.StepFrames(1);
        return _rig;
    }

    private static int Amount(InteractionObject station, ItemConfiguration kind) => station.Storage!.RequireItem(kind.Id).CurrentAmount.Value;

    [Fact]
    public void A_player_carrying_other_goods_takes_nothing_from_a_rack_and_empty_handed_takes_one_per_step_up_to_its_capacity()
    {
        InteractionObject rack = null!;
        var rig = Start((w, _) => rack = Station(w, "Ball rack", At, 20, new[] { Entry(Ball, 10) }));
        rig.Give(Sneakers, 3);

        // Three sneakers in hand block the balls however long the player stays.
        for (var i = 0; i < 5; i++) rig.Stay(rig.Exit, rack);
        Assert.Equal((3, 0, 10), (rig.Held(Sneakers), rig.Held(Ball), Amount(rack, Ball)));

        rig.Hands.Take(Sneakers.Id, 3, true);
        rig.Stay(rig.Exit, rack);
        Assert.Equal(1, rig.Held(Ball));
        // Five more steps would make six balls, but the hands stop at three, which leaves 10 - 3 =
        // 7 on the rack.
        for (var i = 0; i < 5; i++) rig.Stay(rig.Exit, rack);
        Assert.Equal((3, 7), (rig.Held(Ball), Amount(rack, Ball)));
    }

    [Fact]
    public void A_player_carrying_trash_takes_no_goods_until_the_trash_is_gone_while_a_customer_is_held_to_neither_rule()
    {
        InteractionObject rack = null!;
        Shopper customer = null!;
        var rig = Start((w, _) =>
        {
            rack = Station(w, "Ball rack", At, 20, new[] { Entry(Ball, 10) });
            customer = Shopper(w, "customer", At, clothAmount: 3, sneakers: 1);
        });
        rig.Give(Trash, 1);

        rig.Stay(rig.Exit, rack);
        Assert.Equal(0, rig.Held(Ball));

        rig.Hands.Take(Trash.Id, 1, true);
        rig.Stay(rig.Exit, rack);
        Assert.Equal(1, rig.Held(Ball));

        // The customer already holds a pair of sneakers and still gets a ball, so the rule against
        // mixing goods binds only the player.
        rig.Stay(rig.Exit, rack, customer);
        Assert.Equal(1, customer.Inventory.RequireItem(Ball.Id).CurrentAmount.Value);
    }

    [Theory]
    [InlineData(10, 10, 3, 3, 10, 10)]   // a full shelf: nothing moves, yet every step counts
    [InlineData(10, 0, 3, 0, 3, 3)]      // room: one ball and one step per step, then the counting stops
    public void Balls_at_a_shelf_count_a_quest_step_each_physics_step_while_the_player_carries_some(
        int capacity, int onShelf, int carried, int carriedAfter, int onShelfAfter, int questSteps)
    {
        InteractionObject shelf = null!;
        var rig = Start((w, _) => shelf = Station(w, "Ball shelf", At, capacity, new[] { Entry(Ball, onShelf) }));
        rig.Give(Ball, carried);

        // Ten steps in both rows. With room, steps 1 to 3 each move a ball and count, and steps 4
        // to 10 find empty hands, giving 3; at the full shelf the balls stay in hand and all 10
        // count.
        for (var i = 0; i < 10; i++) rig.Stay(rig.Enter, shelf);

        Assert.Equal((carriedAfter, onShelfAfter), (rig.Held(Ball), Amount(shelf, Ball)));
        Assert.Equal(questSteps, Steps(TransferBallsToShelfs));
    }

    [Fact]
    public void A_put_down_zone_moves_each_listed_kind_and_ignores_customers()
    {
        InteractionObject bin = null!;
        Shopper customer = null!;
        var rig = Start((w, _) =>
        {
            bin = Station(w, "Trash bin", At, 100, new[] { Entry(Ball), Entry(Trash) });
            customer = Shopper(w, "customer", At, clothAmount: 2, balls: 2);
        });
        rig.Give(Trash, 2);

        rig.Stay(rig.Enter, bin, customer);
        // The bin does list balls, so the customer keeps its two because it is a customer and not
        // because of their kind.
        Assert.Equal(2, customer.Inventory.AmountItems());

        rig.Stay(rig.Enter, bin);
        rig.Stay(rig.Enter, bin);
        // A third step with empty hands changes nothing.
        rig.Stay(rig.Enter, bin);
        Assert.Equal((0, 2), (rig.Held(Trash), Amount(bin, Trash)));
        // Trash put down does not count towards the ball quest.
        Assert.Equal(0, Steps(TransferBallsToShelfs));
    }

    [Fact]
    public void A_money_pile_of_40_reaches_the_standing_player_in_40_physics_steps_counting_40_ReceiveMoney_steps()
    {
        InteractionObject pile = null!;
        var rig = Start((w, _) => pile = Station(w, "Desk pile", Vector3.Zero, 10, new[] { Entry(Money, 40) }, Pile));
        // Three balls fill the hands for goods, yet money still comes in.
        rig.Give(Ball, 3);
        // Amounts are compared with this value, so the test does not depend on the money the
        // player begins with.
        var start = rig.Held(Money);

        // Each frame of 0.02 seconds is one physics step and moves one unit, so 20 frames bring
        // 20.
        rig.World.StepFrames(20, 0.02f);
        Assert.Equal(start + 20, rig.Held(Money));

        // Only 20 units are left for these 30 steps; the last 10 move nothing and must not count
        // for the quest.
        rig.World.StepFrames(30, 0.02f);
        Assert.Equal((start + 40, 0), (rig.Held(Money), Amount(pile, Money)));
        Assert.Equal(40, Steps(ReceiveMoney));
    }

    [Fact]
    public void Only_the_player_picks_up_money()
    {
        InteractionObject pile = null!;
        Shopper customer = null!;
        var rig = Start((w, _) =>
        {
            pile = Station(w, "Desk pile", At, 10, new[] { Entry(Money, 5) });
            customer = Shopper(w, "customer", At, clothAmount: 1);
            // The customer gets a place for money, so its refusal cannot come from having nowhere
            // to put it.
            customer.Inventory.PossibleItems.Add(Entry(Money));
        });

        rig.Stay(rig.Money, pile, customer);

        Assert.Equal(5, Amount(pile, Money));
        Assert.Equal(0, Steps(ReceiveMoney));
    }
}
