/*
 * Checks what the static GameController reports about the player, the money and the input mode,
 * and how a storage picks its main goods. Each test calls PlayerRig.Build first, because the
 * static calls answer for the scene it creates. The expected sums all start from the 49 money that
 * a new game grants.
 */
using Game.Core;
using Game.Creatures;
using Game.Tests.Creatures;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Core;

public sealed class GameControllerTests
{
    [Fact]
    public void A_new_game_starts_with_49_money_and_tells_the_money_views()
    {
        var added = new List<(string, int)>();
        // The start money is added while the rig is being built, so the listener has to be passed
        // in; one attached afterwards would miss the event.
        PlayerRig.Build(watchInventory: s => s.Added += (e, n) => added.Add((e.Configuration.Id.Id, n)));

        Assert.Equal(49, GameController.GetCurrentCurrency());
        Assert.Equal(new[] { ("main_currency", 49) }, added);
    }

    [Fact]
    public void The_root_readies_the_player_when_it_is_created()
    {
        var rig = PlayerRig.Build();

        Assert.True(rig.Player.IsInitialized);
        Assert.Same(rig.Player.Transform, Player.TransformPoint);
        Assert.Same(rig.Player, GameController.GetPlayer());
        Assert.Same(rig.Player, rig.Player.Interactor.Owner);
    }

    [Fact]
    public void AddCurrency_of_zero_still_raises_the_money_change_events()
    {
        var rig = PlayerRig.Build();
        var changes = 0;
        var added = new List<int>();
        rig.Inventory.GetItem(Money.Id)!.CurrentAmount.OnValueChanged += () => changes++;
        rig.Inventory.Added += (_, n) => added.Add(n);

        // The zero amount must still reach both listeners, giving two changes and the amounts 0
        // and 30; the sum is 49 + 0 + 30 = 79.
        GameController.AddCurrency(0);
        GameController.AddCurrency(30);

        Assert.Equal(2, changes);
        Assert.Equal(new[] { 0, 30 }, added);
        Assert.Equal(79, GameController.GetCurrentCurrency());
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void The_touch_stick_is_used_on_mobile_or_when_the_scene_forces_it(bool forceMobile, bool mobilePlatform, bool expected)
    {
        PlayerRig.Build(forceMobile, mobilePlatform);

        Assert.Equal(expected, GameController.IsMobile());
    }

    [Fact]
    public void The_main_currency_is_the_scene_money_kind_with_the_start_money()
    {
        PlayerRig.Build();

        Assert.Equal((Money.Id, 49), GameController.GetMainCurrency());
    }

    [Fact]
    public void A_storage_names_its_first_kind_besides_money()
    {
        PlayerRig.Build();
        // Money stands first to show that it is skipped; Sneakers then wins over Ball by its place
        // in the list.
        var rack = Storage(Entry(Money, 5), Entry(Sneakers), Entry(Ball, 3));

        Assert.Same(Sneakers.Id, rack.GetMainStoredItemBesidesMoney());
    }

    [Fact]
    public void A_storage_holding_only_money_is_a_data_error_naming_it()
    {
        PlayerRig.Build();
        var pile = Storage(Entry(Money, 5));
        // The Id is set so that the error can be traced to a particular storage by its message.
        pile.Id = "money_pile";

        var error = Assert.Throws<InvalidOperationException>(() => pile.GetMainStoredItemBesidesMoney());
        Assert.Contains("money_pile", error.Message);
    }
}
