/*
 * Checks that the player's upgrade purchases change speed and capacity, play the effect, and come
 * back after a restart. Start builds the pop-up view and a speed panel whose OnUpgraded event
 * calls BuySpeed; tests either call the view directly or buy through the panel, which also pays
 * and saves. The restart test calls Start twice, with a new GameProcess between.
 */
using Game.Core;
using Game.Constructions;
using Game.Save;
using Platform.Effects;
using static Game.Tests.Core.TestKinds;

namespace Game.Tests.Constructions;

public sealed class PlayerUpgradesViewTests : IDisposable
{
    private PanelRig? _rig;
    private PlayerUpgradesView _view = null!;
    private UpgradeView _speed = null!;

    public PlayerUpgradesViewTests() => GameProcess.Current = new();

    public void Dispose()
    {
        var errors = _rig?.Errors.ToList() ?? new List<string>();
        GameProcess.Current = new();
        Assert.Empty(errors);
    }

    // The pop-up with its effect, and a speed panel of two levels bound to its speed purchase.
    private PanelRig Start(SaveData? stored = null)
    {
        _rig = PanelRig.Build((w, r) =>
        {
            var obj = w.CreateObject("Player Upgrades");
            _view = obj.AddComponent(new PlayerUpgradesView
            {
                AssistantView = obj.CreateChild("Pop-up"),
                Player = r.Player,
                Fx = obj.CreateChild("Fx").AddComponent<ParticleEffect>(),
            });
            _speed = obj.CreateChild("Speed").AddComponent(new UpgradeView { Id = "speed", UpgradeCost = { 5, 5 }, Bank = r.Player.Inventory, Currency = Money.Id });
            // Listener and panel are both registered while the scene is being built, so levels
            // replayed from a save reach BuySpeed as well.
            _speed.OnUpgraded.AddListener(_view.BuySpeed);
            r.PlayerPanels.Add(_speed);
        }, stored);
        // Enough for both speed levels at 5 each.
        _rig.Money.CurrentAmount.Value = 20;
        _rig.World.StepFrames(1);
        return _rig;
    }

    private (float Start, float Current, int Capacity) Values(PanelRig rig) =>
        (rig.Player.Movement.StartSpeed, rig.Player.Movement.CurrentSpeed, rig.Player.StartCapacity);

    /// <summary>
    /// From a speed of 2 and a capacity of 3, one purchase adds 0.25 or 1. Profit leaves both as
    /// they were, so its row shows that it only plays the effect.
    /// </summary>
    [Theory]
    [InlineData("speed", 2.25f, 3)]
    [InlineData("capacity", 2f, 4)]
    [InlineData("profit", 2f, 3)]
    public void Each_purchase_raises_its_own_value_and_plays_the_effect(string what, float speed, int capacity)
    {
        var rig = Start();
        var before = Values(rig);

        Action buy = what switch { "speed" => _view.BuySpeed, "capacity" => _view.BuyCapacity, _ => _view.BuyProfit };
        buy();
        rig.World.StepFrames(1);

        Assert.Equal((2f, 2f, 3), before);
        Assert.Equal((speed, speed, capacity), Values(rig));
        // The raised start capacity has to reach the live inventory too.
        Assert.Equal(capacity, rig.Player.Inventory.Capacity);
        Assert.Equal(1, _view.Fx!.PlayCount);
    }

    [Fact]
    public void The_pop_up_starts_closed_and_opens_and_closes()
    {
        Start();
        // The pop-up child is created active and Start does not hide it, so it is the view that
        // closes it.
        Assert.False(_view.AssistantView!.ActiveSelf);

        _view.OpenPopUp();
        Assert.True(_view.AssistantView.ActiveSelf);
        _view.ClosePopUp();
        Assert.False(_view.AssistantView.ActiveSelf);
    }

    [Fact]
    public void A_restart_brings_back_the_speed_of_the_levels_bought()
    {
        var rig = Start();
        _speed.Upgrade();
        _speed.Upgrade();
        Assert.Equal(2.5f, rig.Player.Movement.CurrentSpeed);
        // Takes the saved text from the first rig's store before Start replaces the rig. If it
        // could not be read, the second start would get no save and the speed check would fail.
        var disk = rig.Disk.GetString("save_data")!;
        GameProcess.Current = new();

        var next = Start(Platform.Persistence.Json.JsonRecord.TryRead<SaveData>(disk, out var saved, out _) ? saved : null);

        // Speed is rebuilt by replaying two levels, 2 + 2 x 0.25 = 2.5. Replayed levels do not
        // count as upgrades of this session.
        Assert.Equal((2.5f, 2.5f, 3), Values(next));
        Assert.Equal(2, _speed.CurrentLevel);
        Assert.False(_speed.WasUpgradedThisSession);
    }
}
