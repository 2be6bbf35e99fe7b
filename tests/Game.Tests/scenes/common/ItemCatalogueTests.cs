/*
 * Checks the item catalogue and how Storage carries its kinds. The catalogue test looks kinds up
 * by their text id; the carrying tests build bare Storage objects without a world and compare the
 * amounts that Add and TransferItemFrom leave.
 */
using Game.Core;
using Game.Scenes.Common;

namespace Game.Tests.Scenes.Common;

public class ItemCatalogueTests
{
    /// <summary>
    /// Wraps each configuration in a new Item, so two storages of the same kind count their units
    /// separately.
    /// </summary>
    private static Storage Carrier(int capacity, params ItemConfiguration[] kinds) => new()
    {
        PossibleItems = kinds.Select(k => new Item(k)).ToList(),
        Capacity = capacity,
        IsEnable = true,
    };

    [Theory]
    [InlineData("basketball", false, false)]
    [InlineData("sneakers", false, true)]
    [InlineData("basketball_jersey", false, true)]
    [InlineData("box", false, false)]
    [InlineData("trash", false, false)]
    [InlineData("main_currency", true, false)]
    public void Every_kind_the_game_names_is_in_the_catalogue_with_its_carrying_flags(string id, bool infinite, bool tryOn)
    {
        // Single fails on a missing id and on a duplicate one.
        var config = ItemCatalogue.Repository.ItemsConfig.Single(c => c.Id.Id == id);

        Assert.Same(config, ItemCatalogue.Repository.GetItemById(config.Id));
        Assert.Equal(infinite, config.IsInfinity);
        Assert.Equal(tryOn, config.IsTryOn);
        Assert.False(config.IsOccupiesAllSlots);
        Assert.NotEqual("", config.IdAudioClip);
    }

    [Fact]
    public void Money_never_takes_room_from_goods()
    {
        var player = Carrier(3, ItemCatalogue.BasketballConfiguration, ItemCatalogue.MainCurrencyConfiguration);
        player.Add(ItemCatalogue.MainCurrency, 500, true);

        // 500 money already lies in a carrier of capacity 3, yet 3 of the 5 balls fit and
        // AmountItems gives 3, leaving the money out. The full carrier still accepts 1 more money.
        Assert.Equal(3, player.Add(ItemCatalogue.Basketball, 5, true));
        Assert.Equal(3, player.AmountItems());
        Assert.Equal(1, player.Add(ItemCatalogue.MainCurrency, 1, true));
    }

    [Fact]
    public void A_carrier_takes_several_units_of_trash_and_of_boxes_one_transfer_at_a_time()
    {
        var room = Carrier(int.MaxValue, ItemCatalogue.TrashConfiguration);
        room.Add(ItemCatalogue.Trash, 2, true);
        var desk = Carrier(int.MaxValue, ItemCatalogue.BoxConfiguration);
        desk.Add(ItemCatalogue.Box, 3, true);
        var carrier = Carrier(5, ItemCatalogue.TrashConfiguration, ItemCatalogue.BoxConfiguration, ItemCatalogue.MainCurrencyConfiguration);

        // One call moves one unit: two calls bring 2 trash, three bring 3 boxes, and these 5 units
        // just fill the capacity of 5.
        carrier.TransferItemFrom(ItemCatalogue.Trash, room);
        carrier.TransferItemFrom(ItemCatalogue.Trash, room);
        for (var i = 0; i < 3; i++) carrier.TransferItemFrom(ItemCatalogue.Box, desk);

        Assert.Equal(2, carrier.GetItem("trash")!.CurrentAmount.Value);
        Assert.Equal(3, carrier.GetItem("box")!.CurrentAmount.Value);
    }
}
