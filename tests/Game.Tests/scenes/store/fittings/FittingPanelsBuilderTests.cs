/*
 * Runs the loaded store and checks the fittings' price bars, stacked goods, the rack upgrade and
 * the player's upgrades. A test writes a save to the in-memory settings, starts the store, puts
 * the player into a zone by setting its position and steps frames. A restart is played by
 * replacing GameProcess.Current and calling StartStore again over the same settings. The
 * constructor and Dispose also put in a new process, and Dispose fails the test on logged errors.
 */
using System.Numerics;
using Game.Constructions;
using Game.Core;
using Game.Creatures;
using Game.Save;
using Game.Scenes.Common;
using Game.Scenes.Store.Fittings;
using Game.Scenes.Store.Shell;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Persistence;
using Platform.Persistence.Json;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Scenes.Store.Fittings;

/// <summary>The store's panels, stacks and the upgrade room's pop-up, as a player meets them.</summary>
public sealed class FittingPanelsBuilderTests : IDisposable
{
    /// <summary>
    /// Outlives the worlds of one test, so a second StartStore reads the save the test left in it.
    /// </summary>
    private readonly MemorySettingsStore _disk = new();
    private static StrictLog Log => TestLog.Current;
    private World _world = null!;

    public FittingPanelsBuilderTests() => GameProcess.Current = new();

    public void Dispose()
    {
        // The errors are copied and the process replaced before the assert, so a failing test
        // still leaves a new process to the next one.
        var errors = Log.Messages(LogLevel.Error).ToList();
        GameProcess.Current = new();
        Assert.Empty(errors);
    }

    private World StartStore(SaveData? saved = null)
    {
        // With no argument the settings stay as they are, which is what a restart needs. A given
        // save is written before the load so that the store comes up with it.
        if (saved is not null) _disk.SetString("save_data", JsonRecord.Write(saved));
        _world = TestStore.Load(new PlatformServices { Settings = _disk, Log = Log });
        _world.StepFrames(1);
        return _world;
    }

    /// <summary>A new game just past the tutorial's first money, so the first fitting is on offer (stamped ahead, so no offline reward).</summary>
    private static SaveData FirstMoneyPickedUp() =>
        new() { Money = 98, StepTutor = 1, SaveTimestamp = new JsonDateTime(long.MaxValue / 2) };

    private static SaveData AllBuilt(Action<SaveData>? more = null) => TestStore.AllBuilt(more);

    /// <summary>
    /// Looked up on each use, so after a restart it gives the new world's player.
    /// </summary>
    private static Player Player => GameController.GetPlayer();

    private SceneObject Fitting(string id) => _world.FindObject(id)!;

    /// <summary>
    /// Turns a point given in the fitting's own axes by the fitting's angle about Y, then adds its
    /// place: with TurnDegrees 0, the point (0, 0, 2) of a fitting at (3, 0, 1) is (3, 0, 3).
    /// </summary>
    private static Vector3 ZoneOf(FittingRecord row, Vector3 local) =>
        row.At + Vector3.Transform(local, Rotations.FromEuler(0, row.TurnDegrees, 0));

    private ItemBarView BuildBar(string id) => Fitting(id).RequireComponent<CostructuionView>().ItemBarViewBuild[0];

    [Fact]
    public void Every_fitting_has_a_panel_and_the_one_on_offer_shows_its_full_price_over_an_empty_bar()
    {
        StartStore(FirstMoneyPickedUp());

        foreach (var row in StoreFittings.Table) Assert.NotNull(Fitting(row.Id).GetComponent<CostructuionView>());
        _world.StepFrames(40);
        var bar = BuildBar(StoreFittings.Table[0].Id);
        Assert.True(bar.SceneObject.ActiveInHierarchy);
        Assert.Equal((StoreFittings.Table[0].Price.ToString(), 0f), (bar.CurrentCost.Text, bar.FillImage.FillAmount));
    }

    [Fact]
    public void Standing_in_the_build_zone_counts_the_price_down_fills_the_bar_and_throws_coins_until_the_fitting_shows()
    {
        StartStore(FirstMoneyPickedUp());
        var first = StoreFittings.Table[0];
        Player.Transform.Position = ZoneOf(first, FittingLooks.Zone(first.Kind).Centre);
        var bar = BuildBar(first.Id);

        // Sampled after every 10 frames, 120 in all. The highest coin count is kept, because coins
        // in flight at one sample may be gone by the last.
        var seen = new List<(int Left, float Fill)>();
        var coins = 0;
        for (var i = 0; i < 12; i++)
        {
            _world.StepFrames(10);
            seen.Add((int.Parse(bar.CurrentCost.Text), bar.FillImage.FillAmount));
            coins = Math.Max(coins, ItemBarView.MoneyPool?.CountActive ?? 0);
        }

        // Pairs each sample with the next: the price left may stay or fall, and the fill may stay
        // or rise.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second.Left <= p.First.Left && p.Second.Fill >= p.First.Fill));
        // seen[2] is taken after 30 frames, when some of the price must be paid.
        Assert.True(seen[2].Left < first.Price && seen[2].Fill > 0f);
        Assert.True(coins > 0);
        Assert.True(_world.RunUntil(() => Fitting(first.Id).FindChild("Look")!.ActiveSelf, 3f));
        Assert.False(Fitting(first.Id).FindChild("Offer")!.ActiveSelf);
    }

    [Fact]
    public void Saved_goods_stack_on_their_racks_and_shelves_and_carried_goods_in_front_of_the_player()
    {
        StartStore(AllBuilt(d =>
        {
            d.Storages.Add(new SaveStorage { IdSave = "rack_balls", Saves = { new ItemSave("basketball", 10) } });
            d.Storages.Add(new SaveStorage { IdSave = "shelf_sneakers", Saves = { new ItemSave("sneakers", 4) } });
            d.Player = new SaveStorage { IdSave = "player", Saves = { new ItemSave("basketball_jersey", 2) } };
        }));
        _world.StepFrames(40);

        var rack = Fitting("rack_balls").RequireComponent<Storage>();
        Assert.Equal(10, rack.GetObjectsItemPoint(ItemCatalogue.Basketball).Count);
        Assert.Equal(4, Fitting("shelf_sneakers").RequireComponent<Storage>().GetObjectsItemPoint(ItemCatalogue.Sneakers).Count);
        var carried = Player.Inventory.GetObjectsItemPoint(ItemCatalogue.BasketballJersey);
        Assert.Equal(2, carried.Count);
        // The first unit in the list is the upper one of the stack.
        Assert.True(carried[0].Transform.Position.Y > carried[1].Transform.Position.Y);
        Assert.All(rack.GetObjectsItemPoint(ItemCatalogue.Basketball), unit => Assert.True(unit.ActiveInHierarchy));
    }

    [Fact]
    public void Paying_a_rack_s_upgrade_gives_its_goods_better_looks_and_a_restart_keeps_them()
    {
        // Three balls are stocked because the check on their looks below would pass on an empty
        // rack.
        StartStore(AllBuilt(d => d.Storages.Add(new SaveStorage { IdSave = "rack_balls", Saves = { new ItemSave("basketball", 3) } })));
        var row = StoreFittings.Table.Single(r => r.Id == "rack_balls");
        var rack = Fitting(row.Id);
        Assert.True(rack.FindChild("Upgrade Offer")!.ActiveSelf);
        Assert.False(SkinController.IsBasketBallSkins);

        Player.Transform.Position = ZoneOf(row, FittingPanels.UpgradeSpot);
        Assert.True(_world.RunUntil(() => SkinController.IsBasketBallSkins, 5f));
        _world.StepFrames(5);

        Assert.All(rack.RequireComponent<Storage>().GetObjectsItemPoint(ItemCatalogue.Basketball),
            unit => Assert.True(unit.RequireComponent<SkinChanger>().SelectedSkinIsUpgraded));
        Assert.Equal("MAX", rack.RequireComponent<CostructuionView>().Level!.Text);
        Assert.False(rack.FindChild("Upgrade Offer")!.ActiveSelf);

        // The save is read before the process is replaced and put back after, so the restart
        // begins from this text whatever the replacement does to the settings.
        var disk = _disk.GetString("save_data");
        GameProcess.Current = new();
        _disk.SetString("save_data", disk!);
        StartStore();
        Assert.True(SkinController.IsBasketBallSkins);
    }

    [Fact]
    public void In_the_upgrade_room_the_player_buys_speed_walks_faster_and_keeps_it_after_a_restart()
    {
        StartStore(AllBuilt());
        var row = StoreFittings.Table.Single(r => r.Id == PlayerUpgradesLayout.Room);
        var popUp = _world.FindObject("Player Upgrades")!.RequireComponent<PlayerUpgradesView>().AssistantView!;
        var speed = Player.Movement.CurrentSpeed;
        Assert.False(popUp.ActiveSelf);

        Player.Transform.Position = ZoneOf(row, FittingLooks.Zone(row.Kind).Centre);
        _world.StepFrames(3);
        Assert.True(popUp.ActiveSelf);
        var buy = popUp.FindChild("Speed")!.FindChild("Buy")!.RequireComponent<UiButton>();
        buy.Click();

        Assert.Equal(speed + PlayerUpgradesView.SpeedStep, Player.Movement.CurrentSpeed);
        // AllBuilt starts with 500, so a single purchase at the first row's first price must
        // account for the whole difference.
        Assert.Equal(500 - PlayerUpgradesLayout.Rows[0].Prices[0], GameController.GetCurrentCurrency());
        Player.Transform.Position = new Vector3(2, 0, -6); // the free way in from the door
        _world.StepFrames(3);
        Assert.False(popUp.ActiveSelf);
        Assert.True(_world.RunUntil(() => Player.IsInput, 20f)); // the camera's tour of the racks' new upgrades
        var at = Player.Transform.Position;
        _world.Input.Script = new InputScript().Axis(0, "Vertical", 1f);
        _world.StepFrames(59);
        // 59 frames are one second, so the distance equals the speed. The lower bound lies 0.2
        // above the base speed, so a player without the upgrade would fail.
        Assert.InRange(Vector3.Distance(at, Player.Transform.Position), StoreLayout.PlayerSpeed + 0.2f, StoreLayout.PlayerSpeed + 0.3f);

        var disk = _disk.GetString("save_data");
        GameProcess.Current = new();
        _disk.SetString("save_data", disk!);
        StartStore();
        Assert.Equal(StoreLayout.PlayerSpeed + PlayerUpgradesView.SpeedStep, Player.Movement.CurrentSpeed);
        // One level bought in the first row, none in the second.
        Assert.Equal(new List<int> { 1, 0 }, SaveService.SaveData.UpgradeViewPlayer);
    }
}
