/*
 * Pins the rules of Storage for adding, taking and transferring items: the amounts returned, the
 * limits applied and the exact order of notifications. Most tests wrap a storage in Watch, which
 * writes its events as text to _log, act on it once or twice, and compare the whole log, so an
 * extra, missing or reordered event fails. Entries come from TestKinds, where Money is the
 * infinite kind and AllSlots the one that needs a carrier to itself.
 */
using Game.Core;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Core;

public sealed class StorageTests
{
    private readonly List<string> _log = new();

    /// <summary>
    /// OnValueAnyChanged is static and is assigned rather than added to, so "any" goes to the log
    /// of the newest test instance and not to those of earlier tests.
    /// </summary>
    public StorageTests() => GameValue.OnValueAnyChanged = () => _log.Add("any");

    // Writes every notification of the storage (and of its entries) to the log, tagged with its name.
    private Storage Watch(string name, Storage storage)
    {
        // Subscribes to the entries present now, so a storage must have its entries before it is
        // watched.
        foreach (var entry in storage.PossibleItems)
        {
            var kind = entry.Configuration.Id.Id;
            entry.CurrentAmount.OnValueChanged += () => _log.Add($"{name}.{kind}:changed");
        }
        storage.Added += (e, n) => _log.Add($"{name}:Added({e.Configuration.Id.Id},{n})");
        storage.Taked += (e, n) => _log.Add($"{name}:Taked({e.Configuration.Id.Id},{n})");
        storage.OnCleaning += e => _log.Add($"{name}:OnCleaning({e.Configuration.Id.Id})");
        storage.WillTransfer += (e, n, from) => _log.Add($"{name}:WillTransfer({e.Configuration.Id.Id},{n},{(from == storage ? "self" : "other")})");
        storage.MaxedOut.AddListener(() => _log.Add($"{name}:MaxedOut"));
        storage.ThereIsAPlace.AddListener(() => _log.Add($"{name}:ThereIsAPlace"));
        return storage;
    }

    [Fact]
    public void Add_is_cut_to_the_room_left_and_notifies_in_order()
    {
        var s = Watch("s", Storage(Entry(Ball, 4)));
        s.Capacity = 5;

        // Room is 5 - 4 = 1, so 1 of the 3 balls goes in. Both the return value and Added give the
        // amount accepted, not the amount asked for.
        Assert.Equal(1, s.Add(Ball.Id, 3, true));

        Assert.Equal(5, s.GetItem(Ball.Id)!.CurrentAmount.Value);
        Assert.Equal(new[] { "s.basketball:changed", "any", "s:Added(basketball,1)", "s:MaxedOut" }, _log);
    }

    [Fact]
    public void Full_storage_still_raises_MaxedOut_on_every_add()
    {
        var s = Watch("s", Storage(Entry(Ball, 5)));
        s.Capacity = 5;

        // The last argument decides whether Added is raised. With true it is raised even for zero
        // units; with false it is left out, but the value change and MaxedOut still come.
        Assert.Equal(0, s.Add(Ball.Id, 1, true));
        Assert.Equal(0, s.Add(Ball.Id, 1, false));

        Assert.Equal(new[]
        {
            "s.basketball:changed", "any", "s:Added(basketball,0)", "s:MaxedOut",
            "s.basketball:changed", "any", "s:MaxedOut",
        }, _log);
    }

    [Fact]
    public void Infinite_money_is_never_cut_and_never_counts_as_goods()
    {
        var s = Watch("s", Storage(Entry(Ball, 5), Entry(Money)));
        s.Capacity = 5;

        // Five balls already fill the capacity of 5, yet all 100 go in because infinite kinds skip
        // the limit. MaxedOut still follows, since the goods alone keep the storage full.
        Assert.Equal(100, s.Add(Money.Id, 100, true));

        Assert.Equal(5, s.AmountItems());
        Assert.Equal(new[] { "s.main_currency:changed", "any", "s:Added(main_currency,100)", "s:MaxedOut" }, _log);
        s.Take(Ball.Id, 5, false);
        // 100 money is still held, but neither IsEmpty nor the search below counts it.
        Assert.True(s.IsEmpty());
        Assert.False(s.TryGetRandomItemIdThatIsNotEmptyAndNotInfinite(out var id));
        Assert.Null(id);
    }

    [Fact]
    public void A_held_all_slots_unit_refuses_every_finite_unit_but_not_money()
    {
        var s = Watch("s", Storage(Entry(Ball), Entry(AllSlots, 1), Entry(Money)));

        Assert.Equal(0, s.Add(AllSlots.Id, 1, true));
        Assert.Equal(0, s.Add(Ball.Id, 1, true));
        // This refusal comes before any notification, unlike a full storage, which reports an add
        // of zero. Nothing is logged although both calls asked for Added.
        Assert.Empty(_log);
        Assert.Equal(1, s.Add(Money.Id, 1, true));
    }

    /// <summary>
    /// Money comes first in the list but is infinite, so the lock looks at the balls. With 0 balls
    /// the crate goes in despite 2 sneakers; with 2 balls it is refused although there are no
    /// sneakers.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(2, 0, 0)]
    public void The_goods_lock_consults_only_the_first_finite_entry(int balls, int sneakers, int added)
    {
        var s = Watch("s", Storage(Entry(Money, 10), Entry(Ball, balls), Entry(Sneakers, sneakers), Entry(AllSlots)));

        Assert.Equal(added, s.Add(AllSlots.Id, 1, true));
        Assert.Equal(added, s.GetItem(AllSlots.Id)!.CurrentAmount.Value);
        if (added == 0) Assert.Empty(_log);
    }

    [Fact]
    public void Take_of_more_than_held_empties_the_entry_without_OnCleaning_and_reports_the_request()
    {
        var s = Watch("s", Storage(Entry(Ball, 2)));

        // The return value is the 2 units really removed, while Taked carries the 3 requested. A
        // listener that counts goods from Taked would therefore be one too high here.
        Assert.Equal(2, s.Take(Ball.Id, 3, true));

        Assert.Equal(0, s.GetItem(Ball.Id)!.CurrentAmount.Value);
        Assert.Equal(new[] { "s.basketball:changed", "any", "s:Taked(basketball,3)", "s:ThereIsAPlace" }, _log);
    }

    [Fact]
    public void Take_that_empties_an_entry_exactly_raises_OnCleaning_before_the_amount_changes()
    {
        var s = Watch("s", Storage(Entry(Ball, 2)));
        // Starts at -1, a value no entry in this test can hold, so the assert also proves that the
        // handler ran.
        var amountSeen = -1;
        s.OnCleaning += e => amountSeen = e.CurrentAmount.Value;

        Assert.Equal(2, s.Take(Ball.Id, 2, true));

        Assert.Equal(2, amountSeen);
        Assert.Equal(new[] { "s:OnCleaning(basketball)", "s.basketball:changed", "any", "s:Taked(basketball,2)", "s:ThereIsAPlace" }, _log);
    }

    [Fact]
    public void Take_leaves_ThereIsAPlace_out_while_the_storage_stays_full()
    {
        var s = Watch("s", Storage(Entry(Ball, 6)));
        s.Capacity = 4;

        // One ball leaves 6 - 1 = 5, still above the capacity of 4, so no place has opened.
        Assert.Equal(1, s.Take(Ball.Id, 1, true));

        Assert.DoesNotContain("s:ThereIsAPlace", _log);
    }

    [Fact]
    public void Take_from_an_empty_entry_returns_zero_and_raises_nothing()
    {
        var s = Watch("s", Storage(Entry(Ball)));
        // A direct Take stops early on an empty entry. A transfer that moves nothing differs: its
        // take of zero still notifies the source.
        Assert.Equal(0, s.Take(Ball.Id, 1, true));
        Assert.Empty(_log);
    }

    [Fact]
    public void A_disabled_storage_accepts_and_gives_nothing()
    {
        var s = Watch("s", Storage(Entry(Ball, 3)));
        s.IsEnable = false;

        Assert.Equal(0, s.Add(Ball.Id, 1, true));
        // The overload that looks up by text must respect the switch as well as the one taking an
        // ItemId.
        Assert.Equal(0, s.Add("basketball", 1, true));
        Assert.Equal(0, s.Take(Ball.Id, 1, true));

        Assert.Equal(3, s.GetItem(Ball.Id)!.CurrentAmount.Value);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_kind_the_storage_does_not_list_is_refused_silently()
    {
        var s = Watch("s", Storage(Entry(Ball)));

        Assert.Equal(0, s.Add(Sneakers.Id, 1, true));
        Assert.Equal(0, s.Take(Sneakers.Id, 1, true));
        // The text matches Ball's, but this is another ItemId object and is refused: an ItemId
        // matches by identity, not by its text.
        Assert.Equal(0, s.Add(new ItemId("basketball"), 1, true));

        Assert.Empty(_log);
    }

    [Fact]
    public void Lookups_by_text_are_ordinal_and_take_the_first_entry()
    {
        // Same text as Ball but an ItemId of its own, so a lookup by text finds the first entry
        // while a lookup by twin.Id finds the second.
        var twin = new ItemConfiguration { Id = new ItemId("basketball") };
        var s = Storage(Entry(Ball, 1), Entry(twin, 2));

        Assert.Same(s.PossibleItems[0], s.GetItem("basketball"));
        Assert.Same(s.PossibleItems[1], s.GetItem(twin.Id));
        Assert.Null(s.GetItem("Basketball"));
        Assert.Equal(1, s.Add("basketball", 1, true));
        Assert.Equal(2, s.PossibleItems[0].CurrentAmount.Value);
    }

    [Fact]
    public void A_required_kind_the_storage_does_not_list_fails_naming_the_storage_and_the_kind()
    {
        var s = Storage(Entry(Ball, 1));
        s.Id = "shelf_balls_1";

        Assert.Same(s.PossibleItems[0], s.RequireItem(Ball.Id));
        var error = Assert.Throws<InvalidOperationException>(() => s.RequireItem(Money.Id));
        // The full message is compared because it must name both the storage's Id and the kind's
        // text for the failure to be traced.
        Assert.Equal("Storage 'shelf_balls_1' has no entry for kind 'main_currency'.", error.Message);
    }

    [Fact]
    public void Transfer_moves_one_unit_and_notifies_destination_source_then_WillTransfer()
    {
        var from = Watch("from", Storage(Entry(Ball, 1)));
        var to = Watch("to", Storage(Entry(Ball)));
        to.Capacity = 1;

        // The destination adds first, and what it accepted is then taken from the source. Neither
        // side raises Added or Taked; WillTransfer on the destination comes last, when both
        // amounts have already changed.
        to.TransferItemFrom(Ball.Id, from);

        Assert.Equal(1, to.AmountItems());
        Assert.Equal(0, from.AmountItems());
        Assert.Equal(new[]
        {
            "to.basketball:changed", "any", "to:MaxedOut",
            "from:OnCleaning(basketball)", "from.basketball:changed", "any", "from:ThereIsAPlace",
            "to:WillTransfer(basketball,1,other)",
        }, _log);
    }

    [Fact]
    public void Transfer_into_a_full_destination_moves_nothing_but_still_reports_zero()
    {
        var from = Watch("from", Storage(Entry(Ball, 3)));
        var to = Watch("to", Storage(Entry(Ball, 2)));
        to.Capacity = 2;

        // The destination accepts 0, so the source is asked for 0: its balls stay at 3, but its
        // value change and ThereIsAPlace are raised all the same. OnCleaning is not, because the
        // entry is not emptied.
        to.TransferItemFrom(Ball.Id, from);

        Assert.Equal(3, from.AmountItems());
        Assert.Equal(2, to.AmountItems());
        Assert.Equal(new[]
        {
            "to.basketball:changed", "any", "to:MaxedOut",
            "from.basketball:changed", "any", "from:ThereIsAPlace",
            "to:WillTransfer(basketball,0,other)",
        }, _log);
    }

    [Fact]
    public void Transfer_of_a_kind_the_destination_lacks_still_raises_the_take_of_zero_and_WillTransfer()
    {
        var from = Watch("from", Storage(Entry(Sneakers, 1)));
        var to = Watch("to", Storage(Entry(Ball)));

        to.TransferItemFrom(Sneakers.Id, from);

        Assert.Equal(1, from.AmountItems());
        // No value change or MaxedOut comes from the destination, since it refuses an unlisted
        // kind before notifying. The source still goes through its take of zero.
        Assert.Equal(new[] { "from.sneakers:changed", "any", "from:ThereIsAPlace", "to:WillTransfer(sneakers,0,other)" }, _log);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Transfer_touching_a_disabled_storage_or_an_empty_source_does_nothing(bool fromEnabled, bool toEnabled)
    {
        // The source is empty only in the row where both storages are enabled, so that row tests
        // the empty source. The other two rows hold 2 balls, so only the disabled storage can be
        // what stops the transfer.
        var from = Watch("from", Storage(Entry(Ball, fromEnabled && toEnabled ? 0 : 2)));
        var to = Watch("to", Storage(Entry(Ball)));
        from.IsEnable = fromEnabled;
        to.IsEnable = toEnabled;

        to.TransferItemFrom(Ball.Id, from);

        Assert.Equal(0, to.GetItem(Ball.Id)!.CurrentAmount.Value);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_lowered_capacity_keeps_the_units_held_and_adds_nothing_more()
    {
        var s = Storage(Entry(Ball, 8));
        s.Capacity = 3;

        // The room would be 3 - 8 = -5. It must count as none, so the add returns 0 and does not
        // push the held units down to the new capacity.
        Assert.Equal(0, s.Add(Ball.Id, 2, true));
        Assert.Equal(8, s.AmountItems());
        Assert.True(s.IsFull());
    }

    [Fact]
    public void A_huge_add_is_cut_to_the_room_left_instead_of_wrapping()
    {
        var s = Storage(Entry(Ball, 10));

        // No capacity is set, so int.MaxValue is the limit. A plain 10 + int.MaxValue would
        // overflow to a negative amount, so the cut has to be worked out from the room left.
        Assert.Equal(int.MaxValue - 10, s.Add(Ball.Id, int.MaxValue, false));
        Assert.Equal(int.MaxValue, s.AmountItems());
    }

    [Fact]
    public void The_first_finite_entry_holding_goods_is_the_one_reported()
    {
        var s = Storage(Entry(Money, 50), Entry(Ball), Entry(Sneakers, 2), Entry(AllSlots, 1));

        Assert.True(s.TryGetRandomItemIdThatIsNotEmptyAndNotInfinite(out var id));
        // Despite the method's name the pick is fixed by list order: Money is infinite, Ball is
        // empty, so Sneakers wins and the crate after it is not chosen.
        Assert.Same(Sneakers.Id, id);
    }
}
