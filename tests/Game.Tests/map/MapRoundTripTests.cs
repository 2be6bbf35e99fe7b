/*
 * Plays whole trips between store and map over one settings store, and checks that money, bought
 * shops and the return spot survive them. Each test starts in the store through MapTrip, crosses
 * scenes by button or exit, and waits with SettleIn until the fade has ended before it touches the
 * new scene. Money is compared in three places: the live game, the map's counter and the stored
 * save.
 */
using System.Numerics;
using Game.Core;
using Game.Creatures;
using Game.Scenes;
using Game.Scenes.Store.Travel;
using Game.Shell;
using Game.Tutorial;
using Map;
using Platform.Input;
using Platform.Persistence;
using Platform.UI;

namespace Game.Tests.Map;

public sealed class MapRoundTripTests
{
    /// <summary>
    /// Outlives the worlds built on it, which is what lets a second StartStore see the first run's
    /// save.
    /// </summary>
    private readonly MemorySettingsStore _disk = new();

    private static int StoreMoney => GameController.GetCurrentCurrency();

    [Fact]
    public void The_map_button_takes_the_player_to_the_map_and_home_brings_it_back_to_the_return_spot_with_the_money()
    {
        var trip = MapTrip.StartStore(_disk);
        Assert.Equal(49, StoreMoney);

        trip.ClickMapButton();
        trip.SettleIn(MapLoader.MapSceneName);
        var counter = trip.World.FindObject("Money Counter")!.GetComponentInChildren<UiText>()!;
        Assert.Equal("49", counter.Text);

        // The list is taken before any gathering, so packs picked up along the way are still in it
        // and can be summed afterwards.
        var packs = trip.LyingPacks();
        trip.Gather(packs[0]);
        trip.Gather(packs[1]);
        // Packs may lie on top of one another: every pack touched is paid.
        var gathered = packs.Where(p => p.IsGathered).Sum(p => p.ValueToGiveOnGather);
        Assert.True(gathered > 0);
        Assert.Equal((49 + gathered).ToString(), counter.Text);
        Assert.Equal(49 + gathered, trip.Stored().Money);

        trip.Button("Home Button").Click();
        trip.SettleIn(GameSetup.StartScene);

        Assert.Equal(MapLoader.ReturnSpot, trip.StorePlayerAt);
        Assert.Equal(49 + gathered, StoreMoney);
    }

    [Fact]
    public void A_bought_shop_costs_its_price_leads_into_the_store_and_stays_open_after_a_restart()
    {
        var trip = MapTrip.StartStore(_disk);
        trip.ClickMapButton();
        trip.SettleIn(MapLoader.MapSceneName);
        trip.GatherUntil(100);
        // Gathering stops at 100 or above, so the checks that follow are relative to the amount
        // actually reached.
        var before = trip.Money;

        var shop = trip.Shop("Ball Court");
        trip.StepOnto(shop);
        Assert.True(shop.BuyButton.SceneObject.ActiveSelf);
        Assert.False(shop.EnterButton.SceneObject.ActiveSelf);
        Assert.Equal("100", shop.Price.Text);
        shop.BuyButton.Click();

        Assert.Equal(before - 100, trip.Money);
        Assert.Equal(new[] { "Ball Court" }, trip.Stored().UnlockedMapShops);
        Assert.True(shop.EnterButton.SceneObject.ActiveSelf);
        shop.EnterButton.Click();
        trip.SettleIn(GameSetup.StartScene);
        Assert.Equal(MapLoader.ReturnSpot, trip.StorePlayerAt);
        Assert.Equal(before - 100, StoreMoney);
        trip.World.SetPaused(true); // closing the window

        // Replaces the process-wide state, so what the second run knows must come from the
        // settings store.
        GameProcess.Current = new(); // a new process on the same settings
        var again = MapTrip.StartStore(_disk);
        Assert.Equal(before - 100, StoreMoney);
        again.ClickMapButton();
        again.SettleIn(MapLoader.MapSceneName);
        var reopened = again.Shop("Ball Court");
        again.StepOnto(reopened);
        Assert.True(reopened.IsUnlocked);
        Assert.False(reopened.BuyButton.SceneObject.ActiveSelf);
        Assert.True(reopened.EnterButton.SceneObject.ActiveSelf);
        Assert.Equal(before - 100, again.Money);
    }

    [Fact]
    public void Leaving_through_the_exit_after_the_tutorial_returns_to_the_spot_written_on_leaving_not_where_the_player_walked_on()
    {
        var trip = MapTrip.StartStore(_disk);
        TutorialSystem.StepTutor = 6;
        var player = trip.World.RequireFirst<Player>();
        // Starts 0.6 to the left of the exit's edge, so the player enters by walking and not by
        // being placed inside.
        player.Transform.Position = TravelLayout.ExitCenter - new Vector3(TravelLayout.ExitSize.X / 2 + 0.6f, 0f, 0f);
        // Walk right into the exit and keep walking while the screen fades.
        trip.World.Input.Script = new InputScript().Axis(0, "Horizontal", 1f);
        // The overlay turning active marks the start of the fade; the save is read at this point,
        // before the map loads.
        Assert.True(trip.World.RunUntil(() => SceneNavigator.Overlay?.ActiveSelf ?? false, 1f), "The exit did not start the trip.");

        var stored = trip.Stored();
        Assert.Equal(MapLoader.ReturnSpot, stored.PlayerPos.Vector);
        Assert.NotNull(stored.Player); // the full save ran

        trip.SettleIn(MapLoader.MapSceneName);
        // The keyboard also steers on the map, so the held axis is released before the player is
        // placed on a pack.
        trip.World.Input.Script = null;
        trip.World.Input.SetAxis("Horizontal", 0f);
        trip.Gather(trip.LyingPacks()[0]);
        // Gathering saves again from the map; that write must keep the return spot and not put
        // another position over it.
        Assert.Equal(MapLoader.ReturnSpot, trip.Stored().PlayerPos.Vector);
    }
}
