/*
 * Runs checkout in a store restored from a save that each test composes, then watches what
 * customers pay, carry and leave behind. StartStore writes the save to an in-memory disk and loads
 * the store from it, so built fittings, stock and upgrades arrive by the normal restore.
 * PricesPaid listens for payments and has to be attached before Sell puts the player in the seller
 * zone. The remaining helpers compare what is drawn on the stacks with the amounts the storages
 * hold. Dispose also fails a test that logged an error.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Customers;
using Game.Interactions;
using Game.Save;
using Game.Scenes.Common;
using Game.Scenes.Store.Customers;
using Game.Scenes.Store.Goods;
using General.Configs.Interactions;
using Platform.Diagnostics;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;

namespace Game.Tests.Scenes.Store.Goods;

/// <summary>
/// The real store selling: the first cash desk built with the shelves a test stocks, the player standing in
/// its seller zone, customers coming in, buying, trying clothes on and paying.
/// </summary>
public sealed class StoreCheckoutTests : IDisposable
{
    private const string Desk = "cash_desk_1";
    private readonly MemorySettingsStore _disk = new();
    private World _world = null!;

    public StoreCheckoutTests() => GameProcess.Current = new();

    /// <summary>
    /// Errors are copied out first and the shared state is replaced before the assertion, so that a
    /// failing check still leaves a fresh process for the next test.
    /// </summary>
    public void Dispose()
    {
        var errors = TestLog.Current.Messages(LogLevel.Error).ToList();
        GameProcess.Current = new();
        Assert.Empty(errors);
    }

    private static Player Player => GameController.GetPlayer();

    /// <summary>Past the tutorial (stamped ahead, so no offline reward), the desk and <paramref name="built"/> built, <paramref name="stocked"/> full.</summary>
    private void StartStore(string[] built, string[] stocked, Action<SaveData>? more = null)
    {
        var data = new SaveData { Money = 500, StepTutor = 7, SaveTimestamp = new JsonDateTime(long.MaxValue / 2) };
        // The desk is added here, so callers leave it out of their list; naming it again would
        // save it twice.
        foreach (var id in built.Append(Desk)) data.ConstructionSaves.Add(new ConstructionSaveMain { Id = id, IsOpened = true });
        foreach (var shelf in stocked)
            data.Storages.Add(new SaveStorage { IdSave = shelf, Saves = { new ItemSave(FittingStorages.ShelfGoods[shelf].Id.Id, FittingStorages.ShelfCapacity) } });
        // The caller's changes come after the fittings are listed, so they can look one up and
        // alter it, and before the data is written, so that the store loads them.
        more?.Invoke(data);
        _disk.SetString("save_data", JsonRecord.Write(data));
        _world = TestStore.Load(new PlatformServices { Settings = _disk, Log = TestLog.Current });
        _world.StepFrames(1);
    }

    private Storage StorageOf(string id) => GoodsBuilder.StorageOf(_world.FindObject(id)!.RequireComponent<Construction>());

    private static InteractionConvert Checkout => (InteractionConvert)InteractionController.GetInteractionById(StoreGoods.Desks[0].Checkout);

    /// <summary>
    /// Puts the player there at once instead of walking, as these tests are about the customers and
    /// not the route.
    /// </summary>
    private void Sell() => Player.Transform.Position = KeyWalk.ZoneAt(_world, Desk, "Use Zone");

    // Each payment as the price per good: the desk's money grows by price times the goods the customer came for.
    private List<int> PricesPaid()
    {
        var prices = new List<int>();
        var desk = StorageOf(Desk).RequireItem(ItemCatalogue.MainCurrency).CurrentAmount;
        // The running total starts from what the desk holds now, so money already lying there is
        // not counted as a payment.
        var before = desk.Value;
        Checkout.Buy.AddListener(() =>
        {
            // A customer with 3 goods who takes the desk from 0 to 12 gives 12 / 3 = 4, and one
            // who takes it from 12 to 27 gives 5. This relies on the desk's amount having grown by
            // the time Buy is raised.
            prices.Add((desk.Value - before) / Checkout.Visitor!.ClothAmount);
            // Without moving the baseline the next payment would include this one.
            before = desk.Value;
        });
        return prices;
    }

    /// <summary>
    /// Columns are the rack, the shelf that is stocked and sold from, how the upgrade is obtained,
    /// and the expected price per good.
    /// </summary>
    public static TheoryData<string, string, string, int> Upgrades => new()
    {
        { "rack_balls", "shelf_balls", "saved", 5 },
        { "rack_sneakers", "shelf_sneakers", "saved", 5 },
        { "rack_jersey", "shelf_jersey", "saved", 5 },
        { "rack_balls", "shelf_balls", "paid in", 5 },
        { "rack_balls", "shelf_balls", "not bought", 4 },
        { "rack_sneakers", "shelf_balls", "saved", 4 }, // another kind's upgrade
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void A_rack_s_bought_skin_upgrade_sells_its_kind_for_5_a_good_instead_of_4(string rack, string shelf, string upgrade, int price)
    {
        StartStore(new[] { rack, shelf, "dressing_room" }, new[] { shelf }, d =>
        {
            // Single throws if the rack is missing from the save, so a mistyped id fails here and
            // does not pass as a rack without an upgrade. The other two modes leave the save
            // alone.
            if (upgrade == "saved") d.ConstructionSaves.Single(c => c.Id == rack).CurrentLevelUpgrade = 1;
        });
        if (upgrade == "paid in")
        {
            // Standing in the offer's zone pays from the 500 in the save; the wait that follows
            // ends when the construction reports its highest level.
            Player.Transform.Position = _world.FindObject(rack)!.FindChild("Upgrade Offer")!.FindChild("Upgrade Zone")!.Transform.Position;
            Assert.True(_world.RunUntil(() => _world.FindObject(rack)!.RequireComponent<Construction>().IsMax, 5f), "the upgrade was not paid in");
        }
        // Attached before the player takes the seller's place, so the first payment is caught as
        // well.
        var prices = PricesPaid();
        Sell();

        Assert.True(_world.RunUntil(() => prices.Count >= 2, 60f), "fewer than two customers were served");
        Assert.All(prices, p => Assert.Equal(price, p));
    }

    [Fact]
    public void Goods_show_in_the_customers_hands_and_on_the_desk_shrink_there_and_come_back_as_boxes_with_nothing_left_over()
    {
        StartStore(new[] { "shelf_balls", "shelf_sneakers", "dressing_room" }, new[] { "shelf_balls", "shelf_sneakers" });
        var desk = StorageOf(Desk);
        var spawner = VisitorController.Instance!;
        var prices = PricesPaid();
        Sell();

        // These moments fall on different frames and pass quickly, so each flag is set once seen
        // and stays set.
        bool carried = false, onDesk = false, shrunk = false, popping = false, boxesCarried = false;
        // The condition runs again as the frames go by, so the assertions inside it check the
        // stacks throughout the run and not just at its end.
        Assert.True(_world.RunUntil(() =>
        {
            foreach (var customer in spawner.All)
            {
                // The spawner's list can still name a customer whose object is gone, and its
                // inventory is not to be inspected then.
                if (!customer.SceneObject.IsAlive) continue;
                AssertStacksShowWhatIsHeld(customer.Inventory);
                var goods = HeldGoods(customer.Inventory);
                // The count is tested first because All is true for an empty list, which would
                // pass a customer with empty hands.
                if (goods.Count > 0) carried |= goods.All(unit => InFrontOfTheChest(customer, unit));
                boxesCarried |= customer.Inventory.GetObjectsItemPoint(ItemCatalogue.Box).Count > 0;
            }
            AssertStacksShowWhatIsHeld(desk);
            var counter = HeldGoods(desk);
            onDesk |= counter.Count > 0;
            // Units shrunk almost to nothing still count as held here, which tells shrinking apart
            // from the goods having left the desk.
            shrunk |= counter.Count > 0 && counter.All(unit => unit.Transform.LocalScale.X < 0.01f);
            // A scale strictly between the limits catches a box on its way to full size; one that
            // appeared at full size at once would not count.
            popping |= desk.GetObjectsItemPoint(ItemCatalogue.Box).Any(box => box.Transform.LocalScale.X is > 0.01f and < 0.99f);
            return prices.Count >= 3;
        }, 90f), "fewer than three customers were served");

        Assert.True(carried, "no customer carried its goods in view");
        Assert.True(onDesk, "no goods showed on the desk");
        Assert.True(shrunk, "the goods on the desk did not shrink away");
        Assert.True(popping, "no box popped up on the desk");
        Assert.True(boxesCarried, "no customer carried its boxes");

        // The packed goods flew off the counter and vanished: only what the storages hold is drawn.
        _world.StepFrames(59);
        foreach (var (kind, skin) in new[] { (ItemCatalogue.Basketball, Skin.ball), (ItemCatalogue.Sneakers, Skin.foot) })
        {
            // Inactive objects are included, so a unit that was hidden but not removed is found
            // too.
            var drawn = _world.FindAll<SkinChanger>(includeInactive: true).Count(s => s.SkinType == skin);
            // A storage without a stack for this kind yields null, which is not true, so it drops
            // out before its amount is asked for. Storages whose stack is not shown draw nothing
            // and are left out as well.
            var held = _world.FindAll<Storage>(includeInactive: true).Where(s => s.GetItemPoint(kind)?.ItemsView.IsVisible == true)
                .Sum(s => s.RequireItem(kind).CurrentAmount.Value);
            Assert.Equal(held, drawn);
        }
    }

    [Fact]
    public void The_player_picks_up_the_dressing_room_s_fees_in_its_money_zone_and_the_pile_of_notes_flies_into_the_pocket()
    {
        StartStore(new[] { "shelf_sneakers", "dressing_room" }, new[] { "shelf_sneakers" });
        var pile = _world.FindObject("dressing_room")!.FindChild("Fee Pile")!.RequireComponent<Storage>();
        // The amount object is kept, not its number, so each later read of Value gives the current
        // fees.
        var fees = pile.RequireItem(ItemCatalogue.MainCurrency).CurrentAmount;
        Assert.True(_world.RunUntil(() => fees.Value >= 4, 40f), "no customer paid a fee");
        // Copied to a list because the pile empties later, while the last check still needs these
        // very notes.
        var notes = pile.GetObjectsItemPoint(ItemCatalogue.MainCurrency).ToList();
        Assert.Equal(fees.Value, notes.Count);
        Assert.All(notes, note => Assert.InRange(note.Transform.Position.Y, -0.01f, 1f)); // lying on the floor

        var zone = KeyWalk.ZoneAt(_world, "dressing_room", "Money Zone");
        // The player waits 1.5 beside the zone's centre while money and fees are read, then walks
        // in, so the pick-up starts after both readings.
        Player.Transform.Position = new Vector3(zone.X + 1.5f, 0f, zone.Z);
        _world.StepFrames(2);
        var money = GameController.GetCurrentCurrency();
        var paid = fees.Value;
        KeyWalk.Through(_world, zone);

        Assert.True(_world.RunUntil(() => fees.Value == 0, 2f), "the fees were not picked up");
        // Another customer may pay during the walk, so the gain can exceed the fees that were
        // read.
        Assert.True(GameController.GetCurrentCurrency() >= money + paid);
        _world.StepFrames(60);
        Assert.DoesNotContain(notes, note => note.IsAlive); // landed in the pocket and gone
    }

    private static IReadOnlyList<SceneObject> HeldGoods(Storage storage) =>
        StoreGoods.SoldGoods.SelectMany(kind => storage.GetObjectsItemPoint(kind.Id)).ToList();

    // A flown unit is stacked at its destination the moment it leaves, so every frame the drawn units match the amounts.
    private static void AssertStacksShowWhatIsHeld(Storage storage)
    {
        // Goes through the storage's own stacks, so kinds it holds without a stack are not
        // compared.
        foreach (var point in storage.ActionPoints)
            Assert.Equal(storage.RequireItem(point.ItemId).CurrentAmount.Value, point.ItemsView.Count);
    }

    private static bool InFrontOfTheChest(Visitor customer, SceneObject unit)
    {
        // Undoing the customer's rotation gives the offset as the customer sees it, with Z ahead.
        // For a customer turned half round, a unit at world offset (0, 1, -0.4) becomes (0, 1,
        // 0.4) and passes both limits below.
        var local = Vector3.Transform(unit.Transform.Position - customer.Transform.Position, Quaternion.Inverse(customer.Transform.Rotation));
        return unit.ActiveInHierarchy && local.Z > 0.2f && local.Y > 0.5f;
    }
}
