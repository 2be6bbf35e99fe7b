/*
 * Checks a sale at the cash desk from the customer's arrival to the payment. InteractionConvert
 * latches a customer and runs the clock, ConvertSell puts the player in as its seller, and the
 * desk's storage holds goods, boxes and money in between. Tests build the desk with Start, latch
 * both parties by direct StayInteract calls and then step frames, of which 59 make a second. The
 * last test uses the real zones instead.
 */
using System.Numerics;
using Game.Core;
using Game.Tests.Core;
using Game.Interactions;
using General.Configs.Interactions;
using General.Scripts.Systems.Interaction;
using Platform.Scenes;
using static DailyQuests.Model.EDailyQuestTarget;
using static Game.Tests.Core.TestKinds;
using static Game.Tests.Interactions.SaleRig;

namespace Game.Tests.Interactions;

public sealed class CheckoutTests : IDisposable
{
    private static readonly InteractionId Cash = new("cash_desk_1");
    private static readonly InteractionId Sell = new("sell_1");
    private static readonly Vector3 DeskAt = new(6, 0, 0);
    private static readonly Vector3 Aside = new(-6, 0, 0);   // out of every zone: only the calls of a test latch

    private SaleRig? _rig;
    private InteractionObject _desk = null!;
    private InteractionConvert _convert = null!;
    private ConvertSell _sell = null!;
    /// <summary>
    /// Packed goods end up here, so its item count tells how many have been turned into boxes.
    /// </summary>
    private Storage _garbage = null!;

    /// <summary>
    /// Tests share process-wide state through GameProcess.Current, so each begins and ends with a
    /// new one.
    /// </summary>
    public CheckoutTests() => GameProcess.Current = new();

    public void Dispose() => GameProcess.Current = new();

    private World World => _rig!.World;

    private int OnDesk(ItemConfiguration kind) => _desk.Storage!.RequireItem(kind.Id).CurrentAmount.Value;

    private static int Carried(Shopper s, ItemConfiguration kind) => s.Inventory.RequireItem(kind.Id).CurrentAmount.Value;

    /// <summary>A desk with its checkout and seller kinds, its zones (customer zone at the desk, seller zone 3 m behind) and its garbage.</summary>
    private SaleRig Start(Action<World>? add = null)
    {
        // Everything is created inside the build callback, before the first frame. The seller kind
        // needs the checkout kind it serves, so _convert is made first, and both are registered
        // with the controller under the ids given to the desk.
        _rig = Build((w, r) =>
        {
            _garbage = TestKinds.Storage(w, "garbage", Entry(Ball), Entry(Sneakers));
            var kinds = w.CreateObject("Desk kinds");
            _convert = kinds.AddComponent(new InteractionConvert { Id = Cash, Box = Box.Id, Cur = Money.Id, Garbage = _garbage });
            _sell = kinds.AddComponent(new ConvertSell { Id = Sell, Interaction = _convert });
            r.Controller.Interactions.Add(_convert);
            r.Controller.Interactions.Add(_sell);
            _desk = Station(w, "Cash desk", DeskAt, int.MaxValue, new[] { Entry(Ball), Entry(Sneakers), Entry(Box), Entry(Money) }, Cash, Sell);
            add?.Invoke(w);
        });
        World.StepFrames(1);
        return _rig;
    }

    /// <summary>The customer latched and the player serving, as one still physics step in each zone does.</summary>
    private void Serve(Shopper customer)
    {
        // Both are needed: without a latched customer or without a seller the clock does not run.
        _convert.StayInteract(new InteractionObjectData(_desk, customer.Interactor));
        _sell.StayInteract(new InteractionObjectData(_desk, _rig!.Player.Interactor));
    }

    /// <summary>
    /// The customer stands outside the zones, so physics neither latches nor releases it and frame
    /// counts start exactly at Serve.
    /// </summary>
    private Shopper StartServing(int clothAmount, int balls = 0, int sneakers = 0)
    {
        Shopper customer = null!;
        Start(w => customer = Shopper(w, "customer", Aside, clothAmount, balls, sneakers));
        Serve(customer);
        return customer;
    }

    // A customer with 3 balls at 59 frames per second, frames counted from the latch: the goods fly over on
    // frames 1-3, the clock starts on frame 4, 1 s on it is frame 62 (packing), 1.5 s frame 92 (the first
    // box back, one per frame) and 2 s frame 121 (the payment of 4 per good).
    [Theory]
    [InlineData(1, 2, 1, 0, 0, 0, 0)]
    [InlineData(3, 0, 3, 0, 0, 0, 0)]
    [InlineData(61, 0, 3, 0, 0, 0, 0)]
    [InlineData(62, 0, 0, 3, 3, 0, 0)]
    [InlineData(91, 0, 0, 3, 3, 0, 0)]
    [InlineData(92, 0, 0, 3, 2, 1, 0)]
    [InlineData(94, 0, 0, 3, 0, 3, 0)]
    [InlineData(120, 0, 0, 3, 0, 3, 0)]
    [InlineData(121, 0, 0, 3, 0, 3, 12)]
    [InlineData(200, 0, 0, 3, 0, 3, 12)]
    public void The_checkout_timeline_by_frame(int frame, int customerGoods, int deskGoods, int packed, int deskBoxes, int customerBoxes, int money)
    {
        // The same sale is replayed from the start for each row and stopped at its frame, so rows
        // do not depend on each other.
        var customer = StartServing(clothAmount: 3, balls: 3);

        World.StepFrames(frame);

        // With 3 balls the clock has run 59 frames at frame 62, 89 at frame 92 and 118 at frame
        // 121, which are the first frames to reach 1, 1.5 and 2 seconds. Boxes leave on frames 92,
        // 93 and 94.
        Assert.Equal(
            (customerGoods, deskGoods, packed, deskBoxes, customerBoxes, money),
            (Carried(customer, Ball), OnDesk(Ball), _garbage.AmountItems(), OnDesk(Box), Carried(customer, Box), OnDesk(Money)));
        // A quest step is counted for each box the customer receives, not for the payment.
        Assert.Equal(customerBoxes, Steps(SellAnyItem));
        Assert.Equal(frame >= 121, customer.IsBuy);
    }

    [Fact]
    public void The_payment_comes_once_with_the_till_sound_the_Buy_event_and_the_customers_release()
    {
        var customer = StartServing(clothAmount: 1, balls: 1);
        var sound = Game.Scenes.Common.SceneSound.Build(World, 4, new List<Game.Shell.Clip> { new("cash", new Platform.Audio.SoundClip("cash.wav", 0.5f)) });
        var bought = 0;
        _convert.Buy.AddListener(() => bought++);

        // Three seconds run well past the payment at two, so a second payment event would be seen.
        World.StepFrames(59 * 3);

        Assert.Equal((1, 1), (bought, customer.Bought));
        Assert.Contains(sound.audioSources, s => s.Clip?.Name == "cash.wav");
        // The clock is back at zero for the next customer.
        Assert.Equal(0f, _convert.Time);
    }

    [Fact]
    public void Twelve_goods_are_all_taken_ten_packed_two_left_on_the_desk_and_paid_by_the_number_bought()
    {
        var customer = StartServing(clothAmount: 12, balls: 12);

        // Twelve frames bring the goods over and the clock starts on the 13th. Ten boxes follow
        // from frame 101 to 110, the payment comes on frame 130, and the total of 141 leaves a
        // margin.
        World.StepFrames(12 + 1 + 59 * 2 + 10);

        Assert.Equal((0, 2, 10), (Carried(customer, Ball), OnDesk(Ball), _garbage.AmountItems()));
        Assert.Equal((10, 0), (Carried(customer, Box), OnDesk(Box)));
        // 12 bought at 4 each; the two goods left unpacked are paid for as well.
        Assert.Equal(48, OnDesk(Money));
    }

    [Theory]
    [InlineData(0, 1, true, false, false, 5)]    // sneakers packed last, sneakers upgraded
    [InlineData(1, 0, true, false, false, 4)]    // a ball packed last, only sneakers upgraded
    [InlineData(1, 0, true, false, true, 5)]     // a ball packed last, balls upgraded too
    [InlineData(1, 1, false, false, true, 4)]    // sneakers packed last, only balls upgraded
    public void An_upgraded_skin_of_the_kind_packed_last_sells_each_good_for_5(int balls, int sneakers, bool sneakersSkins, bool jerseySkins, bool ballSkins, int price)
    {
        var customer = StartServing(clothAmount: 2, balls: balls, sneakers: sneakers);
        _convert.Skins = () => (sneakersSkins, jerseySkins, ballSkins);

        World.StepFrames(59 * 3);

        // The price is multiplied by the clothAmount of 2, even in the rows where the customer
        // carries a single good: 10 at a price of 5, 8 at 4.
        Assert.Equal(price * 2, OnDesk(Money));
        Assert.True(customer.IsBuy);
    }

    [Fact]
    public void A_customer_without_goods_is_clocked_at_once_and_still_pays_for_what_it_came_for()
    {
        var customer = StartServing(clothAmount: 2);

        // There are no goods to wait for, so the clock starts on the first frame and 118 frames
        // are exactly two seconds.
        World.StepFrames(118);
        Assert.Equal(8, OnDesk(Money));
        Assert.Equal(0, OnDesk(Box));
        Assert.True(customer.IsBoxed1 && customer.IsBoxed2);
    }

    [Fact]
    public void Without_a_seller_or_a_customer_at_its_spot_the_timeline_holds_and_then_goes_on_where_it_stood()
    {
        var customer = StartServing(clothAmount: 1, balls: 1);
        // One frame takes the ball and 29 go on the clock, so it stops at about 0.49 seconds.
        World.StepFrames(30);
        var time = _convert.Time;

        _sell.EndInteract(new InteractionObjectData(_desk, _rig!.Player.Interactor));
        World.StepFrames(200);
        Assert.Equal((time, 0), (_convert.Time, OnDesk(Money)));

        // The seller is back, so the customer not being at its spot is now the only thing holding
        // the clock.
        customer.IsCash = false;
        _sell.StayInteract(new InteractionObjectData(_desk, _rig.Player.Interactor));
        World.StepFrames(200);
        Assert.Equal(time, _convert.Time);

        customer.IsCash = true;
        World.StepFrames(1);
        // A single frame adds one frame's time to the old value, which shows the clock resumed and
        // did not restart.
        Assert.Equal(time + 1f / 59f, _convert.Time, 1e-5f);
        World.StepFrames(100);
        Assert.Equal(4, OnDesk(Money));
    }

    [Fact]
    public void A_second_customer_leaving_clears_the_latch_and_the_first_latches_again_on_its_next_still_step()
    {
        Shopper first = null!, second = null!;
        Start(w =>
        {
            first = Shopper(w, "first", Aside, 1, balls: 1);
            second = Shopper(w, "second", Aside + new Vector3(0, 0, 2), 1, balls: 1);
        });
        Serve(first);
        _convert.StayInteract(new InteractionObjectData(_desk, second.Interactor));
        // The desk keeps the customer it latched first while another stands in the zone.
        Assert.Same(first, _convert.Visitor);
        World.StepFrames(30);
        var time = _convert.Time;

        // The release does not ask who is leaving: the second customer was never latched, yet its
        // exit frees the desk.
        _convert.EndInteract(new InteractionObjectData(_desk, second.Interactor));
        Assert.False(_convert.IsLatched);
        World.StepFrames(10);
        Assert.Equal(time, _convert.Time);

        Serve(first);
        // 100 frames are only about 1.7 seconds, short of the two a sale needs, so the sale can
        // end only because the earlier time was kept.
        World.StepFrames(100);
        Assert.True(first.IsBuy);
        Assert.Equal(1, Carried(second, Ball));
    }

    [Fact]
    public void A_customer_that_moves_and_a_creature_that_is_no_customer_are_never_latched()
    {
        var customer = StartServing(clothAmount: 1, balls: 1);
        // StartServing has latched the customer, so it is released first; otherwise the checks
        // below would see the old latch.
        _convert.EndInteract(new InteractionObjectData(_desk, customer.Interactor));
        customer.IsMoving = true;

        _convert.StayInteract(new InteractionObjectData(_desk, customer.Interactor));
        // The player stands still but is no customer.
        _convert.StayInteract(new InteractionObjectData(_desk, _rig!.Player.Interactor));

        Assert.False(_convert.IsLatched);
    }

    [Fact]
    public void A_moving_player_does_not_take_the_seller_place_and_the_customer_does_not_serve()
    {
        var customer = StartServing(clothAmount: 1, balls: 1);
        // The seller place is emptied first, so anything found there at the end came from the two
        // calls below.
        _sell.EndInteract(new InteractionObjectData(_desk, _rig!.Player.Interactor));

        _sell.StayInteract(new InteractionObjectData(_desk, customer.Interactor));
        _rig.Player.IsMoving = true;
        _sell.StayInteract(new InteractionObjectData(_desk, _rig.Player.Interactor));

        Assert.Null(_convert.Seller);
    }

    [Fact]
    public void A_box_the_customer_cannot_take_vanishes_so_the_sale_still_ends()
    {
        var customer = StartServing(clothAmount: 1, balls: 1);
        // Without an entry for boxes the customer's inventory has no place to put one.
        customer.Inventory.PossibleItems.RemoveAll(e => e.Configuration == Box);

        World.StepFrames(59 * 3);

        Assert.Equal((0, 4), (OnDesk(Box), OnDesk(Money)));
        // Only a box that was received counts, so the quest stays at zero although the sale was
        // paid.
        Assert.Equal(0, Steps(SellAnyItem));
    }

    [Fact]
    public void The_player_standing_in_the_seller_zone_serves_the_customer_standing_in_the_desk_zone()
    {
        Shopper customer = null!;
        var rig = Start(w => customer = Shopper(w, "customer", DeskAt, 2, balls: 2));
        World.StepFrames(59 * 3);
        // Three seconds without a seller bring no payment.
        Assert.Equal(0, OnDesk(Money));

        // Three metres behind the desk lies the seller zone, where the physics steps put the
        // player in as seller.
        rig.Player.Transform.Position = DeskAt + new Vector3(0, 0, 3);
        World.StepFrames(59 * 3);

        Assert.Same(rig.Player, _convert.Seller);
        Assert.Equal(8, OnDesk(Money));
        Assert.Equal(2, Carried(customer, Box));
    }
}
