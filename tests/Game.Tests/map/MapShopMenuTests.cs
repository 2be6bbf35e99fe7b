/*
 * Checks the window a map shop opens when the player steps on its mat: which button it offers,
 * what a purchase changes, and when the window shows. OpenShop writes a save with a chosen amount
 * of money, starts the map from it and steps onto the mat. The tests then press the buy button or
 * move away, and compare the window, the money in memory and the save on disk.
 */
using System.Numerics;
using Game.Save;
using Game.Scenes.MapParts;
using Map;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.Map;

public sealed class MapShopMenuTests
{
    private readonly MemorySettingsStore _disk = new();
    private MapTrip _trip = null!;

    /// <summary>Opens the map over a stored game holding <paramref name="money"/> and steps onto the shop's mat.</summary>
    private MapShopMenu OpenShop(string name, int money)
    {
        // Written before the map starts, since the start reads the money from this save.
        _disk.SetString("save_data", JsonRecord.Write(new SaveData { Money = money }));
        _trip = MapTrip.StartMap(_disk);
        var shop = _trip.Shop(name);
        Assert.False(shop.ShopWindow.SceneObject.ActiveSelf);
        _trip.StepOnto(shop);
        return shop;
    }

    private static string BuySprite(MapShopMenu shop) => shop.BuyButton.RequireComponent<UiImage>().Sprite!;

    [Fact]
    public void Money_that_covers_the_price_shows_green_and_buying_spends_it_stores_the_name_and_offers_the_way_in()
    {
        // Exactly the price: 100 of 100 is enough and leaves 0.
        var shop = OpenShop("Ball Court", money: 100);
        Assert.Equal("Ball Court", shop.ShopNameText.Text);
        Assert.Equal("100", shop.Price.Text);
        Assert.Equal(MapLayout.GreenButtonSprite, BuySprite(shop));
        // Counted after the window has opened, so that writes made by the start are left out of
        // the difference.
        var writes = _disk.WriteCount;

        shop.BuyButton.Click();

        Assert.Equal(0, _trip.Money);
        Assert.Equal(2, _disk.WriteCount - writes); // the money, then the money and the shop
        Assert.Equal(new[] { "Ball Court" }, _trip.Stored().UnlockedMapShops);
        Assert.Equal(0, _trip.Stored().Money);
        Assert.False(shop.BuyButton.SceneObject.ActiveSelf);
        Assert.True(shop.EnterButton.SceneObject.ActiveSelf);
        Assert.Equal("0", _trip.World.FindObject("Money Counter")!.GetComponentInChildren<UiText>()!.Text);
    }

    [Fact]
    public void Money_short_of_the_price_shows_grey_and_pressing_changes_nothing()
    {
        // One short of the price, the nearest amount that must be refused.
        var shop = OpenShop("Ball Court", money: 99);
        Assert.Equal(MapLayout.GreyButtonSprite, BuySprite(shop));
        var writes = _disk.WriteCount;

        shop.BuyButton.Click();

        Assert.Equal(99, _trip.Money);
        Assert.Equal(writes, _disk.WriteCount);
        // Looks at the document in memory, because a refused purchase writes nothing that could be
        // read back from disk.
        Assert.Empty(SaveService.SaveData.UnlockedMapShops);
        Assert.True(shop.BuyButton.SceneObject.ActiveSelf);
        Assert.False(shop.EnterButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_free_shop_offers_the_way_in_at_once_and_is_never_stored()
    {
        var shop = OpenShop("Sports Store", money: 0);

        Assert.True(shop.IsUnlocked);
        Assert.False(shop.BuyButton.SceneObject.ActiveSelf);
        Assert.True(shop.EnterButton.SceneObject.ActiveSelf);
        Assert.Empty(_trip.Stored().UnlockedMapShops);
    }

    [Fact]
    public void The_window_faces_the_camera_while_the_player_stands_in_the_volume_and_goes_when_it_leaves()
    {
        var shop = OpenShop("Sneaker Corner", money: 10);
        var camera = _trip.World.RequireFirst<CameraView>().Transform.Forward;
        // The window shares the camera's forward direction, so it lies parallel to the view plane
        // and does not turn towards the camera's position.
        Assert.True(Vector3.Distance(camera, shop.ShopWindow.Transform.Forward) < 1e-4f);

        _trip.StandAt(MapLayout.PlayerStart);
        Assert.False(shop.ShopWindow.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shop_name_stored_earlier_opens_unlocked()
    {
        // The braces add to the list SaveData already holds; they do not assign a new one.
        _disk.SetString("save_data", JsonRecord.Write(new SaveData { Money = 0, UnlockedMapShops = { "Jersey House" } }));
        _trip = MapTrip.StartMap(_disk);
        var shop = _trip.Shop("Jersey House");
        _trip.StepOnto(shop);

        Assert.True(shop.EnterButton.SceneObject.ActiveSelf);
        Assert.False(shop.BuyButton.SceneObject.ActiveSelf);
        // A shop missing from the stored list stays locked, so unlocking goes by name.
        Assert.False(_trip.Shop("Sneaker Corner").IsUnlocked);
    }
}
