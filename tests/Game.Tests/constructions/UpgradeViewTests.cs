/*
 * Checks one UpgradeView with prices 10, 20 and 30: buying, granted levels, replay of saved
 * levels, and the button that shows whether the money suffices. Start builds the panel in a
 * PanelRig, optionally over a stored save, then sets the money and redraws. Levels travel through
 * SaveData.UpgradeViewPlayer, where a panel's place in the rig's PlayerPanels list decides which
 * number is its own. Tests read the result from the panel, the player's money and the text written
 * to the rig's store.
 */
using Game.Core;
using Game.Constructions;
using Game.Save;
using Platform.Persistence.Json;
using Platform.UI;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Constructions;

public sealed class UpgradeViewTests : IDisposable
{
    private PanelRig? _rig;
    private UpgradeView _panel = null!;
    private UiImage _button = null!;
    /// <summary>
    /// Counts OnUpgraded calls, from purchases, granted levels and replayed saved levels alike.
    /// </summary>
    private int _fired;

    public UpgradeViewTests() => GameProcess.Current = new();

    public void Dispose()
    {
        var errors = _rig?.Errors.ToList() ?? new List<string>();
        GameProcess.Current = new();
        Assert.Empty(errors);
    }

    /// <summary>A player panel of three levels (10, 20, 30) paid from the player's money, which starts at <paramref name="money"/>.</summary>
    private PanelRig Start(int money, SaveData? stored = null)
    {
        _rig = PanelRig.Build((w, r) =>
        {
            var obj = w.CreateObject("Speed Panel");
            var pips = Enumerable.Range(0, 3).Select(i => obj.CreateChild($"Pip {i}").AddComponent(new UiImage { Sprite = "pip" })).ToList();
            var button = obj.CreateChild("Buy");
            _button = button.AddComponent<UiImage>();
            _panel = obj.AddComponent(new UpgradeView
            {
                Id = "speed",
                UpgradeCost = { 10, 20, 30 },
                LevelsView = pips,
                Cost = obj.CreateChild("Cost").AddComponent<UiText>(),
                LevelUpgrade = "pip_bought",
                buy = button.AddComponent<UiButton>(),
                money = "buy",
                disable = "buy_grey",
                Bank = r.Player.Inventory,
                Currency = Money.Id,
            });
            // Attached while the scene is being built, before saved levels are replayed; added
            // after Build, it could miss them.
            _panel.OnUpgraded.AddListener(() => _fired++);
            r.PlayerPanels.Add(_panel);
        }, stored);
        _rig.Money.CurrentAmount.Value = money;
        // Redraws price and button for the amount just assigned, since the panel was built before
        // the test's money was set.
        _panel.UpdateCost();
        _rig.World.StepFrames(1);
        return _rig;
    }

    /// <summary>
    /// One number per panel in list order: Saved(2) puts the only panel at level 2, and further
    /// numbers have no panel here.
    /// </summary>
    private static SaveData Saved(params int[] playerLevels) => new() { UpgradeViewPlayer = playerLevels.ToList() };

    private string[] Pips => _panel.LevelsView.Select(p => p.Sprite!).ToArray();

    /// <summary>
    /// Parses what is on the store at the moment of the call, so it shows whether a level was
    /// really saved; it throws when there is nothing readable.
    /// </summary>
    private SaveData Written =>
        JsonRecord.TryRead<SaveData>(_rig!.Disk.GetString("save_data"), out var data, out _) ? data : throw new InvalidOperationException("No readable save.");

    /// <summary>
    /// Two levels are owned, so the next price is the third, 30. The rows sit on either side of
    /// that limit: 29 greys the button and exactly 30 enables it.
    /// </summary>
    [Theory]
    [InlineData(29, "buy_grey")]
    [InlineData(30, "buy")]
    public void A_saved_level_of_two_replays_two_levels_marks_two_pips_and_asks_the_third_price(int money, string button)
    {
        Start(money, Saved(2));

        Assert.Equal(2, _fired);
        Assert.Equal(new[] { "pip_bought", "pip_bought", "pip" }, Pips);
        Assert.Equal(("30", button), (_panel.Cost!.Text, _button.Sprite));
        Assert.False(_panel.WasUpgradedThisSession);
    }

    [Fact]
    public void Buying_with_money_equal_to_the_price_leaves_the_bank_empty_and_saves_the_level()
    {
        var rig = Start(10);
        Assert.Equal("buy", _button.Sprite);

        // Goes through the button, so its link to the panel is tested too. 10 - 10 leaves 0, and
        // the next price of 20 greys the button.
        _panel.buy!.Click();

        Assert.Equal((0, 1, 1), (rig.Money.CurrentAmount.Value, _panel.CurrentLevel, _fired));
        Assert.Equal(new List<int> { 1 }, Written.UpgradeViewPlayer);
        Assert.True(_panel.WasUpgradedThisSession);
        Assert.Equal(("20", "buy_grey"), (_panel.Cost!.Text, _button.Sprite));
    }

    [Fact]
    public void Buying_the_last_level_shows_max_greys_the_button_plays_powerup_and_saves()
    {
        var rig = Start(100, Saved(2));
        rig.Clips.Names.Clear();

        _panel.Upgrade();
        _panel.Upgrade(); // at max: nothing

        // Only the first call pays: 100 - 30 = 70. The second must take no money and play no
        // second clip.
        Assert.Equal(("max", "buy_grey", 70), (_panel.Cost!.Text, _button.Sprite, rig.Money.CurrentAmount.Value));
        Assert.Equal(new[] { "powerup" }, rig.Clips.Names);
        Assert.Equal(new List<int> { 3 }, Written.UpgradeViewPlayer);
        Assert.True(_panel.IsMax);
    }

    [Fact]
    public void Without_enough_money_a_purchase_does_nothing()
    {
        var rig = Start(9);

        _panel.Upgrade();

        Assert.Equal((9, 0, 0), (rig.Money.CurrentAmount.Value, _panel.CurrentLevel, _fired));
    }

    [Fact]
    public void The_button_follows_the_money_only_while_the_panel_is_enabled()
    {
        var rig = Start(0);
        _panel.Enabled = false;

        // A disabled panel does not react to the money, so the button stays grey at 10. Enabling
        // redraws it at once, with no frame stepped, and taking 5 leaves less than the price
        // again.
        rig.Money.CurrentAmount.Add(10);
        Assert.Equal("buy_grey", _button.Sprite);

        _panel.Enabled = true;
        Assert.Equal("buy", _button.Sprite);
        rig.Money.CurrentAmount.TakeNeed(5);
        Assert.Equal("buy_grey", _button.Sprite);
    }

    [Fact]
    public void A_granted_level_costs_nothing_and_is_saved()
    {
        var rig = Start(0);

        // Skips the price, so it works with an empty bank, yet raises the event and saves just as
        // a purchase does.
        _panel.UpgradeAds();

        Assert.Equal((0, 1, 1), (rig.Money.CurrentAmount.Value, _panel.CurrentLevel, _fired));
        Assert.Equal(new List<int> { 1 }, Written.UpgradeViewPlayer);
    }

    /// <summary>
    /// The level is held between 0 and the number of prices: 7 becomes 3, which reads "max", and -2
    /// becomes 0, which asks 10. The event fires once for each level kept, not for each level
    /// saved.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(-2, 0)]
    public void A_saved_level_outside_the_price_list_is_brought_inside_it_and_logged(int saved, int level)
    {
        var rig = Start(0, Saved(saved));

        Assert.Equal((level, level), (_panel.CurrentLevel, _fired));
        Assert.Equal(level == 3 ? "max" : "10", _panel.Cost!.Text);
        Assert.Single(rig.Warnings, w => w.Contains($"saved level {saved}"));
    }

    [Fact]
    public void Saved_levels_without_a_panel_are_dropped_and_a_bought_one_is_logged()
    {
        // The single panel takes the first number. The remaining 0 and 2 have no owner, and as the
        // 2 stands for bought levels, the loss is logged.
        var rig = Start(0, Saved(1, 0, 2));

        Assert.Equal(1, _panel.CurrentLevel);
        Assert.Single(rig.Warnings, w => w.Contains("the levels [0, 2] beyond them are dropped"));
    }
}
